using System.CommandLine;
using System.Diagnostics;
using Redoubt.Desktop.Windowing;

namespace Redoubt.Playtest.Benchmarks;

/// <summary>
/// Starts the real executable on a new profile, and clicks where the menu's button will be until a battle begins.
/// It needs an X display without a window manager, where the window opens in the middle, and xdotool. A start that logs an
/// error fails the run.
/// </summary>
internal sealed class StartBenchmark : Benchmark
{
    private const int Launches = 5;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan BetweenClicks = TimeSpan.FromMilliseconds(30);
    private static readonly TimeSpan Stay = TimeSpan.FromSeconds(3);

    private readonly Option<string?> _executable;

    public StartBenchmark()
        : base("start", "Times the executable from its launch to a menu that answers") =>
        _executable = Option<string?>(
            "--executable", "The game to start, such as a published one, in place of the one built beside this tool");

    protected override void Run(ParseResult arguments, Report report)
    {
        var executable = Path.GetFullPath(
            arguments.GetValue(_executable) ?? Path.Combine(AppContext.BaseDirectory, "Redoubt.Desktop"));
        if (!File.Exists(executable))
        {
            throw new FileNotFoundException($"There is no game at {executable}.", executable);
        }

        // A virtual display restarts whenever its last client leaves, as xdotool does after every click.
        using var keepsDisplayUp = GameWindow.OpenHidden();
        var launches = Enumerable.Range(0, Launches).Select(_ => Launch(executable)).ToList();
        report["startMs"] = Summary(launches.ConvertAll(launch => launch.Milliseconds));
        report["residentMb"] = Megabytes(launches.Max(launch => launch.Resident));
    }

    private static (double Milliseconds, long Resident) Launch(string executable)
    {
        var folder = Directory.CreateTempSubdirectory("redoubt-");
        var log = Path.Combine(folder.FullName, "redoubt.log");
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(executable, ["--data-dir", folder.FullName, "--window", "540x960"]);
        try
        {
            while (!File.Exists(log) || !File.ReadAllText(log).Contains("Level Started"))
            {
                if (game.HasExited || watch.Elapsed > Patience)
                {
                    throw new IOException("The menu never answered.");
                }

                ClickMainButton();
                Thread.Sleep(BetweenClicks);
            }

            var answered = watch.Elapsed.TotalMilliseconds;
            Thread.Sleep(Stay);
            game.Refresh();
            if (File.ReadAllLines(log).FirstOrDefault(line => line.Contains("Error:", StringComparison.Ordinal)) is { } error)
            {
                throw new IOException($"The game started with an error: {error}");
            }

            return (answered, game.PeakWorkingSet64);
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
            folder.Delete(recursive: true);
        }
    }

    // 270 pixels straight down from the middle of the display.
    private static void ClickMainButton()
    {
        using var xdotool = Process.Start("xdotool", "mousemove --polar 180 270 mousedown 1 mouseup 1");
        xdotool.WaitForExit();
    }
}
