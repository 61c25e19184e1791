using System.Diagnostics;

namespace Redoubt.Desktop.Tests.Fixtures;

/// <summary>A box that the game shows on a virtual display, found and dismissed as a player would.</summary>
internal sealed record ShownBox(string Display, string Window)
{
    public string Title => NameOf(Display, Window) ?? throw new InvalidOperationException("The box has gone.");

    /// <summary>The windows on the display now, so that a box is known as the one that comes after them.</summary>
    public static string[] WindowsOn(string display) => Search(display, "--class", "");

    /// <summary>
    /// Waits for a window that was not on the display before and stays there, and fails if the game ends without one. The
    /// game's own windows carry a class and the box does not; other windows that the game opens and closes again on its way
    /// out are gone before the box comes, so none is taken for it.
    /// </summary>
    public static ShownBox WaitFor(Process game, string display, string[] before)
    {
        for (var clock = Stopwatch.StartNew(); ; Thread.Sleep(50))
        {
            foreach (var window in WindowsOn(display).Except(before).Except(Search(display, "--classname", ".")))
            {
                var name = NameOf(display, window);
                Thread.Sleep(200);
                if (name is not null && NameOf(display, window) == name)
                {
                    return new ShownBox(display, window);
                }
            }

            if (game.HasExited)
            {
                Assert.Fail($"The game ended without a box: {game.StandardError.ReadToEnd()}");
            }

            Assert.True(clock.Elapsed < Tool.Patience, "No box was shown.");
        }
    }

    public void Dismiss()
    {
        Tool.Run("xdotool", ["windowfocus", "--sync", Window], Display);
        Tool.Run("xdotool", ["key", "Return"], Display);
    }

    /// <summary>The window's name, or null once it has gone.</summary>
    private static string? NameOf(string display, string window)
    {
        using var look = Tool.Start("xdotool", ["getwindowname", window], display);
        var name = look.StandardOutput.ReadToEnd().Trim();
        look.WaitForExit();
        return look.ExitCode == 0 ? name : null;
    }

    private static string[] Search(string display, string property, string pattern)
    {
        // A window that closes while it is looked at fails the search, which then only needs another look.
        while (true)
        {
            using var search = Tool.Start("xdotool", ["search", "--onlyvisible", property, pattern], display);
            var windows = search.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            search.WaitForExit();
            if (search.ExitCode is 0 or 1 && search.StandardError.ReadToEnd() is "")
            {
                return windows;
            }
        }
    }
}
