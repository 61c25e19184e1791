namespace Redoubt.Game.Units.StateMachines;

/// <summary>A way out of one state into another.</summary>
public interface ITransition
{
    IState CurrentState { get; }

    IState NextState { get; }

    bool CheckCondition();
}
