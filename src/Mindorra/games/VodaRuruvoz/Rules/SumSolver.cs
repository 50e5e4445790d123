using Mindorra.Platform.Maths;

namespace Games.VodaRuruvoz;

/// <summary>
/// Finds the values that fit a grid's row and column sums: distinct whole numbers from 1 to <c>maxValue</c>, one per
/// kind. Kinds are tried in order; a line whose kinds all have values must meet its sum, and one still open must leave
/// room for its open cells between 1 and <c>maxValue</c> each.
/// </summary>
public static class SumSolver
{
    /// <summary>Whether every fitting assignment gives the first <paramref name="asked"/> kinds the values they have.</summary>
    public static bool AskedValuesUnique(int[] values, int[] cells, int n, int asked, int maxValue)
    {
        var sums = LineSums(values, cells, n);
        var other = false;
        Solve(cells, n, values.Length, sums, maxValue, found =>
        {
            for (var kind = 0; kind < asked; kind++)
                if (found[kind] != values[kind]) { other = true; return false; }
            return true;
        });
        return !other;
    }

    /// <summary>Every fitting assignment (kind → value), at most <paramref name="limit"/>.</summary>
    public static List<int[]> Solutions(int[] cells, int n, int kinds, int[] sums, int maxValue, int limit = 100)
    {
        var all = new List<int[]>();
        Solve(cells, n, kinds, sums, maxValue, found =>
        {
            all.Add((int[])found.Clone());
            return all.Count < limit;
        });
        return all;
    }

    /// <summary>The sums of rows 0 … n − 1, then of columns 0 … n − 1.</summary>
    public static int[] LineSums(int[] values, int[] cells, int n) =>
        Enumerable.Range(0, 2 * n).Select(line => LineRule.CellsOf(line, n).Sum(c => values[cells[c]])).ToArray();

    /// <summary>Calls <paramref name="found"/> with each fitting assignment until it returns false.</summary>
    private static void Solve(int[] cells, int n, int kinds, int[] sums, int maxValue, Func<int[], bool> found)
    {
        var lines = Enumerable.Range(0, 2 * n).Select(line => LineRule.CellsOf(line, n).Select(c => cells[c]).ToArray()).ToArray();
        var values = new int[kinds];
        var used = new bool[maxValue + 1];
        Assign(0);

        bool Assign(int kind)
        {
            if (kind == kinds) return found(values);
            for (var v = 1; v <= maxValue; v++)
            {
                if (used[v]) continue;
                WorkCounter.Step();
                values[kind] = v;
                if (!Fits(kind)) continue;
                used[v] = true;
                var goOn = Assign(kind + 1);
                used[v] = false;
                if (!goOn) return false;
            }
            values[kind] = 0;
            return true;
        }

        bool Fits(int lastKind)
        {
            for (var line = 0; line < lines.Length; line++)
            {
                int sum = 0, open = 0;
                foreach (var kind in lines[line])
                {
                    if (kind <= lastKind) sum += values[kind];
                    else open++;
                }
                if (sum + open > sums[line] || sum + open * maxValue < sums[line]) return false;
            }
            return true;
        }
    }
}
