namespace Redoubt.Engine.Physics;

/// <summary>Where a cast first met a collider. <paramref name="Distance"/> is how far the ray or the box had come.</summary>
public readonly record struct CastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
