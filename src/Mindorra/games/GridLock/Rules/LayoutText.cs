namespace Games.GridLock;

/// <summary>
/// Reads a layout text into blocks: 36 characters in one line or six lines of six, a letter per block, '_' (or any
/// other character) empty. The lowest letter present is the answer block; blocks are listed in letter order.
/// </summary>
public static class LayoutText
{
    public const int N = 6;
    public const int AnswerRow = 2;
    public const int MaxBlocks = 18;
    public const string BuiltIn = "BBBCDEFGGCDEF_AADEHHI____JI_KK_JLLMM";
    public const int BuiltInMoves = 49;

    /// <summary>The rows of a layout text, or null when it does not give exactly six.</summary>
    public static string[]? Rows(string text)
    {
        if (!text.Contains('\n'))
        {
            var cut = new System.Text.StringBuilder();
            for (var i = 0; i < text.Length; i++)
            {
                cut.Append(text[i]);
                if ((i + 1) % N == 0) cut.Append('\n');
            }
            text = cut.ToString().Trim();
        }
        var rows = text.Split('\n');
        return rows.Length == N ? rows : null;
    }

    /// <summary>The blocks of the rows, in letter order, read from each letter's first cell.</summary>
    public static List<GridLock.BlockLayout> Blocks(string[] rows)
    {
        var list = new List<GridLock.BlockLayout>();
        for (var letter = 'A'; letter <= 'Z'; letter++)
        {
            var (r, c) = FirstOccurrence(rows, letter);
            if (r < 0) continue;
            bool At(int row, int col) => row < rows.Length && col < rows[row].Length && rows[row][col] == letter;
            if (At(r + 1, c))
                list.Add(new GridLock.BlockLayout(r, c, At(r + 2, c) ? 3 : 2, true));
            else
                list.Add(new GridLock.BlockLayout(r, c, c < N - 2 && At(r, c + 2) ? 3 : 2, false));
        }
        return list;
    }

    private static (int Row, int Col) FirstOccurrence(string[] rows, char letter)
    {
        for (var r = 0; r < rows.Length; r++)
        {
            var c = rows[r].IndexOf(letter);
            if (c >= 0) return (r, c);
        }
        return (-1, -1);
    }

    /// <summary>The board as text, one line per row ended by '\n': block k's cells carry the k-th letter.</summary>
    public static string Print(IReadOnlyList<GridLock.BlockLayout> blocks)
    {
        var cells = new char[N, N];
        for (var r = 0; r < N; r++)
            for (var c = 0; c < N; c++) cells[r, c] = '_';
        for (var k = 0; k < blocks.Count; k++)
        {
            var b = blocks[k];
            for (var i = 0; i < b.cells; i++)
            {
                var (r, c) = b.rotated ? (b.row + i, b.col) : (b.row, b.col + i);
                if (r < N && c < N) cells[r, c] = (char)('A' + k);
            }
        }
        var text = new System.Text.StringBuilder();
        for (var r = 0; r < N; r++)
        {
            for (var c = 0; c < N; c++) text.Append(cells[r, c]);
            text.Append('\n');
        }
        return text.ToString();
    }

    /// <summary>
    /// What makes a layout unplayable, or null: not six rows of six, a letter that is not one straight run of two or
    /// three cells, more than 18 blocks, an answer block that stands or lies off the exit row, or a path already clear.
    /// </summary>
    public static string? Problem(string text)
    {
        var rows = Rows(text);
        if (rows == null || rows.Any(r => r.Length != N)) return "not six rows of six cells";
        var letters = rows.SelectMany(r => r).Where(ch => ch is >= 'A' and <= 'Z').Distinct().Order().ToList();
        if (letters.Count == 0) return "no blocks";
        if (letters.Count > MaxBlocks) return $"{letters.Count} blocks; at most {MaxBlocks}";
        foreach (var letter in letters)
        {
            var cells = new List<(int R, int C)>();
            for (var r = 0; r < N; r++)
                for (var c = 0; c < N; c++)
                    if (rows[r][c] == letter) cells.Add((r, c));
            var straight = cells.All(p => p.R == cells[0].R) && cells.Max(p => p.C) - cells.Min(p => p.C) == cells.Count - 1
                           || cells.All(p => p.C == cells[0].C) && cells.Max(p => p.R) - cells.Min(p => p.R) == cells.Count - 1;
            if (cells.Count is < 2 or > 3 || !straight) return $"'{letter}' is not one straight run of 2 or 3 cells";
        }
        var blocks = Blocks(rows);
        if (blocks[0].rotated) return "the answer block stands vertically";
        if (blocks[0].row != AnswerRow) return $"the answer block lies on row {blocks[0].row}, not the exit row {AnswerRow}";
        if (new Board(blocks).PathClear()) return "the answer block's path is clear at the start";
        return null;
    }
}
