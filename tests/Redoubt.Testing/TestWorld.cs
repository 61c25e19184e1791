using System.Reflection;
using System.Runtime.CompilerServices;

namespace Redoubt.Testing;

/// <summary>
/// A world that a test steps by hand, in a temporary data folder.
/// Disposing it fails the test if an error was logged that the test did not expect.
/// </summary>
public class TestWorld : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    private readonly TemporaryFolder _dataFolder = new();
    private readonly List<LogEntry> _errors = [];
    private readonly List<LogEntry> _log = [];

    /// <summary>
    /// A world whose only content is the given YAML, by address. It may name the test project's public classes.
    /// </summary>
    public TestWorld(params (string Address, string Yaml)[] files)
        : this(ContentOf(folder: null, files))
    {
    }

    public TestWorld(ContentLibrary content, Func<WorldOptions, WorldOptions>? configure = null)
    {
        var options = new WorldOptions { Content = content, DataFolder = _dataFolder.Path };
        Options = configure?.Invoke(options) ?? options;
        World = MakeWorld();
    }

    public World World { get; private set; }

    public WorldOptions Options { get; }

    public IReadOnlyList<LogEntry> Log => _log;

    /// <summary>
    /// A content folder with the given YAML laid over it, which may name any public class of the test's projects.
    /// </summary>
    public static ContentLibrary ContentOf(string? folder, params (string Address, string Yaml)[] files)
    {
        var tests = Assembly.GetEntryAssembly()!;
        var projects = tests.GetReferencedAssemblies().Where(name => name.Name!.StartsWith("Redoubt.")).Select(Assembly.Load);
        return new ContentLibrary(folder, [tests, .. projects], files.ToDictionary());
    }

    public SceneObject Instantiate(string template, Vector3? position = null)
    {
        World.Enter();
        return World.Catalog.Load<Template>(template)
            .Instantiate(null, made => made.Transform.Position = position ?? made.Transform.Position);
    }

    public void Step(int frames = 1, float frameSeconds = FrameSeconds)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step(frameSeconds);
        }
    }

    /// <summary>Steps through so many real seconds.</summary>
    public void Run(float seconds) => Step((int)MathF.Round(seconds / FrameSeconds));

    /// <summary>Steps until the condition holds, and fails when it does not within so many real seconds.</summary>
    public void RunUntil(
        Func<bool> condition,
        float seconds = 30,
        [CallerArgumentExpression(nameof(condition))] string expression = "")
    {
        for (var frames = seconds / FrameSeconds; !condition(); frames--)
        {
            if (frames <= 0)
            {
                throw new TimeoutException($"Not true after {seconds} s: {expression}");
            }

            Step();
        }
    }

    /// <summary>Steps until the flow has ended, and passes on its failure.</summary>
    public void Finish(Flow flow, float seconds = 30)
    {
        Observe(flow).Forget();
        RunUntil(() => flow.IsCompleted, seconds);
        flow.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Finish(Flow, float)"/>
    public T Finish<T>(Flow<T> flow, float seconds = 30)
    {
        Finish((Flow)flow, seconds);
        return flow.Result;
    }

    /// <summary>Fails unless exactly so many errors with the text have been logged since they were last expected.</summary>
    public void ExpectError(string text, int count = 1)
    {
        var found = _errors.RemoveAll(error => error.ToString().Contains(text));
        if (found != count)
        {
            throw new InvalidOperationException($"Expected {count} of the error \"{text}\", but {found} were logged.");
        }
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        World.Dispose();
        _dataFolder.Dispose();
        if (_errors.Count > 0)
        {
            throw new InvalidOperationException(
                $"{_errors.Count} unexpected errors were logged:\n{string.Join('\n', _errors.Take(3))}");
        }
    }

    /// <summary>Ends the world without a quit notice, and makes a new one on the same data folder.</summary>
    protected void ReplaceWorld()
    {
        World.Dispose();
        World = MakeWorld();
    }

    // Awaiting the flow keeps its failure out of the log: Finish throws it at the test instead.
    private static async Flow Observe(Flow flow)
    {
        try
        {
            await flow;
        }
        catch (Exception)
        {
        }
    }

    private World MakeWorld()
    {
        var world = new World(Options);
        world.Log.OnWritten += entry =>
        {
            _log.Add(entry);
            if (entry.Level == LogLevel.Error)
            {
                _errors.Add(entry);
            }
        };
        return world;
    }
}
