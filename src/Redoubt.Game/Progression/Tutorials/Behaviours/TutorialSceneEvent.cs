namespace Redoubt.Game.Progression.Tutorials.Behaviours;

/// <summary>Makes authored calls when its step begins.</summary>
public sealed class TutorialSceneEvent : LastingStepBehavior
{
    [Authored(Shorthand = true)] private AuthoredEvent _event = new();

    public override void Activate() => _event.Invoke();
}
