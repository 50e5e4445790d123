/*
 * Checks the word categories and the level curve of the nest game, then the branches drawn from
 * both. CategoryFile.Parse builds a tree of topics, categories and words, and
 * GameDataKit.EachLevel gives the difficulty of each level. The last test joins them for 60 seeds:
 * BranchDraw picks the nests and the pool, RoundWord picks a word for each pool entry, and each
 * word must fit exactly one nest. Config and Graph are loaded once and only read.
 */
using Games.NestingBirds;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Maths;
using Mindorra.Tests.Core;
using Mindorra.Tests.GameKit;
using Xunit.Abstractions;

namespace Mindorra.Tests.GamePlay;

/// <summary>The category file and the curve: every level draws branches that can be answered one way only.</summary>
public class NestingBirdsDataTests(ITestOutputHelper output)
{
    private static readonly NestingBirds.Config Config = GameConfigLoader.Load<NestingBirds.Config>(NestingBirds.GameName);
    private static readonly CategoryGraph Graph = CategoryFile.Parse(AssetStore.ReadText(NestingBirds.CategoryFilePath));

    [Fact]
    public void The_file_holds_eight_topics_of_four_to_six_categories_with_600_words_each_under_one_category()
    {
        Assert.Empty(Graph.Problems);
        var topics = Graph.Root!.categories.Values.ToList();
        Assert.Equal(8, topics.Count);
        Assert.All(topics, t => Assert.InRange(t.categories.Count, 4, 6));
        // Words sit three steps below the root, under topic and category. The check for empty
        // categories further down makes sure that nothing lies deeper.
        var leaves = topics.SelectMany(t => t.categories.Values).SelectMany(c => c.categories.Values).ToList();
        Assert.All(topics.SelectMany(t => t.categories.Values), c => Assert.True(c.categories.Count >= 10, c.word));
        // The 600 counts the words of all topics together. The other floors alone, 8 topics of 4
        // categories of 10 words, would guarantee only 320.
        Assert.True(leaves.Count >= 600, $"{leaves.Count} words");
        Assert.All(leaves, w => Assert.Empty(w.categories));
        // Compared in lower case, so two spellings that differ only in capitals count as one word
        // with two homes.
        var repeated = leaves.GroupBy(w => w.word.ToLowerInvariant()).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(repeated);
        Assert.DoesNotContain(leaves, w => Graph.All.Keys.Any(k => string.Equals(k, w.word, StringComparison.OrdinalIgnoreCase)));
    }

    [Fact]
    public void Every_level_is_timed_and_climbs_from_two_topics_to_five_fine_categories()
    {
        var levels = GameDataKit.EachLevel(Config, (level, d) =>
        {
            Assert.True(d.levelTime > 0 && d.numRounds == 0, "not timed");
            Assert.InRange(d.nests, NestingBirdsLayout.FewestNests, NestingBirdsLayout.MostNests);
            Assert.InRange(d.discreteness, 2, 3);
            Assert.InRange(d.relatedness, 1, 2);
            // Each word belongs to one nest, so fewer answers than nests would leave a nest with
            // nothing to receive.
            Assert.True(d.answers >= d.nests, $"{d.answers} answers for {d.nests} nests");
            Assert.True(d.score.correct > 0 && d.score.incorrect <= 0);
        });
        foreach (var (d, i) in levels.Select((d, i) => (d, i)))
            output.WriteLine($"level {i}: {d.nests} nests, depth {d.discreteness}, word {d.relatedness} below, {d.answers} words, +{d.score.correct}/{d.score.incorrect}");
        Assert.Equal((2, 4, 2, 2), (levels[0].nests, levels[0].answers, levels[0].discreteness, levels[0].relatedness));
        Assert.Equal((5, 8, 3, 1), (levels[^1].nests, levels[^1].answers, levels[^1].discreteness, levels[^1].relatedness));
        // Nests and depth may stay level but never fall. Answers and relatedness are free to move
        // either way; relatedness ends lower than it starts.
        for (var i = 1; i < levels.Count; i++) Assert.True(levels[i].nests >= levels[i - 1].nests && levels[i].discreteness >= levels[i - 1].discreteness);
        Assert.Empty(NestingBirdsData.Problems(Config, Graph.Root, NestingBirdsLayout.FewestNests, NestingBirdsLayout.MostNests));
    }

    /// <summary>Walks tried plus words drawn for one branch: the most seen here is 16 (at least 13 at the top level); the bound is 2.5 times that.</summary>
    private const int MostWalksAndWords = 40;

    [Fact]
    public void Every_branch_drawn_at_every_level_over_many_seeds_has_one_right_nest_for_every_word()
    {
        var levels = GameDataKit.EachLevel(Config, (_, _) => { });
        var work = new WorkBound();
        for (var seed = 0; seed < 60; seed++)
        {
            using var _ = new RandomScope(new SeededRandom(seed));
            foreach (var d in levels)
            {
                var meter = WorkMeter.Start();
                var nests = BranchDraw.Categories(Graph.Root!, d.nests, d.discreteness);
                Assert.NotNull(nests);
                var pool = BranchDraw.Pool(nests, d.answers);
                // ToList makes the picks happen here, once. Left lazy, they would run after the
                // meter is read and draw new words each time the list is walked.
                var words = pool.Select(p => (Asked: p, Word: RoundWord.Pick(p, d.relatedness, nests))).ToList();
                work.Note($"{d.nests} nests, depth {d.discreteness}, seed {seed}", meter.Steps);
                Assert.Equal(d.nests, nests.Select(n => n.word).Distinct().Count());
                // A nest above another would also hold the lower one's words, and those would then
                // have two right answers.
                Assert.False(BranchDraw.AnyAbove(nests));
                // The root has depth 0, so discreteness 2 makes the nests topics and 3 makes them
                // categories.
                Assert.All(nests, n => Assert.Equal(d.discreteness - 1, Depth(n)));
                foreach (var (asked, word) in words)
                {
                    // Zero would leave the word without an answer, and two would make a correct
                    // choice look wrong.
                    Assert.Equal(1, RoundWord.NestsHolding(word, nests));
                    Assert.True(word == asked.word || asked.Descendants().Any(c => c.word == word), $"{word} is not under {asked.word}");
                }
            }
        }
        work.AssertAtMost(MostWalksAndWords, output);
    }

    /// <summary>
    /// Counts the steps from the root by replacing each generation with its children until the node
    /// turns up: 0 for the root, 1 for a topic, 2 for a category. The node must belong to Graph, as
    /// finding it is what ends the loop.
    /// </summary>
    private static int Depth(NestingBirds.WordCategory node)
    {
        var depth = 0;
        var level = new List<NestingBirds.WordCategory> { Graph.Root! };
        while (!level.Contains(node))
        {
            level = level.SelectMany(c => c.categories.Values).ToList();
            depth++;
        }
        return depth;
    }
}
