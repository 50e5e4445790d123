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
    /// <summary>Per template and quarter turn (from its orientation when the partition began), where its cells fall.</summary>
    private readonly Placement[][] _turns;
    private readonly char[] _letters;
    /// <summary>Per template, the quarter turns it has been given so far.</summary>
    private readonly int[] _turn;
    private readonly char[] _board;
    /// <summary>The template indexes still in the bag, in the order they were put in; <see cref="_bagCount"/> of them.</summary>
    private readonly int[] _bag;
    private int _bagCount;
    /// <summary>The pieces this attempt has recorded: template, quarter turn and where its cell (0, 0) went.</summary>
    private readonly List<(int Index, int Turn, int Row, int Col)> _placed = new();

    /// <summary>
    /// One orientation of a template: its filled cells in row-major order, the same as steps in the row-major board,
    /// the rows and columns they span, and the corner of their bounding box.
    /// </summary>
    private sealed class Placement
    {
        public readonly (int Row, int Col)[] Cells;
        public readonly int[] Offsets;
        public readonly int Top, Left, Bottom, Right;

        public Placement(Turned turned, int width)
        {
            Cells = turned.Cells;
            (Top, Left, Bottom, Right) = (turned.Top, turned.Left, turned.Bottom, turned.Right);
            Offsets = new int[Cells.Length];
            for (var k = 0; k < Cells.Length; k++) Offsets[k] = Cells[k].Row * width + Cells[k].Col;
        }
    }

    /// <summary>A template's filled cells after some quarter turns, and the rows and columns they span.</summary>
    private sealed record Turned((int Row, int Col)[] Cells, int Top, int Left, int Bottom, int Right);

    /// <summary>Per template as drawn (its text), its cells in it and after one, two and three quarter turns; shared, as every round turns the same few.</summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Turned[]> TurnsOf = new();

    private static Turned[] Turns(char[,] template) => TurnsOf.GetOrAdd(printShape(template), _ =>
    {
        var m = (char[,])template.Clone();
        var turns = new Turned[4];
        for (var k = 0; k < 4; k++)
        {
            var cells = Filled(m).ToArray();
            turns[k] = new Turned(cells, cells.Min(f => f.Row), cells.Min(f => f.Col), cells.Max(f => f.Row), cells.Max(f => f.Col));
            rotate(m);
        }
        return turns;
    });

    private Partition(int rows, int width, char[][,] templates)
    {
        _rows = rows;
        _width = width;
        _templates = templates;
        _turn = new int[templates.Length];
        _bag = new int[templates.Length];
        _board = new char[rows * width];
        _letters = new char[templates.Length];
        _turns = new Placement[templates.Length][];
        for (var i = 0; i < templates.Length; i++)
        {
            var turns = Turns(templates[i]);
            var (r, c) = turns[0].Cells[0];
            _letters[i] = templates[i][r, c];
            _turns[i] = new Placement[4];
            for (var k = 0; k < 4; k++) _turns[i][k] = new Placement(turns[k], width);
        }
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
        foreach (var (index, turn, row, col) in _placed) Record(index, turn, (row, col));
        if (!complete) Tiler.Finish(Board, Pieces, Positions);
    }

    /// <summary>
    /// One greedy attempt from an empty board; true when it covered every cell. A draw leaves the board as it was
    /// unless it is accepted, and a template drawn again on the same board fails or is taken back again, in the
    /// orientation it already has: each template is tried once per board, and once no template left to draw can
    /// change the board, the attempt's remaining draws are only made.
    /// </summary>
    private bool Attempt()
    {
        Array.Fill(_board, Empty);
        _placed.Clear();
        _bagCount = 0;
        var cursor = (Row: 0, Col: 0);
        Draws = 0;
        var complete = false;
        NewBoard();
        while (true)
        {
            var index = Draw();
            if ((_settled & 1 << index) == 0)
            {
                if (Fit(index, cursor) is { } fit)
                {
                    Write(index, fit.Turn, fit.At, _letters[index]);
                    var first = FirstFree(cursor);
                    if (first == null)
                    {
                        _placed.Add((index, fit.Turn, fit.At.Row, fit.At.Col));
                        complete = true;
                    }
                    else
                    {
                        var enclosed = Enclosed(first.Value);
                        var accept = _placed.Count == 0 ? !enclosed : !enclosed || first.Value != cursor;
                        if (accept)
                        {
                            _placed.Add((index, fit.Turn, fit.At.Row, fit.At.Col));
                            cursor = first.Value;
                            NewBoard();
                        }
                        else
                        {
                            // The piece only covered free cells: freeing them again restores the board as it was.
                            Write(index, fit.Turn, fit.At, Empty);
                            _settled |= 1 << index;
                        }
                    }
                }
                else
                {
                    // A failed draw turns its template back to where it was.
                    _settled |= 1 << index;
                    if (!_stuckTested)
                    {
                        _stuckTested = true;
                        if (Stuck(cursor)) _settled = All;
                    }
                }
            }
            var drawable = _placed.Count > 0 ? All : All & ~(1 << S);
            if (!complete && (_settled & drawable) == drawable)
            {
                DrawRest();
                return false;
            }
            Draws++;
            if (complete || Draws > DrawLimit) return complete;
        }
    }

    /// <summary>The templates tried on the board as it stands (a bit each) and whether it was tested for a template that fits at all.</summary>
    private int _settled;
    private bool _stuckTested;
    private int All => (1 << _templates.Length) - 1;

    private void NewBoard()
    {
        _settled = 0;
        _stuckTested = false;
    }

    /// <summary>A template index from the bag (refilled when empty), taken out of it.</summary>
    private int Draw()
    {
        WorkCounter.Step();
        if (_bagCount == 0) Refill();
        var at = RandomExtensions.RandomRange(0, _bagCount);
        var index = _bag[at];
        _bagCount--;
        for (var k = at; k < _bagCount; k++) _bag[k] = _bag[k + 1];
        return index;
    }

    /// <summary>
    /// The attempt's remaining draws, which can no longer change the board: the source moves on as the random choices
    /// among the bag's count that <see cref="Draw"/> makes would move it (the next attempt starts from an empty bag).
    /// </summary>
    private void DrawRest()
    {
        var refill = _placed.Count > 0 ? _templates.Length : _templates.Length - 1;
        Span<int> bounds = stackalloc int[DrawLimit + 1];
        var count = 0;
        while (++Draws <= DrawLimit)
        {
            WorkCounter.Step();
            if (_bagCount == 0) _bagCount = refill;
            bounds[count++] = _bagCount;
            _bagCount--;
        }
        RandomExtensions.Discard(bounds[..count]);
    }

    private void Refill()
    {
        for (var i = 0; i < _templates.Length; i++)
            if (_placed.Count > 0 || i != S) _bag[_bagCount++] = i;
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
            var placement = _turns[index][turn];
            var (fr, fc) = placement.Cells[0];
            (int, int) anchored = (cursor.Row - fr, cursor.Col - fc);
            (int, int)? at = Fits(placement, anchored) ? anchored : Fits(placement, cursor) ? cursor : null;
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
            foreach (var placement in turns)
            {
                var (fr, fc) = placement.Cells[0];
                if (Fits(placement, (cursor.Row - fr, cursor.Col - fc)) || Fits(placement, cursor)) return false;
            }
        return true;
    }

    private bool Fits(Placement placement, (int Row, int Col) at)
    {
        if (at.Row + placement.Top < 0 || at.Row + placement.Bottom >= _rows || at.Col + placement.Left < 0 || at.Col + placement.Right >= _width)
            return false;
        var origin = at.Row * _width + at.Col;
        foreach (var offset in placement.Offsets)
            if (_board[origin + offset] != Empty) return false;
        return true;
    }

    private void Write(int index, int turn, (int Row, int Col) at, char letter)
    {
        var origin = at.Row * _width + at.Col;
        foreach (var offset in _turns[index][turn].Offsets) _board[origin + offset] = letter;
    }

    /// <summary>The first free cell in row-major order; every cell before the cursor is filled.</summary>
    private (int Row, int Col)? FirstFree((int Row, int Col) cursor)
    {
        var k = Array.IndexOf(_board, Empty, cursor.Row * _width + cursor.Col);
        return k < 0 ? null : (k / _width, k % _width);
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
        var placement = _turns[index][turn];
        int top = placement.Top, left = placement.Left;
        var piece = new char[_templates[index].GetLength(0), _templates[index].GetLength(1)];
        for (var r = 0; r < piece.GetLength(0); r++)
            for (var c = 0; c < piece.GetLength(1); c++)
                piece[r, c] = Empty;
        foreach (var (r, c) in placement.Cells) piece[r - top, c - left] = _letters[index];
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
