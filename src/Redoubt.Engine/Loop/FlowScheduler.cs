namespace Redoubt.Engine.Loop;

/// <summary>Resumes waiting flows once a frame, in the order in which they began to wait.</summary>
internal sealed class FlowScheduler(Clock clock, Log log)
{
    // The flow's owner is kept beside its continuation, so that asking after it every frame goes through neither the
    // delegate nor the runner.
    private readonly List<(Wait Wait, Action Continuation, IDestroyable? Owner)> _waiting = [];
    private readonly List<Flow> _failed = [];

    public void Suspend(in Wait wait, Action continuation) =>
        _waiting.Add((wait, continuation, (continuation.Target as FlowRunner)?.Owner));

    /// <summary>Gives a failed flow until the end of the frame to be awaited.</summary>
    public void Watch(Flow failed) => _failed.Add(failed);

    public void Resume()
    {
        // Waits that begin during the pass are appended beyond this count, and so first tested in the next frame.
        var count = _waiting.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var entry = _waiting[i];
            if (TryResume(entry.Wait, entry.Continuation, entry.Owner))
            {
                continue;
            }

            // Until a flow has resumed, every wait stays where it is, and writing it back would only cost a store.
            if (kept != i)
            {
                _waiting[kept] = entry;
            }

            kept++;
        }

        _waiting.RemoveRange(kept, count - kept);
    }

    public void LogUnobservedFailures()
    {
        foreach (var flow in _failed)
        {
            if (flow.UnobservedFailure is { } failure)
            {
                log.Exception(failure);
            }
        }

        _failed.Clear();
    }

    private bool TryResume(in Wait wait, Action continuation, IDestroyable? owner)
    {
        try
        {
            if (!FlowRunner.Orphans(owner) && !wait.IsOver(clock))
            {
                return false;
            }
        }
        catch (Exception exception)
        {
            ((FlowRunner)continuation.Target!).Abort(exception);
            return true;
        }

        continuation();
        return true;
    }
}
