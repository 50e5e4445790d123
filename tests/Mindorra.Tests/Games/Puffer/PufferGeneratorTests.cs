using Games.Puffer;
using Mindorra.GameSetup;
using Mindorra.Platform.Assets;
using Mindorra.Tests.Core;
using Mindorra.Tests.GameKit;
using Xunit.Abstractions;

namespace Mindorra.Tests.GamePlay;

/// <summary>Round generation proved: every level, many seeds, the shipped lists; and the mended corners.</summary>
public class PufferGeneratorTests(ITestOutputHelper output)
{
    private const int Bubbles = PufferLayout.Columns * PufferLayout.Rows;

    private static (List<Riddle> Riddles, List<string> BadWords) Lists() =>
        (RiddleList.Read(AssetStore.ReadText(Main.RiddleFile)), RiddleList.ReadBadWords(AssetStore.ReadText(Main.BadWordsFile)));

    /// <summary>Riddles drawn plus cuts tried for one round: the most seen here is 71; the bound is about twice that.</summary>
    private const int MostDrawsAndCuts = 150;

    [Fact]
    public void Every_round_of_every_level_over_many_seeds_cuts_each_riddle_into_chunks_that_spell_it_fit_the_bubbles_and_contain_no_bad_word_or_pair()
    {
        var config = GameConfigLoader.Load<Config>(Main.GameName);
        var work = new WorkBound();
        GameDataKit.EachLevel(config, (level, d) =>
        {
            var (all, badWords) = Lists();
            var (lo, hi) = RoundGenerator.Window(all.Count, d.minDifficulty, d.maxDifficulty);
            for (var seed = 0; seed < 60; seed++)
            {
                using var _ = new RandomScope(new SeededRandom(seed * 31 + level));
                var plan = work.Measure($"level {level} seed {seed}", () => RoundGenerator.Build(all, d, Bubbles, badWords));
                Assert.InRange(plan.Riddles.Count, 1, d.numPrompts);
                Assert.True(plan.Chunks.Count <= Bubbles, $"{plan.Chunks.Count} chunks for {Bubbles} bubbles");
                Assert.Equal(plan.Riddles.Count, plan.Answers.Distinct().Count());
                foreach (var riddle in plan.Riddles)
                {
                    Assert.Equal(riddle.RightAnswer, string.Concat(riddle.Chunks));
                    Assert.True(riddle.Chunks.Count >= 2, riddle.RightAnswer + " is one chunk");
                    Assert.All(riddle.Chunks, c => Assert.InRange(c.Length, 1, plan.High));
                    Assert.DoesNotContain(riddle.RightAnswer, badWords.Take(badWords.Count));
                    // Drawn from the window, or from the few riddles it widens to after ten draws.
                    Assert.InRange(all.IndexOf(riddle), lo - RoundGenerator.MaxDraws, hi + RoundGenerator.MaxDraws);
                }
                Assert.All(plan.Chunks, c => Assert.DoesNotContain(c, badWords));
                Assert.Null(ChunkCutter.Containment(plan.Chunks));
            }
        });
        work.AssertAtMost(MostDrawsAndCuts, output);
    }

    /// <summary>
    /// A session far longer than any played, at every level over many seeds: no riddle comes back while the list still
    /// holds riddles never asked, and every round keeps its clues.
    /// </summary>
    [Fact]
    public void At_every_level_no_riddle_comes_back_in_a_session_while_the_list_has_unasked_ones()
    {
        var config = GameConfigLoader.Load<Config>(Main.GameName);
        GameDataKit.EachLevel(config, (level, d) =>
        {
            for (var seed = 0; seed < 4; seed++)
            {
                var (all, badWords) = Lists();
                using var _ = new RandomScope(new SeededRandom(seed * 7 + level));
                var asked = new HashSet<Riddle>();
                for (var round = 0; ; round++)
                {
                    var unasked = all.Count(r => !r.WasUsed && !badWords.Contains(r.RightAnswer));
                    if (unasked < d.numPrompts) break;
                    var plan = RoundGenerator.Build(all, d, Bubbles, badWords);
                    Assert.NotEmpty(plan.Riddles);
                    var again = plan.Riddles.Where(asked.Contains).Select(r => r.RightAnswer).ToList();
                    Assert.True(again.Count == 0, $"seed {seed} round {round}: {string.Join(", ", again)} asked again with {unasked} riddles never asked");
                    asked.UnionWith(plan.Riddles);
                }
            }
        });
    }

