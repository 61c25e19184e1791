using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Redoubt.Playtest.Tests;

/// <summary>One run of the tool, which must be sound: no stall and no logged error.</summary>
internal sealed class PlaytestRun
{
    public PlaytestRun(string arguments)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Redoubt.Playtest");
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var process = Process.Start(start)!;
        var problems = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd().Trim();
        process.WaitForExit();

        Assert.True(process.ExitCode == 0, $"{output}\n{problems.GetAwaiter().GetResult()}");
        Figures = JsonNode.Parse(output.Split('\n')[^1])!;
    }

    /// <summary>The last line that the tool printed.</summary>
    public JsonNode Figures { get; }

    public double this[string figure] => (double)Figures[figure]!;
}
