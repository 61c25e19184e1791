using Redoubt.Engine.Injection;

namespace Redoubt.Game.Progression.Tutorials;

/// <summary>Stands for one tutorial step in a scene, and runs its behaviours while that step is current.</summary>
public class TutorialStepAnchor : Component
{
    private TutorialManager _tutorialManager = null!;

    [Authored] public string Id { get; init; } = null!;

    [Authored] public List<ITutorialStepBehavior> TutorialStepBehaviors { get; init; } = [];

    [Inject]
    public void Construct(TutorialManager tutorialManager, IResolver resolver)
    {
        TutorialStepBehaviors.ForEach(resolver.Inject);
        _tutorialManager = tutorialManager;
    }

    public virtual void Activate() => TutorialStepBehaviors.ForEach(behavior => behavior.Activate());

    public virtual void Deactivate() => TutorialStepBehaviors.ForEach(behavior => behavior.Deactivate());

    /// <summary>Completes the step, if it is current.</summary>
    public void Complete() => _tutorialManager.CompleteTutorialStep(Id);

    protected override void HandleEnabled() => _tutorialManager.RegisterTutorialAnchor(this);

    protected override void HandleDisabled() => _tutorialManager.UnregisterTutorialAnchor(this);
}
