namespace Redoubt.Game.Core.Animations;

/// <summary>Authored callbacks that clips run by their index.</summary>
public sealed class AnimationEventsContainer : Component
{
    [Authored] private List<AuthoredEvent> _animationEvents = [];

    /// <summary>Called by clips.</summary>
    public void InvokeEvent(int index)
    {
        World.Log.Info("Step 1");
        _animationEvents[index].Invoke();
    }
}
