/*
 * Lays a grid of corners row by row about the origin, blends each between the part's two colours
 * by noise, and builds this surface afresh for every copy.
 */
namespace Redoubt.Engine.Visuals.Modelling.Shapes;

/// <summary>A level rectangle, mottled between its colour and its shade.</summary>
public sealed class Ground : MeshPart, IValidated
{
    /// <summary>The extent along x and z.</summary>
    [Authored(Shorthand = true)] public Vector2 Size { get; init; } = new(120);

    /// <summary>The width of a typical blotch.</summary>
    [Authored] public float Blotch { get; init; } = 7;

    [Authored] public int Seed { get; init; }

    public string? FindProblem() => Blotch >= 0.5f ? null : "a blotch must be at least 0.5 wide";

    private protected override void AddCopy(MeshBuilder builder, PartStyle style, Placement placement)
    {
        // Cells are about 0.4 of a blotch wide: 120 / (7 * 0.4) rounds to 43. At least one each
        // way keeps the division by cells below from meeting zero.
        var cells = Vector2.Max(Vector2.Round(Size / (Blotch * 0.4f)), Vector2.One);
        var (columns, surface) = ((int)cells.X + 1, new Surface());
        for (var i = 0; i < columns * (cells.Y + 1); i++)
        {
            var point = ((new Vector2(i % columns, i / columns) / cells) - new Vector2(0.5f)) * Size;
            surface.Add(point.FromPlan(), Vectors.Up, Scalars.SmoothStep(Noise.At(point / Blotch, Seed)));
            // Corners in the first row or column have no earlier neighbours to close a quad with.
            if (i > columns && i % columns > 0)
            {
                surface.Quad(i, i - 1, i - 1 - columns, i - columns);
            }
        }

        builder.Add(surface, style, placement, style.Gloss ?? 0);
    }
}
