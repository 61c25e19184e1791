using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Redoubt.Playtest.Tests;

/// <summary>One run of the tool, which must be sound: no stall and no logged error.</summary>
internal sealed class PlaytestRun
{
    public PlaytestRun(string arguments)
    {
        var (exitCode, output, problems) = Play(arguments);

        Assert.True(exitCode == 0, $"{output}\n{problems}");
        Figures = JsonNode.Parse(output.Split('\n')[^1])!;
    }

    /// <summary>The last line that the tool printed.</summary>
    public JsonNode Figures { get; }

    public double this[string figure] => (double)Figures[figure]!;

    /// <summary>The one line of complaint from a run that must be unsound.</summary>
    public static string Refusal(string arguments)
    {
        var (exitCode, output, problems) = Play(arguments);

        Assert.True(exitCode == 1, output);
        return Assert.Single(problems.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    private static (int ExitCode, string Output, string Problems) Play(string arguments)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Redoubt.Playtest");
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var process = Process.Start(start)!;
        var problems = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd().Trim();
        process.WaitForExit();
        return (process.ExitCode, output, problems.GetAwaiter().GetResult());
    }
}
