using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Redoubt.Engine.Visuals.Modelling;

/// <summary>
/// A part's colour as content writes it: "#RRGGBB", a palette name or "tint", with an optional brightness after it.
/// </summary>
public readonly record struct Paint(string Name, float Brightness = 1) : IParsable<Paint>
{
    /// <summary>The colour that comes from outside: the material's, or that of the group or model that the part is in.</summary>
    public const string Tint = "tint";

    public static Paint Parse(string s, IFormatProvider? provider = null) =>
        TryParse(s, provider, out var paint) ? paint : throw new FormatException($"'{s}' is not a paint.");

    public static bool TryParse([NotNullWhen(true)] string? s, IFormatProvider? provider, out Paint result)
    {
        result = s?.Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
        {
            [var name] => new Paint(name),
            [var name, var text] when float.TryParse(text, NumberStyles.Float, provider, out var factor) =>
                new Paint(name, factor),
            _ => default,
        };
        return result.Name is not null;
    }
}
