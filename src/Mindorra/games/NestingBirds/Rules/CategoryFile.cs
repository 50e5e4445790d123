using System.Diagnostics;
using Mindorra.Platform.Logging;
using WordCategory = Games.NestingBirds.NestingBirds.WordCategory;

namespace Games.NestingBirds;

/// <summary>The category graph read from the category file, with what the file got wrong.</summary>
public sealed record CategoryGraph(WordCategory? Root, Dictionary<string, WordCategory> All, int WordCount, List<string> Problems);

/// <summary>
/// Reads the category file: one category a line, its name first and its members after it, split at every comma (no
/// quoting); quotes are dropped from every field and spaces trimmed from both ends. The first category is the root.
/// </summary>
public static class CategoryFile
{
    public static CategoryGraph Parse(string text)
    {
        var clock = Stopwatch.StartNew();
        var all = new Dictionary<string, WordCategory>(StringComparer.Ordinal);
        var problems = new List<string>();
        WordCategory? root = null;
        var lines = text.Replace("\r", "", StringComparison.Ordinal).Split('\n');

        // First pass: a node for every category name.
        for (var i = 0; i < lines.Length; i++)
        {
            var fields = lines[i].Split(',');
            if (fields[0].Length == 0) continue;
            var name = Clean(fields[0]);
            if (name.Length == 0)
            {
                problems.Add($"line {i + 1}: the category has no name");
                continue;
            }
            if (all.ContainsKey(name))
            {
                problems.Add($"line {i + 1}: the category \"{name}\" is named twice");
                continue;
            }
            all[name] = new WordCategory(name);
            if (all.Count == 1) root = all[name];
        }

        // Second pass: members, linking the names of categories to their nodes.
        var linked = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < lines.Length; i++)
        {
            var fields = lines[i].Split(',');
            if (fields[0].Length == 0 || !all.TryGetValue(Clean(fields[0]), out var node) || !linked.Add(node.word)) continue;
            foreach (var field in fields.Skip(1))
            {
                var w = Clean(field);
                if (w.Length == 0) continue;
                if (node.categories.ContainsKey(w))
                {
                    Log.Info(node.word + " contains " + w);
                    continue;
                }
                node.categories[w] = all.TryGetValue(w, out var category) ? category : new WordCategory(w);
            }
        }

        if (root == null) problems.Add("the file names no category");
        else if (root.categories.Count == 0) problems.Add($"the root \"{root.word}\" has no members");
        var words = all.Values.Sum(c => c.categories.Count);
        Log.Info($"parsed {all.Count} categories and {words} words in {clock.Elapsed.TotalSeconds:0.###}");
        return new CategoryGraph(root, all, words, problems);
    }

    /// <summary>A field without its double quotes and outer white space.</summary>
    public static string Clean(string field) => field.Replace("\"", "", StringComparison.Ordinal).Trim();
}
