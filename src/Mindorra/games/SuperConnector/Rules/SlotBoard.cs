namespace Games.SuperConnector;

/// <summary>
/// The occupancy of the board while slots are laid: which cells a slot covers and which are already crossings,
/// and the placement test a new run must pass.
/// </summary>
public sealed class SlotBoard(int width, int height)
{
    private readonly bool[,] _taken = new bool[width, height];
    private readonly bool[,] _crossing = new bool[width, height];

    public int Width { get; } = width;
    public int Height { get; } = height;

    public bool OnBoard(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;
    public bool Free(int x, int y) => !_taken[x, y];
    public bool Crossing(int x, int y) => _crossing[x, y];

    /// <summary>Covers the run's cells; a cell already covered becomes a crossing.</summary>
    public void Lay(SlotPlan slot)
    {
        foreach (var (x, y) in slot.Cells)
        {
            if (_taken[x, y]) _crossing[x, y] = true;
            _taken[x, y] = true;
        }
    }

    public void Clear()
    {
        Array.Clear(_taken);
        Array.Clear(_crossing);
    }

    /// <summary>
    /// Whether a run of <paramref name="length"/> may start at (column, row): on the board, with free cells just before
    /// and after it, no free cell of it beside a taken one (across the run), and no taken cell of it already a crossing.
    /// </summary>
    public bool Fits(int column, int row, int length, bool horizontal)
    {
        if (!OnBoard(column, row)) return false;
        var (dx, dy) = horizontal ? (1, 0) : (0, 1);
        if (Taken(column - dx, row - dy) || Taken(column + dx * length, row + dy * length)) return false;
        for (var k = 0; k < length; k++)
        {
            int x = column + dx * k, y = row + dy * k;
            if (!OnBoard(x, y)) return false;
            if (Free(x, y))
            {
                if (Taken(x + dy, y + dx) || Taken(x - dy, y - dx)) return false;
            }
            else if (_crossing[x, y]) return false;
        }
        return true;
    }

    private bool Taken(int x, int y) => OnBoard(x, y) && _taken[x, y];
}
