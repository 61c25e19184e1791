namespace Redoubt.Engine.Navigation.Crowds;

/// <summary>A member of a crowd that stands its ground: it cannot be pushed, and walkers plan their way round it.</summary>
internal readonly record struct Stander(Vector2 Position, float Radius);
