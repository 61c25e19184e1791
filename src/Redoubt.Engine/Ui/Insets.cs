using System.Diagnostics.CodeAnalysis;

namespace Redoubt.Engine.Ui;

/// <summary>Distances inward from the edges of a rectangle, written as one number or as "left bottom right top".</summary>
public readonly record struct Insets(float Left, float Bottom, float Right, float Top) : IParsable<Insets>
{
    /// <summary>What the insets take from the width and from the height.</summary>
    public Vector2 Total => new(Left + Right, Bottom + Top);

    public static Insets All(float distance) => new(distance, distance, distance, distance);

    public static Insets Parse(string s, IFormatProvider? provider) =>
        TryParse(s, provider, out var insets) ? insets : throw new FormatException($"'{s}' is not one or four distances.");

    public static bool TryParse([NotNullWhen(true)] string? s, IFormatProvider? provider, out Insets result)
    {
        var words = s?.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];
        var sides = Array.ConvertAll(words, word => float.TryParse(word, provider, out var side) ? side : float.NaN);
        var isValid = sides.Length is 1 or 4 && sides.All(float.IsFinite);
        result = !isValid ? default : sides is [var all] ? All(all) : new Insets(sides[0], sides[1], sides[2], sides[3]);
        return isValid;
    }

    public Insets Scaled(float factor) => new(Left * factor, Bottom * factor, Right * factor, Top * factor);
}
