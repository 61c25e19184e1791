using System.Diagnostics;

namespace Redoubt.Desktop.Tests.Fixtures;

/// <summary>Starts other programs.</summary>
internal static class Tool
{
    /// <summary>Generous, since only a failing test waits this long.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    /// <summary>Starts a program on the given X display, or on none, with no sound device and away from the checkout.</summary>
    public static Process Start(
        string program, IEnumerable<object> arguments, string? display, params (string Name, string Value)[] variables)
    {
        // A test run that was started in the background ignores Ctrl+C, and would pass that on to the game.
        var start = new ProcessStartInfo("env", ["--default-signal=INT", program, .. arguments.Select(argument => $"{argument}")])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetTempPath(),
            Environment = { ["DISPLAY"] = display, ["SDL_VIDEO_DRIVER"] = "x11,offscreen", ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        foreach (var (name, value) in variables)
        {
            start.Environment[name] = value;
        }

        return Process.Start(start)!;
    }

    /// <summary>Runs a program that must succeed, and returns what it printed.</summary>
    public static string Run(
        string program, IEnumerable<object> arguments, string? display = null, params (string Name, string Value)[] variables)
    {
        using var process = Start(program, arguments, display, variables);
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} failed: {process.StandardError.ReadToEnd()}");
        return output.Trim();
    }

    public static void Signal(this Process process, string signal) => Signal(process.Id, signal);

    public static void Signal(int processId, string signal) => Run("sh", ["-c", $"kill -{signal} {processId}"]);
}
