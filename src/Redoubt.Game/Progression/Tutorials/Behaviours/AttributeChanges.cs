using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Progression.Tutorials.Behaviours;

/// <summary>Changes one attribute of a holder.</summary>
public abstract class AttributeChange : LastingStepBehavior
{
    [Authored] protected IAttributable Attributable { get; init; } = null!;

    [Authored] protected ITag Tag { get; init; } = null!;

    [Authored] protected IAttribute Attribute { get; init; } = null!;
}

/// <summary>Adds the attribute, or gives its value to the one that is there.</summary>
public sealed class TutorialStepAddAttribute : AttributeChange
{
    public override void Activate() => Attributable.AddAttribute(Tag, Attribute);
}

/// <summary>Takes the holder's attribute of that class away.</summary>
public sealed class TutorialStepRemoveAttribute : AttributeChange
{
    public override void Activate() => Attributable.RemoveAttribute(Tag, Attribute);
}
