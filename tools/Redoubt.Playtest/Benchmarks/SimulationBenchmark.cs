using System.CommandLine;
using System.Text.Json.Nodes;

namespace Redoubt.Playtest.Benchmarks;

/// <summary>Times the frames of a headless world at several sizes, and reports every figure per size.</summary>
internal abstract class SimulationBenchmark : Benchmark
{
    private const int SettlingFrames = 1200;

    /// <summary>A minute: enough for a battle's garbage to be collected several times.</summary>
    private const int Frames = 3600;

    private readonly int[] _sizes;
    private readonly Option<int[]> _only;
    private readonly Option<int> _settle;
    private readonly Option<int> _frames;
    private readonly Option<bool> _cold;
    private readonly Option<int?> _sharedFrom;
    private readonly Option<int> _digestEvery;

    protected SimulationBenchmark(string name, string description, params int[] sizes)
        : base(name, description)
    {
        _sizes = sizes;
        _only = Option<int[]>("--sizes", $"Measures only these sizes in place of {string.Join(", ", sizes)}");
        _only.AllowMultipleArgumentsPerToken = true;
        _settle = Option("--settle", "Frames to run before measuring", SettlingFrames);
        _frames = Option("--frames", "Frames to measure", Frames);
        _cold = Option<bool>("--cold", "Skips the run that lets the runtime optimise hot code first");
        _sharedFrom = Option<int?>(
            "--shared-from", "Shares the working out of poses among threads from this many animators");
        _digestEvery = Option<int>(
            "--digest-every", "Folds the state into the digest every so many frames too, so that a passing difference shows");
    }

    /// <summary>Fills a world, and returns what has to be done before each of its frames. That work is timed too.</summary>
    protected abstract Action Stage(World world, int size);

    /// <summary>Looks at the world after each measured frame, outside the timing, for figures of a benchmark's own.</summary>
    protected virtual void Inspect(World world)
    {
    }

    /// <summary>Adds a benchmark's own figures for one size, from what <see cref="Inspect"/> saw.</summary>
    protected virtual void Conclude(int size, Report report)
    {
    }

    /// <summary>Adds the state that the last frame left to a digest, and tells whether there is any; none by default.</summary>
    protected virtual bool AddState(World world, ref StateDigest digest) => false;

    protected override void Run(ParseResult arguments, Report report)
    {
        var sizes = arguments.GetValue(_only) is { Length: > 0 } only ? only : _sizes;
        var (settle, frames) = (Math.Max(0, arguments.GetValue(_settle)), Math.Max(1, arguments.GetValue(_frames)));
        var (sharedFrom, digestEvery) = (arguments.GetValue(_sharedFrom), Math.Max(0, arguments.GetValue(_digestEvery)));
        Sandbox OpenSandbox() => Open(report, options => options with { SharedFrom = sharedFrom });

        // The runtime optimises hot code only after it has run for a while.
        if (!arguments.GetValue(_cold))
        {
            Measure(sizes[^1], settle, frames, OpenSandbox, digestEvery);
        }

        JsonObject stepMs = [], p99Ms = [], bytesPerFrame = [], fullCollections = [], digests = [];
        foreach (var size in sizes)
        {
            var (times, bytes, collections, digest) = Measure(size, settle, frames, OpenSandbox, digestEvery);
            stepMs[$"{size}"] = Percentile(times, 0.5);
            p99Ms[$"{size}"] = Percentile(times, 0.99);
            bytesPerFrame[$"{size}"] = bytes;
            fullCollections[$"{size}"] = collections;
            Conclude(size, report);
            if (digest is not null)
            {
                digests[$"{size}"] = digest;
            }
        }

        (report["stepMs"], report["p99Ms"], report["bytesPerFrame"]) = (stepMs, p99Ms, bytesPerFrame);
        report["fullCollections"] = fullCollections;
        if (digests.Count > 0)
        {
            report["digest"] = digests;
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
}
