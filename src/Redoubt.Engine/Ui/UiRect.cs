using System.Diagnostics.CodeAnalysis;

namespace Redoubt.Engine.Ui;

/// <summary>
/// A rectangle anchored in the nearest rect above it. The transform stays the one truth about where it is, so
/// moving the transform and setting <see cref="AnchoredPosition"/> never disagree.
/// </summary>
public sealed class UiRect : Component
{
    [Authored(Shorthand = true)] private Vector2 _size;

    // Where the anchor lay in the parent when this rect last followed it.
    private Vector2 _anchorPoint;

    [Authored] public Anchor Anchor { get; set; }

    /// <summary>The point that is placed, turned and scaled about, in fractions of the size.</summary>
    [Authored] public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>From the anchor to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get => new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y) - _anchorPoint;
        set => Transform.LocalPosition = new Vector3(value + _anchorPoint, Transform.LocalPosition.Z);
    }

    /// <summary>The real size. The authored one is what is added to the anchor's span, so it insets a stretched rect.</summary>
    public Vector2 Size
    {
        get => Bounds.Size;
        set => _size = value - (Anchor.Span().Size * BoundsAt(Transform.Parent).Size);
    }

    public float Width { get => Size.X; set => Size = Size with { X = value }; }

    public float Height { get => Size.Y; set => Size = Size with { Y = value }; }

    /// <summary>The rectangle in this object's own space, whose origin is the pivot.</summary>
    public Area Bounds => BoundsWithin(BoundsAt(Transform.Parent));

    /// <summary>The middle of the rectangle in the world, which under a screen canvas is a screen point.</summary>
    public Vector2 WorldCenter
    {
        get
        {
            var center = Transform.ToWorldPoint(new Vector3(Bounds.Center, 0));
            return new Vector2(center.X, center.Y);
        }
    }

    internal Vector2 AnchorPoint => _anchorPoint;

    [SuppressMessage(
        "Style", "IDE0051", Justification = "Content sets it by name: a position authored in a scene is the anchored one.")]
    [Authored] private Vector2 Position { get => AnchoredPosition; set => AnchoredPosition = value; }

    /// <summary>The rectangle that an object has: its own, or else that of the nearest object above it that has one.</summary>
    public static Area BoundsAt(Transform? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.SceneObject.GetComponent<Canvas>() is { Space: CanvasSpace.Screen } canvas)
            {
                return canvas.Bounds;
            }

            if (node.SceneObject.GetComponent<UiRect>() is { } rect)
            {
                return rect.Bounds;
            }
        }

        return default;
    }

    protected override void HandleEnabled() => Follow(BoundsAt(Transform.Parent));

    /// <summary>Moves with the anchor, if that has moved, and returns the bounds.</summary>
    internal Area Follow(Area parent)
    {
        var anchorPoint = parent.At(Anchor.Span().At(Pivot));
        if (anchorPoint != _anchorPoint)
        {
            Transform.LocalPosition += new Vector3(anchorPoint - _anchorPoint, 0);
            _anchorPoint = anchorPoint;
        }

        return BoundsWithin(parent);
    }

    /// <summary>Covers an area of the parent.</summary>
    internal void Occupy(Area cell, Area parent)
    {
        _size = cell.Size - (Anchor.Span().Size * parent.Size);
        Follow(parent);
        AnchoredPosition = cell.At(Pivot) - _anchorPoint;
    }

    internal Area BoundsWithin(Area parent)
    {
        var size = _size + (Anchor.Span().Size * parent.Size);
        return new Area(-size * Pivot, size * (Vector2.One - Pivot));
    }
}
