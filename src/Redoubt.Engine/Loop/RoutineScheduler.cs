namespace Redoubt.Engine.Loop;

/// <summary>Resumes routines once a frame, in the order in which they were started.</summary>
internal sealed class RoutineScheduler(Clock clock, Log log)
{
    private readonly List<Routine> _routines = [];

    public void Start(Routine routine)
    {
        _routines.Add(routine);
        routine.Advance(clock, log, isFirstStep: true);
    }

    public void Resume()
    {
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            _routines[i].Advance(clock, log);
        }

        _routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
