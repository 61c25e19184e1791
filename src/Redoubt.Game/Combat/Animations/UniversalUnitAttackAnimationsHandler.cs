namespace Redoubt.Game.Combat.Animations;

/// <summary>Swings, shoots or throws, by the stance that the unit has fully taken up for the device in its hands.</summary>
public sealed class UniversalUnitAttackAnimationsHandler : ReloadingAttackAnimationsHandler
{
    [Authored] private string _attackAnimationId = null!;
    [Authored] private string _shootAnimationId = null!;
    [Authored] private string _throwAnimationId = null!;

    protected override void PlayAttack()
    {
        PlayIfInStance(layer: 1, _attackAnimationId);
        PlayIfInStance(layer: 2, _shootAnimationId);
        PlayIfInStance(layer: 3, _throwAnimationId);
    }

    private void PlayIfInStance(int layer, string trigger)
    {
        if (AnimationsController.LayerWeightValue(layer) == 1)
        {
            AnimationsController.SetTrigger(trigger);
        }
    }
}
