namespace Redoubt.Engine.Ui;

/// <summary>An upright rectangle given by its bottom-left and top-right corners.</summary>
public readonly record struct Area(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    public static Area Around(Vector2 center, Vector2 size) => new(center - (size / 2), center + (size / 2));

    /// <summary>The point at a fraction of the width and of the height.</summary>
    public Vector2 At(Vector2 fraction) => Min + (Size * fraction);

    public Area Inset(Insets by) => new(Min + new Vector2(by.Left, by.Bottom), Max - new Vector2(by.Right, by.Top));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;
}
