namespace Games.LetterGetter;

/// <summary>The word-list file: one word a line, carriage returns dropped, every entry upper-cased (empty ones kept).</summary>
public static class WordList
{
    public const string AssetPath = "games/LetterGetter/words.txt";

    public static List<string> Parse(string text) =>
        text.Replace("\r", "", StringComparison.Ordinal).Split('\n').Select(w => w.ToUpperInvariant()).ToList();
}
