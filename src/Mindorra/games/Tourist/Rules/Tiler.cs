using Mindorra;
using Mindorra.Platform.Maths;
using static Games.Tourist.ShapeTemplates;

namespace Games.Tourist;

/// <summary>
/// Finishes a board the greedy attempts could not: a backtracking exact cover that always covers the first free cell
/// (in row-major order) with one of the nineteen tetromino orientations, tried in random order, within a bound on the
/// pieces it tries. It first keeps the pieces already on the board; when they leave a hole no piece can fill, it
/// starts again from an empty board, and past its bound it stacks straight pieces and squares, which tile every board
/// the game sizes. Each piece tried is one step of <see cref="WorkCounter"/>.
/// </summary>
public static class Tiler
{
    public const int TryBound = 20_000;

    /// <summary>
    /// An orientation: its normalised matrix, its filled cells relative to its first filled cell, and the columns
    /// those reach to the left and right of it and the rows below it.
    /// </summary>
    private sealed record Orientation(char[,] Matrix, (int Row, int Col) First, (int Row, int Col)[] Offsets)
    {
        public readonly int Left = Offsets.Min(f => f.Col), Right = Offsets.Max(f => f.Col), Down = Offsets.Max(f => f.Row);
    }

    private static readonly Orientation[] All = Orientations();

    /// <summary>Covers every free cell of <paramref name="board"/>, appending the pieces and their positions.</summary>
    public static void Finish(char[,] board, List<char[,]> pieces, List<(int Row, int Col)> positions)
    {
        var added = new List<(Orientation, int, int)>();
        if (Cover(board, added, TryBound))
        {
            Append(added, pieces, positions);
            return;
        }
        pieces.Clear();
        positions.Clear();
        Clear(board);
        added.Clear();
        if (!Cover(board, added, TryBound))
        {
            Clear(board);
            added.Clear();
            Stack(board, added);
        }
        Append(added, pieces, positions);
    }

    /// <summary>A search over a row-major copy of the board, written back when it ends.</summary>
    private sealed class Search(char[,] board, List<(Orientation O, int Row, int Col)> added, int bound)
    {
        private readonly int _rows = board.GetLength(0), _width = board.GetLength(1);
        private readonly char[] _cells = Flat(board);
        /// <summary>Per orientation, its offsets as steps in the row-major board.</summary>
        private readonly int[][] _steps = All.Select(o => o.Offsets.Select(f => f.Row * board.GetLength(1) + f.Col).ToArray()).ToArray();
        private int _tries;

        public bool Run()
        {
            var covered = Step(0);
            for (var k = 0; k < _cells.Length; k++) board[k / _width, k % _width] = _cells[k];
            return covered;
        }

        /// <summary>Covers the first free cell at or after <paramref name="from"/> (every cell before it is filled), and then the rest.</summary>
        private bool Step(int from)
        {
            var free = Array.IndexOf(_cells, Empty, from);
            if (free < 0) return true;
            int r = free / _width, c = free % _width;
            Span<int> order = stackalloc int[All.Length];
            for (var k = 0; k < order.Length; k++) order[k] = k;
            // The same draws as a uniform shuffle of the list of orientations.
            for (var i = order.Length - 1; i >= 1; i--)
            {
                var j = RandomExtensions.RandomRange(0, i + 1);
                (order[j], order[i]) = (order[i], order[j]);
            }
            foreach (var k in order)
            {
                if (++_tries > bound) return false;
                WorkCounter.Step();
                var o = All[k];
                if (!Fits(o, _steps[k], r, c)) continue;
                Put(_steps[k], free, o.Matrix[o.First.Row, o.First.Col]);
                added.Add((o, r, c));
                if (Step(free)) return true;
                added.RemoveAt(added.Count - 1);
                Put(_steps[k], free, Empty);
                if (_tries > bound) return false;
            }
            return false;
        }

        private bool Fits(Orientation o, int[] steps, int r, int c)
        {
            if (r + o.Down >= _rows || c + o.Left < 0 || c + o.Right >= _width) return false;
            var origin = r * _width + c;
            foreach (var step in steps)
                if (_cells[origin + step] != Empty) return false;
            return true;
        }

        private void Put(int[] steps, int origin, char letter)
        {
            foreach (var step in steps) _cells[origin + step] = letter;
        }

        private static char[] Flat(char[,] board)
        {
            var cells = new char[board.Length];
            var width = board.GetLength(1);
            for (var k = 0; k < cells.Length; k++) cells[k] = board[k / width, k % width];
            return cells;
        }
    }

    private static bool Cover(char[,] board, List<(Orientation, int, int)> added, int bound) => new Search(board, added, bound).Run();

    /// <summary>Straight pieces along a side that is a multiple of four, else squares (both sides are then even).</summary>
    private static void Stack(char[,] board, List<(Orientation, int, int)> added)
    {
        int rows = board.GetLength(0), width = board.GetLength(1);
        Orientation Find(string[] rowsOf) => All.First(o => SameAs(o.Matrix, Parse(rowsOf)));
        var flat = Find(["IIII", "____", "____", "____"]);
        var upright = Find(["I___", "I___", "I___", "I___"]);
        var square = Find(["OO", "OO"]);
        var (piece, stepR, stepC) = width % 4 == 0 ? (flat, 1, 4) : rows % 4 == 0 ? (upright, 4, 1) : (square, 2, 2);
        for (var r = 0; r + stepR <= rows; r += stepR)
            for (var c = 0; c + stepC <= width; c += stepC)
            {
                Put(board, piece, r, c, place: true);
                added.Add((piece, r, c));
            }
    }

    private static bool SameAs(char[,] a, char[,] b)
    {
        if (a.GetLength(0) != b.GetLength(0) || a.GetLength(1) != b.GetLength(1)) return false;
        for (var r = 0; r < a.GetLength(0); r++)
            for (var c = 0; c < a.GetLength(1); c++)
                if (a[r, c] != b[r, c]) return false;
        return true;
    }

    private static void Append(List<(Orientation O, int Row, int Col)> added, List<char[,]> pieces, List<(int Row, int Col)> positions)
    {
        foreach (var (o, r, c) in added)
        {
            pieces.Add((char[,])o.Matrix.Clone());
            positions.Add((r - o.First.Row, c - o.First.Col));
        }
    }

    private static void Put(char[,] board, Orientation o, int r, int c, bool place)
    {
        var letter = o.Matrix[o.First.Row, o.First.Col];
        foreach (var (dr, dc) in o.Offsets) board[r + dr, c + dc] = place ? letter : Empty;
    }

    private static void Clear(char[,] board)
    {
        for (var r = 0; r < board.GetLength(0); r++)
            for (var c = 0; c < board.GetLength(1); c++)
                board[r, c] = Empty;
    }

    /// <summary>The distinct quarter turns of the seven templates, each shifted to its top-left corner.</summary>
    private static Orientation[] Orientations()
    {
        var list = new List<Orientation>();
        foreach (var template in Make())
            for (var turn = 0; turn < 4; turn++)
            {
                var (matrix, _) = Partition.Normalised(template);
                if (!list.Any(o => SameAs(o.Matrix, matrix)))
                {
                    var cells = Filled(matrix).ToList();
                    var first = cells[0];
                    list.Add(new Orientation(matrix, first, cells.Select(f => (f.Row - first.Row, f.Col - first.Col)).ToArray()));
                }
                rotate(template);
            }
        return list.ToArray();
    }

    /// <summary>How many orientations there are (nineteen).</summary>
    public static int OrientationCount => All.Length;
}
