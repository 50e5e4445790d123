namespace Mindorra.Tests.GamePlay;

/// <summary>
/// The player's own working-out of the fruit grid: each kind of fruit gets a different whole value from 1 to the
/// wheels' highest, so that every row and every column adds up to its plate. Backtracks kind by kind, dropping a
/// choice as soon as a row or column runs over its plate or closes off it; bounded by the values it tries.
/// </summary>
public static class FruitSums
{
    /// <summary>The value of each kind (cells hold kind numbers, row by row), or null when none is found within the bound.</summary>
    public static int[]? Values(int[] cells, int n, int kinds, int[] rowSums, int[] columnSums, int highest, int maxTries = 5_000_000)
    {
        var value = new int[kinds];
        var taken = new bool[highest + 1];
        var tries = 0;
        return Give(0) ? value : null;

        bool Give(int kind)
        {
            if (kind == kinds) return true;
            for (var v = 1; v <= highest; v++)
            {
                if (taken[v] || ++tries > maxTries) continue;
                value[kind] = v;
                if (!Possible(kind)) continue;
                taken[v] = true;
                if (Give(kind + 1)) return true;
                taken[v] = false;
            }
            return false;
        }

        // Kinds up to and including `last` have values; a line of only those must make its plate, any other must stay under it.
        bool Possible(int last)
        {
            for (var line = 0; line < 2 * n; line++)
            {
                int sum = 0, open = 0;
                for (var k = 0; k < n; k++)
                {
                    var cell = line < n ? cells[line * n + k] : cells[k * n + line - n];
                    if (cell <= last) sum += value[cell];
                    else open++;
                }
                var plate = line < n ? rowSums[line] : columnSums[line - n];
                if (open == 0 ? sum != plate : sum + open > plate) return false;
            }
            return true;
        }
    }
}
