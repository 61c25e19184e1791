namespace Redoubt.Engine.Navigation;

/// <summary>Square cells over a rectangle of ground, numbered row by row. A point outside belongs to the nearest cell.</summary>
internal readonly struct CellGrid(Vector2 min, Vector2 max, float cellSize)
{
    private readonly float _cellsPerUnit = 1 / cellSize;

    public int Columns { get; } = (int)((max.X - min.X) / cellSize) + 1;

    public int Rows { get; } = (int)((max.Y - min.Y) / cellSize) + 1;

    public int Count => Columns * Rows;

    public int Column(float x) => Math.Clamp((int)((x - min.X) * _cellsPerUnit), 0, Columns - 1);

    public int Row(float y) => Math.Clamp((int)((y - min.Y) * _cellsPerUnit), 0, Rows - 1);

    public int CellAt(Vector2 point) => (Row(point.Y) * Columns) + Column(point.X);

    public Vector2 Centre(int cell) => min + (new Vector2((cell % Columns) + 0.5f, (cell / Columns) + 0.5f) * cellSize);
}
