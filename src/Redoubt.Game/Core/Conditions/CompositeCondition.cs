/*
 * Passes injection, initialization and activation down to its children, and rechecks its own
 * predicate when a child raises OnSatisfied. Construct comes before Initialize. A child's
 * OnChanged is passed on without a recheck.
 */
using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Records;

namespace Redoubt.Game.Core.Conditions;

/// <summary>A condition over a list of children, checked whenever one of them is met.</summary>
public abstract class CompositeCondition : Condition
{
    [Authored, Saved("_conditions")] public List<Condition> Conditions { get; init; } = [];

    [Inject]
    public void Construct(IResolver resolver) => Conditions.ForEach(resolver.Inject);

    public override void Initialize()
    {
        base.Initialize();
        foreach (var child in Conditions)
        {
            // Subscribed before the child starts, because a VoidCondition is met inside its own
            // Initialize.
            child.OnSatisfied += ConditionOnSatisfiedHandler;
            child.OnChanged += RaiseChanged;
            child.Initialize();
        }

        CheckSatisfying();
    }

    public override void SetActive(bool isActive)
    {
        base.SetActive(isActive);
        foreach (var child in Conditions)
        {
            // Once a one-time condition is met, this also freezes the values of its ValueCondition
            // children.
            child.SetActive(isActive);
        }
    }

    protected override void StopListening()
    {
        foreach (var child in Conditions)
        {
            child.OnSatisfied -= ConditionOnSatisfiedHandler;
            child.OnChanged -= RaiseChanged;
        }
    }

    protected List<Condition> CopyChildren() => Conditions.ConvertAll(child => child.CopyInstance());

    private void ConditionOnSatisfiedHandler(Condition child) => CheckSatisfying();
}
