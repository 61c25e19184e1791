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

        // An anchor that is switched off and on is activated again, and its condition is still watching from the first time.
        if (!_condition.Initialized)
        {
            _condition.OnSatisfied += OnConditionSatisfiedHandler;
            _condition.Initialize();
        }
    }

    private void OnConditionSatisfiedHandler(Condition condition)
    {
        condition.OnSatisfied -= OnConditionSatisfiedHandler;
        Complete();
    }
}
