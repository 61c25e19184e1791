/*
 * Invokes the authored event and completes at once, without waiting for anything that the calls
 * may start.
 */
namespace Redoubt.Game.Ui.Sequences;

/// <summary>Makes authored calls.</summary>
public sealed class EventPlayBehaviour : TrackedBehaviour
{
    [Authored(Shorthand = true)] private AuthoredEvent _sceneEvent = null!;

    protected override Flow Run()
    {
        _sceneEvent.Invoke();
        return Flow.Completed;
    }
}
