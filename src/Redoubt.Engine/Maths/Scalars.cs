namespace Redoubt.Engine.Maths;

/// <summary>Interpolation and angle arithmetic on plain numbers. Angles are in degrees.</summary>
public static class Scalars
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Clamps <paramref name="t"/>, and gives exactly <paramref name="to"/> at 1.</summary>
    public static float Lerp(float from, float to, float t) => LerpUnclamped(from, to, Clamp01(t));

    public static float LerpUnclamped(float from, float to, float t) => t == 1 ? to : from + ((to - from) * t);

    /// <summary>Where the value lies between the two ends, from 0 to 1; 0 when the ends coincide.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float t)
    {
        t = Clamp01(t);
        return t * t * (3 - (2 * t));
    }

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(maxStep, to - from);

    /// <summary>Wraps the value into the range from 0 up to the length.</summary>
    public static float Repeat(float value, float length) => value - (MathF.Floor(value / length) * length);

    /// <summary>The shortest turn from one angle to another, from -180 to 180.</summary>
    public static float DeltaAngle(float from, float to) => Repeat(to - from + 180, 360) - 180;
}
