using Redoubt.Game;

namespace Redoubt.Desktop;

/// <summary>
/// Refuses content that is wrong, wherever it is met: by the check that goes through all of it on a spare core beside the menu,
/// or by the game itself as it plays. Either way the frame loop ends at the first fault, and the player is told it.
/// </summary>
internal sealed class ContentGuard(ContentLibrary content)
{
    /// <summary>Faults beyond these are only logged, so that the message stays short enough to read.</summary>
    private const int FaultsTold = 8;

    private volatile Outcome? _outcome;
    private bool _isHeard;
    private ContentException? _met;
    private ContentException? _thrown;

    /// <summary>
    /// Checks all of the content, on any thread but the frame loop's. It makes a world of its own, and so leaves the player's
    /// alone.
    /// </summary>
    public void Check()
    {
        try
        {
            _outcome = new Outcome(GameApplication.CheckContent(content), Failure: null);
        }
        catch (Exception failure)
        {
            _outcome = new Outcome([], failure);
        }
    }

    /// <summary>
    /// Notes the first content fault that the game logs as it plays. It ends the game as one that the check finds does: what
    /// failed to load stays missing, and a scene that failed would leave the screen black.
    /// </summary>
    public void Watch(LogEntry entry) => _met ??= FaultIn(entry.Exception);

    /// <summary>Throws the first fault found, once the game or the check has found one. It runs on the frame loop.</summary>
    /// <exception cref="ContentException">The content is wrong.</exception>
    public void Enforce(Log log)
    {
        if (_met is { } met)
        {
            throw _thrown = met;
        }

        if (_isHeard || _outcome is not { } outcome)
        {
            return;
        }

        _isHeard = true;
        if (outcome.Failure is { } failure)
        {
            // The check itself went wrong: the content is none the worse for that, so the game goes on.
            log.Exception(failure);
            return;
        }

        if (outcome.Faults is [_, ..] faults)
        {
            foreach (var fault in faults)
            {
                log.Error(fault.Message);
            }

            throw _thrown = faults is [var only] ? only : new ContentException(Tell(faults));
        }
    }

    /// <summary>Whether the failure is a fault that this guard ended the game with, which is in the log already.</summary>
    public bool HasLogged(Exception failure) => ReferenceEquals(failure, _thrown);

    /// <summary>The content fault that a failure comes from, if any, however deep it lies.</summary>
    public static ContentException? FaultIn(Exception? exception) => exception switch
    {
        null => null,
        ContentException fault => fault,
        AggregateException many => many.InnerExceptions.Select(FaultIn).FirstOrDefault(fault => fault is not null),
        _ => FaultIn(exception.InnerException),
    };

    private static string Tell(IReadOnlyList<ContentException> faults)
    {
        var told = faults.Take(FaultsTold).Select(fault => fault.Message);
        var untold = faults.Count - FaultsTold;
        return string.Join('\n', untold > 0 ? told.Append($"and {untold} more, in the log") : told);
    }

    private sealed record Outcome(IReadOnlyList<ContentException> Faults, Exception? Failure);
}
