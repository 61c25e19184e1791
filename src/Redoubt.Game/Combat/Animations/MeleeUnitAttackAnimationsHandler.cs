/*
 * Sets one authored trigger whenever the inherited subscription sees an animation delay effect
 * added.
 */
namespace Redoubt.Game.Combat.Animations;

/// <summary>Swings.</summary>
public sealed class MeleeUnitAttackAnimationsHandler : AttackAnimationsHandler
{
    [Authored] private string _attackAnimationId = null!;

    protected override void PlayAttack() => AnimationsController.SetTrigger(_attackAnimationId);
}
