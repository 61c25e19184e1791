using Redoubt.Engine.Navigation.Meshes;

namespace Redoubt.Engine.Navigation.Paths;

/// <summary>
/// The mesh as fine cells, less those that carving obstacles cover. Units stop and start many times a second, which is far
/// too often to cut them out of the mesh itself.
/// </summary>
internal sealed class CarvedGround(NavigationMesh mesh)
{
    public const float CellSize = 0.4f;

    private readonly Cell[] _cells = new Cell[GridOver(mesh).Count];

    /// <summary>The cells. The outermost ones are off the mesh, so an open cell has all its neighbours.</summary>
    public CellGrid Grid { get; } = GridOver(mesh);

    public void Carve(Vector2 centre, float radius) => Cover(centre, radius, 1);

    public void Restore(Vector2 centre, float radius) => Cover(centre, radius, -1);

    public bool IsCarved(Vector2 position) => _cells[Grid.CellAt(position)].Covers > 0;

    public bool IsOpen(int index)
    {
        ref var cell = ref _cells[index];
        return cell.Covers == 0 && (cell.IsOnMesh ??= mesh.Locate(Grid.Centre(index)).HasValue);
    }

    /// <summary>Whether a line crosses carved ground. Its first cell does not count: one may stand against an obstacle.</summary>
    public bool IsCarvedBetween(Vector2 from, Vector2 to)
    {
        var length = Vector2.Distance(from, to);
        for (var along = CellSize; along < length; along += CellSize / 2)
        {
            if (IsCarved(Vector2.Lerp(from, to, along / length)))
            {
                return true;
            }
        }

        return false;
    }

    private static CellGrid GridOver(NavigationMesh mesh) =>
        new(mesh.Min - new Vector2(2 * CellSize), mesh.Max + new Vector2(2 * CellSize), CellSize);

    private void Cover(Vector2 centre, float radius, short change)
    {
        var reach = radius + mesh.Clearance;
        for (var row = Grid.Row(centre.Y - reach); row <= Grid.Row(centre.Y + reach); row++)
        {
            for (var column = Grid.Column(centre.X - reach); column <= Grid.Column(centre.X + reach); column++)
            {
                var cell = (row * Grid.Columns) + column;
                if (Vector2.DistanceSquared(Grid.Centre(cell), centre) < reach * reach)
                {
                    _cells[cell].Covers += change;
                }
            }
        }
    }

    private record struct Cell(short Covers, bool? IsOnMesh);
}
