using Redoubt.Game.Units.StateMachines;

namespace Redoubt.Game.Units.Conditions;

/// <summary>Holds for good once some scaled seconds have passed since it was first asked.</summary>
public sealed class DelayedSearchCondition(Clock clock, float delayInSeconds) : ICondition
{
    private double? _firstAsked;

    public bool Check()
    {
        if (_firstAsked is { } start)
        {
            return clock.Time - start >= delayInSeconds;
        }

        _firstAsked = clock.Time;
        return false;
    }
}
