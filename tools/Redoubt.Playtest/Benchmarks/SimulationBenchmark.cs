using System.CommandLine;
using System.Text.Json.Nodes;

namespace Redoubt.Playtest.Benchmarks;

/// <summary>
/// Times the frames of a headless world at several sizes, and reports every figure per size. A benchmark of several scenes
/// reports each scene's figures under its name.
/// </summary>
internal abstract class SimulationBenchmark : Benchmark
{
    private const int SettlingFrames = 1200;

    /// <summary>A minute: enough for a battle's garbage to be collected several times.</summary>
    private const int Frames = 3600;

    private readonly Scene[] _scenes;
    private readonly Option<string[]>? _onlyScenes;
    private readonly Option<int[]> _only;
    private readonly Option<int> _settle;
    private readonly Option<int> _frames;
    private readonly Option<bool> _cold;
    private readonly Option<int?> _sharedFrom;
    private readonly Option<int> _digestEvery;

    protected SimulationBenchmark(string name, string description, params int[] sizes)
        : this(name, description, [new Scene("", sizes)])
    {
    }

    protected SimulationBenchmark(string name, string description, Scene[] scenes)
        : base(name, description)
    {
        _scenes = scenes;
        if (scenes.Length > 1)
        {
            var names = string.Join(", ", scenes.Select(scene => scene.Name));
            _onlyScenes = Option<string[]>("--scenes", $"Measures only these scenes in place of {names}");
            _onlyScenes.AllowMultipleArgumentsPerToken = true;
        }

        var sizes = string.Join(" and ", scenes.Select(scene => $"{scene.Name} {string.Join(", ", scene.Sizes)}".Trim()));
        _only = Option<int[]>("--sizes", $"Measures only these sizes in place of {sizes}");
        _only.AllowMultipleArgumentsPerToken = true;
        _settle = Option("--settle", "Frames to run before measuring", SettlingFrames);
        _frames = Option("--frames", "Frames to measure", Frames);
        _cold = Option<bool>("--cold", "Skips the run that lets the runtime optimise hot code first");
        _sharedFrom = Option<int?>(
            "--shared-from", "Shares the working out of poses among threads from this many animators");
        _digestEvery = Option<int>(
            "--digest-every", "Folds the state into the digest every so many frames too, so that a passing difference shows");
    }

    /// <summary>The scene that <see cref="Stage"/> is to fill the world with.</summary>
    protected string SceneName { get; private set; } = "";

    /// <summary>Fills a world, and returns what has to be done before each of its frames. That work is timed too.</summary>
    protected abstract Action Stage(World world, int size);

    /// <summary>
    /// Looks at the world after each frame, settling frames too and outside the timing, for figures of a benchmark's own.
    /// </summary>
    protected virtual void Inspect(World world)
    {
    }

    /// <summary>A benchmark's own figures for the size just measured, by name, from what <see cref="Inspect"/> saw.</summary>
    protected virtual IEnumerable<(string Name, JsonNode Value)> Conclude() => [];

    /// <summary>Adds the state that the last frame left to a digest, and tells whether there is any; none by default.</summary>
    protected virtual bool AddState(World world, ref StateDigest digest) => false;

    protected override void Run(ParseResult arguments, Report report)
    {
        var only = _onlyScenes is null ? [] : arguments.GetValue(_onlyScenes) ?? [];
        if (only.FirstOrDefault(name => !_scenes.Any(scene => scene.Name == name)) is { } unknown)
        {
            report.Fail($"There is no scene {unknown}.");
            return;
        }

        var scenes = only.Length > 0 ? _scenes.Where(scene => only.Contains(scene.Name)).ToArray() : _scenes;

        var onlySizes = arguments.GetValue(_only);
        int[] SizesOf(Scene scene) => onlySizes is { Length: > 0 } ? onlySizes : scene.Sizes;
        var (settle, frames) = (Math.Max(0, arguments.GetValue(_settle)), Math.Max(1, arguments.GetValue(_frames)));
        var (sharedFrom, digestEvery) = (arguments.GetValue(_sharedFrom), Math.Max(0, arguments.GetValue(_digestEvery)));
        Sandbox OpenSandbox() => Open(report, options => options with { SharedFrom = sharedFrom });

        // The runtime optimises hot code only after it has run for a while.
        if (!arguments.GetValue(_cold))
        {
            SceneName = scenes[0].Name;
            Measure(SizesOf(scenes[0])[^1], settle, frames, OpenSandbox, digestEvery);
        }

        foreach (var scene in scenes)
        {
            SceneName = scene.Name;
            var figures = new JsonObject();
            foreach (var size in SizesOf(scene))
            {
                var (times, bytes, collections, digest) = Measure(size, settle, frames, OpenSandbox, digestEvery);
                Note(figures, "stepMs", size, Percentile(times, 0.5));
                Note(figures, "p99Ms", size, Percentile(times, 0.99));
                Note(figures, "bytesPerFrame", size, bytes);
                Note(figures, "fullCollections", size, collections);
                foreach (var (name, value) in Conclude())
                {
                    Note(figures, name, size, value);
                }

                if (digest is not null)
                {
                    Note(figures, "digest", size, digest);
                }
            }

            if (scene.Name.Length > 0)
            {
                report[scene.Name] = figures;
            }
            else
            {
                foreach (var name in figures.Select(figure => figure.Key).ToList())
                {
                    report[name] = figures[name]!.DeepClone();
                }
            }
        }

        static void Note(JsonObject figures, string name, int size, JsonNode? value)
        {
            if (figures[name] is not JsonObject bySize)
            {
                figures[name] = bySize = [];
            }

            bySize[$"{size}"] = value;
        }
    }

    protected virtual Sandbox Open(Report report, Func<WorldOptions, WorldOptions> configure) => new(report, configure);

    private (double[] Times, long BytesPerFrame, int FullCollections, string? Digest) Measure(
        int size, int settle, int frames, Func<Sandbox> open, int digestEvery)
    {
        using var sandbox = open();
        var direct = Stage(sandbox.World, size);
        var digest = new StateDigest();
        var frame = () =>
        {
            direct();
            sandbox.World.Step(Sandbox.FrameSeconds);
            if (digestEvery > 0 && sandbox.World.Clock.Frame % digestEvery == 0)
            {
                AddState(sandbox.World, ref digest);
            }
        };

        for (var i = 0; i < settle; i++)
        {
            frame();
            Inspect(sandbox.World);
        }

        // Setting up is not what is measured, so the collection that it has made due is run now.
        var times = new double[frames];
        GC.Collect();
        var (allocated, collections) = (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(GC.MaxGeneration));
        for (var i = 0; i < frames; i++)
        {
            times[i] = Milliseconds(frame);
            Inspect(sandbox.World);
        }

        var (bytesPerFrame, fullCollections) =
            ((GC.GetAllocatedBytesForCurrentThread() - allocated) / frames, GC.CollectionCount(GC.MaxGeneration) - collections);
        return (times, bytesPerFrame, fullCollections, AddState(sandbox.World, ref digest) ? digest.ToString() : null);
    }

    /// <summary>One way of filling the world, and the sizes that it is measured at.</summary>
    protected sealed record Scene(string Name, params int[] Sizes);
}
