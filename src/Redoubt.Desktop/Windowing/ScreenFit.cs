namespace Redoubt.Desktop.Windowing;

/// <summary>Where the game's fixed screen lies in a window: as large as fits, centred, in whole pixels.</summary>
public readonly record struct ScreenFit(int Left, int Top, int Width, int Height, Vector2 Screen, PixelSize Window)
{
    /// <summary>Screen heights above the screen at which a pointer that is let go outside the window lets go.</summary>
    private const float FarAbove = 1000;

    public static ScreenFit Of(Vector2 screen, int windowWidth, int windowHeight)
    {
        var scale = Math.Min(windowWidth / screen.X, windowHeight / screen.Y);
        var width = Math.Max(1, (int)MathF.Round(screen.X * scale));
        var height = Math.Max(1, (int)MathF.Round(screen.Y * scale));
        var window = new PixelSize(windowWidth, windowHeight);
        return new ScreenFit((windowWidth - width) / 2, (windowHeight - height) / 2, width, height, screen, window);
    }

    /// <summary>
    /// A point over nothing of the game: no piece of the interface is there, and the ray of a camera that looks down on
    /// the field goes up and away from it, or meets the ground too far off for any field to reach.
    /// </summary>
    public Vector2 OverNothing => new(Screen.X / 2, Screen.Y * FarAbove);

    /// <summary>The screen point (origin bottom left) under a window pixel (origin top left); off screen in the bars.</summary>
    public Vector2 ToScreen(Vector2 pixel) => new Vector2((pixel.X - Left) / Width, 1 - ((pixel.Y - Top) / Height)) * Screen;

    /// <summary>
    /// Where a pointer that is let go at a window pixel lets go. A pointer held down while it leaves the window is still
    /// reported out there, where the field would go on unseen, so outside the window it lets go over nothing. The bars
    /// beside the screen are in the window, and the field shows in them.
    /// </summary>
    public Vector2 ToRelease(Vector2 pixel) =>
        pixel.X >= 0 && pixel.Y >= 0 && pixel.X < Window.Width && pixel.Y < Window.Height ? ToScreen(pixel) : OverNothing;
}
