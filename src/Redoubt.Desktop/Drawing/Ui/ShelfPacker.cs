/*
 * Fills the page with shelves stacked from Y 0, each filled from X 0 onward, and takes no
 * rectangle back.
 */
namespace Redoubt.Desktop.Drawing.Ui;

/// <summary>Hands out rectangles of a square page, in rows of similar height.</summary>
internal sealed class ShelfPacker(int pageSize)
{
    private readonly List<(int Y, int Height, int Used)> _shelves = [];
    private int _top;

    public (int X, int Y)? Take(int width, int height)
    {
        // The height limit saves tall shelves from small pictures: a shelf 24 high takes height
        // 16, whose limit is 24, but not 15, whose limit is 22.
        var index = _shelves.FindIndex(shelf =>
            shelf.Height >= height && shelf.Height <= height * 3 / 2 && shelf.Used + width <= pageSize);
        if (index < 0)
        {
            if (_top + height > pageSize || width > pageSize)
            {
                return null;
            }

            index = _shelves.Count;
            _shelves.Add((_top, height, 0));
            _top += height;
        }

        var (y, shelfHeight, x) = _shelves[index];
        _shelves[index] = (y, shelfHeight, x + width);
        return (x, y);
    }
}
