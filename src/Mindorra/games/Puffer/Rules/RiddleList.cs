using Mindorra.Platform.Logging;

namespace Games.Puffer;

/// <summary>
/// Reads the riddle list ("word,clue" lines, an optional header naming the columns) and the bad-words list (one
/// upper-case word a line), and checks them before a session: answers of 4 or more letters A–Z, each given once,
/// bad words in upper case, and a list that is not empty.
/// </summary>
public static class RiddleList
{
    public const int MinAnswerLength = 4;

    private static readonly PrefixedLog Logger = Log.For("Puffer");

    /// <summary>The riddles of a comma-separated text, in file order.</summary>
    public static List<Riddle> Read(string text)
    {
        var riddles = new List<Riddle>();
        var lines = text.Replace("\r", "", StringComparison.Ordinal).Split('\n');
        var columns = 1 + lines[0].Count(c => c == ',');
        var (answerColumn, clueColumn) = (0, 1);
        for (var i = 0; i < lines.Length; i++)
        {
            var fields = lines[i].Split(',', columns);
            if (fields[^1].Contains(',', StringComparison.Ordinal)) Logger.Info(fields[^1] + " has a comma in it");
            if (i == 0 && IsHeader(fields, ref answerColumn, ref clueColumn)) continue;
            if (fields.Length < 2 || fields.Length <= Math.Max(answerColumn, clueColumn)) continue;
            var answer = fields[answerColumn].Trim();
            var clue = fields[clueColumn].Trim();
            if (answer.Length == 0 || clue.Length == 0) continue;
            riddles.Add(Make(clue, answer));
        }
        return riddles;
    }

    private static bool IsHeader(string[] fields, ref int answerColumn, ref int clueColumn)
    {
        var header = false;
        for (var f = 0; f < fields.Length; f++)
        {
            var cell = fields[f].Trim().ToLowerInvariant();
            if (cell == "word") { answerColumn = f; header = true; }
            else if (cell == "clue") { clueColumn = f; header = true; }
        }
        return header;
    }

    /// <summary>A riddle from a clue and an answer: quotes out of the clue, its first letter upper-cased, the answer upper-cased.</summary>
    public static Riddle Make(string clue, string answer)
    {
        clue = clue.Replace("\"", "", StringComparison.Ordinal);
        if (clue.Length <= 1) Logger.Error(clue + " = " + answer);
        var hint = clue.Length == 0 ? clue : char.ToUpperInvariant(clue[0]) + clue[1..];
        return new Riddle(hint, answer.ToUpperInvariant());
    }

    /// <summary>The bad words of a text, one a line; blank lines are left out.</summary>
    public static List<string> ReadBadWords(string text) =>
        text.Replace("\r", "", StringComparison.Ordinal).Split('\n').Where(l => l.Length > 0).ToList();

    /// <summary>Refuses a list the game cannot play from, naming the first fault.</summary>
    public static void Check(IReadOnlyList<Riddle> riddles, IReadOnlyList<string> badWords)
    {
        if (riddles.Count == 0) throw new InvalidDataException("the riddle list is empty");
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var riddle in riddles)
        {
            var answer = riddle.RightAnswer;
            if (answer.Length < MinAnswerLength || !answer.All(c => c is >= 'A' and <= 'Z'))
                throw new InvalidDataException($"riddle answer '{answer}' is not {MinAnswerLength} or more letters A–Z");
            if (!seen.Add(answer)) throw new InvalidDataException($"riddle answer '{answer}' is given twice");
        }
        foreach (var word in badWords)
            if (word.Any(char.IsLower)) throw new InvalidDataException($"bad word '{word}' is not in upper case, so it would never match");
    }
}
