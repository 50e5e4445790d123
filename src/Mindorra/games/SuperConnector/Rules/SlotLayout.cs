namespace Games.SuperConnector;

/// <summary>A straight run of board cells: its start, length and orientation.</summary>
public sealed record SlotPlan(int X, int Y, int Length, bool Horizontal)
{
    /// <summary>Cell k of the run, in reading order.</summary>
    public (int X, int Y) Cell(int k) => Horizontal ? (X + k, Y) : (X, Y + k);

    public IEnumerable<(int X, int Y)> Cells => Enumerable.Range(0, Length).Select(Cell);
}

/// <summary>
/// A dealt round: the board's size, the slots in the order they were laid (slot k belongs to piece k) and the shape
/// of every slot cell (empty outside the slots). A crossing holds the one shape its earlier slot gave it.
/// </summary>
public sealed class SlotLayout(int width, int height, IReadOnlyList<SlotPlan> slots, string[,] shapes)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public IReadOnlyList<SlotPlan> Slots { get; } = slots;
    /// <summary>[x, y]: the solution shape of the cell.</summary>
    public string[,] Shapes { get; } = shapes;

    /// <summary>The sum of the slot lengths, a crossing counted once per slot.</summary>
    public int Complexity => Slots.Sum(s => s.Length);

    /// <summary>The shapes a slot's piece shows, in reading order.</summary>
    public IReadOnlyList<string> ShapesOf(SlotPlan slot) => slot.Cells.Select(c => Shapes[c.X, c.Y]).ToList();

    /// <summary>How many slots cover each cell.</summary>
    public int[,] Coverage()
    {
        var covered = new int[Width, Height];
        foreach (var slot in Slots)
            foreach (var (x, y) in slot.Cells) covered[x, y]++;
        return covered;
    }
}
