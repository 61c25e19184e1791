/*
 * A wait is a value that holds its kind, its end and a cancellation token, and acts as its own
 * awaiter. The factories read the clock of the current world as they run, so a timed wait counts
 * from its creation, not from the await. Awaiting it always suspends: the continuation goes with a
 * copy of the wait to the world's flows. IsOver then tells whether it has ended, and GetResult
 * runs on resuming.
 */
using System.Runtime.CompilerServices;

namespace Redoubt.Engine.Loop;

/// <summary>
/// A pause on the frame loop: a flow awaits it, a routine yields it. It is first tested the next time that flows
/// or routines resume, so even a wait for something that already holds gives way once.
/// </summary>
public readonly struct Wait : ICriticalNotifyCompletion
{
    private readonly Measure _measure;
    /// <summary>
    /// A frame number or a time in seconds on the clock that the measure names; unused by the two
    /// conditions. Three frames from frame 10 end at 13.
    /// </summary>
    private readonly double _end;
    private readonly Func<bool>? _condition;
    private readonly CancellationToken _cancellation;

    private Wait(Measure measure, double end, Func<bool>? condition, CancellationToken cancellation)
    {
        _measure = measure;
        _end = end;
        _condition = condition;
        _cancellation = cancellation;
    }

    private enum Measure
    {
        Frames,
        ScaledTime,
        RealTime,
        Until,
        While,
    }

    public bool IsCompleted => false;

    private static Clock Clock => World.Current.Clock;

    public static Wait NextFrame(CancellationToken cancellation = default) => Frames(1, cancellation);

    public static Wait Frames(int count, CancellationToken cancellation = default) =>
        new(Measure.Frames, Clock.Frame + count, null, cancellation);

    /// <summary>Waits in scaled time.</summary>
    public static Wait Seconds(float seconds, CancellationToken cancellation = default) =>
        new(Measure.ScaledTime, Clock.Time + seconds, null, cancellation);

    public static Wait RealSeconds(float seconds, CancellationToken cancellation = default) =>
        new(Measure.RealTime, Clock.RealTime + seconds, null, cancellation);

    public static Wait Until(Func<bool> condition, CancellationToken cancellation = default) =>
        new(Measure.Until, 0, condition, cancellation);

    public static Wait While(Func<bool> condition, CancellationToken cancellation = default) =>
        new(Measure.While, 0, condition, cancellation);

    public Wait GetAwaiter() => this;

    /// <summary>
    /// Cancellation surfaces here, as an exception in the awaiting flow, even if the wait's own end
    /// was reached too.
    /// </summary>
    public void GetResult() => _cancellation.ThrowIfCancellationRequested();

    public void OnCompleted(Action continuation) => UnsafeOnCompleted(continuation);

    public void UnsafeOnCompleted(Action continuation) => World.Current.Flows.Suspend(this, continuation);

    /// <summary>
    /// Cancellation is tested first, so a cancelled wait is over without its condition being called
    /// again.
    /// </summary>
    internal bool IsOver(Clock clock) => _cancellation.IsCancellationRequested || _measure switch
    {
        Measure.Frames => clock.Frame >= _end,
        Measure.ScaledTime => clock.Time + Clock.Tolerance >= _end,
        Measure.RealTime => clock.RealTime + Clock.Tolerance >= _end,
        Measure.Until => _condition!(),
        _ => !_condition!(),
    };
}
