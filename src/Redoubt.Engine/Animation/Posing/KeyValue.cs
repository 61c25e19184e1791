/*
 * Holds the numbers of one key and reads them by axis. Text gives either one number, for a number
 * or a flag, or the four of a colour; the authored list may have other lengths, which FindProblem
 * checks.
 */
using System.Diagnostics.CodeAnalysis;

namespace Redoubt.Engine.Animation.Posing;

/// <summary>What a key holds: a list of up to four numbers, one number for every axis, a colour or a flag.</summary>
internal sealed class KeyValue : IParsable<KeyValue>, IValidated
{
    [Authored(Shorthand = true)] private float[] _numbers = null!;

    public bool IsFlag { get; private init; }

    /// <summary>
    /// A single number answers for every axis, while a longer list gives 0 past its end: 5 reads as
    /// 5, 5, 5, 5, but 1, 2 reads as 1, 2, 0, 0.
    /// </summary>
    public float this[int axis] => _numbers.Length == 1 ? _numbers[0] : _numbers.ElementAtOrDefault(axis);

    public static KeyValue Parse(string s, IFormatProvider? provider) =>
        TryParse(s, provider, out var value) ? value : throw new FormatException($"'{s}' is no number, colour or flag.");

    public static bool TryParse(
        [NotNullWhen(true)] string? s, IFormatProvider? provider, [MaybeNullWhen(false)] out KeyValue result)
    {
        result = bool.TryParse(s, out var flag) ? new KeyValue { _numbers = [flag ? 1 : 0], IsFlag = true }
            : float.TryParse(s, provider, out var number) ? new KeyValue { _numbers = [number] }
            : Color.TryParse(s, provider, out var color) ? new KeyValue { _numbers = [color.R, color.G, color.B, color.A] }
            : null;
        return result is not null;
    }

    public string? FindProblem() => _numbers.Length is >= 1 and <= 4 ? null : "a key holds one to four numbers";
}
