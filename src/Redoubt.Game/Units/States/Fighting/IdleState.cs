using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Utilities;
using Redoubt.Game.Units.StateMachines;

namespace Redoubt.Game.Units.States.Fighting;

/// <summary>Stands guard, and turns back to the direction it was posted to watch, if it has one.</summary>
public sealed class IdleState(Fighter unit, Vector3? startLookDirection) : BaseState
{
    public override void Enter(IStateMachine stateMachine)
    {
        base.Enter(stateMachine);
        unit.Holder.RemoveEffect<ShootEffectAttribute>();
    }

    public override void Tick()
    {
        if (startLookDirection is { } direction)
        {
            unit.Transform.LookInDirectionSmooth(direction, unit.TurnShare);
        }
    }
}
