using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Conditions;

namespace Redoubt.Game.Progression.Tutorials.Anchors;

/// <summary>Completes its step when a condition is met, which may be at once.</summary>
public sealed class TutorialStepConditionAnchor : TutorialStepAnchor
{
    [Authored] private Condition _condition = null!;

    [Inject]
    public void Construct(IResolver resolver) => resolver.Inject(_condition);

    public override void Activate()
    {
        base.Activate();

        // Each activation waits for its own completion: an anchor whose step is current in two sequences is activated once
        // for each, and one met condition moves both on. A condition that is already watching starts nothing anew.
        _condition.OnSatisfied += OnConditionSatisfiedHandler;
        _condition.Initialize();
    }

    private void OnConditionSatisfiedHandler(Condition condition)
    {
        condition.OnSatisfied -= OnConditionSatisfiedHandler;
        Complete();
    }
}
