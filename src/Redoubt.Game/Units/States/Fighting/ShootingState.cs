using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Units.States.Fighting;

/// <summary>One shot or one reload, completed as soon as it begins. No shot is wasted on the dead.</summary>
public sealed class ShootingState(Fighter unit) : ActionState(unit)
{
    private bool IsTargetDead => Unit.Target?.Attributable.IsDead() == true;

    protected override void Begin()
    {
        if (Unit.Holder.IsDead())
        {
            return;
        }

        if (IsTargetDead)
        {
            Complete();
        }
        else
        {
            base.Begin();
        }
    }

    protected override void Strike()
    {
        if (IsTargetDead)
        {
            Complete();
            Unit.Device?.RemoveEffect<ShootEffectAttribute>();
        }
        else
        {
            base.Strike();
        }
    }
}
