/*
 * Starts the real game in ways that must end it, and checks what the player gets to see: the exit
 * code, the lines on standard error, the message box when there is a display, and the log. Most
 * tests go through Start, which adds a data folder to the arguments, and Refusal, which waits for
 * the end and collects the error lines. On a display, the windows have to be listed before the
 * start, and the box dismissed before Refusal, since the game waits for it. The last two tests
 * begin with a game that is already running.
 */
using System.Diagnostics;
using Redoubt.Desktop.Tests.Fixtures;

namespace Redoubt.Desktop.Tests;

public sealed class LaunchTests
{
    private const string Data = "DATA";

    /// <summary>Starts with no display, on a new data folder that <c>DATA</c> stands for.</summary>
    [Theory]
    [InlineData("", "no display", true)]
    [InlineData("--window 540", "'540' is not a size", false)]
    [InlineData("--window 0x960", "'0x960' is not a size", false)]
    [InlineData("--window 360x640", "at least 405x720", false)]
    [InlineData("--window", "--window", false)]
    [InlineData("--seed lucky", "'lucky' is not a seed: write a whole number", false)]
    [InlineData("--seed 4294967296", "'4294967296' is not a seed: write a whole number", false)]
    [InlineData("--content --data-dir DATA", "--content needs a folder before '--data-dir', which is another option", false)]
    [InlineData("--window --seed 1", "--window needs a size before '--seed'", false)]
    [InlineData("--seed --help", "--seed needs a number before '--help'", false)]
    [InlineData("--fullscreen", "--fullscreen", false)]
    [InlineData("--content /nowhere", "content is missing", true)]
    [InlineData("--data-dir /dev/null/saves", "Cannot write to the data folder", false)]
    public void Bad_input_gets_one_clear_line_and_a_start_that_fails_is_logged(
        string arguments, string complaint, bool isLogged)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The paths are those of Linux.");
        using var folder = new TemporaryFolder();
        // Only the parent folder exists yet. That the data folder is there afterwards therefore
        // shows that the game made it.
        var data = Path.Combine(folder.Path, "data");
        using var game = Start(arguments.Replace(Data, data), data, display: null);

        var (exitCode, lines) = Refusal(game);

