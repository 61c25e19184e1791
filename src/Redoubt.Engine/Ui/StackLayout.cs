namespace Redoubt.Engine.Ui;

/// <summary>Lines its items up along one axis. They keep their own sizes.</summary>
public abstract class StackLayout(Vector2 direction) : LayoutGroup
{
    [Authored] public float Spacing { get; set; }

    private protected override void Place(List<UiRect> items, Area bounds)
    {
        var along = Vector2.Abs(direction);
        var length = -Spacing;
        foreach (var item in items)
        {
            length += Vector2.Dot(item.BoundsWithin(bounds).Size, along) + Spacing;
        }

        var travelled = -length / 2;
        foreach (var item in items)
        {
            var size = item.BoundsWithin(bounds).Size;
            var extent = Vector2.Dot(size, along);
            var lane = Aligned(size + (along * (length - extent)), bounds);
            item.Occupy(Area.Around(lane.Center + (direction * (travelled + (extent / 2))), size), bounds);
            travelled += extent + Spacing;
        }
    }
}

/// <summary>Stacks its items from the top down.</summary>
public sealed class VerticalLayout() : StackLayout(-Vector2.UnitY);

/// <summary>Lines its items up from left to right.</summary>
public sealed class HorizontalLayout() : StackLayout(Vector2.UnitX);
