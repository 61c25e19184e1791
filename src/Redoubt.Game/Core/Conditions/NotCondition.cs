/*
 * Inverts one child, and listens to its OnChanged because OnSatisfied does not tell when the child
 * stops holding. Construct must run before Initialize, which throws otherwise. Each change
 * rechecks the predicate first and is then passed on.
 */
using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Records;

namespace Redoubt.Game.Core.Conditions;

/// <summary>Holds while its child does not. Repeatable unless authored otherwise.</summary>
public sealed class NotCondition : Condition
{
    private bool _constructed;

    public NotCondition() => IsRepeatable = true;

    [Authored, Saved("_condition")] public Condition Condition { get; init; } = null!;

    public override bool IsSatisfying => Initialized && !Condition.IsSatisfying;

    [Inject]
    public void Construct(IResolver resolver)
    {
        resolver.Inject(Condition);
        _constructed = true;
    }

    public override void Initialize()
    {
        base.Initialize();
        if (!_constructed)
        {
            throw new InvalidOperationException($"The condition was not constructed! {Condition}");
        }

        Condition.OnChanged += OnSubConditionChangedHandler;
        // The child starts before the check below: a ValueCondition reads as not holding until it
        // is initialized, which would meet this condition too early.
        Condition.Initialize();
        CheckSatisfying();
    }

    public override Condition CopyInstance() => WithSameFlags(new NotCondition { Condition = Condition.CopyInstance() });

    protected override void StopListening() => Condition.OnChanged -= OnSubConditionChangedHandler;

    private void OnSubConditionChangedHandler()
    {
        CheckSatisfying();
        RaiseChanged();
    }
}
