namespace Redoubt.Engine.Visuals.Modelling;

/// <summary>A smooth, repeatable landscape of values from 0 to 1, with hills about one unit apart.</summary>
internal static class Noise
{
    public static float At(Vector2 point, int seed)
    {
        var (x, y) = ((long)MathF.Floor(point.X), (long)MathF.Floor(point.Y));
        var (across, up) = (Scalars.SmoothStep(point.X - x), Scalars.SmoothStep(point.Y - y));
        return float.Lerp(
            float.Lerp(Post(x, y), Post(x + 1, y), across), float.Lerp(Post(x, y + 1), Post(x + 1, y + 1), across), up);

        float Post(long column, long row) =>
            new RandomSource((column * 73856093) + (row * 19349663) + (seed * 83492791L)).NextFloat();
    }
}
