using Redoubt.Engine.Animation;

namespace Redoubt.Game.Core.Animations;

/// <summary>Turns the calls of clips into events that code can subscribe to.</summary>
public sealed class AnimatorEventsListener : Component
{
    public event Action<ClipEvent>? OnEvent;

    /// <summary>Follows <see cref="OnEvent"/>, with the event's text alone.</summary>
    public event Action<string>? OnEventReceived;

    /// <summary>Called by clips.</summary>
    public void ReceiveEvent(ClipEvent clipEvent)
    {
        OnEvent?.Invoke(clipEvent);
        OnEventReceived?.Invoke(clipEvent.Text);
    }
}
