/*
 * Turns the constraint into a column count, aligns the block of cells that this needs within the
 * bounds, and fills it from its top row down.
 */
namespace Redoubt.Engine.Ui;

/// <summary>What decides the number of columns of a grid.</summary>
public enum GridConstraint
{
    /// <summary>As many as fit.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Puts its items in equal cells, row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    [Authored] public Vector2 CellSize { get; set; } = new(100);

    [Authored] public Vector2 Spacing { get; set; }

    [Authored] public GridConstraint Constraint { get; set; }

    [Authored] public int ConstraintCount { get; set; } = 1;

    private protected override void Place(List<UiRect> items, Area bounds)
    {
        var pitch = CellSize + Spacing;
        // A flexible row of n cells has n - 1 gaps, so one spacing is added before dividing: 320
        // wide, cells 100, spacing 10 gives 330 / 110 = 3.
        var wanted = Constraint switch
        {
            GridConstraint.FixedColumnCount => ConstraintCount,
            GridConstraint.FixedRowCount => Lines(items.Count, Math.Max(1, ConstraintCount)),
            _ => (int)((bounds.Inset(Padding).Size.X + Spacing.X) / pitch.X),
        };
        // Capped at the item count so that empty columns don't widen the aligned block; at least 1
        // because it is a divisor below.
        var columns = Math.Max(1, Math.Min(wanted, items.Count));
        var block = Aligned((new Vector2(columns, Lines(items.Count, columns)) * pitch) - Spacing, bounds);
        // Y points up, so rows step by negative pitch from here.
        var first = new Vector2(block.Min.X, block.Max.Y - CellSize.Y);
        for (var i = 0; i < items.Count; i++)
        {
            var min = first + (new Vector2(i % columns, -(i / columns)) * pitch);
            items[i].Occupy(new Area(min, min + CellSize), bounds);
        }
    }

    /// <summary>
    /// Rounds up: 7 items, 3 per line, give 9 / 3 = 3.
    /// </summary>
    private static int Lines(int items, int perLine) => (items + perLine - 1) / perLine;
}
