using Redoubt.Engine.Visuals;

namespace Redoubt.Game.Core.Attributes.Handlers;

/// <summary>Puts each new material under its tag into one slot of the renderer under the same tag.</summary>
public sealed class MaterialAttributeHandler : TaggedAttributeHandler
{
    [Authored] private int _materialIndex;

    private MaterialAttribute? _materialAttribute;
    private RendererAttribute? _rendererAttribute;

    protected override void HandleEnabled()
    {
        Find(ref _rendererAttribute);
        this.WhenValueChanged(Find(ref _materialAttribute), HandleMaterialAttributeChanged);
    }

    private void HandleMaterialAttributeChanged(Material? material) =>
        _rendererAttribute?.Value.OrNone()?.SetMaterial(_materialIndex, material ?? new Material());
}
