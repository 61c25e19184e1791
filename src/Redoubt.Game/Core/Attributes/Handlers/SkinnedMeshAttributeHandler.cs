using Redoubt.Engine.Visuals;

namespace Redoubt.Game.Core.Attributes.Handlers;

/// <summary>Gives each new mesh under its tag to the skinned renderer under the same tag.</summary>
public sealed class SkinnedMeshAttributeHandler : MeshAttributeHandler
{
    private SkinnedRendererAttribute? _skinnedRendererAttribute;

    protected override MeshSource? FindWearer() => Find(ref _skinnedRendererAttribute)?.Value as SkinnedRenderer;
}
