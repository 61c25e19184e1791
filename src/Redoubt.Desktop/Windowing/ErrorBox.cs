using System.Text;
using SDL;
using static SDL.SDL3;

namespace Redoubt.Desktop.Windowing;

/// <summary>A box of the windowing library's own, which a player who started the game from an icon sees.</summary>
public static unsafe class ErrorBox
{
    private const string Title = "Redoubt";

    /// <summary>The box is as wide as its longest line, which a long path would take past the edge of the display.</summary>
    private const int LongestLine = 72;

    /// <summary>Shows the text until the player dismisses it. Without a display it shows nothing and returns false.</summary>
    public static bool Show(string text) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, Wrap(text), null);

    private static string Wrap(string text)
    {
        var lines = new StringBuilder();
        var lineStart = 0;
        foreach (var word in text.Split(' '))
        {
            if (lines.Length > lineStart && lines.Length - lineStart + word.Length >= LongestLine)
            {
                lines.Append('\n');
                lineStart = lines.Length;
            }
            else if (lines.Length > lineStart)
            {
                lines.Append(' ');
            }

            lines.Append(word);
        }

        return lines.ToString();
    }
}
