using Redoubt.Game.Core.Assets;

namespace Redoubt.Game.Core.Attributes;

/// <summary>A holder that goes back to its pool when it is released. Pooling does not reset its attributes.</summary>
public class AttributableSceneObjectInstance : SceneObjectInstance, IAttributable
{
    [Authored] private AttributeMap _attributes = [];

    public AttributeMap Attributes => _attributes;
}
