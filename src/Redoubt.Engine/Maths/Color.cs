/*
 * Colours are four floats that parse from hex text and are multiplied and blended through Vector4.
 * Nothing clamps the channels, so arithmetic can take them outside 0 to 1.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Redoubt.Engine.Maths;

/// <summary>An sRGB colour with straight alpha, channels from 0 to 1. Content writes "#RRGGBB" or "#RRGGBBAA".</summary>
public readonly record struct Color(float R, float G, float B, float A = 1) : IParsable<Color>
{
    public static Color White => new(1, 1, 1);

    public static Color Clear => default;

    /// <summary>
    /// Multiplies channel by channel, alpha included, so white leaves a colour unchanged.
    /// </summary>
    public static Color operator *(Color a, Color b) => From(a.ToVector() * b.ToVector());

    public static Color From(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    /// <summary>Clamps <paramref name="t"/>, and gives exactly <paramref name="to"/> at 1.</summary>
    public static Color Lerp(Color from, Color to, float t) =>
        t >= 1 ? to : From(Vector4.Lerp(from.ToVector(), to.ToVector(), MathF.Max(t, 0)));

    public static Color Parse(string s, IFormatProvider? provider = null) =>
        TryParse(s, provider, out var color) ? color : throw new FormatException($"'{s}' is not a colour.");

    public static bool TryParse([NotNullWhen(true)] string? s, IFormatProvider? provider, out Color result)
    {
        result = default;
        // The pattern also turns away null. AllowHexSpecifier admits neither signs nor spaces, so
        // the digits must all be hex.
        if (s is not ['#', .. { Length: 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, provider, out var bits))
        {
            return false;
        }

        // Six digits get an opaque alpha appended, so both forms unpack alike: FF8000 becomes
        // FF8000FF.
        bits = digits.Length == 6 ? (bits << 8) | 0xFF : bits;
        // Red is the top byte; each cast keeps only the lowest byte of what was shifted down.
        result = From(new Vector4(bits >> 24, (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits) / 255);
        return true;
    }

    public Vector4 ToVector() => new(R, G, B, A);
}
