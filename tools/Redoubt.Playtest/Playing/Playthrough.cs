using Redoubt.Engine.Input;
using Redoubt.Engine.Storage;
using Redoubt.Game;

namespace Redoubt.Playtest.Playing;

/// <summary>The real game on a new profile, without a window, and the pointer that plays it.</summary>
internal sealed class Playthrough : IDisposable
{
    /// <summary>Real seconds between two looks at something that is being waited for.</summary>
    private const float Glance = 0.1f;

    private readonly Sandbox _sandbox;

    /// <summary>Given the disk of an earlier playthrough, it goes on with that one's profile.</summary>
    public Playthrough(Report report, int seed, MemoryDisk? disk = null, int day = 0)
    {
        _sandbox = new Sandbox(
            report,
            options => options with { Seed = seed, Calendar = new StillCalendar(day), FileSystem = disk ?? options.FileSystem });
        Pointer = new PointerDriver(World.Input, Step);
        GameApplication.Start(World);
        if (!RunUntil(() => GameApplication.ServicesOf(World) is not null, seconds: 5))
        {
            throw new InvalidOperationException("The game did not start.");
        }
    }

    /// <summary>Raised after every frame.</summary>
    public event Action? OnFrame;

    public World World => _sandbox.World;

    public PointerDriver Pointer { get; }

    /// <summary>The real seconds of one frame.</summary>
    public float FrameSeconds { get; set; } = Sandbox.FrameSeconds;

    /// <summary>One of the game's managers or services.</summary>
    public T Get<T>()
        where T : class => GameApplication.ServicesOf(World)!.Resolve<T>();

    public void Step()
    {
        World.Step(FrameSeconds);
        OnFrame?.Invoke();
    }

    /// <summary>Steps through so many real seconds, and at least one frame.</summary>
    public void Run(float seconds)
    {
        for (var frames = FramesIn(seconds); frames > 0; frames--)
        {
            Step();
        }
    }

    /// <summary>False if the real seconds run out first.</summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        var deadline = World.Clock.RealTime + seconds;
        while (!condition())
        {
            if (World.Clock.RealTime >= deadline)
            {
                return false;
            }

            Run(Glance);
        }

        return true;
    }

    public int FramesIn(float seconds) => Math.Max(1, (int)MathF.Round(seconds / FrameSeconds));

    public void Dispose() => _sandbox.Dispose();

    /// <summary>Always the same day, so that a seed plays the same whenever it is run.</summary>
    private sealed class StillCalendar(int day) : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero).AddDays(day);
    }
}
