namespace Games.ReredaZidado;

/// <summary>
/// Reads the word file: one question a line as "word,type,definition", split at the first two commas only, so a
/// definition keeps its own commas; double quotes in a definition are dropped. Lines are separated by line feeds; a line
/// end's carriage return and spaces are trimmed, and empty lines are skipped. A line with fewer than three fields, or
/// with an empty word or type, is refused with its line number.
/// </summary>
public sealed class WordFile
{
    /// <summary>One question per line, in file order (lines are expected from common to rare words).</summary>
    public readonly List<Question> Questions = new();
    /// <summary>For each type, the words of that type in file order, repeats kept.</summary>
    public readonly Dictionary<string, List<string>> WordMap = new(StringComparer.Ordinal);

    public static WordFile Parse(string text, string source)
    {
        var file = new WordFile();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd();
            if (line.Length == 0) continue;
            var fields = line.Split(',', 3);
            if (fields.Length < 3)
                throw new InvalidDataException($"{source} line {i + 1}: \"{line}\" has {fields.Length} of the 3 fields word,type,definition");
            var (word, type, definition) = (fields[0], fields[1], fields[2].Replace("\"", ""));
            if (word.Length == 0 || type.Length == 0)
                throw new InvalidDataException($"{source} line {i + 1}: the word and its type must not be empty");
            file.Questions.Add(new Question(definition, word, type));
            if (!file.WordMap.TryGetValue(type, out var words)) file.WordMap[type] = words = new List<string>();
            words.Add(word);
        }
        if (file.Questions.Count == 0) throw new InvalidDataException($"{source} holds no question");
        return file;
    }
}
