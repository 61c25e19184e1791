namespace Redoubt.Game.Progression.Tutorials.Behaviours;

/// <summary>A behaviour whose effect stays when its step ends.</summary>
public abstract class LastingStepBehavior : ITutorialStepBehavior
{
    public abstract void Activate();

    public void Deactivate()
    {
    }
}
