/*
 * Checks the word game's rules without playing its scene: parsing the word list, scrambling a
 * word, building the versions of a definition, choosing a round's words, and checking levels and
 * screen shapes. Tests of random code open a RandomScope first: a ScriptedRandom supplies exact
 * floats where one result is expected, a SeededRandom makes a longer run repeatable. The test over
 * many seeds joins the steps as a round needs them: the chosen word's definition goes through
 * DefinitionVersions, and DefinitionSolver must find that word alone from the last version.
 */
using Games.VozaRuvev;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Tests.Core;
using Mindorra.Tests.GameKit;
using Xunit.Abstractions;

namespace Mindorra.Tests.GamePlay;

/// <summary>The word list's loader, the scramble of one word, the versions of a definition, and the choice of a round's words.</summary>
public class VozaRuvevRulesTests(ITestOutputHelper output)
{
    /// <summary>
    /// The defaults hold no margins, take clusters of 2 to 3 letters and set both reversal
    /// frequencies to 0, so a test names only the values its result depends on.
    /// </summary>
    private static Difficulty Level(int keepStart = 0, int keepEnd = 0, int minTotal = 0, int minCluster = 2, int maxCluster = 3,
        float reverseWord = 0f, float reverseCluster = 0f) => new()
    {
        unscrambledFromStart = keepStart, unscrambledFromEnd = keepEnd, minScrambledTotal = minTotal,
        minScrambledClusterLength = minCluster, maxScrambledClusterLength = maxCluster,
        reverseWordOrderFrequency = reverseWord, reverseClusterOrderFrequency = reverseCluster,
    };

    private static readonly ScrambleTags Plain = new("", "", "");

    // ---- loading ------------------------------------------------------------------------------

    [Fact]
    public void The_loader_keeps_the_first_of_a_word_twice_keeps_commas_of_a_definition_and_skips_a_bad_rating_with_its_line()
    {
        var skipped = new List<string>();
        var words = WordList.Parse("Cat,noun,1,a small pet, furry and soft\r\n\r\ncAT,verb,2,other\rdog,noun,one,barks\nfox,noun, -3 ,a wild red animal, sly\n",
            "list", skipped);
        // Keys are in upper case, so cAT meets the entry of Cat and is skipped, while the order of
        // the list is kept.
        Assert.Equal(["CAT", "FOX"], words.Keys);
        Assert.Equal(new WordDefinition("noun", 1, "a small pet, furry and soft"), words["CAT"]);
        // Spaces round the rating are accepted, and so is a negative number. Only the first three
        // commas split the line; later ones belong to the definition.
        Assert.Equal(new WordDefinition("noun", -3, "a wild red animal, sly"), words["FOX"]);
        Assert.Equal(2, skipped.Count);
        Assert.StartsWith("list line 3", skipped[0]);
        Assert.StartsWith("list line 4", skipped[1]);
        Assert.Equal("noun: 1: a small pet, furry and soft", words["CAT"].ToString());
    }

    /// <summary>
    /// These faults stop the whole load with an exception, whereas the repeated word and the bad
    /// rating above only went into the skipped list. The bird line has 3 fields because its
    /// definition is absent.
    /// </summary>
    [Theory]
    [InlineData("cat,noun,1,a pet\nbird,noun,1\n", "line 2: 3 fields")]
    [InlineData("cat,noun,1,a pet\n,noun,1,nobody\n", "line 2: the word is empty")]
    [InlineData("cat,noun,1,\n", "line 1: the definition of 'cat' is empty")]
    public void The_loader_refuses_a_line_that_is_no_word_list_line_and_names_it(string text, string reason)
    {
        var e = Assert.Throws<InvalidDataException>(() => WordList.Parse(text, "list"));
        Assert.Contains("list " + reason, e.Message);
    }

    // ---- one word -----------------------------------------------------------------------------

