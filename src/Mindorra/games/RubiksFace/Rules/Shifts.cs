namespace Games.RubiksFace;

/// <summary>
/// The four shifts of one line of an N × N pattern, with wrap-around, and their keys. A pattern holds palette
/// indices, row by row: entry (row, column).
/// </summary>
public static class Shifts
{
    public const int Left = 0, Right = 1, Up = 2, Down = 3;
    private static readonly string[] Tags = ["_L_", "_R_", "_U_", "_D_"];

    /// <summary>The key of shifting line <paramref name="line"/> in direction <paramref name="direction"/>: "_1_L_".</summary>
    public static string Key(int line, int direction) => "_" + line.ToString(System.Globalization.CultureInfo.InvariantCulture) + Tags[direction];

    /// <summary>The direction that undoes <paramref name="direction"/>.</summary>
    public static int Opposite(int direction) => direction ^ 1;

    /// <summary>
    /// A new pattern: <paramref name="pattern"/> with line <paramref name="line"/> shifted. Left and right move row
    /// <paramref name="line"/> (each cell takes its right or left neighbour's value); up and down move column
    /// <paramref name="line"/> (each cell takes the value below or above it).
    /// </summary>
    public static int[,] Shift(int[,] pattern, int line, int direction)
    {
        var n = pattern.GetLength(0);
        var result = (int[,])pattern.Clone();
        for (var i = 0; i < n; i++)
        {
            var from = direction is Left or Up ? (i + 1) % n : (i + n - 1) % n;
            switch (direction)
            {
                case Left: case Right: result[line, i] = pattern[line, from]; break;
                default: result[i, line] = pattern[from, line]; break;
            }
        }
        return result;
    }

    public static bool Same(int[,] a, int[,] b)
    {
        if (a.GetLength(0) != b.GetLength(0) || a.GetLength(1) != b.GetLength(1)) return false;
        for (var r = 0; r < a.GetLength(0); r++)
            for (var c = 0; c < a.GetLength(1); c++)
                if (a[r, c] != b[r, c]) return false;
        return true;
    }

    /// <summary>The pattern as rows of digits ("012/120/201"), for logs and test messages.</summary>
    public static string Text(int[,] pattern) =>
        string.Join("/", Enumerable.Range(0, pattern.GetLength(0)).Select(r =>
            string.Concat(Enumerable.Range(0, pattern.GetLength(1)).Select(c => pattern[r, c].ToString(System.Globalization.CultureInfo.InvariantCulture)))));
}
