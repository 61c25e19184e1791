using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Redoubt.Playtest.Tests;

/// <summary>One run of the tool, which must be sound: no stall and no logged error.</summary>
internal sealed class PlaytestRun
{
    private readonly JsonNode _figures;

    public PlaytestRun(string arguments)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Redoubt.Playtest");
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var process = Process.Start(start)!;
        var problems = process.StandardError.ReadToEndAsync();
        Output = process.StandardOutput.ReadToEnd().Trim();
        process.WaitForExit();

        Assert.True(process.ExitCode == 0, $"{Output}\n{problems.GetAwaiter().GetResult()}");
        _figures = JsonNode.Parse(Output.Split('\n')[^1])!;
    }

    public string Output { get; }

    public double this[string figure] => (double)_figures[figure]!;
}
