/*
 * Sets the attack trigger when a delay effect is added; the base class handles the reload trigger.
 */
namespace Redoubt.Game.Combat.Animations;

/// <summary>Shoots and reloads.</summary>
public sealed class RangedUnitAttackAnimationsHandler : ReloadingAttackAnimationsHandler
{
    [Authored] private string _attackAnimationId = null!;

    protected override void PlayAttack() => AnimationsController.SetTrigger(_attackAnimationId);
}
