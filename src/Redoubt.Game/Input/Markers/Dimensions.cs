namespace Redoubt.Game.Input.Markers;

/// <summary>Where the middle of a marker may be, so that it stays whole on the screen and inside the limits.</summary>
public readonly record struct Dimensions(float ImageWidth, float ImageHeight, IScreenLimits ScreenLimits)
{
    public static float ScreenWidth => World.Current.ScreenSize.X;

    public static float ScreenHeight => World.Current.ScreenSize.Y;

    public float HalfX => ImageWidth / 2;

    public float HalfY => ImageHeight / 2;

    public float MinX => MathF.Max(HalfX, ScreenLimits.LeftIndent);

    public float MaxX => ScreenWidth - MathF.Max(HalfX, ScreenLimits.RightIndent);

    public float MinY => MathF.Max(HalfY, ScreenLimits.DownIndent);

    public float MaxY => ScreenHeight - MathF.Max(HalfY, ScreenLimits.UpIndent);
}
