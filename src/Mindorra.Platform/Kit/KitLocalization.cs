using System.Globalization;
using System.Text;

namespace Mindorra.Platform.Kit;

/// <summary>
/// The kit's key-to-text look-up for the current language. The app sets it from its stored dictionary
/// (<see cref="Set"/>) or loads a table (<see cref="LoadCsv"/>: a header row "KEY,Lang1,Lang2…", one
/// row per key, cells quoted when they hold commas, quotes or line breaks; tab-separated works too).
/// A key that is not in the table reads as the key itself and is logged once.
/// </summary>
public static class KitLocalization
{
    private static IReadOnlyDictionary<string, string> _texts = new Dictionary<string, string>(StringComparer.Ordinal);
    private static readonly HashSet<string> ReportedMissing = new(StringComparer.Ordinal);

    public static string Language { get; private set; } = "English";

    /// <summary>Raised after the language or the table changed, so shown texts can be fetched again.</summary>
    public static event Action? Localized;

    public static int Count { get { EnsureTable(); return _texts.Count; } }

    private static Func<(string language, IReadOnlyDictionary<string, string> texts)>? _loader;

    /// <summary>
    /// Names the table to load on the first look-up when none has been set by then (the app installs its
    /// shipped tables this way, so every scene and test finds its texts). <see cref="Set"/> replaces it.
    /// </summary>
    public static void SetLoader(Func<(string language, IReadOnlyDictionary<string, string> texts)> loader) => _loader = loader;

    private static void EnsureTable()
    {
        var loader = Interlocked.Exchange(ref _loader, null);
        if (loader == null) return;
        var (language, texts) = loader();
        Set(language, texts);
    }

    /// <summary>
    /// Sets the language and its dictionary. The dictionary is read in place, not copied: the app's
    /// localization manager owns the one table and the kit looks texts up in it.
    /// </summary>
    public static void Set(string language, IReadOnlyDictionary<string, string> dictionary)
    {
        _loader = null;
        Language = language ?? "";
        _texts = dictionary ?? new Dictionary<string, string>(StringComparer.Ordinal);
        lock (ReportedMissing) ReportedMissing.Clear();
        Localized?.Invoke();
    }

    /// <summary>Loads a table, taking the column of the current language (the first language when it has none).</summary>
    public static void LoadCsv(string? text)
    {
        if (string.IsNullOrEmpty(text)) return;
        _loader = null;
        var rows = ParseRows(text);
        if (rows.Count == 0) return;
        var header = rows[0];
        var column = header.FindIndex(h => string.Equals(h.Trim(), Language, StringComparison.OrdinalIgnoreCase));
        if (column < 1) column = 1;
        if (column < header.Count && Language.Length == 0) Language = header[column];
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 1; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row.Count == 0 || row[0].Length == 0) continue;
            texts[row[0]] = column < row.Count ? row[column] : "";
        }
        _texts = texts;
        lock (ReportedMissing) ReportedMissing.Clear();
        Localized?.Invoke();
    }

    public static bool Exists(string key)
    {
        EnsureTable();
        return _texts.ContainsKey(key);
    }

    public static string Get(string key)
    {
        if (key is null) return "";
        EnsureTable();
        if (_texts.TryGetValue(key, out var text)) return text;
        bool first;
        lock (ReportedMissing) first = ReportedMissing.Add(key);
        if (first) Logging.Log.Warning("Localization: no text for key \"" + key + "\"");
        return key;
    }

    /// <summary>The text of a key with {0}, {1}… filled in (invariant culture); the plain text when the pattern is broken.</summary>
    public static string Format(string key, params object?[] args)
    {
        var pattern = Get(key);
        try { return string.Format(CultureInfo.InvariantCulture, pattern, args); }
        catch (FormatException) { return pattern; }
    }

    private static List<List<string>> ParseRows(string text)
    {
        var firstLineEnd = text.AsSpan().IndexOfAny('\n', '\r');
        var firstLine = firstLineEnd < 0 ? text : text[..firstLineEnd];
        var separator = firstLine.Contains('\t') ? '\t' : ',';
        var rows = new List<List<string>>();
        var row = new List<string>();
        var cell = new StringBuilder();
        var quoted = false;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (quoted)
            {
                if (c == '"' && i + 1 < text.Length && text[i + 1] == '"') { cell.Append('"'); i++; }
                else if (c == '"') quoted = false;
                else cell.Append(c);
                continue;
            }
            if (c == '"' && cell.Length == 0) { quoted = true; continue; }
            if (c == separator) { row.Add(cell.ToString()); cell.Clear(); continue; }
            if (c == '\r' || c == '\n')
            {
                if (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n') i++;
                row.Add(cell.ToString());
                cell.Clear();
                if (row.Count > 1 || row[0].Length > 0) rows.Add(row);
                row = new List<string>();
                continue;
            }
            cell.Append(c);
        }
        if (cell.Length > 0 || row.Count > 0)
        {
            row.Add(cell.ToString());
            rows.Add(row);
        }
        return rows;
    }
}
