/*
 * Lowers the combat layer and moves to the target's current position each tick while the gap is at
 * least the attack radius.
 */
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units.StateMachines;

namespace Redoubt.Game.Units.States.Moving;

/// <summary>Runs after the target. It is completed once the target has been in reach, or is gone.</summary>
public sealed class ChasingState(Fighter unit) : BaseState
{
    /// <summary>
    /// The attribute is kept rather than its number, so a tick sees a radius changed through it.
    /// </summary>
    private readonly AttackRadiusAttribute _attackRadius = unit.AttackRadius;

    public override void Enter(IStateMachine stateMachine)
    {
        base.Enter(stateMachine);
        unit.BlendLayer(UnitLayers.Combat, 0);
        unit.Device?.RemoveEffect<ShootEffectAttribute>();
    }

    public override void Tick()
    {
        unit.BlendLayer(UnitLayers.Combat, 0);
        if (unit.Target is { } target && !unit.Holder.IsDead() && unit.GapTo(target) >= _attackRadius.Value)
        {
            unit.MoveTo(target.Transform.Position);
        }
        else
        {
            // Completion lasts until the next entry: if the target draws away again, the branch
            // above moves the unit but leaves the stage Completed.
            Complete();
            unit.Stop();
        }
    }
}
