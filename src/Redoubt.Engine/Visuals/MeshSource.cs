using Redoubt.Engine.Visuals.Modelling;

namespace Redoubt.Engine.Visuals;

/// <summary>A renderer that holds a mesh.</summary>
public abstract class MeshSource : Renderer
{
    [Authored(Shorthand = true)] public Mesh? Mesh { get; set; }

    [Authored] public bool CastsShadow { get; set; } = true;

    /// <summary>Casts its shadow even while it is see-through, as scenery faded to show what stands behind it does.</summary>
    public bool KeepsShadow { get; set; }

    /// <summary>
    /// Layers that it draws over nothing of while it is see-through: what it would hide of them shows through it true to
    /// its colours, as a unit does behind scenery that has faded to show it.
    /// </summary>
    public LayerMask GivesWayTo { get; set; }

    /// <summary>The transform that a piece of the mesh is drawn at, or null while the piece is hidden.</summary>
    public abstract Transform? AnchorOf(MeshPiece piece);

    /// <summary>
    /// Whether anything that it draws lies on the ray: seen from along the ray, it hides the ray's origin.
    /// </summary>
    public bool Blocks(Ray ray)
    {
        foreach (var piece in Mesh is { } mesh ? mesh.Pieces : [])
        {
            if (AnchorOf(piece) is { } anchor && Matrix4x4.Invert(anchor.Matrix, out var toLocal))
            {
                var origin = Vector3.Transform(ray.Origin, toLocal);
                var direction = Vector3.TransformNormal(ray.Direction, toLocal);
                if (piece.Bounds.IsCrossedBy(origin, direction) && piece.Triangles.IsCrossedBy(origin, direction))
                {
                    return true;
                }
            }
        }

        return false;
    }
}
