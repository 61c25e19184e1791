namespace Redoubt.Game.Units.StateMachines;

/// <summary>A question that a transition asks on every tick of its state.</summary>
public interface ICondition
{
    bool Check();
}
