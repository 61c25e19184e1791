namespace Redoubt.Game.Combat.Animations;

/// <summary>Throws, and reaches for the next grenade.</summary>
public sealed class GrenadierUnitAttackAnimationsHandler : ReloadingAttackAnimationsHandler
{
    [Authored] private string _shootAnimationId = null!;

    protected override void PlayAttack() => AnimationsController.SetTrigger(_shootAnimationId);
}
