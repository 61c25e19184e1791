/*
 * Works out how many lines the given cells fill and sizes the rect to match. The grid's constraint
 * picks the axis: a fixed row count changes the width, a fixed column count the height, and the
 * other side is kept.
 */
using Redoubt.Engine.Ui;

namespace Redoubt.Game.Ui.Layout;

/// <summary>Resizes a rect, along the axis on which its grid grows, to hold a number of cells.</summary>
public sealed class GridLayoutSizeFitter : Component
{
    [Authored] private GridLayout _gridLayout = null!;
    [Authored] private UiRect _gridTransform = null!;

    public void FitToContent(int elementsCount)
    {
        // A negative count leaves the rect as it is, while zero shrinks it to the padding.
        if (elementsCount < 0)
        {
            return;
        }

        // A part-filled line needs full room: 7 cells at 3 to a line make 3 lines. Without the
        // cast, whole-number division would give 2.
        var lines = MathF.Ceiling((float)elementsCount / _gridLayout.ConstraintCount);
        var size = ((_gridLayout.CellSize + _gridLayout.Spacing) * lines) + _gridLayout.Padding.Total;
        _gridTransform.Size = _gridLayout.Constraint switch
        {
            GridConstraint.FixedRowCount => _gridTransform.Size with { X = size.X },
            GridConstraint.FixedColumnCount => _gridTransform.Size with { Y = size.Y },
            var other => throw new ArgumentOutOfRangeException(null, other, "The grid needs a fixed count of rows or columns."),
        };
    }
}
