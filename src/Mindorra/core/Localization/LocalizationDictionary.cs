using System.Text;
using Mindorra.Assets.Scripts.Utilities;
using Mindorra.Platform.Assets;
using EngineLog = Mindorra.Platform.Logging.Log;

namespace Mindorra;

/// <summary>
/// The key-to-text dictionary of one language, imported from tab-separated tables: line 0 is a header
/// holding "KEY" whose cells name the columns, every further line is a key and its texts. Inside a
/// text \" is a quote, \\n a line break and \uXXXX a UTF-16 code unit; texts may be wrapped in quotes.
/// A row whose key starts with "#" is a comment (section heading) and is skipped, as are blank lines.
/// </summary>
public class LocalizationDictionary
{
    /// <summary>The folder of the shipped tables, relative to the assets folder; every ".tsv" file in it is read, by name.</summary>
    public const string TablesFolder = "localization";
    public const string DefaultLanguageKey = "English";

    public string languageKey = DefaultLanguageKey;
    public List<TextFile> sourceFiles = new();
    public StringStringDictionary? stringStringsStore;
    readonly StringBuilder builderReplacer = new(32);

    /// <summary>The stored dictionary (empty before an import).</summary>
    public IReadOnlyDictionary<string, string> stringStrings =>
        (stringStringsStore ??= SerializableDictionary<string, string>.New<StringStringDictionary>()).dictionary;

    /// <summary>The dictionary of the tables shipped in <see cref="TablesFolder"/>, imported for a language.</summary>
    public static LocalizationDictionary FromShippedTables(string languageKey = DefaultLanguageKey)
    {
        var dictionary = new LocalizationDictionary { languageKey = languageKey };
        if (AssetStore.Exists(TablesFolder))
            foreach (var path in AssetStore.List(TablesFolder, ".tsv"))
                dictionary.sourceFiles.Add(TextFile.FromAsset(path));
        else
            EngineLog.Warning("Localization tables not found in " + AssetStore.FullPath(TablesFolder));
        dictionary.FillLocalization();
        return dictionary;
    }

    /// <summary>Rebuilds the stored dictionary from <see cref="sourceFiles"/>; the first file defining a key wins.</summary>
    public void FillLocalization()
    {
        stringStringsStore = SerializableDictionary<string, string>.New<StringStringDictionary>();
        var store = stringStringsStore.dictionary;
        foreach (var file in sourceFiles)
        {
            EngineLog.Info("Processing " + file.name);
            foreach (var (key, text) in ParseToDictionary(file, languageKey))
            {
                if (!store.TryAdd(key, text)) EngineLog.Warning("Current Key " + key + " exists");
            }
        }
        EngineLog.Info("Fill localization");
    }

    /// <summary>Parses one table into a new dictionary for the language column named <paramref name="languageKey"/>.</summary>
    public Dictionary<string, string> ParseToDictionary(TextFile sourceFile, string languageKey)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        var lines = sourceFile.text.Split('\n');
        for (var i = 0; i < lines.Length; i++) lines[i] = lines[i].TrimEnd('\r');
        if (!lines[0].Contains("KEY", StringComparison.Ordinal))
        {
            EngineLog.Warning("Header KEY not found");
            return result;
        }
        var header = lines[0].Split('\t');
        var column = -1;
        for (var c = 0; c < header.Length; c++)
            if (header[c].Trim() == languageKey) column = c;
        if (column < 0)
        {
            EngineLog.Warning("LanguageKey " + languageKey + " not found");
            return result;
        }
        for (var i = 1; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Trim().Length == 0) continue;
            var cells = line.Split('\t');
            var key = cells[0];
            if (key.StartsWith('#')) continue;
            var where = sourceFile.name + " line " + (i + 1);
            if (key.Trim().Length == 0) { EngineLog.Warning(where + ": row without a key skipped"); continue; }
            if (result.ContainsKey(key)) { EngineLog.Warning("Key " + key + " exists"); continue; }
            if (cells.Length <= column) { EngineLog.Warning(where + ": row " + key + " has no " + languageKey + " cell, skipped"); continue; }
            if (!UnicodeCleanUp.TryReplaceUnicode(cells[column], out _))
            {
                EngineLog.Warning(where + ": row " + key + " has a bad \\u escape, skipped");
                continue;
            }
            result.Add(key, ValidateSpecialChars(Unwrap(cells[column])));
        }
        return result;
    }

    /// <summary>
    /// Removes one pair of wrapping quotes (double or single) from a raw cell. Done before the escapes
    /// are read, so an escaped quote or an apostrophe at the end of a text is kept.
    /// </summary>
    static string Unwrap(string cell)
    {
        if (cell.Length >= 2 && (cell[0] == '"' || cell[0] == '\'') && cell[^1] == cell[0] && cell[^2] != '\\')
            return cell[1..^1];
        return cell;
    }

    /// <summary>The escapes of one text: \" becomes ", \\n a line break, \uXXXX its character. A single \n stays.</summary>
    public string ValidateSpecialChars(string value)
    {
        builderReplacer.Clear().Append(value);
        if (value.Contains("\\\"", StringComparison.Ordinal)) builderReplacer.Replace("\\\"", "\"");
        if (value.Contains("\\\\n", StringComparison.Ordinal)) builderReplacer.Replace("\\\\n", "\n");
        return UnicodeCleanUp.ReplaceUnicode(builderReplacer.ToString());
    }

    /// <summary>Turns the literal \n of the about-menu texts into line breaks.</summary>
    public void FixEndings()
    {
        var store = Store;
        foreach (var key in store.Keys.ToArray())
        {
            var text = store[key];
            if (!key.Contains("MainMenu_AboutMenu_", StringComparison.Ordinal) || !text.Contains("\\n", StringComparison.Ordinal)) continue;
            EngineLog.Info("Fixed " + text);
            store[key] = text.Replace("\\n", "\n", StringComparison.Ordinal);
        }
        EngineLog.Info("FixEndings ended");
    }

    public void PreparePatch() => EngineLog.Info("Prepare patch");

    public void AddOrReplace(string key, string newValue) => Store[key] = newValue;

    Dictionary<string, string> Store => (stringStringsStore ??= SerializableDictionary<string, string>.New<StringStringDictionary>()).dictionary;
}
