/*
 * Entry takes the stance once, raising the layer from StanceLayer to full weight and clearing the
 * movement and shoot marks from the unit's holder. Each tick with a target then halts the unit and
 * hands the target's position to Aim. Nothing here calls Complete, so a way out needs a condition
 * other than a completed stage.
 */
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units.StateMachines;

namespace Redoubt.Game.Units.States.Fighting;

/// <summary>The stance between attacks: stands ready and turns to the target.</summary>
public class CombatState(Fighter unit) : BaseState
{
    protected Fighter Unit => unit;

    public override void Enter(IStateMachine stateMachine)
    {
        base.Enter(stateMachine);
        TakeStance();
    }

    public override void Tick()
    {
        if (unit.Target is { } target)
        {
            unit.StandStill();
            Aim(target.Transform.Position);
        }
    }

    protected virtual int StanceLayer() => UnitLayers.Combat;

    protected virtual void TakeStance()
    {
        unit.BlendLayer(StanceLayer(), 1);
        unit.Holder.RemoveEffect<MovementEffectAttribute>();
        unit.Holder.RemoveEffect<ShootEffectAttribute>();
    }

    protected virtual void Aim(Vector3 point) => unit.TurnTo(point);
}
