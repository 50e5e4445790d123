namespace Games.VodaRuruvoz;

/// <summary>A line: a whole row or a whole column of the grid holding one kind.</summary>
public static class LineRule
{
    public static bool HasLine(IReadOnlyList<int> cells, int n)
    {
        for (var i = 0; i < n; i++)
            if (IsUniform(cells, n, i, row: true) || IsUniform(cells, n, i, row: false)) return true;
        return false;
    }

    public static bool IsUniform(IReadOnlyList<int> cells, int n, int index, bool row)
    {
        var first = cells[row ? index * n : index];
        for (var k = 1; k < n; k++)
            if (cells[row ? index * n + k : k * n + index] != first) return false;
        return true;
    }

    /// <summary>The cell indices of line <paramref name="line"/>: rows 0 … n − 1, then columns n … 2n − 1.</summary>
    public static IEnumerable<int> CellsOf(int line, int n) =>
        line < n ? Enumerable.Range(0, n).Select(c => line * n + c) : Enumerable.Range(0, n).Select(r => r * n + line - n);
}
