using Redoubt.Engine.Visuals.Modelling;

namespace Redoubt.Engine.Visuals;

/// <summary>Draws a whole mesh at its own transform.</summary>
public sealed class MeshRenderer : MeshSource
{
    public override Transform AnchorOf(MeshPiece piece) => Transform;
}
