using System.Text;

namespace Games.Tourist;

/// <summary>
/// The seven tetrominoes as square letter matrices ('_' where the piece is empty), and the two operations on such a
/// matrix: a quarter turn clockwise in place and its text form.
/// </summary>
public static class ShapeTemplates
{
    public const char Empty = '_';
    /// <summary>The index of S, which never opens an attempt.</summary>
    public const int S = 5;

    private static readonly string[][] Rows =
    [
        ["TTT", "_T_", "___"],
        ["OO", "OO"],
        ["JJJ", "__J", "___"],
        ["LLL", "L__", "___"],
        ["IIII", "____", "____", "____"],
        ["_SS", "SS_", "___"],
        ["ZZ_", "_ZZ", "___"],
    ];

    /// <summary>A fresh set of the seven matrices in index order (T, O, J, L, I, S, Z).</summary>
    public static char[][,] Make() => Rows.Select(Parse).ToArray();

    /// <summary>A matrix from its rows, top to bottom.</summary>
    public static char[,] Parse(params string[] rows)
    {
        var m = new char[rows.Length, rows.Max(r => r.Length)];
        for (var r = 0; r < m.GetLength(0); r++)
            for (var c = 0; c < m.GetLength(1); c++)
                m[r, c] = c < rows[r].Length ? rows[r][c] : Empty;
        return m;
    }

    /// <summary>Turns a square matrix a quarter clockwise in place: the new cell (r, c) is the old (n − 1 − c, r).</summary>
    public static void rotate(char[,] matrix)
    {
        var n = matrix.GetLength(0);
        Span<char> old = stackalloc char[n * n];
        for (var r = 0; r < n; r++)
            for (var c = 0; c < n; c++)
                old[r * n + c] = matrix[r, c];
        for (var r = 0; r < n; r++)
            for (var c = 0; c < n; c++)
                matrix[r, c] = old[(n - 1 - c) * n + r];
    }

    /// <summary>Each row's letters followed by a line break.</summary>
    public static string printShape(char[,] matrix)
    {
        var text = new StringBuilder();
        for (var r = 0; r < matrix.GetLength(0); r++)
        {
            for (var c = 0; c < matrix.GetLength(1); c++) text.Append(matrix[r, c]);
            text.Append('\n');
        }
        return text.ToString();
    }

    /// <summary>The filled cells of a matrix in row-major order.</summary>
    public static IEnumerable<(int Row, int Col)> Filled(char[,] matrix)
    {
        for (var r = 0; r < matrix.GetLength(0); r++)
            for (var c = 0; c < matrix.GetLength(1); c++)
                if (matrix[r, c] != Empty) yield return (r, c);
    }

    /// <summary>The first filled cell in row-major order ((0, 0) for an empty matrix).</summary>
    public static (int Row, int Col) FirstFilled(char[,] matrix)
    {
        for (var r = 0; r < matrix.GetLength(0); r++)
            for (var c = 0; c < matrix.GetLength(1); c++)
                if (matrix[r, c] != Empty) return (r, c);
        return (0, 0);
    }

    /// <summary>The number of filled rows and columns counted from the matrix's top-left corner.</summary>
    public static (int Rows, int Cols) Extent(char[,] matrix)
    {
        int rows = 0, cols = 0;
        foreach (var (r, c) in Filled(matrix))
        {
            rows = Math.Max(rows, r + 1);
            cols = Math.Max(cols, c + 1);
        }
        return (rows, cols);
    }
}
