namespace Redoubt.Desktop.Windowing;

/// <summary>Where the game's fixed screen lies in a window: as large as fits, centred, in whole pixels.</summary>
public readonly record struct ScreenFit(int Left, int Top, int Width, int Height, Vector2 Screen)
{
    public static ScreenFit Of(Vector2 screen, int windowWidth, int windowHeight)
    {
        var scale = Math.Min(windowWidth / screen.X, windowHeight / screen.Y);
        var width = Math.Max(1, (int)MathF.Round(screen.X * scale));
        var height = Math.Max(1, (int)MathF.Round(screen.Y * scale));
        return new ScreenFit((windowWidth - width) / 2, (windowHeight - height) / 2, width, height, screen);
    }

    /// <summary>The screen point (origin bottom left) under a window pixel (origin top left); off screen in the bars.</summary>
    public Vector2 ToScreen(Vector2 pixel) => new Vector2((pixel.X - Left) / Width, 1 - ((pixel.Y - Top) / Height)) * Screen;
}
