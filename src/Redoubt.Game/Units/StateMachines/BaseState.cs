namespace Redoubt.Game.Units.StateMachines;

/// <summary>A state that does nothing, and is running from every entry until it says otherwise.</summary>
public abstract class BaseState : IState
{
    public StateStage Stage { get; protected set; }

    /// <summary>The machine that entered it last.</summary>
    protected IStateMachine? StateMachine { get; private set; }

    public virtual void Enter(IStateMachine stateMachine)
    {
        StateMachine = stateMachine;
        Stage = StateStage.Running;
    }

    public virtual void Exit()
    {
    }

    public virtual void Tick()
    {
    }

    public virtual void PhysicsTick()
    {
    }

    protected void Complete() => Stage = StateStage.Completed;
}
