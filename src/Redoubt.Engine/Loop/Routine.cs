namespace Redoubt.Engine.Loop;

/// <summary>A running iterator that belongs to a component and ends when the component's object is switched off.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> _steps;

    internal Routine(IEnumerator<Wait> steps, string? name)
    {
        _steps = steps;
        Name = name;
    }

    public bool IsRunning { get; private set; } = true;

    internal string? Name { get; }

    public void Stop() => IsRunning = false;

    /// <summary>Runs the routine's next step if its wait is over, or in any case when it has not begun.</summary>
    internal void Advance(Clock clock, Log log, bool isFirstStep = false)
    {
        try
        {
            if (IsRunning && (isFirstStep || _steps.Current.IsOver(clock)) && !_steps.MoveNext())
            {
                Stop();
            }
        }
        catch (Exception exception)
        {
            Stop();
            log.Exception(exception);
        }
    }
}
