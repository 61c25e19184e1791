namespace Redoubt.Game.Core.Attributes;

/// <summary>A holder that is a scene component. Pooling does not reset its attributes.</summary>
public abstract class AttributableBehaviour : Component, IAttributable
{
    [Authored] private AttributeMap _attributes = [];

    public AttributeMap Attributes => _attributes;
}
