/*
 * Sorts each tick into three cases: no target, too far, or close enough; the last also halts the
 * unit and turns it. With a stopDistance of 5, a gap of 5 stands and 5.1 follows.
 */
using Redoubt.Game.Units.StateMachines;

namespace Redoubt.Game.Units.States.Moving;

/// <summary>Follows the target up to a fixed distance, and then stands facing it.</summary>
public sealed class ChasingStateOld(Fighter unit, float stopDistance) : BaseState
{
    public override void Enter(IStateMachine stateMachine)
    {
        base.Enter(stateMachine);
        unit.BlendLayer(UnitLayers.Combat, 0);
    }

    public override void Tick()
    {
        if (unit.Target is not { } target)
        {
            unit.Stop();
            Complete();
        }
        else if (unit.GapTo(target) > stopDistance)
        {
            unit.MoveTo(target.Transform.Position);
            // Takes back an earlier completion, so the stage follows the target in and out of
            // range.
            Stage = StateStage.Running;
        }
        else
        {
            unit.StandStill();
            unit.TurnTo(target.Transform.Position);
            Complete();
        }
    }

    public override void Exit() => unit.Stop();
}
