namespace Redoubt.Game.Progression.Tutorials.Anchors;

/// <summary>Runs its behaviours and completes its step in the same call.</summary>
public sealed class TutorialInstantStepAutoAnchor : TutorialStepAnchor
{
    public override void Activate()
    {
        base.Activate();
        Complete();
    }
}
