using Redoubt.Engine.Ui.Drawing;
using Redoubt.Engine.Ui.Walking;

namespace Redoubt.Engine.Ui;

/// <summary>The way in which an image fills up.</summary>
public enum FillDirection
{
    Right,
    Left,
    Up,
    Down,

    /// <summary>Round the middle, from twelve o'clock.</summary>
    Clockwise,
}

/// <summary>Shows a tinted sprite, nine-sliced when the sprite has a border. Without a sprite it shows nothing.</summary>
public sealed class Image : Graphic
{
    [Authored(Shorthand = true)] public Sprite? Sprite { get; set; }

    /// <summary>Fits the whole sprite into the rect without distorting it.</summary>
    [Authored] public bool KeepAspect { get; set; }

    /// <summary>Canvas units per pixel of the sprite's border.</summary>
    [Authored] public float BorderScale { get; set; } = 1;

    /// <summary>Adds light to what lies behind instead of covering it.</summary>
    [Authored] public bool IsAdditive { get; set; }

    [Authored] public FillDirection Fill { get; set; }

    /// <summary>
    /// Is drawn beyond the screen too, in a window of another shape, and goes on past each edge of the screen that it lies
    /// on to the window's edge: so a dimmer or a fade darkens the field beside the screen too, and a glow is not cut off.
    /// </summary>
    [Authored] public bool ReachesWindow { get; set; }

    /// <summary>The share that shows, from 0 to 1.</summary>
    [Authored] public float FillAmount { get; set => field = value > 0 ? MathF.Min(value, 1) : 0; } = 1;

    internal override void Draw(UiDrawList list, in UiFrame frame)
    {
        if (Sprite is not { } sprite || FillAmount == 0)
        {
            return;
        }

        var tint = Premultiplied(Color, frame.Alpha);
        var paint = new UiPaint(sprite, IsAdditive ? tint with { W = 0 } : tint);
        var area = KeepAspect ? Fitted(sprite.Size, frame.Bounds) : frame.Bounds;
        area = ReachesWindow ? list.ToWindowEdges(area, frame.ToScreen) : area;
        if (Fill == FillDirection.Clockwise && FillAmount < 1)
        {
            DrawSector(list, paint, sprite, area, frame.ToScreen);
        }
        else if (sprite.IsSliced)
        {
            // A sliced bar grows shorter instead of being cut, and so keeps its rounded end.
            DrawSlices(list, paint, sprite, Part(area, FilledPart()), frame.ToScreen);
        }
        else
        {
            list.Add(paint, Part(area, FilledPart()), FilledPart(), frame.ToScreen, ReachesWindow);
        }
    }

    private static Area Fitted(Vector2 size, Area bounds) =>
        Area.Around(bounds.Center, size * MathF.Min(bounds.Size.X / size.X, bounds.Size.Y / size.Y));

    private static Area Part(Area area, Area fractions) => new(area.At(fractions.Min), area.At(fractions.Max));

    private Area FilledPart() => Fill switch
    {
        FillDirection.Left => new(new(1 - FillAmount, 0), Vector2.One),
        FillDirection.Up => new(Vector2.Zero, new(1, FillAmount)),
        FillDirection.Down => new(new(0, 1 - FillAmount), Vector2.One),
        _ => new(Vector2.Zero, new(FillAmount, 1)),
    };

    // Only convex shapes can be cut out, so each half of the dial is drawn by itself.
    private void DrawSector(UiDrawList list, in UiPaint paint, Sprite sprite, Area area, in Matrix3x2 toScreen)
    {
        for (var start = 0f; start < FillAmount; start += 0.5f)
        {
            var (startX, startY) = float.SinCosPi(2 * start);
            var (endX, endY) = float.SinCosPi(2 * MathF.Min(FillAmount, start + 0.5f));
            list.Clipper.Push();
            list.Clipper.Keep(area.Center, new Vector2(startY, -startX), toScreen);
            list.Clipper.Keep(area.Center, new Vector2(-endY, endX), toScreen);
            DrawSlices(list, paint, sprite, area, toScreen);
            list.Clipper.Pop();
        }
    }

    private void DrawSlices(UiDrawList list, in UiPaint paint, Sprite sprite, Area area, in Matrix3x2 toScreen)
    {
        var core = area.Inset(sprite.Border.Scaled(FittedBorderScale(sprite, area.Size)));
        var pixels = new Area(Vector2.Zero, sprite.Size).Inset(sprite.Border);
        ReadOnlySpan<Vector2> cuts = [area.Min, core.Min, core.Max, area.Max];
        ReadOnlySpan<Vector2> uvs = [Vector2.Zero, pixels.Min / sprite.Size, pixels.Max / sprite.Size, Vector2.One];
        for (var slice = 0; slice < 9; slice++)
        {
            list.Add(paint, Slice(cuts, slice % 3, slice / 3), Slice(uvs, slice % 3, slice / 3), toScreen, ReachesWindow);
        }
    }

    private static Area Slice(ReadOnlySpan<Vector2> cuts, int column, int row) =>
        new(new Vector2(cuts[column].X, cuts[row].Y), new Vector2(cuts[column + 1].X, cuts[row + 1].Y));

    // Corners keep their shape: they shrink together in a small rect, and the ends of a banner follow its height.
    private float FittedBorderScale(Sprite sprite, Vector2 size)
    {
        var total = sprite.Border.Total;
        var scale = total.Y > 0 ? MathF.Min(BorderScale, size.Y / total.Y) : size.Y / sprite.Height;
        return total.X > 0 ? MathF.Min(scale, size.X / total.X) : scale;
    }
}
