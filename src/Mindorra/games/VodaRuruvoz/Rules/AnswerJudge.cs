namespace Games.VodaRuruvoz;

public enum Verdict { Wrong, Exact, Consistent }

/// <summary>
/// Judges the wheels: exact when every asked kind got its value; otherwise right when, for some common value j from 1
/// to <see cref="HighestCommonValue"/> of every kind without a wheel, the chosen values rebuild every row and column
/// sum as the labels show it. No wheel at all counts as right.
/// </summary>
public static class AnswerJudge
{
    public const int HighestCommonValue = 20;

    /// <param name="cells">The kind in each grid cell.</param>
    /// <param name="chosen">Kind → the value its wheel shows.</param>
    /// <param name="values">Kind → its value.</param>
    /// <param name="rowLabels">The row sums as shown; <paramref name="columnLabels"/> the column sums.</param>
    public static Verdict Judge(int[] cells, int n, IReadOnlyDictionary<int, int> chosen, IReadOnlyDictionary<int, int> values,
        IReadOnlyList<string> rowLabels, IReadOnlyList<string> columnLabels)
    {
        if (chosen.All(p => values.TryGetValue(p.Key, out var v) && v == p.Value)) return Verdict.Exact;
        for (var j = 1; j <= HighestCommonValue; j++)
        {
            int ValueOf(int cell) => chosen.TryGetValue(cells[cell], out var v) ? v : j;
            var fits = true;
            for (var i = 0; i < n && fits; i++)
            {
                var column = Enumerable.Range(0, n).Sum(r => ValueOf(r * n + i));
                var row = Enumerable.Range(0, n).Sum(c => ValueOf(i * n + c));
                fits = Text(column) == columnLabels[i] && Text(row) == rowLabels[i];
            }
            if (fits) return Verdict.Consistent;
        }
        return Verdict.Wrong;
    }

    public static string Text(int sum) => sum.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
