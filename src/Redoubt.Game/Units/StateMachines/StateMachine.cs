using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Units.StateMachines;

/// <summary>
/// Ticks one state at a time, and then takes the first of its transitions that holds: at most one change a tick.
/// </summary>
public sealed class StateMachine : IStateMachine
{
    private const string Nothing = "None";

    private readonly Dictionary<string, IData?> _data = [];
    private readonly Dictionary<IState, List<Row>> _transitions = new(ReferenceEqualityComparer.Instance);

    // The active state's rows, kept at hand so that a tick looks nothing up.
    private List<Row>? _activeTransitions;

    public event Action<IState>? OnStateEnter;

    public event Action<IState>? OnStateExit;

    public IState? ActiveState { get; private set; }

    public string ActiveStateName => ActiveState?.GetType().Name ?? Nothing;

    public string ActiveStateStage => ActiveState?.Stage.ToString() ?? Nothing;

    public void AddTransition(ITransition transition)
    {
        if (!_transitions.TryGetValue(transition.CurrentState, out var rows))
        {
            _transitions[transition.CurrentState] = rows = [];
        }

        rows.Add(new Row(transition, (transition as BaseTransition)?.Condition));
        if (ReferenceEquals(transition.CurrentState, ActiveState))
        {
            _activeTransitions = rows;
        }
    }

    /// <summary>Forgets every transition. The active state stays until the next change.</summary>
    public void ClearTransitions()
    {
        _transitions.Clear();
        _activeTransitions = null;
    }

    public void ChangeState(IState state)
    {
        if (ActiveState is { } previous)
        {
            previous.Exit();
            OnStateExit?.Invoke(previous);
        }

        ActiveState = state;
        _activeTransitions = _transitions.GetValueOrDefault(state);
        state.Enter(this);
        OnStateEnter?.Invoke(state);
    }

    public void Tick()
    {
        ActiveState?.Tick();
        if (_activeTransitions is not { } transitions)
        {
            return;
        }

        foreach (var row in transitions)
        {
            if (row.Condition is { } condition ? condition.Check() : row.Transition.CheckCondition())
            {
                ChangeState(row.Transition.NextState);
                return;
            }
        }
    }

    public void PhysicsTick() => ActiveState?.PhysicsTick();

    public void SetData(string key, IData? value) => _data[key] = value;

    public T? GetData<T>(string key)
        where T : class, IData => (T?)_data.GetValueOrDefault(key);

    public override string ToString() => $"{ActiveStateName} ({ActiveStateStage})";

    /// <summary>
    /// A row of the table. A plain transition's condition is kept in the row itself, so that a tick asks it without going
    /// through the transition first.
    /// </summary>
    private readonly record struct Row(ITransition Transition, ICondition? Condition);
}