    [Theory]
    // Two letters, no margins, one cluster of two turned round; the capital stays at the front.
    [InlineData("to", 2, 3, "ot")]
    [InlineData("On,", 2, 3, "No,")]
    // Clusters of one leave a two-letter word as it was, and a one-letter range never moves.
    [InlineData("to", 1, 2, "to")]
    [InlineData("a", 2, 3, "a")]
    // don't: the range ends at the apostrophe, which comes back to its place; the last letter stays. A hyphen moved
    // towards the end stays where it went.
    [InlineData("don't", 4, 5, "dno't")]
    [InlineData("well-known", 10, 11, "nwonk-llew")]
    public void A_word_without_margins_scrambles_its_letter_range_by_cluster(string word, int minCluster, int maxCluster, string expected)
    {
        // The scope must be open before Render draws. With the word frequency at 0 and the cluster
        // frequency at 0.5, the scripted floats turn the clusters round but not the word as a
        // whole, so each case has one possible result.
        using var _ = new RandomScope(new ScriptedRandom(floats: [0.9f, 0.0f]));
        Assert.Equal(expected, WordScrambler.Render(word, Level(minCluster: minCluster, maxCluster: maxCluster, reverseCluster: 0.5f), Plain));
    }

    /// <summary>
    /// Each Render gets a scope of its own and so starts at the script's first float; 0 is below
    /// the word frequency of 0.5, which reverses the range. By the sum used for "world", "example"
    /// gives 6 − 2 − 2 = 2, which meets the minimum of 2, so its margins do not shrink.
    /// </summary>
    [Fact]
    public void Margins_keep_letters_in_place_and_shrink_for_short_words_so_that_enough_letters_move()
    {
        // "example": margins of 2 leave "amp" to move; reversed whole it reads "pma".
        using (new RandomScope(new ScriptedRandom(floats: [0f])))
            Assert.Equal("expmale", WordScrambler.Render("example", Level(keepStart: 2, keepEnd: 2, minTotal: 2, reverseWord: 0.5f), Plain));
        // "world": (4 − 2 − 2) = 0 letters would move; the margins shrink to floor(2.5 − 1) = 1, so "orl" moves.
        using (new RandomScope(new ScriptedRandom(floats: [0f])))
            Assert.Equal("wlrod", WordScrambler.Render("world", Level(keepStart: 2, keepEnd: 2, minTotal: 2, reverseWord: 0.5f), Plain));
        // Head and tail are taken as written, punctuation included, and the tags close round the range.
        using (new RandomScope(new ScriptedRandom(floats: [0f])))
            Assert.Equal("\"Ex[b]pma[/b]le!\"", WordScrambler.Render("\"Example!\"", Level(keepStart: 2, keepEnd: 2, minTotal: 2, reverseWord: 0.5f),
                new ScrambleTags("[b]", "[/b]", "")));
    }

    /// <summary>
    /// Opaque white gives no tags at all. Another opaque colour paints the range and puts the base
    /// colour in front as prefix: 0.8 and 0.2 become cc and 33. At alpha 0 a red of 1 means italics
    /// and a blue of 1 bold; with neither, the channels form a colour tag without a prefix, so 0.2,
    /// 0.4, 0.6 (51, 102, 153 of 255) give 336699.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f, "", "", "")]
    [InlineData(0.8f, 0.2f, 0.2f, 1f, "[cc3333]", "[-]", "[102030]")]
    [InlineData(1f, 0f, 1f, 0f, "[b][i]", "[/i][/b]", "")]
    [InlineData(0f, 0f, 1f, 0f, "[b]", "[/b]", "")]
    [InlineData(1f, 0.5f, 0f, 0f, "[i]", "[/i]", "")]
    [InlineData(0.2f, 0.4f, 0.6f, 0f, "[336699]", "[-]", "")]
    public void A_colour_gives_its_tags_opaque_ones_paint_the_range_and_alpha_0_is_a_style(float r, float g, float b, float a, string open, string close, string prefix) =>
        Assert.Equal(new ScrambleTags(open, close, prefix), ScrambleTags.Of(new Color(r, g, b, a), Color.FromHex("#102030")));

