namespace Redoubt.Engine.Navigation.Meshes;

/// <summary>A point of the navigation mesh, with the triangle that holds it.</summary>
internal readonly record struct MeshPoint(Vector2 Position, int Triangle);
