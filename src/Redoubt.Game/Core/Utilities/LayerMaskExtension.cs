namespace Redoubt.Game.Core.Utilities;

/// <summary>Asks a mask about layers, and about the objects on them.</summary>
public static class LayerMaskExtension
{
    public static bool Contains(this LayerMask mask, int layer) => mask.Has(layer);

    public static bool Contains(this LayerMask mask, Component component) => mask.Has(component.SceneObject.Layer);
}
