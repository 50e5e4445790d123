namespace Games.SuperConnector;

/// <summary>A slot of the board: its cells in reading order and whether a piece lies in it.</summary>
public sealed class SuperAnswer
{
    private readonly List<SuperCell> _cells = new();

    public bool horizontal;
    public bool occupied;
    public IReadOnlyList<SuperCell> cells => _cells;
    public int size => _cells.Count;

    public void AddCell(SuperCell cell) => _cells.Add(cell);

    public void ClearCells() => _cells.Clear();

    /// <summary>The piece now covers the slot: each cell shows the piece's shape at its index.</summary>
    public void AddWord(SuperWord word)
    {
        for (var k = 0; k < _cells.Count; k++)
        {
            _cells[k].currentShape = k < word.shapes.Count ? word.shapes[k].correctShape : "";
            _cells[k].numberOccupying++;
        }
        occupied = true;
    }

    /// <summary>The piece leaves: a cell no other piece covers shows nothing again.</summary>
    public void RemoveWord()
    {
        foreach (var cell in _cells)
        {
            cell.numberOccupying = Math.Max(0, cell.numberOccupying - 1);
            if (cell.numberOccupying < 1) cell.currentShape = "";
        }
        occupied = false;
    }

    public void Clear()
    {
        occupied = false;
        foreach (var cell in _cells)
        {
            cell.numberOccupying = 0;
            cell.currentShape = "";
        }
    }

    /// <summary>At least one cell of the slot is not a crossing.</summary>
    public bool Valid() => _cells.Any(c => !c.overlapping);
}
