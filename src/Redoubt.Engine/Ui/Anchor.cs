namespace Redoubt.Engine.Ui;

/// <summary>The point, line or area of its parent that a rect holds on to.</summary>
public enum Anchor
{
    Center,
    Left,
    Right,
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Fill,
    FillWidth,
    FillHeight,
    TopEdge,
    BottomEdge,
    LeftEdge,
    RightEdge,
}

/// <summary>Reads anchors as geometry.</summary>
public static class AnchorExtensions
{
    /// <summary>The anchored part of a parent, in fractions of its size.</summary>
    public static Area Span(this Anchor anchor) => anchor switch
    {
        Anchor.Left => Point(0, 0.5f),
        Anchor.Right => Point(1, 0.5f),
        Anchor.Top => Point(0.5f, 1),
        Anchor.Bottom => Point(0.5f, 0),
        Anchor.TopLeft => Point(0, 1),
        Anchor.TopRight => Point(1, 1),
        Anchor.BottomLeft => Point(0, 0),
        Anchor.BottomRight => Point(1, 0),
        Anchor.Fill => new(new(0, 0), new(1, 1)),
        Anchor.FillWidth => new(new(0, 0.5f), new(1, 0.5f)),
        Anchor.FillHeight => new(new(0.5f, 0), new(0.5f, 1)),
        Anchor.TopEdge => new(new(0, 1), new(1, 1)),
        Anchor.BottomEdge => new(new(0, 0), new(1, 0)),
        Anchor.LeftEdge => new(new(0, 0), new(0, 1)),
        Anchor.RightEdge => new(new(1, 0), new(1, 1)),
        _ => Point(0.5f, 0.5f),
    };

    private static Area Point(float x, float y) => new(new(x, y), new(x, y));
}
