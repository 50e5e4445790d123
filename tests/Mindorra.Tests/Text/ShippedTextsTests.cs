/*
 * Checks that the localization tables in assets/localization agree with the code that reads them.
 * The first three tests work on the real tables and sources: RepoRoot and KeysReferencedInCode
 * gather the keys named in code, and problems are collected into a list before the assert, so one
 * run reports them together. The last three tests drive LocalizationManager and KitLocalization,
 * which are reached through static members and keep their state between tests, so each of them
 * first puts that state where it needs it.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;

namespace Mindorra.Tests.Text;

/// <summary>The shipped tables against the code that looks texts up.</summary>
public partial class ShippedTextsTests
{
    /// <summary>
    /// Climbs from the folder of the running tests until one holds Mindorra.sln, so the result does
    /// not depend on the working directory. Parent is null above the root, which ends the loop and
    /// leads to the exception.
    /// </summary>
    internal static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Mindorra.sln"))) return dir.FullName;
        throw new InvalidOperationException("repository root not found above " + AppContext.BaseDirectory);
    }

    /// <summary>Every key the code names: the whole keys of <see cref="LocalizationKeys"/> and the literals passed to a look-up.</summary>
    static IEnumerable<(string key, string where)> KeysReferencedInCode()
    {
        // GetNestedTypes returns the public groups one level deep. IsLiteral has to be tested
        // first, because GetRawConstantValue throws on a field that is not a constant.
        foreach (var group in typeof(LocalizationKeys).GetNestedTypes())
            foreach (var field in group.GetFields(BindingFlags.Public | BindingFlags.Static))
                if (field.IsLiteral && field.GetRawConstantValue() is string key && IsWholeKey(key))
                    yield return (key, "LocalizationKeys." + group.Name + "." + field.Name);

        var src = Path.Combine(RepoRoot(), "src");
        foreach (var file in Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories))
        {
            // The separators on both sides limit this to a folder named exactly obj, where the
            // build puts its generated sources; a folder such as "objects" is still scanned.
            if (file.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar)) continue;
            var lines = File.ReadAllLines(file);
            // Matching line by line yields the line number for the report, with i + 1 because i
            // starts at 0. A look-up is seen when its call and its literal stand on the same line.
            for (var i = 0; i < lines.Length; i++)
                foreach (Match m in LookUpWithLiteral().Matches(lines[i]))
                    if (IsWholeKey(m.Groups["key"].Value))
                        yield return (m.Groups["key"].Value, Path.GetRelativePath(src, file) + ":" + (i + 1));
        }
    }

    // Prefixes ("Gauge_"), suffixes ("_dots") and formats ("Questionnaire_{0}_Q{1}") are joined at run time.
    static bool IsWholeKey(string key) => !key.EndsWith('_') && !key.StartsWith('_') && !key.Contains('{');

    // A literal that is the whole first argument of a look-up; a literal joined with more words is a prefix.
    [GeneratedRegex("(?:(?:KitLocalization|LocalizationManager|GameTexts)\\.(?:Get|Format)|\\.SetLocalization)\\(\\s*\"(?<key>[^\"]+)\"\\s*[,)]")]
    private static partial Regex LookUpWithLiteral();

    [Fact]
    public void Every_key_referenced_in_code_has_an_English_text()
    {
        var texts = LocalizationDictionary.FromShippedTables().stringStrings;

        var referenced = KeysReferencedInCode().ToArray();
        // Constants are reported as "LocalizationKeys.Group.Field", so only a hit of the source
        // scan contains ".cs:". Without this check, a scan that matched nothing would go
        // unnoticed.
        Assert.Contains(referenced, k => k.where.Contains(".cs:", StringComparison.Ordinal)); // the source scan found look-ups
        // Distinct works on the finished message, so a key missing at two places is listed twice,
        // but a repeat on one line only once.
        var missing = referenced
            .Where(k => !texts.TryGetValue(k.key, out var text) || string.IsNullOrWhiteSpace(text))
            .Select(k => $"  {k.key}   (used at {k.where})")
            .Distinct().ToArray();

        Assert.True(missing.Length == 0,
            "These localization keys have no English text. Add a row \"KEY<TAB>English text\" to your area's table in " +
            "assets/localization/ (see docs/DECISIONS.md):\n" + string.Join("\n", missing));
    }

    [Fact]
    public void Shipped_tables_are_well_formed_and_define_each_key_once()
    {
        var problems = new List<string>();
        var owner = new Dictionary<string, string>(StringComparer.Ordinal);
        var folder = AssetStore.FullPath(LocalizationDictionary.TablesFolder);
        // The fixed file order decides which table counts as the owner of a duplicated key, so the
        // message is the same on each machine.
        foreach (var path in Directory.EnumerateFiles(folder, "*.tsv").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(path);
            // Empty lines are kept, so index i is always file line i + 1. A final line break gives
            // one empty last entry, which the loop skips.
            var lines = File.ReadAllText(path).Split('\n').Select(l => l.TrimEnd('\r')).ToArray();
            if (!lines[0].StartsWith("KEY\tEnglish", StringComparison.Ordinal)) problems.Add($"{name}: the header must start with KEY<TAB>English");
            for (var i = 1; i < lines.Length; i++)
            {
                var cells = lines[i].Split('\t');
                if (lines[i].Length == 0 || cells[0].StartsWith('#')) continue;
                // A row without text is reported but does not claim its key, so a later row with
                // the same key and a text is accepted as the owner.
                if (cells.Length < 2 || cells[1].Trim().Length == 0) problems.Add($"{name}:{i + 1}: {cells[0]} has no English text");
                else if (!owner.TryAdd(cells[0], name)) problems.Add($"{name}:{i + 1}: {cells[0]} is already defined in {owner[cells[0]]}");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_corrected_key_has_a_row_in_the_shipped_tables()
    {
        var texts = LocalizationDictionary.FromShippedTables().stringStrings;

        // The exact count is pinned, so adding or removing a correction must be matched by a
        // change here.
        Assert.Equal(31, LocalizationCorrections.Texts.Count);
        var missing = LocalizationCorrections.Texts.Select(c => c.key).Where(k => !texts.ContainsKey(k)).ToArray();
        Assert.True(missing.Length == 0, "The wording corrections name keys without a row in assets/localization/: " + string.Join(", ", missing));
    }

    [Fact]
    public void Corrections_replace_the_texts_they_find_and_report_the_keys_they_miss()
    {
        LocalizationManager.ResetForNewProcess();
        using var host = TestHost.Start();
        var dictionary = new LocalizationDictionary();
        // All corrected keys but the first get the placeholder text "old". The first is left out
        // to play the missing key, so one UpdateValues call shows both outcomes: no "old" may
        // remain, and the absent key must be logged, not added.
        foreach (var (key, _) in LocalizationCorrections.Texts.Skip(1)) dictionary.AddOrReplace(key, "old");
        new GameObject("Localization").AddComponent<LocalizationManager>(m => m.currentDictionary = dictionary).UpdateValues();

        var (missing, _) = LocalizationCorrections.Texts[0];
        Assert.Contains(host.Logged, l => l.Message == "Key not found: " + missing);
        Assert.False(dictionary.stringStrings.ContainsKey(missing));
        Assert.DoesNotContain(dictionary.stringStrings.Values, v => v == "old");
        // The small dictionary of this test must not stay behind in the static state, so the
        // manager is reset and loaded again.
        LocalizationManager.ResetForNewProcess();
        LocalizationManager.EnsureLoaded();
    }

    [Fact]
    public void Without_a_manager_the_first_look_up_loads_the_shipped_tables()
    {
        // Emptying the English table first means the texts asserted below can only come from the
        // load that the look-up sets off.
        KitLocalization.Set("English", new Dictionary<string, string>());
        LocalizationModule.InstallShippedTables();

        Assert.Equal("Start", KitLocalization.Get(LocalizationKeys.DailyProgram.StartButton));
        Assert.Equal("Version 1.2", KitLocalization.Format(LocalizationKeys.AboutPanelAccordion.MainMenuAboutMenuVersionCode, "1.2"));
    }

    [Fact]
    public void The_first_manager_hands_the_table_to_the_kit_and_later_ones_remove_themselves()
    {
        LocalizationManager.ResetForNewProcess();
        using var host = TestHost.Start();
        var first = new GameObject("Localization").AddComponent<LocalizationManager>();
        var second = new GameObject("Localization 2").AddComponent<LocalizationManager>();
        // The asserts on both managers are made only after the host has stepped, since the second
        // one is expected to be gone by then.
        host.Step(2);

        Assert.Same(first, LocalizationManager.Instance);
        Assert.True(second.GameObject == null);
        Assert.Equal("English", KitLocalization.Language);
        Assert.Equal("Today's Program", KitLocalization.Get(LocalizationKeys.DailyProgram.TitleTodaysProgram));

        var label = new GameObject("Title").AddComponent<Mindorra.Platform.Ui.Text>();
        var picker = label.GameObject.AddComponent<Mindorra.Assets.Scripts.UI.Utilities.LocalizationPicker>();
        // The key is given after the picker was added, and the label is read only after further
        // steps of the host.
        picker.key = "start_button";
        host.Step(2);
        Assert.Equal("Start", label.Value);
    }
}
