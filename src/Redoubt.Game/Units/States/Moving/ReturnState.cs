/*
 * Each tick moves the unit toward its home position and completes the state once the gap is under
 * 0.1. Leaving the state by any route also completes it, and stops the unit.
 */
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units.StateMachines;

namespace Redoubt.Game.Units.States.Moving;

/// <summary>Walks back to its post.</summary>
public sealed class ReturnState(Fighter unit) : BaseState
{
    private const float ArrivalDistance = 0.1f;

    private readonly HomePositionAttribute _home = unit.Holder.RequireAttribute<CharacteristicsTag, HomePositionAttribute>();

    public override void Tick()
    {
        if (Vector3.Distance(unit.Position, _home.Value) < ArrivalDistance)
        {
            Complete();
        }

        unit.MoveTo(_home.Value);
    }

    public override void Exit()
    {
        Complete();
        unit.Stop();
    }
}
