namespace Redoubt.Engine.Scenes;

/// <summary>A piece of behaviour or data on a <see cref="Scenes.SceneObject"/>. The engine calls its steps.</summary>
public abstract class Component : IDestroyable
{
    [Authored] private bool _enabled = true;

    private bool _isInjected;
    private bool _isCreated;
    private bool _isInterrupted;
    private List<Routine>? _routines;
    private List<Subscription>? _subscriptions;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public World World => SceneObject.World;

    /// <summary>The component's own switch. It runs only while its object is active too.</summary>
    public bool IsEnabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            Refresh();
        }
    }

    /// <summary>True from the enable step to the disable step.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Counts the enable steps, which tells one use of a pooled object from the next.</summary>
    public int Enabling { get; private set; }

    internal bool IsAwaitingStart { get; private set; }

    protected Clock Clock => World.Clock;

    private bool ShouldRun => _isCreated && _enabled && !IsDestroyed && SceneObject.IsActive;

    /// <inheritdoc cref="SceneObject.GetComponent{T}"/>
    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    /// <summary>
    /// Subscribes now and unsubscribes just before the next disable step. It is meant for the enable step:
    /// a component that is not running subscribes to nothing.
    /// </summary>
    public void WhileEnabled(Action subscribe, Action unsubscribe) =>
        WhileEnabled(subscribe, unsubscribe, static (subscribe, _) => subscribe(), static (_, unsubscribe) => unsubscribe());

    /// <summary>
    /// The same without closures, for components that are enabled all the time, as those of pooled objects are.
    /// </summary>
    public void WhileEnabled<TSource, THandler>(
        TSource source, THandler handler, Action<TSource, THandler> subscribe, Action<TSource, THandler> unsubscribe)
        where TSource : class
        where THandler : Delegate
    {
        if (IsActiveAndEnabled)
        {
            subscribe(source, handler);
            (_subscriptions ??= []).Add(Subscription.Of(source, handler, unsubscribe));
        }
    }

    /// <summary>Runs the routine's first step at once. On an object that is switched off it never begins.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps, string? name = null)
    {
        var routine = new Routine(steps, name);
        if (!SceneObject.IsActive || IsDestroyed)
        {
            routine.Stop();
            return routine;
        }

        _routines ??= [];
        _routines.RemoveAll(static routine => !routine.IsRunning);
        _routines.Add(routine);
        World.Routines.Start(routine);
        return routine;
    }

    /// <summary>Stops every routine of this component that was started under the name.</summary>
    public void StopRoutine(string name) => StopRoutines(name);

    public void StopAllRoutines() => StopRoutines(name: null);

    public override string ToString() => $"{GetType().Name} on {SceneObject}";

    internal void Inject()
    {
        if (!_isInjected)
        {
            _isInjected = true;
            World.Injector?.Inject(this);
        }
    }

    internal void Create()
    {
        if (!_isCreated && !IsDestroyed && SceneObject.IsActive)
        {
            _isCreated = true;
            IsAwaitingStart = ComponentSteps.HasStartStep(this);
            World.Log.Guard(this, static component => component.HandleCreated());
        }
    }

    /// <summary>Its object went off. The disable step is owed, even if an earlier one switches the object on again.</summary>
    internal void Interrupt()
    {
        _isInterrupted = IsActiveAndEnabled;
        StopAllRoutines();
    }

    /// <summary>Runs the disable and enable steps that the switches now call for.</summary>
    internal void Refresh()
    {
        if (IsActiveAndEnabled && (_isInterrupted || !ShouldRun))
        {
            IsActiveAndEnabled = _isInterrupted = false;
            _subscriptions?.ForEach(static subscription => subscription.End());
            _subscriptions?.Clear();
            World.Log.Guard(this, static component => component.HandleDisabled());
        }

        if (!IsActiveAndEnabled && ShouldRun)
        {
            IsActiveAndEnabled = true;
            Enabling++;
            World.Steps.Add(this);
            World.Log.Guard(this, static component => component.HandleEnabled());
        }
    }

    internal void Destroy()
    {
        IsEnabled = false;
        if (_isCreated && !IsDestroyed)
        {
            World.Log.Guard(this, static component => component.HandleDestroyed());
        }

        IsDestroyed = true;
    }

    internal void RunStartStep()
    {
        if (IsAwaitingStart && IsActiveAndEnabled)
        {
            IsAwaitingStart = false;
            HandleStarted();
        }
    }

    internal void RunFixedStep() => FixedStep();

    internal void RunStep() => Step();

    internal void RunLateStep() => LateStep();

    /// <summary>Once, after injection, when the object is first active; also for a component that is not enabled.</summary>
    protected virtual void HandleCreated()
    {
    }

    protected virtual void HandleEnabled()
    {
    }

    /// <summary>Once, after the first enabling and before any fixed, per-frame or late step.</summary>
    protected virtual void HandleStarted()
    {
    }

    /// <summary>Every <see cref="Clock.FixedDeltaTime"/> of scaled time, just before physics moves.</summary>
    protected virtual void FixedStep()
    {
    }

    protected virtual void Step()
    {
    }

    /// <summary>Every frame, after everything has moved.</summary>
    protected virtual void LateStep()
    {
    }

    protected virtual void HandleDisabled()
    {
    }

    /// <summary>Once, after the last disable step, for a component that was created.</summary>
    protected virtual void HandleDestroyed()
    {
    }

    private void StopRoutines(string? name)
    {
        for (var i = 0; i < _routines?.Count; i++)
        {
            if (name is null || _routines[i].Name == name)
            {
                _routines[i].Stop();
            }
        }
    }
}
