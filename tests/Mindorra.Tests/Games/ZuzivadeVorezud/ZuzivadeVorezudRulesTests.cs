using Games.ZuzivadeVorezud;
using Mindorra.Platform.Assets;
using Mindorra.Tests.Core;
using Mindorra.Tests.GameKit;
using Mindorra.Platform.Maths;
using Xunit.Abstractions;

namespace Mindorra.Tests.GamePlay;

/// <summary>The word file's reader, the window draws of questions and fillers, and the words offered on the banners.</summary>
public class ZuzivadeVorezudRulesTests(ITestOutputHelper output)
{
    // ---- reading ------------------------------------------------------------------------------

    [Fact]
    public void The_reader_keeps_fields_as_written_drops_short_lures_and_line_end_returns_and_skips_empty_lines()
    {
        var book = WordFile.Parse("hot,cold,warm,ok,x\r\n\nUp ,down\rwards\nearly,late,soon,tardy\n", "words");

        Assert.Equal(3, book.Questions.Count);
        var hot = book.Questions[0];
        Assert.Equal(("hot", "cold"), (hot.Word, hot.Antonym));
        Assert.Equal(["warm"], hot.Lures);
        // Only a return at the very end of a line goes; one inside a line is part of its field.
        Assert.Equal(("Up ", "down\rwards"), (book.Questions[1].Word, book.Questions[1].Antonym));
        Assert.Equal(["soon", "tardy"], book.Questions[2].Lures);
        Assert.Equal(["hot", "cold", "warm", "Up ", "down\rwards", "early", "late", "soon", "tardy"], book.WordList);
        Assert.All(book.Questions, q => Assert.False(q.Used));
        Assert.Equal(["cold"], book.OppositesOf("hot"));
        Assert.Equal(["hot"], book.OppositesOf("cold"));
    }

    [Theory]
    [InlineData("hot,cold\nlonely\n", "words line 2: one field")]
    [InlineData("hot,,warm\n", "words line 1: field 2 is empty")]
    [InlineData("hot,cold,warm,\n", "words line 1: field 4 is empty")]
    [InlineData("\n\n,cold\n", "words line 3: field 1 is empty")]
    public void The_reader_refuses_a_line_without_a_word_and_its_antonym_or_with_an_empty_field_and_names_it(string text, string reason)
    {
        var e = Assert.Throws<InvalidDataException>(() => WordFile.Parse(text, "words"));
        Assert.Contains(reason, e.Message);
    }

    // ---- drawing questions ---------------------------------------------------------------------

    private static WordBook Book(int lines) =>
        WordFile.Parse(string.Join("\n", Enumerable.Range(0, lines).Select(i => $"w{i},a{i},lure{i}a,lure{i}b,lure{i}c")), "words");

    [Theory]
    [InlineData(0f, 0.3f, 0, 3)]
    [InlineData(0.6f, 1f, 6, 10)]
    [InlineData(0.25f, 0.26f, 2, 3)]
    [InlineData(1f, 1f, 9, 10)]
    public void Questions_come_from_the_windows_unused_lines_then_the_window_widens_and_each_line_is_asked_once(
        float lowest, float highest, int from, int to)
    {
        using var random = new RandomScope(new SeededRandom(3));
        var book = Book(10);
        var drawn = new List<int>();
        for (var i = 0; i < 10; i++)
            drawn.Add(book.Questions.IndexOf(QuestionDraw.Next(book.Questions, lowest, highest)));

        // The window's own lines come first, each once, before any line beyond it.
        Assert.Equal(Enumerable.Range(from, to - from).ToHashSet(), drawn.Take(to - from).ToHashSet());
        Assert.Equal(10, drawn.Distinct().Count());
        // The widening takes the nearest lines first.
        var distance = drawn.Select(i => i < from ? from - i : i >= to ? i - to + 1 : 0).ToList();
        Assert.True(distance.Zip(distance.Skip(1)).All(p => p.Second >= p.First), "drawn in the order " + string.Join(",", drawn));
        Assert.All(book.Questions, q => Assert.True(q.Used));
        // Once every line is used, the window's lines come round again.
        var again = book.Questions.IndexOf(QuestionDraw.Next(book.Questions, lowest, highest));
        Assert.InRange(again, from, to - 1);
    }

    // ---- the offer ------------------------------------------------------------------------------

