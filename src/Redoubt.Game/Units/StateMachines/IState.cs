namespace Redoubt.Game.Units.StateMachines;

/// <summary>Whether a state still has work to do.</summary>
public enum StateStage
{
    Running,
    Completed,
}

/// <summary>One thing that a unit can be doing.</summary>
public interface IState
{
    StateStage Stage { get; }

    void Enter(IStateMachine stateMachine);

    void Tick();

    void PhysicsTick();

    void Exit();
}
