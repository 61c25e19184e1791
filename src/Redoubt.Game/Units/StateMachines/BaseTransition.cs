namespace Redoubt.Game.Units.StateMachines;

/// <summary>A transition that is taken when its condition holds.</summary>
public sealed class BaseTransition(IState currentState, IState nextState, ICondition condition) : ITransition
{
    public IState CurrentState => currentState;

    public IState NextState => nextState;

    internal ICondition Condition => condition;

    public bool CheckCondition() => condition.Check();
}
