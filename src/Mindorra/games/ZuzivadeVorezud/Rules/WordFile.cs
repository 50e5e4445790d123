namespace Games.ZuzivadeVorezud;

/// <summary>The word file read: the questions in file order and the word pool (every word, antonym and lure, repeats kept).</summary>
public sealed class WordBook(List<Question> questions, List<string> wordList)
{
    public List<Question> Questions { get; } = questions;
    public List<string> WordList { get; } = wordList;

    private Dictionary<string, HashSet<string>>? _opposites;

    /// <summary>Every word the file pairs with <paramref name="word"/> as its antonym, either way round.</summary>
    public IReadOnlySet<string> OppositesOf(string word)
    {
        if (_opposites == null)
        {
            _opposites = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
            foreach (var q in Questions)
            {
                Add(q.Word, q.Antonym);
                Add(q.Antonym, q.Word);
            }
        }
        return _opposites.TryGetValue(word, out var set) ? set : EmptySet;
    }

    private void Add(string word, string opposite)
    {
        if (!_opposites!.TryGetValue(word, out var set)) _opposites[word] = set = new HashSet<string>(StringComparer.Ordinal);
        set.Add(opposite);
    }

    private static readonly HashSet<string> EmptySet = new();
}

/// <summary>
/// Reads the word file: lines split at line feeds, a carriage return at a line's end dropped, exactly empty lines
/// skipped; each other line split at every comma into the word, its antonym and its lures. Fields stand as written
/// (no trimming, no case change). A lure of one or two characters is left out, of the lures and of the pool. A line
/// with fewer than two fields or with an empty field refuses the file, naming the line.
/// </summary>
public static class WordFile
{
    public const string AssetPath = "games/ZuzivadeVorezud/words.txt";

    /// <summary>A lure must be longer than this.</summary>
    public const int ShortestLure = 2;

    public static WordBook Parse(string text, string source)
    {
        var questions = new List<Question>();
        var pool = new List<string>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].EndsWith('\r') ? lines[i][..^1] : lines[i];
            if (line.Length == 0) continue;
            var fields = line.Split(',');
            var at = $"{source} line {i + 1}";
            if (fields.Length < 2) throw new InvalidDataException($"{at}: one field; a word and its antonym expected");
            var empty = Array.IndexOf(fields, "");
            if (empty >= 0) throw new InvalidDataException($"{at}: field {empty + 1} is empty");
            pool.Add(fields[0]);
            pool.Add(fields[1]);
            var lures = new List<string>();
            foreach (var lure in fields.Skip(2).Where(f => f.Length > ShortestLure))
            {
                lures.Add(lure);
                pool.Add(lure);
            }
            questions.Add(new Question(fields[0], fields[1], lures));
        }
        return new WordBook(questions, pool);
    }
}
