namespace Redoubt.Game.Core.Conditions;

/// <summary>Holds while at least one child does.</summary>
public sealed class OrCondition : CompositeCondition
{
    public override bool IsSatisfying => Initialized && Conditions.Exists(child => child.IsSatisfying);

    public override Condition CopyInstance() => WithSameFlags(new OrCondition { Conditions = CopyChildren() });
}
