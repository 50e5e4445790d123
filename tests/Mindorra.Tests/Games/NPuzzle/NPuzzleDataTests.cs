/*
 * Checks the fruit board's level curve, the validator that refuses bad curves, and the boards
 * drawn along the curve. GameDataKit.EachLevel turns the loaded config into one difficulty per
 * level, and NPuzzleData.Problems must find nothing wrong with it, then must name the fault in
 * configs broken on purpose. The last test draws boards with LatinBoard for 100 seeds and solves
 * each one twice: by undoing its scramble and by replaying NPuzzlePlayer.Plan. The static Config
 * is shared, so the tests only read it.
 */
using Games.NPuzzle;
using Mindorra.Platform.Assets;
using Mindorra.Tests.Core;
using Mindorra.Tests.GameKit;
using Xunit.Abstractions;

namespace Mindorra.Tests.GamePlay;

/// <summary>The curve from 3 × 3 boards one swap from solved to 6 × 6 boards six swaps away, and every board drawn on it.</summary>
public class NPuzzleDataTests(ITestOutputHelper output)
{
    private static readonly NPuzzle.Config Config = GameConfigLoader.Load<NPuzzle.Config>(NPuzzle.GameName);

    [Fact]
    public void Every_level_counts_boards_and_climbs_from_three_by_three_to_six_by_six()
    {
        var levels = GameDataKit.EachLevel(Config, (level, d) =>
        {
            Assert.True(d.numRounds >= 3 && d.levelTime == 0, "not by rounds");
            Assert.InRange(d.gridSize.size, 3, 6);
            Assert.InRange(d.SwapToSolve, 1, 6);
            Assert.True(d.time.estRound > 0 && d.time.correctMult > d.time.incorrectMult);
            Assert.Equal((1, -1), (d.rankChange.up, d.rankChange.down));
            Assert.Equal(-1, d.restartRankOffset);
        });
        foreach (var (d, i) in levels.Select((d, i) => (d, i)))
            output.WriteLine($"level {i}: {d.gridSize.size}×{d.gridSize.size}, {d.SwapToSolve} swaps a batch, {d.time.estRound} s expected, +{d.score.correct}");
        Assert.Equal((3, 1, 15), (levels[0].gridSize.size, levels[0].SwapToSolve, levels[0].time.estRound));
        Assert.Equal((6, 6, 90), (levels[^1].gridSize.size, levels[^1].SwapToSolve, levels[^1].time.estRound));
        // Neighbouring levels may share a size; only a board that shrinks as the level rises
        // fails.
        for (var i = 1; i < levels.Count; i++) Assert.True(levels[i].gridSize.size >= levels[i - 1].gridSize.size);
        Assert.Empty(NPuzzleData.Problems(Config, 6));
        // Fruit values run from 1 to the board size, at most 6, so six pictures cover every board.
        // NPuzzlePlayer reads the same names back as prefix plus number.
        Assert.All(Enumerable.Range(1, 6), n => Assert.True(AssetStore.Exists($"{NPuzzleLayout.SpriteAtlas}/{NPuzzle.FruitPrefix}{n}.svg")));
    }

    /// <summary>One level of size 3, one swap a batch and one board, with one value changed a row; the pictures serve 2…6.</summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("size=2", null)]
    [InlineData("size=6", null)]
    [InlineData("size=1", "level 0: size 1, the pictures serve 2–6")]
    [InlineData("size=7", "level 0: size 7, the pictures serve 2–6")]
    [InlineData("swaps=0", "level 0: 0 swaps to solve")]
    [InlineData("rounds=0", "level 0: no rounds")]
    public void A_level_the_board_the_pictures_or_the_round_counter_cannot_serve_is_refused(string change, string? problem)
    {
        var d = new NPuzzle.Config.Difficulty { SwapToSolve = 1, numRounds = 1 };
        // The number after '=' is the value, so "size=7" gives 7. The empty row gets 0 and matches
        // none of the prefixes below, which leaves the difficulty as built.
        var value = change.Length == 0 ? 0 : int.Parse(change[(change.IndexOf('=') + 1)..]);
        if (change.StartsWith("size")) d.gridSize.size = value;
        if (change.StartsWith("swaps")) d.SwapToSolve = value;
        if (change.StartsWith("rounds")) d.numRounds = value;
        // With maxLevel 0 and the same difficulty at both ends, level 0 is the only one to report
        // on, so Single can demand exactly one problem.
        var problems = NPuzzleData.Problems(new NPuzzle.Config { maxLevel = 0, lowestDifficulty = d, highestDifficulty = d }, 6).ToList();
        if (problem == null) Assert.Empty(problems);
        else Assert.StartsWith(problem, Assert.Single(problems));
    }

