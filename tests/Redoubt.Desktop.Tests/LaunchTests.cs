using Redoubt.Desktop.Tests.Fixtures;

namespace Redoubt.Desktop.Tests;

public sealed class LaunchTests
{
    [Theory]
    [InlineData("", "no display")]
    [InlineData("--window 540", "'540' is not a size")]
    [InlineData("--window 0x960", "'0x960' is not a size")]
    [InlineData("--window", "--window")]
    [InlineData("--seed lucky", "'lucky' is not a seed: write a whole number")]
    [InlineData("--seed 4294967296", "'4294967296' is not a seed: write a whole number")]
    [InlineData("--content --data-dir /tmp", "--content needs a folder before '--data-dir', which is another option")]
    [InlineData("--window --seed 1", "--window needs a size before '--seed'")]
    [InlineData("--seed --help", "--seed needs a number before '--help'")]
    [InlineData("--fullscreen", "--fullscreen")]
    [InlineData("--content /nowhere", "content is missing")]
    [InlineData("--data-dir /dev/null/saves", "Cannot write to the data folder")]
    public void Bad_input_gets_one_clear_line(string arguments, string complaint)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The paths are those of Linux.");

        Assert.Contains(complaint, Refusal(arguments, display: null));
    }

    [Fact]
    public void An_old_graphics_driver_gets_one_clear_line()
    {
        using var display = new VirtualDisplay();

        Assert.Contains("OpenGL 3.3", Refusal("", display.Name, ("MESA_GL_VERSION_OVERRIDE", "2.1")));
    }

    private static string Refusal(string arguments, string? display, params (string, string)[] variables)
    {
        using var folder = new TemporaryFolder();
        string[] dataFolder = arguments.Contains("--data-dir") ? [] : ["--data-dir", folder.Path];
        string[] others = arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        using var game = Tool.Start(RunningGame.Executable, [.. dataFolder, .. others], display, variables);
        var hasEnded = game.WaitForExit(Tool.Patience);
        game.Kill();

        Assert.True(hasEnded, "The game ran on.");
        Assert.InRange(game.ExitCode, 1, 2);
        return Assert.Single(game.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
