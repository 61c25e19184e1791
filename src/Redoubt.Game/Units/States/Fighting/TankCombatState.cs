using Redoubt.Game.Core.Utilities;

namespace Redoubt.Game.Units.States.Fighting;

/// <summary>A tank's stance: the turret turns to the target, and the hull follows slowly.</summary>
public sealed class TankCombatState(Fighter unit, Transform head) : CombatState(unit)
{
    private const float HullTurn = 0.25f;

    protected override void TakeStance()
    {
        if (Unit.Holder.IsDead())
        {
            Unit.BlendLayer(UnitLayers.Wreck, 1);
        }
        else
        {
            base.TakeStance();
        }
    }

    protected override void Aim(Vector3 point)
    {
        Unit.Transform.LookTargetSmooth(point, Unit.TurnShare * HullTurn);
        head.LookTargetSmooth(point, Unit.TurnShare);
    }
}
