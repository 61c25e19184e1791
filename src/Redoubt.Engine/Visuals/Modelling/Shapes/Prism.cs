namespace Redoubt.Engine.Visuals.Modelling.Shapes;

/// <summary>
/// Any outline, stretched to the size and given depth along the axis: a star, an arrow, the side view of a hull.
/// </summary>
public sealed class Prism : Extruded
{
    /// <summary>The outline in any units: (x, z) for axis Y, (z, y) for axis X, and (x, y) for axis Z.</summary>
    [Authored(Required = true)] public Vector2[] Points { get; init; } = [];

    /// <summary>The size of the top, as a share of the bottom's.</summary>
    [Authored] public float Taper { get; init; } = 1;

    public override string? FindProblem() =>
        Points.Distinct().Count() != Points.Length || Surface.AreaNormal([.. Points.Select(point => point.FromPlan())]) == default
            ? "an outline needs an area, and no point twice"
            : base.FindProblem();

    private protected override (Vector3[] Bottom, Vector3[] Top) Outlines(Vector3 size)
    {
        var (min, max) = (Points.Aggregate(Vector2.Min), Points.Aggregate(Vector2.Max));
        var outline =
            Points.Select(point => Upright(((point - min) / (max - min)) - new Vector2(0.5f)) * size.ToPlan()).ToArray();
        return (
            [.. outline.Select(point => point.FromPlan(-size.Y / 2))],
            [.. outline.Select(point => (point * Math.Max(Taper, 0.02f)).FromPlan(size.Y / 2))]);
    }

    /// <summary>Undoes the turn that lays the solid along its axis.</summary>
    private Vector2 Upright(Vector2 point) => Axis switch
    {
        Axes.X => new Vector2(-point.Y, point.X),
        Axes.Z => new Vector2(point.X, -point.Y),
        _ => point,
    };
}