    [Fact]
    public void A_list_asked_to_the_end_starts_over_so_a_round_always_has_its_riddles()
    {
        var all = RiddleList.Read("word,clue\nlion,big cat\nbear,big brown animal\nwolf,it howls\nhorse,it neighs");
        using var _ = new RandomScope(new SeededRandom(1));
        var first = RoundGenerator.Choose(all, 2, 0f, 0.5f, new List<string>());
        // The window's two are used: the next round takes the two beyond it, not the same again.
        var second = RoundGenerator.Choose(all, 2, 0f, 0.5f, new List<string>());
        Assert.Empty(first.Intersect(second));
        for (var round = 0; round < 10; round++)
        {
            var chosen = RoundGenerator.Choose(all, 2, 0f, 0.5f, new List<string>());
            Assert.Equal(2, chosen.Count);
            Assert.All(chosen, r => Assert.True(r.WasUsed));
        }
        // The very top of the list: its last riddle.
        Assert.Equal("HORSE", RoundGenerator.Choose(all, 1, 1f, 1f, new List<string>()).Single().RightAnswer);
        Assert.Empty(RoundGenerator.Choose(new List<Riddle>(), 2, 0f, 1f, new List<string>()));

        // Five riddles, two a round: the third round finds one left, then takes another from the restarted list,
        // which keeps the one it found asked.
        var five = RiddleList.Read("word,clue\nlion,big cat\nbear,big brown animal\nwolf,it howls\nhorse,it neighs\nmule,half a horse");
        for (var round = 0; round < 12; round++)
        {
            var chosen = RoundGenerator.Choose(five, 2, 0f, 1f, new List<string>());
            Assert.Equal(2, chosen.Distinct().Count());
            Assert.All(chosen, r => Assert.True(r.WasUsed));
        }
    }

    private static List<Riddle> Numbered(int count) =>
        RiddleList.Read(string.Join("\n", Enumerable.Range(0, count).Select(i => $"word{i:D3},clue {i}")));

    [Fact]
    public void The_riddles_of_a_round_are_drawn_at_random_from_the_window_the_level_sets()
    {
        var firsts = new HashSet<string>();
        for (var seed = 0; seed < 40; seed++)
        {
            var all = Numbered(20);
            using var _ = new RandomScope(new SeededRandom(seed));
            var chosen = RoundGenerator.Choose(all, 2, 0.25f, 0.5f, new List<string>());
            Assert.Equal(2, chosen.Distinct().Count());
            Assert.All(chosen, r => Assert.InRange(all.IndexOf(r), 5, 9));
            firsts.Add(chosen[0].RightAnswer);
        }
        Assert.Equal(5, firsts.Count);
    }

    [Fact]
    public void When_the_widening_draws_find_nothing_new_the_unasked_riddles_nearest_the_window_are_taken()
    {
        // Window [200, 202) of 400; everything the hundred draws can reach (100 … 301) has been asked.
        var all = Numbered(400);
        for (var i = 100; i < 302; i++) all[i].WasUsed = true;
        using var _ = new RandomScope(new SeededRandom(1));
        var chosen = RoundGenerator.Choose(all, 3, 0.5f, 0.505f, new List<string>());
        Assert.Equal([99, 302, 98], chosen.Select(r => all.IndexOf(r)));
        Assert.All(chosen, r => Assert.True(r.WasUsed));
    }

    [Fact]
    public void Chunks_that_never_fit_the_bubbles_make_the_round_smaller_instead_of_empty()
    {
        var riddles = RiddleList.Read("word,clue\nabcdefghij,x1\nklmnopqrst,x2\nuvwxyzabcd,x3");
        using var _ = new RandomScope(new SeededRandom(5));
        var plan = RoundGenerator.Generate(riddles, 3, 1, 2, bubbles: 4, new List<string>());
        Assert.NotEmpty(plan.Riddles);
        Assert.True(plan.Chunks.Count <= 4);
        Assert.Equal(plan.Riddles.Count, plan.Riddles.Count(r => string.Concat(r.Chunks) == r.RightAnswer));
    }

    [Fact]
    public void A_riddle_that_cannot_be_cut_leaves_the_round_and_joins_the_bad_words()
    {
        var riddles = RiddleList.Read("word,clue\nabcd,first letters\nrain,water from clouds");
        var badWords = new List<string> { "AB" };
        using var _ = new RandomScope(new SeededRandom(2));
        var plan = RoundGenerator.Generate(riddles, 2, 2, 3, Bubbles, badWords);
        Assert.Equal(["RAIN"], plan.Answers);
        Assert.Contains("ABCD", badWords);
        Assert.Empty(riddles[0].Chunks);
    }

    [Fact]
    public void A_containment_pair_is_cut_again_from_scratch()
    {
        // THE and THEM cut 2+… would give TH with THEM-starting chunks; the passes start empty and find a clean cut.
        var riddles = RiddleList.Read("word,clue\nthem,those people\nthere,in that place\nthat,the one there");
        using var _ = new RandomScope(new SeededRandom(9));
        var plan = RoundGenerator.Generate(riddles, 3, 2, 4, Bubbles, new List<string>());
        Assert.Null(ChunkCutter.Containment(plan.Chunks));
        Assert.Equal(plan.Chunks, plan.Riddles.SelectMany(r => r.Chunks));
    }
}
