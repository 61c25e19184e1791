namespace Redoubt.Desktop;

/// <summary>
/// The one way that the game stops early, at its start or in play: the reason goes to standard error, into the log of a
/// data folder that this copy holds, and into a box on the display, for a player who started the game from an icon.
/// </summary>
public static class FailureNotice
{
    public const int ExitCode = 1;

    /// <summary>Tells the reason, then lets go of the folder, and only then shows the box, which waits for the player.</summary>
    /// <param name="showBox">Shows a text until the player dismisses it; without a display it shows nothing.</param>
    public static int Tell(Exception problem, DataFolder? folder, TextWriter standardError, Func<string, bool> showBox)
    {
        var isLogged = problem is LoggedFailure;
        problem = isLogged ? problem.InnerException! : problem;

        // A fault met on another thread comes wrapped, and only the fault says what to mend.
        problem = ContentGuard.FaultIn(problem) ?? problem;
        var isExpected = problem is LaunchException or ContentException;
        var reason = isExpected ? problem.Message : $"The game had to stop: {problem.Message}";
        standardError.WriteLine($"redoubt: {reason}");
        if (!isLogged)
        {
            folder?.Log.Write(new LogEntry(LogLevel.Error, reason, isExpected ? null : problem));
        }

        folder?.Dispose();
        showBox(reason);
        return ExitCode;
    }
}