    // ---- the versions of a definition ------------------------------------------------------------

    private static BubbleStyle Style(int cycles, int hold) =>
        new([Color.FromHex("#d1495b"), Color.FromHex("#0077b6"), Color.FromHex("#2a9d8f")], Color.FromHex("#2d2a4a"), Color.FromHex("#ff00ff"), cycles, hold);

    [Fact]
    public void The_versions_move_the_held_style_to_the_end_and_the_bubble_rests_on_a_plain_copy_of_the_last_coloured_one()
    {
        using var _ = new RandomScope(new SeededRandom(4));
        const string definition = "a large stream of water flowing to the sea";
        var versions = DefinitionVersions.Build(definition, Level(), Style(cycles: 4, hold: 2));
        // The sum is 8: versions 0 to 4 are coloured and open with the base colour, 5 and 6 carry
        // the held style, and 7 is the plain copy of version 4.
        Assert.Equal(4 + 2 - 1 + 2 + 1, versions.Count);
        Assert.All(versions.Take(5), v => Assert.StartsWith("[2d2a4a]", v));
        Assert.All(versions.Skip(5).Take(2), v => Assert.Contains("[b][i]", v));
        Assert.Equal(KitMarkup.Strip(versions[4]), versions[^1]);
        // The check runs on the tagged versions too, so the markup must not count as letters of
        // the definition.
        Assert.All(versions, v => Assert.True(DefinitionSolver.IsScrambleOf(v, definition), v));

        // With two versions asked, version 0 stays first and only the plain copy of the second follows.
        var two = DefinitionVersions.Build(definition, Level(), Style(cycles: 1, hold: 1));
        // The same sum gives 1 + 1 − 1 + 1 + 1 = 3, but the order differs: the held style stays at
        // index 0, so the plain copy is taken from index 1.
        Assert.Equal(3, two.Count);
        Assert.Contains("[b][i]", two[0]);
        Assert.Equal(KitMarkup.Strip(two[1]), two[2]);
    }

    // ---- a round's words ------------------------------------------------------------------------

    [Fact]
    public void When_the_draws_find_no_type_with_enough_unused_words_another_type_then_earlier_right_words_fill_the_buttons()
    {
        var words = WordList.Parse(string.Join("\n",
            "a,noun,1,x x x x", "b,noun,1,x x x x", "c,verb,1,x x x x", "d,verb,1,x x x x", "e,verb,1,x x x x", "f,noun,2,x x x x"), "list");
        var keys = words.Keys.ToList();
        using var _ = new RandomScope(new SeededRandom(1));
        // Nouns of rating 1 are too few for three buttons: the verbs fill them.
        for (var i = 0; i < 20; i++)
        {
            // Twenty draws give the chooser many chances to start from the nouns, of which rating
            // 1 has only A and B. F is a noun too, but its rating of 2 keeps it out.
            var round = RoundWordChooser.Choose(keys, words, 1, [], 3);
            Assert.Equal(["C", "D", "E"], round.Answers.Order());
        }
        // With every verb used, the verbs come back rather than leave a button empty.
        var used = RoundWordChooser.Choose(keys, words, 1, ["C", "D", "E"], 3);
        Assert.Equal(["C", "D", "E"], used.Answers.Order());
        // Rating 2 has F alone, so neither another type nor used words can fill three buttons, and
        // the chooser throws.
        Assert.Throws<InvalidDataException>(() => RoundWordChooser.Choose(keys, words, 2, [], 3));
    }

    /// <summary>Words drawn for one round's buttons: the most seen here is 105; the bound is twice that.</summary>
    private const int MostWordsDrawn = 210;

