using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Combat.Animations;

/// <summary>The attack animations of a unit whose reloads show too.</summary>
public abstract class ReloadingAttackAnimationsHandler : AttackAnimationsHandler
{
    [Authored] private string _reloadAnimationId = null!;

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        this.WhenEffectAdded<ReloadEffectAttribute>(Attributable, () => AnimationsController.SetTrigger(_reloadAnimationId));
    }
}
