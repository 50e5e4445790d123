using System.Globalization;
using Mindorra.Platform.Logging;

namespace Games.VozaRuvev;

/// <summary>
/// Reads the word list: one word a line as "word,type,difficulty,definition", cut at the first three commas only, so a
/// definition keeps its own commas. Lines end in CR, LF or both; empty lines are skipped. The list is keyed by the word
/// upper-cased, in list order; the first line of a word wins. A line whose difficulty is no whole number, or whose word
/// is already in the list, is skipped with a logged reason; a line with fewer than four fields, or with an empty word or
/// definition, is no word-list line at all and refuses the list, naming the line.
/// </summary>
public static class WordList
{
    public const string AssetPath = "games/VozaRuvev/words.txt";

    /// <summary>The words of <paramref name="text"/>; <paramref name="skipped"/> gets every skipped line's reason.</summary>
    public static Dictionary<string, WordDefinition> Parse(string text, string source, List<string>? skipped = null)
    {
        var words = new Dictionary<string, WordDefinition>(StringComparer.Ordinal);
        var lines = text.Split(["\r\n", "\r", "\n"], StringSplitOptions.None);
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Length == 0) continue;
            var at = $"{source} line {i + 1}";
            var fields = line.Split(',', 4);
            if (fields.Length < 4) throw new InvalidDataException($"{at}: {fields.Length} fields, four expected (word,type,difficulty,definition)");
            var (word, type, rating, definition) = (fields[0], fields[1], fields[2], fields[3]);
            if (word.Length == 0) throw new InvalidDataException($"{at}: the word is empty");
            if (definition.Length == 0) throw new InvalidDataException($"{at}: the definition of '{word}' is empty");
            string? reason = null;
            var key = word.ToUpperInvariant();
            if (!int.TryParse(rating, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite,
                    CultureInfo.InvariantCulture, out var difficulty))
                reason = $"the difficulty '{rating}' of '{word}' is no whole number";
            else if (words.ContainsKey(key))
                reason = $"'{word}' is already in the list";
            else
                words.Add(key, new WordDefinition(type, difficulty, definition));
            if (reason == null) continue;
            Log.Warning($"{at} skipped: {reason}");
            skipped?.Add($"{at}: {reason}");
        }
        return words;
    }
}