    [Theory]
    [InlineData(2, new[] { "warm" }, "the first lure only, with two knights")]
    [InlineData(3, new[] { "warm", "heated" }, "every lure, with room for them")]
    [InlineData(5, new[] { "warm", "heated" }, "every lure, fillers for the rest")]
    public void The_offer_is_the_antonym_and_the_lures_that_fit_then_fillers(int knights, string[] lures, string because)
    {
        using var random = new RandomScope(new SeededRandom(1));
        var book = WordFile.Parse("hot,cold,warm,heated\nearly,late,soon\nbig,small,large,huge\n", "words");
        var offer = WordOffer.Build(book, "hot", "cold", book.Questions[0].Lures, knights, 0f, 1f);

        Assert.Equal(knights, offer.Count);
        Assert.Contains("cold", offer);
        Assert.True(lures.All(offer.Contains), because);
        Assert.Equal(offer.Count, offer.Distinct().Count());
        Assert.DoesNotContain("hot", offer);
        if (knights == 2) Assert.DoesNotContain("heated", offer);
    }

    [Fact]
    public void Many_lures_leave_the_antonym_on_a_banner_and_no_filler_is_the_word_or_one_of_its_opposites()
    {
        var book = WordFile.Parse("hot,cold,warm,heated,torrid,baking,sultry\ncold,icy,chilly\nfreezing,hot,x1y\nlate,early,soon,tardy\n", "words");
        for (var seed = 0; seed < 200; seed++)
        {
            using var random = new RandomScope(new SeededRandom(seed));
            var three = WordOffer.Build(book, "hot", "cold", book.Questions[0].Lures, 3, 0f, 1f);
            Assert.Contains("cold", three);
            Assert.Equal(3, three.Count);
            var five = WordOffer.Build(book, "cold", "icy", book.Questions[1].Lures, 5, 0f, 1f);
            // "hot" is an opposite of "cold" in another line, and "cold" is the word: neither may stand on a banner.
            Assert.DoesNotContain("hot", five);
            Assert.DoesNotContain("cold", five);
            Assert.Equal(5, five.Distinct().Count());
        }
    }

    [Fact]
    public void Fillers_at_the_top_of_the_pool_stay_inside_it_and_a_narrow_window_widens_for_them()
    {
        var book = WordFile.Parse("a1,b1\na2,b2\na3,b3\n", "words");
        for (var seed = 0; seed < 100; seed++)
        {
            using var random = new RandomScope(new SeededRandom(seed));
            var offer = WordOffer.Build(book, "a3", "b3", [], 4, 1f, 1f);
            Assert.Equal(4, offer.Count);
            Assert.Contains("b3", offer);
            Assert.DoesNotContain("a3", offer);
            Assert.Equal(4, offer.Distinct().Count());
        }
    }

    /// <summary>
    /// Every round the game can build, proved over many seeds on the shipped list at every level: each dragon word gets
    /// as many distinct words as knights, its antonym among them, no other opposite of it, and the word itself nowhere.
    /// </summary>
    /// <summary>Word-list windows searched for one question and its offer: the most seen here is 3; the bound is twice that.</summary>
    private const int MostWindows = 6;

    [Fact]
    public void Every_level_offers_distinct_words_with_the_antonym_and_no_second_right_answer_over_many_seeds_within_a_bounded_search()
    {
        var config = Mindorra.GameConfigLoader.Load<Config>(Main.GameName);
        var work = new WorkBound();
        for (var level = 0; level <= config.maxLevel; level++)
        {
            var d = config.Interpolate((float)level / config.maxLevel);
            for (var seed = 0; seed < 40; seed++)
            {
                using var random = new RandomScope(new SeededRandom(seed * 31 + level));
                var book = WordFile.Parse(AssetStore.ReadText(WordFile.AssetPath), WordFile.AssetPath);
                for (var round = 0; round < 12; round++)
                for (var word = 0; word < d.dragons; word++)
                {
                    var meter = WorkMeter.Start();
                    var q = QuestionDraw.Next(book.Questions, d.lowestPercentile, d.highestPercentile);
                    var offer = WordOffer.Build(book, q.Word, q.Antonym, q.Lures, d.knights, d.lowestPercentile, d.highestPercentile);
                    work.Note($"level {level} seed {seed} round {round}", meter.Steps);
                    Assert.Equal(d.knights, offer.Count);
                    Assert.Equal(d.knights, offer.Distinct().Count());
                    Assert.Single(offer, w => book.OppositesOf(q.Word).Contains(w));
                    Assert.Contains(q.Antonym, offer);
                    Assert.DoesNotContain(q.Word, offer);
                }
            }
        }
        work.AssertAtMost(MostWindows, output);
    }
}
