using Redoubt.Engine.Visuals;

namespace Redoubt.Game.Core.Attributes.Handlers;

/// <summary>Gives each new mesh under its tag to the mesh source under the same tag.</summary>
public class MeshAttributeHandler : TaggedAttributeHandler
{
    private MeshAttribute? _meshAttribute;
    private MeshSourceAttribute? _meshSourceAttribute;
    private MeshSource? _wearer;

    protected override void HandleEnabled()
    {
        _wearer = FindWearer();
        this.WhenValueChanged(Find(ref _meshAttribute), HandleMeshAttributeChanged);
    }

    protected virtual MeshSource? FindWearer() => Find(ref _meshSourceAttribute)?.Value;

    private void HandleMeshAttributeChanged(Mesh? mesh) => _wearer.OrNone()?.Mesh = mesh;
}
