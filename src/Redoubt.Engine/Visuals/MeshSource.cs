using Redoubt.Engine.Visuals.Modelling;

namespace Redoubt.Engine.Visuals;

/// <summary>A renderer that holds a mesh.</summary>
public abstract class MeshSource : Renderer
{
    [Authored(Shorthand = true)] public Mesh? Mesh { get; set; }

    [Authored] public bool CastsShadow { get; set; } = true;

    /// <summary>The transform that a piece of the mesh is drawn at, or null while the piece is hidden.</summary>
    public abstract Transform? AnchorOf(MeshPiece piece);
}
