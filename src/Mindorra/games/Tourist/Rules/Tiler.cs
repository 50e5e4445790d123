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

    /// <summary>An orientation: its normalised matrix and its filled cells relative to its first filled cell.</summary>
    private sealed record Orientation(char[,] Matrix, (int Row, int Col) First, (int Row, int Col)[] Offsets);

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

    private static bool Cover(char[,] board, List<(Orientation, int, int)> added, int bound)
    {
        var tries = 0;
        return Step(board, added, ref tries, bound);
    }

    private static bool Step(char[,] board, List<(Orientation O, int Row, int Col)> added, ref int tries, int bound)
    {
        var free = FirstFree(board);
        if (free == null) return true;
        var (r, c) = free.Value;
        var order = Enumerable.Range(0, All.Length).ToList();
        order.ShuffleUniform();
        foreach (var k in order)
        {
            if (++tries > bound) return false;
            WorkCounter.Step();
            var o = All[k];
            if (!Fits(board, o, r, c)) continue;
            Put(board, o, r, c, place: true);
            added.Add((o, r, c));
            if (Step(board, added, ref tries, bound)) return true;
            added.RemoveAt(added.Count - 1);
            Put(board, o, r, c, place: false);
            if (tries > bound) return false;
        }
        return false;
    }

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

    private static bool Fits(char[,] board, Orientation o, int r, int c)
    {
        foreach (var (dr, dc) in o.Offsets)
        {
            int rr = r + dr, cc = c + dc;
            if (rr < 0 || rr >= board.GetLength(0) || cc < 0 || cc >= board.GetLength(1) || board[rr, cc] != Empty) return false;
        }
        return true;
    }

    private static void Put(char[,] board, Orientation o, int r, int c, bool place)
    {
        var letter = o.Matrix[o.First.Row, o.First.Col];
        foreach (var (dr, dc) in o.Offsets) board[r + dr, c + dc] = place ? letter : Empty;
    }

    private static (int, int)? FirstFree(char[,] board)
    {
        for (var r = 0; r < board.GetLength(0); r++)
            for (var c = 0; c < board.GetLength(1); c++)
                if (board[r, c] == Empty) return (r, c);
        return null;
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
