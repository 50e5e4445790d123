using Mindorra.Assets.Scripts.Utilities;
using Mindorra.Platform.Kit;

namespace Mindorra.Tests.Text;

public class LocalizationTableTests
{
    static Dictionary<string, string> Parse(string table, string language = "English")
    {
        var dictionary = new LocalizationDictionary();
        return dictionary.ParseToDictionary(new TextFile("t", table), language);
    }

    [Fact]
    public void Import_reads_the_language_column_and_removes_wrapping_quotes()
    {
        var texts = Parse("KEY\t English \tGerman\r\nBtn_OK\t\"OK\"\tJa\r\nBtn_No\t'No'\tNein\r\n");

        Assert.Equal("OK", texts["Btn_OK"]);
        Assert.Equal("No", texts["Btn_No"]);
        Assert.Equal("Nein", Parse("KEY\tEnglish\tGerman\nBtn_No\tNo\tNein", "German")["Btn_No"]);
    }

    [Fact]
    public void Two_columns_of_the_language_take_the_right_hand_one()
    {
        Assert.Equal("right", Parse("KEY\tEnglish\tEnglish\nk\tleft\tright\n")["k"]);
    }

    [Theory]
    [InlineData("Caf\\u00e9 \\u00e9t\\u00e9", "Café été")]
    [InlineData("one\\ntwo", "one\\ntwo")]
    [InlineData("one\\\\ntwo", "one\ntwo")]
    [InlineData("say \\\"hi\\\"", "say \"hi\"")]
    [InlineData("\"say \\\"hi\\\"\"", "say \"hi\"")]
    [InlineData("the players'", "the players'")]
    public void Escapes_become_characters(string cell, string expected)
    {
        Assert.Equal(expected, Parse("KEY\tEnglish\nk\t" + cell + "\n")["k"]);
    }

    [Fact]
    public void A_table_without_KEY_or_without_the_language_gives_nothing_and_says_why()
    {
        using var log = new LogCapture();

        Assert.Empty(Parse("NAME\tEnglish\nk\tv\n"));
        Assert.Empty(Parse("KEY\tGerman\nk\tv\n"));
        Assert.Contains("Header KEY not found", log.Messages);
        Assert.Contains("LanguageKey English not found", log.Messages);
    }

    [Fact]
    public void Short_rows_bad_escapes_and_comments_are_skipped_with_a_reason_and_the_first_row_of_a_key_wins()
    {
        using var log = new LogCapture();

        var texts = Parse("KEY\tGerman\tEnglish\n# Section\nshort\tnur\nbad\tx\tbroken \\u00zz\nk\tx\tfirst\nk\tx\tsecond\n\nlast\tx\tend");

        Assert.Equal(new[] { "k", "last" }, texts.Keys.Order(StringComparer.Ordinal));
        Assert.Equal("first", texts["k"]);
        Assert.Contains(log.Messages, m => m.Contains("short has no English cell"));
        Assert.Contains(log.Messages, m => m.Contains("bad has a bad \\u escape"));
        Assert.Contains("Key k exists", log.Messages);
    }

    [Fact]
    public void Across_files_the_first_definition_of_a_key_wins()
    {
        using var log = new LogCapture();
        var dictionary = new LocalizationDictionary { languageKey = "English" };
        dictionary.sourceFiles.Add(new TextFile("a", "KEY\tEnglish\nk\tfrom a\n"));
        dictionary.sourceFiles.Add(new TextFile("b", "KEY\tEnglish\nk\tfrom b\nm\tonly b\n"));

        dictionary.FillLocalization();

        Assert.Equal("from a", dictionary.stringStrings["k"]);
        Assert.Equal("only b", dictionary.stringStrings["m"]);
        Assert.Contains("Current Key k exists", log.Messages);
    }

    [Fact]
    public void About_menu_texts_get_real_line_breaks_from_FixEndings()
    {
        var dictionary = new LocalizationDictionary();
        dictionary.AddOrReplace("MainMenu_AboutMenu_Terms", "a\\nb");
        dictionary.AddOrReplace("Other", "a\\nb");

        dictionary.FixEndings();

        Assert.Equal("a\nb", dictionary.stringStrings["MainMenu_AboutMenu_Terms"]);
        Assert.Equal("a\\nb", dictionary.stringStrings["Other"]);
    }

    [Fact]
    public void Unicode_clean_up_replaces_every_occurrence_and_leaves_malformed_escapes()
    {
        Assert.Equal("ééé", UnicodeCleanUp.ReplaceUnicode("\\u00e9\\u00e9\\u00E9"));
        Assert.Equal("x\\u12", UnicodeCleanUp.ReplaceUnicode("x\\u12"));
        Assert.False(UnicodeCleanUp.TryReplaceUnicode("\\uzzzz \\u0041", out var partly));
        Assert.Equal("\\uzzzz A", partly);
    }

    [Fact]
    public void Csv_lists_pack_and_unpack_without_quoting()
    {
        Assert.Equal(new[] { "a", "b", "c" }, CSVHelper.GetStringArrayFromCSV("a,,b\rc"));
        Assert.Equal(new[] { " a", "b " }, CSVHelper.GetStringArrayFromCSV(" a,b \r\r"));
        Assert.Equal("x\r", CSVHelper.GetCSVFromArray(new object[] { "x" }));
        Assert.Equal("1,2.5,3\r", CSVHelper.GetCSVFromArray(new object[] { 1, 2.5, 3 }));
        Assert.Equal("", CSVHelper.GetCSVFromArray(Array.Empty<object>()));
    }

    [Fact]
    public void The_kit_reads_the_managers_dictionary_formats_arguments_and_reports_a_missing_key_once()
    {
        var dictionary = new LocalizationDictionary();
        dictionary.AddOrReplace("score", "Score: {0}");
        KitLocalization.Set(dictionary.languageKey, dictionary.stringStrings);
        using var log = new LogCapture();

        Assert.Equal("Score: 1250", KitLocalization.Format("score", 1250));
        dictionary.AddOrReplace("late", "added later");
        Assert.Equal("added later", KitLocalization.Get("late"));
        Assert.Equal("No_Such_Key", KitLocalization.Get("No_Such_Key"));
        Assert.Equal("No_Such_Key", KitLocalization.Get("No_Such_Key"));
        Assert.Single(log.Messages, m => m.Contains("No_Such_Key"));
        LocalizationManager.ResetForNewProcess();
        LocalizationManager.EnsureLoaded();
    }

    [Fact]
    public void Day_panel_selectors_pick_their_keys()
    {
        Assert.Equal("daily_training_sub_title_02", LocalizationKeys.DailyProgram.GetPanelSubTitleForComplete(true));
        Assert.Equal("daily_training_sub_title_01", LocalizationKeys.DailyProgram.GetPanelSubTitleForComplete(false));
        Assert.Equal("modern_continue_button", LocalizationKeys.DailyProgram.GetPanelButtonForUncomplete(true));
        Assert.Equal("start_button", LocalizationKeys.DailyProgram.GetPanelButtonForUncomplete(false));
    }
}
