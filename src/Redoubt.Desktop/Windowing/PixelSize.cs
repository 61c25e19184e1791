/*
 * Turns a command-line value into a width and height, or reports an error on the argument and
 * gives null.
 */
using System.CommandLine.Parsing;

namespace Redoubt.Desktop.Windowing;

/// <summary>The size of a window or a picture.</summary>
public readonly record struct PixelSize(int Width, int Height)
{
    /// <summary>
    /// Parse applies these bounds but the constructor does not, so ScreenFit.Of can make a size
    /// outside them.
    /// </summary>
    private const int Smallest = 16;
    private const int Largest = 8192;

    /// <summary>Reads a command-line value such as 540x960.</summary>
    public static PixelSize? Parse(ArgumentResult argument)
    {
        if (OptionValue.Text(argument, "a size") is not { } text)
        {
            return null;
        }

        // Exactly two parts must pass Side: 540x960x2 has three, and in 540x10 the 10 is below 16.
        if (text.Split('x', 'X') is [var width, var height] && Side(width) is { } x && Side(height) is { } y)
        {
            return new PixelSize(x, y);
        }

        argument.AddError($"'{text}' is not a size: write WxH, each from {Smallest} to {Largest}, as in 540x960.");
        return null;

        static int? Side(string text) => int.TryParse(text, out var side) && side is >= Smallest and <= Largest ? side : null;
    }
}
