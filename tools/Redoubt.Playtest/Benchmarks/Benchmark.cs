/*
 * Gives benchmarks shared helpers that time work and turn samples and byte counts into rounded
 * figures.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Redoubt.Playtest.Benchmarks;

/// <summary>A verb under <c>bench</c>.</summary>
internal abstract class Benchmark(string name, string description) : Verb(name, description)
{
    protected static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The sample that the given share of all samples lies below: 0.5 is the median.</summary>
    protected static double Percentile(IReadOnlyCollection<double> samples, double share) =>
        Math.Round(samples.Order().ElementAt((int)(share * (samples.Count - 1))), 3);

    /// <summary>
    /// Needs at least one sample. Of 100 sorted samples, the median is at index 49, p95 at 94 and
    /// the worst at 99, with no interpolation.
    /// </summary>
    protected static JsonObject Summary(IReadOnlyCollection<double> samples) => new()
    {
        ["median"] = Percentile(samples, 0.5),
        ["p95"] = Percentile(samples, 0.95),
        ["worst"] = Percentile(samples, 1),
    };

    /// <summary>
    /// Counts a megabyte as a million bytes, so 2,340,000 gives 2.3.
    /// </summary>
    protected static double Megabytes(long bytes) => Math.Round(bytes / 1e6, 1);
}
