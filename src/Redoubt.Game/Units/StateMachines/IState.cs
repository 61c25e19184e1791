namespace Redoubt.Game.Units.StateMachines;

/// <summary>One thing that a unit can be doing.</summary>
public interface IState
{
    StateStage Stage { get; }

    void Enter(IStateMachine stateMachine);

    void Tick();

    void PhysicsTick();

    void Exit();
}
