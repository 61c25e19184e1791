namespace Redoubt.Engine.Maths;

/// <summary>A half line. Its direction always has unit length.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 Direction { get; } = Direction.Normalized();

    public Vector3 PointAt(float distance) => Origin + (Direction * distance);
}
