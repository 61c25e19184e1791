namespace Redoubt.Engine.Visuals.Modelling.Shapes;

/// <summary>Paint on the ground. Each flat part lies a hair above those listed before it, so overlaps never flicker.</summary>
public abstract class FlatShape : MeshPart
{
    private Surface? _surface;

    private protected abstract Surface Build();

    private protected sealed override void AddCopy(MeshBuilder builder, PartStyle style, Placement placement)
    {
        _surface ??= Build();
        var matrix = placement.Matrix;
        var radius = _surface.Corners.Max(corner => corner.Position.Length()) * matrix.X.Length();
        var height = builder.NextLift(this, matrix.Translation, radius);
        var lift = Matrix4x4.CreateTranslation(matrix.Y.AsVector3().Normalized() * height);
        builder.Add(_surface, style, placement.Then(new Placement(lift)), style.Gloss ?? 0);
    }
}
