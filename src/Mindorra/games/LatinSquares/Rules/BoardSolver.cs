namespace Games.LatinSquares;

/// <summary>
/// Solves n × n boards where every row and column (and, when asked, every colour region) holds 1..n once: counts
/// solutions up to a limit, and tells whether singles alone (a square with one possible value, or a value with one
/// possible square in a row, column or region) fill the board. Squares are row-major; 0 is an open square.
/// </summary>
public static class BoardSolver
{
    /// <summary>Solutions of the board, counted up to <paramref name="limit"/>.</summary>
    public static int CountSolutions(int n, IReadOnlyList<int> regions, int[] values, bool useRegions, int limit = 2)
    {
        var board = (int[])values.Clone();
        var count = 0;
        Search(n, regions, board, useRegions, limit, ref count);
        return count;
    }

    /// <summary>The one solution, or null when there is none or more than one.</summary>
    public static int[]? Solve(int n, IReadOnlyList<int> regions, int[] values, bool useRegions)
    {
        var board = (int[])values.Clone();
        var count = 0;
        int[]? found = null;
        SearchKeep(n, regions, board, useRegions, ref count, ref found);
        return count == 1 ? found : null;
    }

    private static bool Allowed(int n, IReadOnlyList<int> regions, int[] board, bool useRegions, int square, int value)
    {
        int row = square / n, col = square % n;
        for (var k = 0; k < n; k++)
            if (board[row * n + k] == value || board[k * n + col] == value) return false;
        if (useRegions)
            foreach (var j in Members(regions, square))
                if (board[j] == value) return false;
        return true;
    }

    [ThreadStatic] private static IReadOnlyList<int>? _membersOf;
    [ThreadStatic] private static int[][]? _members;

    /// <summary>The squares of <paramref name="square"/>'s region (cached for the last region map asked about).</summary>
    private static int[] Members(IReadOnlyList<int> regions, int square)
    {
        if (!ReferenceEquals(_membersOf, regions) || _members == null)
        {
            _members = new int[regions.Count][];
            for (var s = 0; s < regions.Count; s++)
            {
                var list = new List<int>();
                for (var j = 0; j < regions.Count; j++) if (regions[j] == regions[s]) list.Add(j);
                _members[s] = list.ToArray();
            }
            _membersOf = regions;
        }
        return _members[square];
    }

    /// <summary>The open square with the fewest possible values, or −1 when the board is full.</summary>
    private static int MostConstrained(int n, IReadOnlyList<int> regions, int[] board, bool useRegions, out int options)
    {
        var best = -1;
        options = int.MaxValue;
        for (var s = 0; s < board.Length; s++)
        {
            if (board[s] != 0) continue;
            var c = 0;
            for (var v = 1; v <= n; v++) if (Allowed(n, regions, board, useRegions, s, v)) c++;
            if (c < options) { options = c; best = s; }
            if (c == 0) break;
        }
        return best;
    }

    private static void Search(int n, IReadOnlyList<int> regions, int[] board, bool useRegions, int limit, ref int count)
    {
        if (count >= limit) return;
        var s = MostConstrained(n, regions, board, useRegions, out var options);
        if (s < 0) { count++; return; }
        if (options == 0) return;
        for (var v = 1; v <= n && count < limit; v++)
        {
            if (!Allowed(n, regions, board, useRegions, s, v)) continue;
            board[s] = v;
            Search(n, regions, board, useRegions, limit, ref count);
            board[s] = 0;
        }
    }

    private static void SearchKeep(int n, IReadOnlyList<int> regions, int[] board, bool useRegions, ref int count, ref int[]? found)
    {
        if (count >= 2) return;
        var s = MostConstrained(n, regions, board, useRegions, out var options);
        if (s < 0) { count++; found ??= (int[])board.Clone(); return; }
        if (options == 0) return;
        for (var v = 1; v <= n && count < 2; v++)
        {
            if (!Allowed(n, regions, board, useRegions, s, v)) continue;
            board[s] = v;
            SearchKeep(n, regions, board, useRegions, ref count, ref found);
            board[s] = 0;
        }
    }

    /// <summary>True when singles alone, under rows, columns and regions, fill the whole board.</summary>
    public static bool SolvesBySingles(int n, IReadOnlyList<int> regions, int[] values)
    {
        var board = (int[])values.Clone();
        var units = Units(n, regions);
        for (var progress = true; progress;)
        {
            progress = false;
            for (var s = 0; s < board.Length; s++)
            {
                if (board[s] != 0) continue;
                var only = 0;
                var c = 0;
                for (var v = 1; v <= n; v++) if (Allowed(n, regions, board, true, s, v)) { c++; only = v; }
                if (c == 1) { board[s] = only; progress = true; }
            }
            foreach (var unit in units)
                for (var v = 1; v <= n; v++)
                {
                    if (unit.Any(s => board[s] == v)) continue;
                    var places = unit.Where(s => board[s] == 0 && Allowed(n, regions, board, true, s, v)).ToList();
                    if (places.Count == 1) { board[places[0]] = v; progress = true; }
                }
        }
        return board.All(v => v != 0);
    }

    /// <summary>The rows, columns and regions, each as its squares.</summary>
    public static List<int[]> Units(int n, IReadOnlyList<int> regions)
    {
        var units = new List<int[]>();
        for (var r = 0; r < n; r++) units.Add(Enumerable.Range(0, n).Select(c => r * n + c).ToArray());
        for (var c = 0; c < n; c++) units.Add(Enumerable.Range(0, n).Select(r => r * n + c).ToArray());
        foreach (var region in regions.Distinct()) units.Add(Enumerable.Range(0, n * n).Where(s => regions[s] == region).ToArray());
        return units;
    }
}
