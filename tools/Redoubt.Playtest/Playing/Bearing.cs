namespace Redoubt.Playtest.Playing;

/// <summary>A side of the field, in degrees round the main target. 0 is the side on which a battle opens.</summary>
internal readonly record struct Bearing(float Degrees)
{
    public static Bearing Of(Vector3 point) => new(float.RadiansToDegrees(MathF.Atan2(-point.X, -point.Z)));

    /// <summary>The point of the ground on this side, so far from the main target.</summary>
    public Vector3 At(float distance)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Degrees));
        return new Vector3(-sin, 0, -cos) * distance;
    }

    /// <summary>The shortest turn to the other side, from -180 to 180 degrees.</summary>
    public float TurnTo(Bearing other) => MathF.IEEERemainder(other.Degrees - Degrees, 360);
}
