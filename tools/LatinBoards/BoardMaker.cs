using System.Text;
using Games.LatinSquares;

namespace LatinBoards;

/// <summary>One board: regions, solution and givens, each as n rows of digits ('.' for an open square).</summary>
public sealed record Board(string[] Regions, string[] Solution, string[] Givens)
{
    public string Key => string.Join("/", Regions) + "|" + string.Join("/", Givens);
}

public static class BoardMaker
{
    public const int Complexities = 5;

    /// <summary>A region map of n connected regions of n squares and a solution that holds 1..n once in every row, column and region.</summary>
    public static (int[] Regions, int[] Solution)? Full(int n, Random random)
    {
        var regions = Regions(n, random);
        if (regions == null) return null;
        var solution = new int[n * n];
        var budget = 20000;
        return Fill(n, regions, solution, 0, random, ref budget) ? (regions, solution) : null;
    }

    private static int[]? Regions(int n, Random random)
    {
        for (var attempt = 0; attempt < 200; attempt++)
        {
            var map = Enumerable.Repeat(-1, n * n).ToArray();
            var seeds = Enumerable.Range(0, n * n).OrderBy(_ => random.Next()).Take(n).ToArray();
            for (var r = 0; r < n; r++) map[seeds[r]] = r;
            var sizes = Enumerable.Repeat(1, n).ToArray();
            var stuck = false;
            while (!stuck && sizes.Any(s => s < n))
            {
                stuck = true;
                foreach (var r in Enumerable.Range(0, n).Where(r => sizes[r] < n).OrderBy(r => sizes[r]).ThenBy(_ => random.Next()))
                {
                    var frontier = Enumerable.Range(0, n * n).Where(s => map[s] == -1 && Neighbours(n, s).Any(t => map[t] == r)).ToList();
                    if (frontier.Count == 0) continue;
                    map[frontier[random.Next(frontier.Count)]] = r;
                    sizes[r]++;
                    stuck = false;
                    break;
                }
            }
            if (map.All(v => v >= 0)) return map;
        }
        return null;
    }

    private static IEnumerable<int> Neighbours(int n, int s)
    {
        int r = s / n, c = s % n;
        if (r > 0) yield return s - n;
        if (r < n - 1) yield return s + n;
        if (c > 0) yield return s - 1;
        if (c < n - 1) yield return s + 1;
    }

    /// <summary>Fills the board square by square; a region map that needs more than <paramref name="budget"/> steps is given up.</summary>
    private static bool Fill(int n, int[] regions, int[] board, int square, Random random, ref int budget)
    {
        if (square == board.Length) return true;
        if (--budget < 0) return false;
        foreach (var v in Enumerable.Range(1, n).OrderBy(_ => random.Next()))
        {
            if (!Fits(n, regions, board, square, v)) continue;
            board[square] = v;
            if (Fill(n, regions, board, square + 1, random, ref budget)) return true;
            board[square] = 0;
        }
        return false;
    }

    private static bool Fits(int n, int[] regions, int[] board, int square, int v)
    {
        int row = square / n, col = square % n;
        for (var k = 0; k < n; k++) if (board[row * n + k] == v || board[k * n + col] == v) return false;
        for (var j = 0; j < board.Length; j++) if (regions[j] == regions[square] && board[j] == v) return false;
        return true;
    }

    /// <summary>
    /// Boards of one solution at each complexity: givens are taken away in a random order while the board keeps one
    /// solution (under rows and columns alone too, up to size 5, for the fruit game that ignores regions). Complexity
    /// 0–3 keep falling shares of givens and fill by singles alone; 4 keeps the fewest givens and, where it can,
    /// needs more than singles.
    /// </summary>
    public static IEnumerable<(int Complexity, Board Board)> Grade(int n, int[] regions, int[] solution, Random random)
    {
        var givens = (int[])solution.Clone();
        var kept = new List<int[]>();
        foreach (var s in Enumerable.Range(0, n * n).OrderBy(_ => random.Next()))
        {
            var value = givens[s];
            givens[s] = 0;
            if (!Unique(n, regions, givens)) { givens[s] = value; continue; }
            kept.Add((int[])givens.Clone());
        }
        if (kept.Count == 0) yield break;
        var shares = new[] { 0.62, 0.52, 0.44, 0.36 };
        for (var c = 0; c < shares.Length; c++)
        {
            var target = (int)Math.Round(n * n * shares[c]);
            var board = kept.FirstOrDefault(b => b.Count(v => v != 0) <= target && BoardSolver.SolvesBySingles(n, regions, b));
            if (board != null) yield return (c, Make(n, regions, solution, board));
        }
        var last = kept[^1];
        var hard = !BoardSolver.SolvesBySingles(n, regions, last);
        if (hard || n <= 5) yield return (4, Make(n, regions, solution, last));
    }

    private static bool Unique(int n, int[] regions, int[] givens) =>
        BoardSolver.CountSolutions(n, regions, givens, useRegions: true) == 1 &&
        (n > 5 || BoardSolver.CountSolutions(n, regions, givens, useRegions: false) == 1);

    private static Board Make(int n, int[] regions, int[] solution, int[] givens) =>
        new(Rows(n, regions, v => (char)('0' + v)), Rows(n, solution, v => (char)('0' + v)), Rows(n, givens, v => v == 0 ? '.' : (char)('0' + v)));

    private static string[] Rows(int n, int[] values, Func<int, char> digit) =>
        Enumerable.Range(0, n).Select(r => new string(Enumerable.Range(0, n).Select(c => digit(values[r * n + c])).ToArray())).ToArray();

    public static string Json(int n, List<Board>[] lists)
    {
        var sb = new StringBuilder();
        sb.Append("{\n  \"size\": ").Append(n).Append(",\n  \"complexities\": [\n");
        for (var c = 0; c < lists.Length; c++)
        {
            sb.Append("    [\n");
            for (var b = 0; b < lists[c].Count; b++)
            {
                var board = lists[c][b];
                sb.Append("      { \"regions\": [").Append(Quote(board.Regions)).Append("], \"solution\": [").Append(Quote(board.Solution))
                  .Append("], \"givens\": [").Append(Quote(board.Givens)).Append("] }").Append(b + 1 < lists[c].Count ? ",\n" : "\n");
            }
            sb.Append("    ]").Append(c + 1 < lists.Length ? ",\n" : "\n");
        }
        return sb.Append("  ]\n}\n").ToString();
    }

    private static string Quote(string[] rows) => string.Join(", ", rows.Select(r => "\"" + r + "\""));
}
