namespace Games.ROruv;

/// <summary>A cell of the grid: x is the column from the left, y the row from the top.</summary>
public readonly record struct Cell(int x, int y)
{
    public static Cell operator +(Cell a, Cell b) => new(a.x + b.x, a.y + b.y);

    /// <summary>One step apart horizontally or vertically.</summary>
    public bool IsNeighbourOf(Cell other) => Math.Abs(x - other.x) + Math.Abs(y - other.y) == 1;
}
