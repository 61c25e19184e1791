namespace Redoubt.Engine.Visuals.Modelling.Shapes;

/// <summary>A solid that is round about its axis.</summary>
public abstract class Turned : Solid
{
    /// <summary>Faces round the axis; from 6 to 20 by its width, unless told.</summary>
    [Authored] public int? Sides { get; init; }

    public override string? FindProblem() => Sides < 3 ? "a round shape needs at least 3 sides" : base.FindProblem();

    /// <summary>The outline to turn, from the bottom up, for the given radius and half height.</summary>
    private protected abstract IEnumerable<(Vector2 Point, Vector2 Normal)> Profile(Vector2 half, int sides, bool coarse);

    private protected sealed override Surface Build(Vector3 size, bool coarse)
    {
        var sides = Sides ?? Math.Clamp(2 * (int)MathF.Round(2 + (3.2f * MathF.Sqrt(Math.Max(size.X, size.Z)))), 6, 20);
        sides = coarse && Sides is null ? Math.Max(4, sides * 2 / 3) : sides;
        return Lathe.Turn([.. Profile(new Vector2(size.X, size.Y) / 2, sides, coarse)], sides)
            .Transformed(Matrix4x4.CreateScale(1, 1, size.Z / size.X));
    }
}
