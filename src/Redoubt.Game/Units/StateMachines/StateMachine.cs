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

    // What the last tick that changed nothing found. A tick that changes the state leaves it be, so that the names show
    // where a unit has settled rather than every state that it passes through.
    private IState? _settledState;
    private StateStage _settledStage;

    public event Action<IState>? OnStateEnter;

    public event Action<IState>? OnStateExit;

    public IState? ActiveState { get; private set; }

    /// <summary>For inspection: the class of the state that the last tick without a change found, or "None".</summary>
    public string ActiveStateName => _settledState?.GetType().Name ?? Nothing;

    /// <summary>For inspection: the stage of that state after that tick, or "None".</summary>
    public string ActiveStateStage => _settledState is null ? Nothing : _settledStage.ToString();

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
        if (_activeTransitions is { } transitions)
        {
            foreach (var row in transitions)
            {
                if (row.Condition is { } condition ? condition.Check() : row.Transition.CheckCondition())
                {
                    ChangeState(row.Transition.NextState);
                    return;
                }
            }
        }

        _settledState = ActiveState;
        _settledStage = ActiveState?.Stage ?? default;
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
