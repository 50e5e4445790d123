using Games.LatinSquares;

namespace Games.SudokuObjects;

/// <summary>
/// The fruit game's judge: a full board wins when no row and no column repeats a fruit, whatever the stored solution
/// and the colour regions; it stops at the first failing line (rows first, then columns).
/// </summary>
public static class FruitJudge
{
    /// <summary>Null while a square is empty; else whether every line holds n different fruits.</summary>
    public static bool? Judge<T>(IReadOnlyList<T> squares, int n) where T : IBoardSquare
    {
        for (var i = 0; i < n * n; i++)
            if (squares[i].number == 0) return null;
        for (var k = 0; k < 2 * n; k++)
        {
            var seen = new HashSet<int>();
            for (var j = 0; j < n; j++)
            {
                var index = k < n ? k * n + j : (k - n) + j * n;
                if (!seen.Add(squares[index].number)) return false;
            }
        }
        return true;
    }

    /// <summary>Square size by board size: large up to 3 × 3, medium at 4 × 4, small at 5 × 5, none beyond.</summary>
    public static int SquareSize(int n, int large, int medium, int small) => n <= 3 ? large : n == 4 ? medium : n == 5 ? small : 0;

    /// <summary>The scales of the squares grid and of the tray at board size n.</summary>
    public static (float Board, float Tray) Scales(int n) => n >= 5 ? (0.8f, 0.7f) : n == 4 ? (0.9f, 0.85f) : (1f, 1f);
}
