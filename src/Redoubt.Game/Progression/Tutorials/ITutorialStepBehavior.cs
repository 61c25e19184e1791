namespace Redoubt.Game.Progression.Tutorials;

/// <summary>One thing that an anchor does while its step is current.</summary>
public interface ITutorialStepBehavior
{
    void Activate();

    void Deactivate();
}
