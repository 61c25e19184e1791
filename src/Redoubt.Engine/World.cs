using Redoubt.Engine.Animation;
using Redoubt.Engine.Audio;
using Redoubt.Engine.Injection;
using Redoubt.Engine.Input;
using Redoubt.Engine.Navigation;
using Redoubt.Engine.Physics;
using Redoubt.Engine.Storage;
using Redoubt.Engine.Tweening;
using Redoubt.Engine.Ui;
using Redoubt.Engine.Visuals;

namespace Redoubt.Engine;

/// <summary>One running game: it owns every piece of mutable state, and moves only when it is stepped.</summary>
public sealed class World : IDisposable
{
    [ThreadStatic] private static World? t_current;

    private bool _hasQuit;

    public World(WorldOptions options)
    {
        t_current = this;
        DataFolder = options.DataFolder;
        Storage = new DataStore(options.DataFolder, options.FileSystem);
        ScreenSize = options.ScreenSize;
        Calendar = options.Calendar;
        Random = new RandomSource(options.Seed);
        CosmeticRandom = Random.Fork();
        Catalog = new AssetCatalog(this, options.Content);
        Steps = new ComponentSteps(Log);
        Flows = new FlowScheduler(Clock, Log);
        Routines = new RoutineScheduler(Clock, Log);
        Physics = new PhysicsSystem(this);
        Input = new InputSystem(Log);
        Animations = new AnimationPass(Log);
        if (options.SharedFrom is { } sharedFrom)
        {
            Animations.SharedFrom = sharedFrom;
        }

        Tweens = new TweenSet(Clock, Log);
        Scenes = new SceneSet(this);
    }

    /// <summary>The application is about to end.</summary>
    public event Action? OnQuit;

    /// <summary>The application went to the background (true) or came back (false).</summary>
    public event Action<bool>? OnPauseChanged;

    /// <summary>Follows the handlers of a quit or a pause notice: the last chance to save what they left in memory.</summary>
    public event Action? OnCheckpoint;

    /// <summary>The world that was last made, stepped or entered on this thread.</summary>
    public static World Current => t_current ?? throw new InvalidOperationException("No world is running on this thread.");

    /// <summary>The <see cref="Current"/> world, or none.</summary>
    internal static World? Entered => t_current;

    public string DataFolder { get; }

    /// <summary>The files in the <see cref="DataFolder"/>.</summary>
    public DataStore Storage { get; }

    public Vector2 ScreenSize { get; }

    public TimeProvider Calendar { get; }

    public Clock Clock { get; } = new();

    public Log Log { get; } = new();

    /// <summary>The stream that the game's rules draw from.</summary>
    public RandomSource Random { get; }

    /// <summary>The stream for what is only seen or heard, so that a change of looks never changes a battle.</summary>
    public RandomSource CosmeticRandom { get; }

    public AssetCatalog Catalog { get; }

    public PhysicsSystem Physics { get; }

    public NavigationSystem Navigation { get; } = new();

    public TweenSet Tweens { get; }

    public SceneSet Scenes { get; }

    public VisualSet Visuals { get; } = new();

    public InputSystem Input { get; }

    public AudioSystem Audio { get; } = new();

    public UiSystem Ui { get; } = new();

    /// <summary>Injects every new scene and template instance, from the moment a container has been built.</summary>
    public IInjector? Injector { get; set; }

    internal Lifecycle Lifecycle { get; } = new();

    internal ComponentSteps Steps { get; }

    internal FlowScheduler Flows { get; }

    internal RoutineScheduler Routines { get; }

    internal AnimationPass Animations { get; }

    /// <summary>Makes this the <see cref="Current"/> world of the calling thread.</summary>
    public void Enter() => t_current = this;

    /// <summary>Runs one frame.</summary>
    public void Step(float realSeconds)
    {
        Enter();
        Clock.BeginFrame(realSeconds);
        Audio.Step(Clock.RealDeltaTime);
        Input.Step(Clock.RealDeltaTime);

        while (Clock.NextFixedStep())
        {
            Physics.BeginFixedStep();
            Steps.RunFixedSteps();
            Log.Guard(Physics, static physics => physics.FixedStep());
        }

        Physics.Interpolate();
        Steps.RunStartSteps();
        Flows.Resume();
        Steps.RunFrameSteps();
        Routines.Resume();

        // The walkers touch no player, so they step while the players work out their poses.
        Animations.Begin();
        Log.Guard(this, static world => world.Navigation.Step(world.Clock.DeltaTime));
        Animations.Run();
        Tweens.Step();

        Steps.RunLateSteps();
        Visuals.MoveCameras();
        Ui.Step();
        Scenes.DestroyPending();
        Flows.LogUnobservedFailures();
    }

    public void SetPaused(bool isPaused)
    {
        Enter();
        Notify(OnPauseChanged, handler => handler(isPaused));
        Notify(OnCheckpoint, handler => handler());
    }

    /// <summary>Announces the end of the application, once.</summary>
    public void Quit()
    {
        if (_hasQuit)
        {
            return;
        }

        Enter();
        _hasQuit = true;
        Notify(OnQuit, handler => handler());
        Notify(OnCheckpoint, handler => handler());
    }

    /// <summary>Destroys every object. It announces nothing: an orderly end calls <see cref="Quit"/> first.</summary>
    public void Dispose()
    {
        Enter();
        Scenes.UnloadEverything();
        Storage.FinishWrites();
        Physics.Release();
        Flows.LogUnobservedFailures();
    }

    // One failing handler must not cost the others their chance to save.
    private void Notify<THandler>(THandler? handlers, Action<THandler> call)
        where THandler : Delegate
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            Log.Guard(handler, call);
        }
    }
}
