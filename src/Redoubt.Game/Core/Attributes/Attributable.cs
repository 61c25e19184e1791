using Redoubt.Game.Core.Records;

namespace Redoubt.Game.Core.Attributes;

/// <summary>A holder that is a plain object. This is the only kind that goes into saved records.</summary>
[Saved]
public abstract class Attributable : IAttributable
{
    [Authored, Saved] private AttributeMap _attributes = [];

    public AttributeMap Attributes => _attributes;
}

/// <summary>A plain holder with nothing else to it.</summary>
public class AttributableContainer : Attributable;

/// <summary>A plain holder that describes something.</summary>
public abstract class AttributableData : Attributable;
