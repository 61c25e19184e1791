namespace Redoubt.Game.Core.Attributes;

/// <summary>
/// A holder of typed attributes, grouped under tags. Its operations are in <see cref="AttributableExtensions"/>.
/// </summary>
public interface IAttributable : IData
{
    AttributeMap Attributes { get; }

    /// <summary>Raised after an attribute was appended; updating one that is already there raises nothing.</summary>
    event Action<ITag, IAttribute>? OnAttributeAdded
    {
        add => Attributes.OnAdded += value;
        remove => Attributes.OnAdded -= value;
    }

    event Action<ITag, IAttribute>? OnAttributeRemoved
    {
        add => Attributes.OnRemoved += value;
        remove => Attributes.OnRemoved -= value;
    }
}

/// <summary>A holder that is nothing but data.</summary>
public interface IAttributableData : IAttributable;
