namespace Redoubt.Engine.Maths;

/// <summary>Rotations in degrees. Euler angles are applied about z, then x, then y; <c>a * b</c> applies b first.</summary>
public static class Rotations
{
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Quaternion About(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), float.DegreesToRadians(degrees));

    /// <summary>The Euler angles of a rotation, each from 0 up to 360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var level = MathF.Sqrt((m.M31 * m.M31) + (m.M33 * m.M33));
        var pitch = MathF.Atan2(-m.M32, level);

        // Looking straight up or down, yaw and roll turn about the same axis: all of the turn is given to yaw.
        var (yaw, roll) = level < 1e-4f
            ? (MathF.Atan2(-m.M13, m.M11), 0)
            : (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22));
        return new Vector3(Wrap(pitch), Wrap(yaw), Wrap(roll));

        static float Wrap(float radians) => Scalars.Repeat(float.RadiansToDegrees(radians), 360) % 360;
    }

    /// <summary>The upright rotation that faces a direction; no rotation for a zero direction.</summary>
    public static Quaternion Look(Vector3 direction) => Look(direction, Vectors.Up);

    public static Quaternion Look(Vector3 direction, Vector3 up)
    {
        var z = direction.Normalized();
        if (z == Vector3.Zero)
        {
            return Quaternion.Identity;
        }

        var x = Vector3.Cross(up, z).Normalized();
        if (x == Vector3.Zero)
        {
            return Between(Vectors.Forward, z);
        }

        var y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
    }

    /// <summary>The shortest rotation that takes one direction to another.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        (from, to) = (from.Normalized(), to.Normalized());
        var cosine = Vector3.Dot(from, to);
        return cosine > -0.999999f
            ? Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), 1 + cosine))
            : About(Vector3.Cross(from, MathF.Abs(from.Y) < 0.9f ? Vectors.Up : Vectors.Right), 180);
    }

    /// <summary>The angle between two rotations; exactly 0 for rotations that differ only by rounding.</summary>
    public static float Angle(Quaternion a, Quaternion b) =>
        MathF.Abs(Quaternion.Dot(a, b)) is var dot and <= 0.999999f ? float.RadiansToDegrees(2 * MathF.Acos(dot)) : 0;

    /// <summary>Clamps <paramref name="t"/>, and gives exactly <paramref name="to"/> at 1.</summary>
    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) =>
        t >= 1 ? to : Quaternion.Normalize(Quaternion.Slerp(from, to, MathF.Max(t, 0)));

    public static Quaternion TurnTowards(Quaternion from, Quaternion to, float maxDegrees) =>
        Angle(from, to) is var angle and > 0 ? Slerp(from, to, maxDegrees / angle) : to;
}
