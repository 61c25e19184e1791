namespace Redoubt.Game.Units.StateMachines;

/// <summary>Whether a state still has work to do.</summary>
public enum StateStage
{
    Running,
    Completed,
}