    [Fact]
    public void Over_many_seeds_at_every_rating_twenty_rounds_fill_every_button_with_distinct_unused_words_of_one_type_and_one_solution()
    {
        var words = VozaRuvevDataTests.ShippedWords(out _);
        var keys = words.Keys.ToList();
        var style = new BubbleStyle(BubbleSettings.Load().scrambledColors, Color.FromHex("#2d2a4a"), Color.FromHex("#ff00ff"), 6, 2);
        // The three settings go from wide margins and short clusters to no margins and long
        // clusters. Twelve seeds taken modulo 3 give each setting four seeds.
        var levels = new[] { Level(2, 2, 2, 2, 3, 0.35f, 0.5f), Level(1, 0, 3, 3, 5, 0.2f, 0.3f), Level(0, 0, 4, 4, 8, 0.05f, 0.1f) };
        var work = new WorkBound();
        for (var seed = 0; seed < 12; seed++)
        {
            using var _ = new RandomScope(new SeededRandom(seed));
            for (var rating = 1; rating <= 10; rating++)
            {
                // The list starts empty for each rating and grows by one right word a round. In
                // the twentieth round 19 words are barred, and the chooser must still find four
                // others of one type.
                var usedWords = new List<string>();
                var d = levels[seed % levels.Length];
                for (var round = 0; round < 20; round++)
                {
                    // Only the choice is measured, so building the versions and solving them do
                    // not count towards the bound.
                    var chosen = work.Measure($"seed {seed}, rating {rating}, round {round}", () => RoundWordChooser.Choose(keys, words, rating, usedWords, 4));
                    var at = $"seed {seed}, rating {rating}, round {round}";
                    Assert.Equal(4, chosen.Answers.Distinct().Count());
                    Assert.All(chosen.Answers, a => Assert.Equal(rating, words[a].Difficulty));
                    Assert.Single(chosen.Answers.Select(a => words[a].Type).Distinct());
                    Assert.DoesNotContain(chosen.Answers, usedWords.Contains);
                    Assert.Contains(chosen.Right, chosen.Answers);
                    usedWords.Add(chosen.Right);
                    var versions = DefinitionVersions.Build(words[chosen.Right].Definition, d, style);
                    Assert.All(versions, v => Assert.True(DefinitionSolver.IsScrambleOf(v, words[chosen.Right].Definition), $"{at}: {v}"));
                    // The last version is the plain text the bubble rests on. The solver must
                    // return the right word and no other button's word, or the round would have
                    // two answers or none.
                    Assert.Equal([chosen.Right], DefinitionSolver.Solve(versions[^1], chosen.Answers, words));
                }
            }
        }
        work.AssertAtMost(MostWordsDrawn, output);
    }

    [Theory]
    [InlineData(0, 3, "minScrambledClusterLength 0 is below 1")]
    [InlineData(4, 3, "maxScrambledClusterLength 3 is below minScrambledClusterLength 4")]
    public void The_level_check_refuses_cluster_bounds_that_never_advance(int min, int max, string reason)
    {
        var config = GameConfigLoader.Load<Config>(Main.GameName);
        // Both ends get the same bounds, so blending them cannot give level 0 a valid pair.
        foreach (var d in new[] { config.lowestDifficulty, config.highestDifficulty })
            (d.minScrambledClusterLength, d.maxScrambledClusterLength) = (min, max);
        var e = Assert.Throws<InvalidDataException>(() => LevelCheck.Check(config, VozaRuvevDataTests.ShippedWords(out _), 4));
        Assert.Contains($"level 0: {reason}", e.Message);
    }

    /// <summary>
    /// The limit is strict: 560 / 1000 is exactly 0.56 and is no tablet, while 540 / 960 is 0.5625
    /// and is one.
    /// </summary>
    [Theory]
    [InlineData(560, 1000, false)]
    [InlineData(540, 960, true)]
    [InlineData(1536, 2048, true)]
    [InlineData(1080, 2400, false)]
    public void Only_a_screen_wider_than_056_of_its_height_counts_as_a_tablet_the_apps_own_540_by_960_among_them(int width, int height, bool tablet) =>
        Assert.Equal(tablet, Games.vozaRuvev.UIRootAdjuster.IsTablet(width, height));
}
