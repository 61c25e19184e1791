namespace Redoubt.Engine.Visuals.Modelling.Shapes;

/// <summary>Paint on the ground. Each flat part lies a hair above those listed before it, so overlaps never flicker.</summary>
public abstract class FlatShape : MeshPart
{
    private Surface? _surface;

    private protected abstract Surface Build();

    private protected sealed override void AddCopy(MeshBuilder builder, PartStyle style, Placement placement)
    {
        var lift = Matrix4x4.CreateTranslation(Vector3.Normalize(placement.Matrix.Y.AsVector3()) * builder.NextLift(this));
        builder.Add(_surface ??= Build(), style, placement.Then(new Placement(lift)), style.Gloss ?? 0);
    }
}
