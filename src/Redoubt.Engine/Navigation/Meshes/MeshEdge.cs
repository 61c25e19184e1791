namespace Redoubt.Engine.Navigation.Meshes;

/// <summary>One side of a triangle, which lies to its left. <paramref name="Beyond"/> is the triangle to its right.</summary>
internal readonly record struct MeshEdge(Vector2 From, Vector2 To, int Beyond)
{
    public const int Nothing = -1;

    public bool IsBorder => Beyond == Nothing;

    public Vector2 Inward => Vector2.Normalize(To - From).Left();
}
