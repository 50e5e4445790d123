namespace Games.ArbitraryScales;

/// <summary>
/// The table of allowed basket contents, <c>games/ArbitraryScales/combinations.txt</c>: row r lists, separated by
/// spaces, the baskets of r + 1 weights; a basket is one letter per weight, "a" the lightest weight in play, "b" the
/// next and so on ("aab": two of the lightest and one of the next).
/// </summary>
public static class WeightCombinations
{
    public const string AssetPath = "games/ArbitraryScales/combinations.txt";

    /// <summary>
    /// The table's first <paramref name="rows"/> rows parsed (each combination a list of ranks). A letter outside
    /// a … (<paramref name="objects"/> − 1) or too few rows throws, naming the row and the token.
    /// </summary>
    public static List<List<int>>[] Parse(IReadOnlyList<string> data, int rows, int objects)
    {
        if (data.Count < rows)
            throw new InvalidDataException($"allWeightCombinationsData: {data.Count} rows; {rows} needed (one fewer than the {objects} weights)");
        var table = new List<List<int>>[rows];
        for (var r = 0; r < rows; r++)
        {
            table[r] = new List<List<int>>();
            foreach (var raw in data[r].Trim().Split(' '))
            {
                var token = raw.Trim();
                var combination = new List<int>(token.Length);
                foreach (var c in token)
                {
                    var rank = c - 'a';
                    if (rank < 0 || rank >= objects)
                        throw new InvalidDataException($"allWeightCombinationsData row {r}: '{token}' names '{c}', not one of a…{(char)('a' + objects - 1)}");
                    combination.Add(rank);
                }
                table[r].Add(combination);
            }
        }
        return table;
    }

    /// <summary>The table's rows from its file, blank lines and lines starting with '#' left out.</summary>
    public static List<string> LoadRows() =>
        Mindorra.Platform.Assets.AssetStore.ReadText(AssetPath).Split('\n')
            .Select(l => l.TrimEnd('\r'))
            .Where(l => l.Trim().Length > 0 && !l.TrimStart().StartsWith('#'))
            .ToList();
}
