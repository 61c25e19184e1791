using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Conditions;

namespace Redoubt.Game.Progression.Quests;

/// <summary>Holds a condition. Two are equal only when they hold the same one.</summary>
public class ConditionAttribute : ValueAttribute<Condition>
{
    public override bool Equals(object? obj) => base.Equals(obj) && ((ConditionAttribute)obj!).Value == Value;

    public override int GetHashCode() => base.GetHashCode();

    protected override bool IsUnchanged(Condition value) => false;

    protected override bool Accepts(ValueAttribute<Condition> source) => source is ConditionAttribute;
}

/// <summary>What starts a quest. A copy has a condition of its own.</summary>
public sealed class ActivateConditionAttribute : ConditionAttribute
{
    public override IAttribute CopyInstance() => new ActivateConditionAttribute { Value = Value.CopyInstance() };
}

/// <summary>What completes a quest. A copy has a condition of its own.</summary>
public sealed class CompleteConditionAttribute : ConditionAttribute
{
    public override IAttribute CopyInstance() => new CompleteConditionAttribute { Value = Value.CopyInstance() };
}
