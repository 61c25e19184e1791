using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Units.StateMachines;

/// <summary>A state machine as its states see it.</summary>
public interface IStateMachine
{
    IState? ActiveState { get; }

    /// <summary>Exits the active state and enters the given one, even when they are the same.</summary>
    void ChangeState(IState state);

    /// <summary>The transitions of a state are tried in the order in which they were added.</summary>
    void AddTransition(ITransition transition);

    void SetData(string key, IData? value);

    /// <summary>Null when nothing is stored under the key. Data of another class is an error.</summary>
    T? GetData<T>(string key)
        where T : class, IData;
}
