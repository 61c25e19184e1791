namespace Redoubt.Engine.Visuals.Modelling.Shapes;

/// <summary>A shape that fills a box of a given size.</summary>
public abstract class Solid : MeshPart, IValidated
{
    /// <summary>A part whose second-longest side is shorter than this casts no shadow that could be seen.</summary>
    private const float ThinnestCaster = 0.1f;
    private const float ShortestCaster = 0.3f;
    private const float PlasticGloss = 0.3f;

    private Surface? _surface;
    private Surface? _shadow;

    /// <summary>The extent along the model's x, y and z, before the part is turned.</summary>
    [Authored(Shorthand = true)] public Vector3 Size { get; init; } = Vector3.One;

    /// <summary>The axis that the shape's top points along.</summary>
    [Authored] public Axes Axis { get; init; } = Axes.Y;

    /// <summary>Lights every facet flat, like cut stone.</summary>
    [Authored] public bool Faceted { get; init; }

    private protected override float HalfHeight => Size.Y / 2;

    public virtual string? FindProblem() =>
        Size is { X: > 0, Y: > 0, Z: > 0 } ? null : "a solid's size must be above 0 every way";

    /// <summary>
    /// The shape standing upright about the origin. A coarse one casts the shadow, and should not be any larger.
    /// </summary>
    private protected abstract Surface Build(Vector3 size, bool coarse);

    private protected sealed override void AddCopy(MeshBuilder builder, PartStyle style, Placement placement)
    {
        builder.Add(_surface ??= Finish(coarse: false), style, placement, style.Gloss ?? PlasticGloss);

        var size = Size * placement.Matrix.X.Length();
        var longest = Math.Max(size.X, Math.Max(size.Y, size.Z));
        var middle = size.X + size.Y + size.Z - longest - Math.Min(size.X, Math.Min(size.Y, size.Z));
        if (style.Shadow ?? (longest >= ShortestCaster && middle >= ThinnestCaster))
        {
            builder.AddShadow(_shadow ??= Finish(coarse: true), style, placement);
        }
    }

    private Surface Finish(bool coarse)
    {
        var (size, turn) = Axis switch
        {
            Axes.X => (new Vector3(Size.Y, Size.X, Size.Z), Matrix4x4.CreateRotationZ(-MathF.PI / 2)),
            Axes.Z => (new Vector3(Size.X, Size.Z, Size.Y), Matrix4x4.CreateRotationX(MathF.PI / 2)),
            _ => (Size, Matrix4x4.Identity),
        };
        var surface = Build(size, coarse).Transformed(turn);
        for (var i = 0; i < surface.Corners.Count; i++)
        {
            surface.Corners[i] =
                surface.Corners[i] with { Blend = Scalars.Clamp01(0.5f - (surface.Corners[i].Position.Y / Size.Y)) };
        }

        return Faceted && !coarse ? surface.Faceted() : surface;
    }
}
