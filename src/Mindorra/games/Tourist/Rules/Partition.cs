using Mindorra;
using Mindorra.Platform.Maths;
using static Games.Tourist.ShapeTemplates;

namespace Games.Tourist;

/// <summary>
/// Cuts a board into tetrominoes. Greedy attempts fill it from the top-left corner with templates drawn from a bag
/// (the first bag of an attempt holds no S), each template tried in its current orientation and up to three quarter
/// turns, anchored on the first free cell before it is tried at the corner; a draw that leaves the first free cell
/// enclosed is taken back. An attempt ends complete or after 200 draws; at most 1000 attempts run. When none
/// completes, the last attempt's pieces are kept and the rest of the board is tiled by <see cref="Tiler"/>, so every
/// round can be solved. The templates are turned in place and keep their orientation for the next partition.
/// A draw is one step of <see cref="WorkCounter"/> (the tiler adds the pieces it tries).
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
    /// <summary>Per template and quarter turn (from its orientation when the partition began), its filled cells in row-major order.</summary>
    private readonly (int Row, int Col)[][][] _turns;
    private readonly char[] _letters;
    /// <summary>Per template, the quarter turns it has been given so far.</summary>
    private readonly int[] _turn;
    private char[] _board = [], _copy = [];
    private readonly List<int> _bag = new();

    private Partition(int rows, int width, char[][,] templates)
    {
        _rows = rows;
        _width = width;
        _templates = templates;
        _turn = new int[templates.Length];
        _letters = templates.Select(t => { var (r, c) = FirstFilled(t); return t[r, c]; }).ToArray();
        _turns = templates.Select(t =>
        {
            var m = (char[,])t.Clone();
            var turns = new (int, int)[4][];
            for (var k = 0; k < 4; k++)
            {
                turns[k] = Filled(m).ToArray();
                rotate(m);
            }
            return turns;
        }).ToArray();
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
        // The templates keep the orientation they were last placed or tried in.
        for (var i = 0; i < _templates.Length; i++)
            for (var k = 0; k < _turn[i] % 4; k++) rotate(_templates[i]);
        Board = new char[_rows, _width];
        for (var r = 0; r < _rows; r++)
            for (var c = 0; c < _width; c++)
                Board[r, c] = _board[r * _width + c];
        if (!complete) Tiler.Finish(Board, Pieces, Positions);
    }

    /// <summary>One greedy attempt from an empty board; true when it covered every cell.</summary>
    private bool Attempt()
    {
        _board = Enumerable.Repeat(Empty, _rows * _width).ToArray();
        _copy = new char[_board.Length];
        Pieces.Clear();
        Positions.Clear();
        _bag.Clear();
        var cursor = (Row: 0, Col: 0);
        Draws = 0;
        var complete = false;
        while (true)
        {
            Array.Copy(_board, _copy, _board.Length);
            var index = Draw();
            if (Fit(index, cursor) is { } fit)
            {
                Write(index, fit.Turn, fit.At);
                var first = FirstFree(cursor);
                if (first == null)
                {
                    Record(index, fit.Turn, fit.At);
                    complete = true;
                }
                else
                {
                    var enclosed = Enclosed(first.Value);
                    var accept = Pieces.Count == 0 ? !enclosed : !enclosed || first.Value != cursor;
                    if (accept)
                    {
                        Record(index, fit.Turn, fit.At);
                        cursor = first.Value;
                    }
                    else Array.Copy(_copy, _board, _board.Length);
                }
            }
            else if (Stuck(cursor))
            {
                // No template fits at the cursor in any orientation, and a failed draw turns its template back to
                // where it was: every draw left fails alike, so only the bag's draws remain to be made.
                while (++Draws <= DrawLimit) Draw();
                return false;
            }
            Draws++;
            if (complete || Draws > DrawLimit) return complete;
        }
    }

    /// <summary>A template index from the bag (refilled when empty), taken out of it.</summary>
    private int Draw()
    {
        WorkCounter.Step();
        if (_bag.Count == 0) Refill();
        var index = _bag.RandomValue();
        _bag.Remove(index);
        return index;
    }

    private void Refill()
    {
        for (var i = 0; i < _templates.Length; i++)
            if (Pieces.Count > 0 || i != S) _bag.Add(i);
    }

    /// <summary>
    /// Where the template's cell (0, 0) goes: anchored (its first filled cell on the cursor) or else at the cursor
    /// corner, in the first of four orientations that fits, which the template keeps; null after four turns, which
    /// bring it back as it was.
    /// </summary>
    private (int Turn, (int Row, int Col) At)? Fit(int index, (int Row, int Col) cursor)
    {
        for (var k = 0; k < 4; k++)
        {
            var turn = (_turn[index] + k) % 4;
            var cells = _turns[index][turn];
            var (fr, fc) = cells[0];
            (int, int) anchored = (cursor.Row - fr, cursor.Col - fc);
            (int, int)? at = Fits(cells, anchored) ? anchored : Fits(cells, cursor) ? cursor : null;
            if (at is { } found)
            {
                _turn[index] = turn;
                return (turn, found);
            }
        }
        return null;
    }

    /// <summary>No template fits at the cursor in any orientation.</summary>
    private bool Stuck((int Row, int Col) cursor)
    {
        foreach (var turns in _turns)
            foreach (var cells in turns)
            {
                var (fr, fc) = cells[0];
                if (Fits(cells, (cursor.Row - fr, cursor.Col - fc)) || Fits(cells, cursor)) return false;
            }
        return true;
    }

    private bool Fits((int Row, int Col)[] cells, (int Row, int Col) at)
    {
        foreach (var (i, j) in cells)
        {
            int r = at.Row + i, c = at.Col + j;
            if (r < 0 || r >= _rows || c < 0 || c >= _width || _board[r * _width + c] != Empty) return false;
        }
        return true;
    }

    private void Write(int index, int turn, (int Row, int Col) at)
    {
        foreach (var (i, j) in _turns[index][turn]) _board[(at.Row + i) * _width + at.Col + j] = _letters[index];
    }

    /// <summary>The first free cell in row-major order; every cell before the cursor is filled.</summary>
    private (int Row, int Col)? FirstFree((int Row, int Col) cursor)
    {
        for (var k = cursor.Row * _width + cursor.Col; k < _board.Length; k++)
            if (_board[k] == Empty) return (k / _width, k % _width);
        return null;
    }

    private bool Enclosed((int Row, int Col) cell) => IsEnclosed(_board, _width, cell);

    /// <summary>
    /// The first free cell of a row-major board <paramref name="width"/> cells wide cannot be covered: everything
    /// before it is filled, and so are its right-hand neighbour (or the board's edge) and the cell below. A free cell
    /// in the last row is not detected.
    /// </summary>
    public static bool IsEnclosed(char[] board, int width, (int Row, int Col) cell)
    {
        var rows = board.Length / width;
        var rightFilled = cell.Col == width - 1 || board[cell.Row * width + cell.Col + 1] != Empty;
        return rightFilled && cell.Row < rows - 1 && board[(cell.Row + 1) * width + cell.Col] != Empty;
    }

    /// <summary>Records the piece shifted to its matrix's top-left corner, and where that corner lies on the board.</summary>
    private void Record(int index, int turn, (int Row, int Col) at)
    {
        var cells = _turns[index][turn];
        int top = cells.Min(f => f.Row), left = cells.Min(f => f.Col);
        var n = _templates[index].GetLength(0);
        var piece = new char[n, _templates[index].GetLength(1)];
        for (var r = 0; r < piece.GetLength(0); r++)
            for (var c = 0; c < piece.GetLength(1); c++)
                piece[r, c] = Empty;
        foreach (var (r, c) in cells) piece[r - top, c - left] = _letters[index];
        Pieces.Add(piece);
        Positions.Add((at.Row + top, at.Col + left));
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
}
