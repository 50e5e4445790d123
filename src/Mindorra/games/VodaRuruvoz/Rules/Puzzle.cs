namespace Games.VodaRuruvoz;

/// <summary>
/// One fruit-sums puzzle: the hidden value of every kind, the kind in every cell of the n × n grid (index row × n +
/// column), which picture draws each kind, and the range of numbers the wheels offer. The first <see cref="Asked"/>
/// kinds get a wheel.
/// </summary>
public sealed class Puzzle
{
    public required int Size { get; init; }
    /// <summary>The value of each kind: distinct, from 1 up.</summary>
    public required int[] Values { get; init; }
    /// <summary>The kind in each cell.</summary>
    public required int[] Cells { get; init; }
    public required int Asked { get; init; }
    /// <summary>Index into the game's fruit pictures of each kind.</summary>
    public required int[] Pictures { get; init; }
    /// <summary>The numbers the wheels offer before they are cut to the labels there are.</summary>
    public required int WheelMin { get; init; }
    public required int WheelMax { get; init; }
    /// <summary>No draw within the cap had a single answer, so one asked kind fills a line instead.</summary>
    public bool FellBack { get; init; }

    public int Kinds => Values.Length;

    public int ValueAt(int row, int column) => Values[Cells[row * Size + column]];

    public int RowSum(int row) => Enumerable.Range(0, Size).Sum(c => ValueAt(row, c));

    public int ColumnSum(int column) => Enumerable.Range(0, Size).Sum(r => ValueAt(r, column));

    public int[] RowSums => Enumerable.Range(0, Size).Select(RowSum).ToArray();

    public int[] ColumnSums => Enumerable.Range(0, Size).Select(ColumnSum).ToArray();

    public bool HasLine => LineRule.HasLine(Cells, Size);

    /// <summary>The grid as the log shows it: each row's values and its sum, then the column sums.</summary>
    public string LogText()
    {
        var text = new System.Text.StringBuilder();
        for (var r = 0; r < Size; r++)
        {
            for (var c = 0; c < Size; c++) text.Append(ValueAt(r, c)).Append(' ');
            text.Append(RowSum(r)).Append('\n');
        }
        for (var c = 0; c < Size; c++) text.Append(ColumnSum(c)).Append(' ');
        return text.ToString();
    }
}
