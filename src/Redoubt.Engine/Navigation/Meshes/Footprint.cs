namespace Redoubt.Engine.Navigation.Meshes;

/// <summary>A convex patch of ground: everything within <paramref name="Radius"/> of the hull of its points.</summary>
internal sealed record Footprint(Vector2[] Points, float Radius = 0)
{
    public static Footprint Circle(Vector2 centre, float radius) => new([centre], radius);

    public static Footprint Rectangle(Vector2 min, Vector2 max) => new([min, new(max.X, min.Y), max, new(min.X, max.Y)]);
}
