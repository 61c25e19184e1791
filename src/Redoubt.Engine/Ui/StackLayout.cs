namespace Redoubt.Engine.Ui;

/// <summary>Lines its items up along one axis. They keep their own sizes, unless they share out the room left over.</summary>
public abstract class StackLayout(Vector2 direction) : LayoutGroup
{
    // The lengths that the items had before they were stretched, by which they are stretched again.
    private readonly Dictionary<UiRect, Vector2> _ownSizes = [];

    [Authored] public float Spacing { get; set; }

    /// <summary>Whether the items grow alike along the axis to fill the room that they leave, as when one is put away.</summary>
    [Authored] public bool Stretch { get; set; }

    private protected override void Place(List<UiRect> items, Area bounds)
    {
        var along = Vector2.Abs(direction);
        var length = -Spacing;
        foreach (var item in items)
        {
            length += Vector2.Dot(SizeOf(item, bounds), along) + Spacing;
        }

        var growth = Stretch && items.Count > 0
            ? MathF.Max(0, Vector2.Dot(bounds.Inset(Padding).Size, along) - length) / items.Count
            : 0;
        length += growth * items.Count;
        var travelled = -length / 2;
        foreach (var item in items)
        {
            var size = SizeOf(item, bounds) + (along * growth);
            var extent = Vector2.Dot(size, along);
            var lane = Aligned(size + (along * (length - extent)), bounds);
            item.Occupy(Area.Around(lane.Center + (direction * (travelled + (extent / 2))), size), bounds);
            travelled += extent + Spacing;
        }
    }

    private Vector2 SizeOf(UiRect item, Area bounds)
    {
        if (!Stretch)
        {
            return item.BoundsWithin(bounds).Size;
        }

        if (!_ownSizes.TryGetValue(item, out var size))
        {
            _ownSizes[item] = size = item.BoundsWithin(bounds).Size;
        }

        return size;
    }
}

/// <summary>Stacks its items from the top down.</summary>
public sealed class VerticalLayout() : StackLayout(-Vector2.UnitY);

/// <summary>Lines its items up from left to right.</summary>
public sealed class HorizontalLayout() : StackLayout(Vector2.UnitX);
