/*
 * Entering takes all weight from the base and combat layers and gives it to the victory layer;
 * each tick then orders a move to the animated body's own position.
 */
using Redoubt.Game.Units.StateMachines;

namespace Redoubt.Game.Units.States.Moving;

/// <summary>Stands and cheers.</summary>
public sealed class VictoryState(Fighter unit) : BaseState
{
    public override void Enter(IStateMachine stateMachine)
    {
        base.Enter(stateMachine);
        unit.Animations.SetWeight(UnitLayers.Base, 0);
        unit.Animations.SetWeight(UnitLayers.Combat, 0);
        unit.Animations.SetWeight(UnitLayers.Victory, 1);
    }

    public override void Tick() => unit.MoveTo(unit.Animations.Transform.Position);
}
