/*
 * Parses and holds a span with both ends, from which Pick draws a number using the caller's random
 * stream.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Redoubt.Engine.Maths;

/// <summary>A span to pick numbers from. Content writes it as "0.5..2", or as one number.</summary>
public readonly record struct Interval(float Min, float Max) : IParsable<Interval>
{
    public static Interval Parse(string s, IFormatProvider? provider = null) =>
        TryParse(s, provider, out var interval) ? interval : throw new FormatException($"'{s}' is not an interval.");

    public static bool TryParse([NotNullWhen(true)] string? s, IFormatProvider? provider, out Interval result)
    {
        result = default;
        // A single number splits into one part, which is then both first and last: "2" gives 2 to
        // 2. Three parts or more are refused.
        if (s?.Split("..") is not { Length: <= 2 } ends
            || !float.TryParse(ends[0], NumberStyles.Float, provider, out var min)
            || !float.TryParse(ends[^1], NumberStyles.Float, provider, out var max))
        {
            return false;
        }

        result = new Interval(min, max);
        // A span whose ends are reversed, such as "2..0.5", does not parse.
        return min <= max;
    }

    public float Pick(RandomSource random) => random.Range(Min, Max);
}
