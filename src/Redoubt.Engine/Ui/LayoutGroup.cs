namespace Redoubt.Engine.Ui;

/// <summary>Places the active children that have a rect, at the end of every frame.</summary>
public abstract class LayoutGroup : Component
{
    private readonly List<UiRect> _items = [];

    [Authored] public Insets Padding { get; set; }

    /// <summary>Where the items gather when there is room to spare.</summary>
    [Authored] public Anchor Align { get; set; }

    internal void Arrange(Area bounds)
    {
        _items.Clear();
        for (var i = 0; i < Transform.Children.Count; i++)
        {
            if (Transform.Children[i].SceneObject is { IsActiveSelf: true } child && child.GetComponent<UiRect>() is { } rect)
            {
                _items.Add(rect);
            }
        }

        Place(_items, bounds);
    }

    private protected abstract void Place(List<UiRect> items, Area bounds);

    /// <summary>The aligned place, inside the padding, of a block of that size.</summary>
    private protected Area Aligned(Vector2 size, Area bounds)
    {
        var fraction = Align.Span().Center;
        var min = bounds.Inset(Padding).At(fraction) - (size * fraction);
        return new Area(min, min + size);
    }
}
