using Redoubt.Game.Units.Conditions;
using Redoubt.Game.Units.StateMachines;

namespace Redoubt.Game.Units.Controllers;

/// <summary>A row of a transition table while it is being written: <c>From(a).To(b).When(...)</c>.</summary>
public readonly struct TransitionRow(IStateMachine machine, IState from, IState to)
{
    public TransitionRow To(IState state) => new(machine, from, state);

    /// <summary>Adds the row. Its conditions are asked in order, and all must hold.</summary>
    public void When(params ICondition[] conditions) =>
        machine.AddTransition(new BaseTransition(from, to, conditions is [var only] ? only : new ANDCondition(conditions)));
}
