/*
 * Each tick sends the unit to its target's current position and turns the head the same way;
 * without a target a tick does nothing.
 */
using Redoubt.Game.Core.Utilities;
using Redoubt.Game.Units.StateMachines;

namespace Redoubt.Game.Units.States.Moving;

/// <summary>Drives at the target with the turret trained on it.</summary>
public sealed class TankChasingState(Fighter unit, Transform head) : BaseState
{
    /// <summary>
    /// With a turn share of 0.4, the second turn of a tick gets 0.1.
    /// </summary>
    private const float ExtraTurn = 0.25f;

    public override void Tick()
    {
        if (unit.Target?.Transform.Position is { } position)
        {
            unit.MoveTo(position);
            head.LookTargetSmooth(position, unit.TurnShare);
            head.LookTargetSmooth(position, unit.TurnShare * ExtraTurn);
        }
    }

    public override void Exit() => unit.Stop();
}
