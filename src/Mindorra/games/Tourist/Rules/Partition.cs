using Mindorra;
using static Games.Tourist.ShapeTemplates;

namespace Games.Tourist;

/// <summary>
/// Cuts a board into tetrominoes. Greedy attempts fill it from the top-left corner with templates drawn from a bag
/// (the first bag of an attempt holds no S), each template tried in its current orientation and up to three quarter
/// turns, anchored on the first free cell before it is tried at the corner; a draw that leaves the first free cell
/// enclosed is taken back. An attempt ends complete or after 200 draws; at most 1000 attempts run. When none
/// completes, the last attempt's pieces are kept and the rest of the board is tiled by <see cref="Tiler"/>, so every
/// round can be solved. The templates are turned in place and keep their orientation for the next partition.
/// </summary>
public sealed class Partition
{
    public const int Budget = 999, DrawLimit = 199;

    /// <summary>The pieces in recording order, each shifted to its matrix's top-left corner.</summary>
    public readonly List<char[,]> Pieces = new();
    /// <summary>Per piece, the board cell (row, column) of its matrix's cell (0, 0).</summary>
    public readonly List<(int Row, int Col)> Positions = new();
    public char[,] Board { get; private set; } = new char[0, 0];
    /// <summary>The attempt budget left (−1 after 1000 attempts) and the draws of the last attempt.</summary>
    public int BudgetLeft { get; private set; }
    public int Draws { get; private set; }
    public int Attempts { get; private set; }
    /// <summary>A greedy attempt covered the board; false when the tiler finished it.</summary>
    public bool Greedy { get; private set; }

    private readonly int _rows, _width;
    private readonly char[][,] _templates;
    private char[,] _copy = new char[0, 0];
    private readonly List<int> _bag = new();

    private Partition(int rows, int width, char[][,] templates)
    {
        _rows = rows;
        _width = width;
        _templates = templates;
    }

    public static Partition Build(int rows, int width, char[][,] templates)
    {
        var p = new Partition(rows, width, templates);
        p.Run();
        return p;
    }

    private void Run()
    {
        var budget = Budget;
        bool complete;
        do
        {
            complete = Attempt();
            Attempts++;
            budget--;
        } while (!complete && budget >= 0);
        BudgetLeft = budget;
        Greedy = complete;
        if (!complete) Tiler.Finish(Board, Pieces, Positions);
    }

    /// <summary>One greedy attempt from an empty board; true when it covered every cell.</summary>
    private bool Attempt()
    {
        Board = EmptyBoard();
        _copy = EmptyBoard();
        Pieces.Clear();
        Positions.Clear();
        _bag.Clear();
        var cursor = (Row: 0, Col: 0);
        Draws = 0;
        var complete = false;
        while (true)
        {
            Array.Copy(Board, _copy, Board.Length);
            if (_bag.Count == 0) Refill();
            var index = _bag.RandomValue();
            _bag.Remove(index);
            var template = _templates[index];
            if (Fit(template, cursor) is { } offset)
            {
                Write(template, offset);
                var first = FirstFree();
                if (first == null)
                {
                    Record(template, offset);
                    complete = true;
                }
                else
                {
                    var enclosed = Enclosed(first.Value);
                    var accept = Pieces.Count == 0 ? !enclosed : !enclosed || first.Value != cursor;
                    if (accept)
                    {
                        Record(template, offset);
                        cursor = first.Value;
                    }
                    else Array.Copy(_copy, Board, Board.Length);
                }
            }
            Draws++;
            if (complete || Draws > DrawLimit) return complete;
        }
    }

    private void Refill()
    {
        for (var i = 0; i < _templates.Length; i++)
            if (Pieces.Count > 0 || i != S) _bag.Add(i);
    }

    /// <summary>
    /// Where the template's cell (0, 0) goes: anchored (its first filled cell on the cursor) or else at the cursor
    /// corner, in the first of four orientations that fits; null after four turns, which bring it back as it was.
    /// </summary>
    private (int Row, int Col)? Fit(char[,] template, (int Row, int Col) cursor)
    {
        for (var turn = 0; turn < 4; turn++)
        {
            var (fr, fc) = Filled(template).First();
            (int, int) anchored = (cursor.Row - fr, cursor.Col - fc);
            if (Fits(template, anchored)) return anchored;
            if (Fits(template, cursor)) return cursor;
            rotate(template);
        }
        return null;
    }

    private bool Fits(char[,] template, (int Row, int Col) at)
    {
        var n = template.GetLength(0);
        for (var i = 0; i < n; i++)
            for (var j = 0; j < template.GetLength(1); j++)
            {
                if (template[i, j] == Empty) continue;
                int r = at.Row + i, c = at.Col + j;
                if (r < 0 || r >= _rows || c < 0 || c >= _width || Board[r, c] != Empty) return false;
            }
        return true;
    }

    private void Write(char[,] template, (int Row, int Col) at)
    {
        foreach (var (i, j) in Filled(template)) Board[at.Row + i, at.Col + j] = template[i, j];
    }

    private (int Row, int Col)? FirstFree()
    {
        for (var r = 0; r < _rows; r++)
            for (var c = 0; c < _width; c++)
                if (Board[r, c] == Empty) return (r, c);
        return null;
    }

    /// <summary>
    /// The first free cell cannot be covered: everything before it is filled, and so are its right-hand neighbour (or
    /// the board's edge) and the cell below. A free cell in the last row is not detected.
    /// </summary>
    private bool Enclosed((int Row, int Col) cell)
    {
        var rightFilled = cell.Col == _width - 1 || Board[cell.Row, cell.Col + 1] != Empty;
        return rightFilled && cell.Row < _rows - 1 && Board[cell.Row + 1, cell.Col] != Empty;
    }

    private void Record(char[,] template, (int Row, int Col) at)
    {
        var (piece, shift) = Normalised(template);
        Pieces.Add(piece);
        Positions.Add((at.Row + shift.Row, at.Col + shift.Col));
    }

    /// <summary>A copy of the template's size with its filled cells moved up and left to touch the top and left edges.</summary>
    public static (char[,] Piece, (int Row, int Col) Shift) Normalised(char[,] template)
    {
        var filled = Filled(template).ToList();
        int top = filled.Min(f => f.Row), left = filled.Min(f => f.Col);
        var piece = new char[template.GetLength(0), template.GetLength(1)];
        for (var r = 0; r < piece.GetLength(0); r++)
            for (var c = 0; c < piece.GetLength(1); c++)
                piece[r, c] = Empty;
        foreach (var (r, c) in filled) piece[r - top, c - left] = template[r, c];
        return (piece, (top, left));
    }

    private char[,] EmptyBoard()
    {
        var board = new char[_rows, _width];
        for (var r = 0; r < _rows; r++)
            for (var c = 0; c < _width; c++)
                board[r, c] = Empty;
        return board;
    }
}
