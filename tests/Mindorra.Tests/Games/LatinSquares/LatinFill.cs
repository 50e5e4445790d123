namespace Mindorra.Tests.GamePlay;

/// <summary>
/// The player's own solver of a coloured Latin square: every row, column and colour region holds 1..n once. Tries
/// values square by square (row-major, 0 is open) and backtracks, counting up to two solutions, bounded by the
/// values it tries.
/// </summary>
public static class LatinFill
{
    /// <summary>The board's one solution, or null when it has none, more than one, or the bound runs out.</summary>
    public static int[]? Only(int n, IReadOnlyList<int> regions, IReadOnlyList<int> shown, int maxTries = 2_000_000)
    {
        var board = shown.ToArray();
        int[]? first = null;
        var found = 0;
        var tries = 0;
        Try(0);
        return found == 1 && tries <= maxTries ? first : null;

        void Try(int square)
        {
            if (found > 1 || tries > maxTries) return;
            while (square < board.Length && board[square] != 0) square++;
            if (square == board.Length)
            {
                if (++found == 1) first = (int[])board.Clone();
                return;
            }
            for (var v = 1; v <= n; v++)
            {
                tries++;
                if (!Fits(square, v)) continue;
                board[square] = v;
                Try(square + 1);
                board[square] = 0;
            }
        }

        bool Fits(int square, int v)
        {
            for (var j = 0; j < board.Length; j++)
                if (j != square && board[j] == v && (j / n == square / n || j % n == square % n || regions[j] == regions[square])) return false;
            return true;
        }
    }
}
