using Redoubt.Game.Core.Assets;

namespace Redoubt.Game.Core.Attributes;

/// <summary>A holder that goes back to its pool when it is released. Pooling does not reset its attributes.</summary>
public class AttributableSceneObjectInstance : SceneObjectInstance, IAttributable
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