        Assert.InRange(exitCode, 1, 2);
        // Single fails on a second line as well as on none, so a stack trace or a library's
        // warning beside the complaint fails the test.
        Assert.Contains(complaint, Assert.Single(lines));
        if (isLogged)
        {
            Assert.Contains(LogLineOf(lines[0]), File.ReadAllText(Path.Combine(data, "redoubt.log")));
        }
        else
        {
            Assert.False(Directory.Exists(data), "A refused command line made the data folder.");
        }
    }

    [Theory]
    [InlineData("", "OpenGL 3.3 is not available", "MESA_GL_VERSION_OVERRIDE", "3.0")]
    [InlineData("", "OpenGL 3.3 is not available", "LIBGL_ALWAYS_INDIRECT", "1")]
    [InlineData("", "OpenGL 3.3 is not available", "LIBGL_DRIVERS_PATH", "/nowhere")]
    [InlineData("--content /nowhere", "content is missing", "", "")]
    [InlineData("--data-dir /dev/null/saves", "Cannot write to the data folder '/dev/null/saves'", "", "")]
    public void A_start_that_fails_on_a_display_says_why_in_a_box_that_waits_for_the_player(
        string arguments, string complaint, string variable, string value)
    {
        using var display = new VirtualDisplay();
        // The display is declared before the game and so disposed of after it.
        using var folder = new TemporaryFolder();
        (string, string)[] variables = variable is "" ? [] : [(variable, value)];
        var before = ShownBox.WindowsOn(display.Name);
        using var game = Start(arguments, folder.Path, display.Name, variables);

        var box = ShownBox.WaitFor(game, display.Name, before);
        // A box that did not hold the game up would let it end within this half second.
        Thread.Sleep(500);
        Assert.False(game.HasExited, "The game did not wait for the box.");
        Assert.Equal("Redoubt", box.Title);
        box.Dismiss();
        var (exitCode, lines) = Refusal(game);

        Assert.Equal(1, exitCode);
        // The complaint has to come last. Graphics libraries may print lines of their own before
        // it, so they are not counted here as they are without a display.
        Assert.Contains(complaint, lines[^1]);
        Assert.DoesNotContain(lines, line => line.Contains("X Error"));
        // With that argument the game is pointed at a folder that cannot exist, and this one gets
        // no log.
        if (!arguments.Contains("--data-dir"))
        {
            Assert.Contains(LogLineOf(lines[^1]), File.ReadAllText(Path.Combine(folder.Path, "redoubt.log")));
        }
    }

    [Fact]
    public void A_pipe_in_place_of_the_log_is_refused_at_once_and_left_there()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The paths are those of Linux.");
        using var folder = new TemporaryFolder();
        var log = Path.Combine(folder.Path, "redoubt.log");
        // Opening a pipe to write blocks until something reads from it. A game that simply opened
        // its log would hang here, and Refusal would fail once its patience ran out.
        Tool.Run("mkfifo", [log]);
        using var game = Start("", folder.Path, display: null);

        var (exitCode, lines) = Refusal(game);

        Assert.Equal(1, exitCode);
        Assert.Contains($"Cannot write to the data folder '{folder.Path}': '{log}' is a pipe or a socket", Assert.Single(lines));
        // GetAttributes throws when nothing is at the path, so this fails too if the pipe was
        // removed. Reading the pipe instead would block.
        Assert.Equal(FileAttributes.Normal, File.GetAttributes(log));
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_is_turned_away_without_touching_it_and_the_first_plays_on()
    {
        using var first = new RunningGame(firstScene: null);
        first.WaitUntil(first.ShowsMainButton);
        // Taken once the first copy's own window is up, so that this window is not mistaken for
        // the second copy's box.
        var before = ShownBox.WindowsOn(first.Display);

        // Frozen, the first copy cannot change the folder while the second is there.
        first.Freeze(true);
        var folder = Snapshot(first.DataFolder);
        using var second = first.StartSecondCopy();
        var box = ShownBox.WaitFor(second, first.Display, before);
        Assert.Equal("Redoubt", box.Title);
        box.Dismiss();
        var (exitCode, lines) = Refusal(second);
        // Refusal has seen the second copy end, so all that it did to the folder is done. The
        // comparison must come before the first copy is thawed, which may then write again.
        Assert.Equal(folder, Snapshot(first.DataFolder));
        first.Freeze(false);

        Assert.Equal(1, exitCode);
        Assert.Contains($"Another copy of the game is playing on the data folder '{first.DataFolder}'", Assert.Single(lines));
        first.PressMainButton();
        first.WaitUntil(() => first.Log.Contains("Level Started"));
        first.Quit();
        // Both copies were given the same folder, so a complaint that the second one logged would
        // stand in this log.
        Assert.DoesNotContain("Another copy", first.Log);
    }

    [Fact]
    public void A_display_that_goes_away_in_play_ends_the_game_with_its_own_line_in_the_log()
    {
        using var game = new RunningGame(firstScene: null);
        game.WaitUntil(game.ShowsMainButton);

        game.LoseDisplay();
        var (exitCode, complaint) = game.WaitForFailure();

        Assert.Equal(1, exitCode);
        Assert.Equal("redoubt: The connection to the display was lost.", complaint);
        // EndsWith also rules out anything logged after the complaint, such as a stack trace.
        Assert.EndsWith("Error: The connection to the display was lost.\n", game.Log);
    }

    /// <summary>Starts the game on the data folder, unless the arguments name another.</summary>
    private static Process Start(
        string arguments, string dataFolder, string? display, params (string Name, string Value)[] variables)
    {
        // Splits at each space, so no argument in the test data can contain one. An empty string
        // gives no arguments at all.
        string[] given = arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The folder goes in front so that an option left without its value stays last: "--window"
        // becomes "--data-dir", the folder, "--window". Put behind, the folder's option would
        // follow it and bring a different complaint.
        string[] withFolder = given.Contains("--data-dir") ? given : ["--data-dir", dataFolder, .. given];
        return Tool.Start(RunningGame.Executable, withFolder, display, variables);
    }

    /// <summary>
    /// Turns a line of standard error into its line in the log by cutting the prefix by its length,
    /// without checking it: "redoubt: The connection to the display was lost." becomes "Error: The
    /// connection to the display was lost." and a newline.
    /// </summary>
    private static string LogLineOf(string complaint) => $"Error: {complaint["redoubt: ".Length..]}\n";

    private static (int ExitCode, string[] Lines) Refusal(Process game)
    {
        var hasEnded = game.WaitForExit(Tool.Patience);
        // Does nothing to a game that has ended. One that hangs is stopped before the assertion
        // throws, so that it does not outlive the test.
        game.Kill();

        Assert.True(hasEnded, "The game ran on.");
        return (game.ExitCode, game.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// Every file of the folder, with its size, when it was last written and what it holds, and the folder's own time. The
    /// lock cannot be read while it is held, and holds nothing.
    /// </summary>
    private static string Snapshot(string folder) => string.Join('\n', Directory.GetFiles(folder).Order()
        .Select(path => new FileInfo(path))
        .Select(file => $"{file.Name} {file.Length} {file.LastWriteTimeUtc:O} {(
            file.Name is "redoubt.lock" ? "" : File.ReadAllText(file.FullName))}")
        .Prepend($"{Directory.GetLastWriteTimeUtc(folder):O}"));
}
