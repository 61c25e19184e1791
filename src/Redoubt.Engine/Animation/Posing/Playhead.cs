namespace Redoubt.Engine.Animation.Posing;

/// <summary>Seconds that something has played, counted on through its loops.</summary>
internal struct Playhead(double start)
{
    // Just short of the start, so that an event at the very start is still to come.
    private double _eventsDoneUpTo = start - (2 * Clock.Tolerance);

    public double Time { get; private set; } = start;

    public readonly bool HasReached(double time) => Time + Clock.Tolerance >= time;

    /// <summary>Moves on, and answers the time up to which events had been dealt with before.</summary>
    public double Advance(float seconds)
    {
        var before = _eventsDoneUpTo;
        _eventsDoneUpTo = Time += seconds;
        return before;
    }
}
