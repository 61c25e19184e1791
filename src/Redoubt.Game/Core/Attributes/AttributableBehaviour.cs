namespace Redoubt.Game.Core.Attributes;

/// <summary>A holder that is a scene component. Pooling does not reset its attributes.</summary>
public abstract class AttributableBehaviour : Component, IAttributable
{
    [Authored] private AttributeMap _attributes = [];

    public event Action<ITag, IAttribute>? OnAttributeAdded
    {
        add => _attributes.OnAdded += value;
        remove => _attributes.OnAdded -= value;
    }

    public event Action<ITag, IAttribute>? OnAttributeRemoved
    {
        add => _attributes.OnRemoved += value;
        remove => _attributes.OnRemoved -= value;
    }

    public AttributeMap Attributes => _attributes;
}
