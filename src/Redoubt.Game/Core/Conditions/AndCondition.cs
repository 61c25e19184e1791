/*
 * Asks the children afresh on each read; with an empty list it is met on initialization, if
 * active.
 */
namespace Redoubt.Game.Core.Conditions;

/// <summary>Holds while every child does.</summary>
public sealed class AndCondition : CompositeCondition
{
    public override bool IsSatisfying => Initialized && Conditions.TrueForAll(child => child.IsSatisfying);

    public override Condition CopyInstance() => WithSameFlags(new AndCondition { Conditions = CopyChildren() });
}