    [Fact]
    public void Every_level_of_the_file_is_checked_and_named()
    {
        // Loaded again because the next line changes it; writing size 9 into the static Config
        // would reach the other tests.
        var config = GameConfigLoader.Load<NPuzzle.Config>(NPuzzle.GameName);
        config.highestDifficulty.gridSize.size = 9;
        // Levels are numbered before the filter, so each message keeps its own level. Sizes 3, 5,
        // 7, 9 would give messages for levels 2 and 3, not 0 and 1.
        var tooBig = GameDataKit.EachLevel(config, (_, _) => { }).Select((d, level) => (d, level)).Where(l => l.d.gridSize.size > 6)
            .Select(l => $"level {l.level}: size {l.d.gridSize.size}, the pictures serve 2–6").ToList();
        Assert.NotEmpty(tooBig);
        Assert.DoesNotContain(tooBig, p => p.StartsWith("level 0:"));
        Assert.Equal(tooBig, NPuzzleData.Problems(config, 6));
    }

    /// <summary>Swap batches for one scramble: the most seen here is 4; the bound is twice that.</summary>
    private const int MostBatches = 8;

    [Fact]
    public void Every_board_drawn_at_every_level_over_many_seeds_starts_unsolved_with_n_of_each_fruit_and_the_scramble_undoes_it()
    {
        var levels = GameDataKit.EachLevel(Config, (_, _) => { });
        var work = new WorkBound();
        for (var seed = 0; seed < 100; seed++)
        {
            // One random source serves all levels of a seed, so a board depends on the draws made
            // for the levels before it. To repeat a failure, run the seed from its first level.
            using var _ = new RandomScope(new SeededRandom(seed));
            foreach (var d in levels)
            {
                var n = d.gridSize.size;
                var values = LatinBoard.Start(n, Mindorra.RandomExtensions.RandomRange(0, n) + 1);
                // Scramble changes values in place and returns its swaps in the order made; both
                // are needed below.
                var swaps = work.Measure($"size {n} seed {seed}", () => LatinBoard.Scramble(values, n, d.SwapToSolve));
                Assert.False(LatinBoard.IsLatin(values, n));
                // Swaps only move fruits, so the counts must survive. Nine squares in groups of
                // three also means exactly three different fruits.
                Assert.All(values.GroupBy(v => v), g => Assert.Equal(n, g.Count()));
                var undone = (int[])values.Clone();
                // Overlapping swaps only undo from last to first. Swaps (0,1) then (1,2) turn 1 2
                // 3 into 2 3 1; undoing (1,2) first gives 2 1 3, then 1 2 3, while the forward
                // order ends at 3 1 2.
                for (var s = swaps.Count - 1; s >= 0; s--)
                {
                    var (a, b) = swaps[s];
                    Assert.True(LatinBoard.ValidSwap(a, b, n));
                    (undone[a], undone[b]) = (undone[b], undone[a]);
                }
                Assert.True(LatinBoard.IsLatin(undone, n), "the scramble reversed is a solution");
                // The automatic player's own plan solves it too, with swaps the player can make.
                var plan = NPuzzlePlayer.Plan(values, n);
                // The plan may end on a different Latin square from the one the scramble started
                // from, so only IsLatin is asked of the result.
                var played = (int[])values.Clone();
                foreach (var (a, b) in plan) { Assert.True(LatinBoard.ValidSwap(a, b, n)); (played[a], played[b]) = (played[b], played[a]); }
                Assert.True(LatinBoard.IsLatin(played, n));
            }
        }
        work.AssertAtMost(MostBatches, output);
    }
}
