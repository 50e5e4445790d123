using Games.ArbitraryScales;
using Mindorra.Platform.Assets;
using Mindorra.Tests.Core;
using Mindorra.Tests.GameKit;
using Xunit.Abstractions;

namespace Mindorra.Tests.GamePlay;

/// <summary>The puzzle generator proved over many seeds at every level: a scale always filled and the tilts leave one answer.</summary>
public class ArbitraryScalesGeneratorTests(ITestOutputHelper output)
{
    private static readonly Config Config = GameConfigLoader.Load<Config>(Main.GameName);
    private const int Objects = 7;

    private static PuzzleGenerator Generator() =>
        new(WeightCombinations.Parse(WeightCombinations.LoadRows(), Objects - 1, Objects));

    /// <summary>Pairings drawn plus masses given by the solver for one round: the most seen here is 12 388; the bound is twice that.</summary>
    private const int MostPairingsAndOrders = 25_000;

    [Fact]
    public void Every_level_over_many_seeds_builds_scales_whose_tilts_single_out_the_heaviest_within_a_bounded_search()
    {
        const int seeds = 100;
        var generator = Generator();
        var work = new WorkBound();
        var report = new List<string>();
        GameDataKit.EachLevel(Config, (level, d) =>
        {
            var weights = Math.Max(d.totalWeights, d.answerWeights);
            var builds = new List<int>();
            var scales = new List<int>();
            for (var seed = 0; seed < seeds; seed++)
            {
                using var _ = new RandomScope(new SeededRandom(seed * 7919 + level));
                var puzzle = work.Measure($"level {level} seed {seed}", () => generator.Generate(weights, d, ArbitraryScalesLayout.ScaleObjects));
                Assert.True(puzzle != null, $"seed {seed}: no certain puzzle in {PuzzleGenerator.MaxBuilds} builds");
                Assert.NotEmpty(puzzle.Scales);
                Assert.True(puzzle.Scales.Count <= ArbitraryScalesLayout.ScaleObjects);
                Assert.Contains(puzzle.AnswerRank, puzzle.AnswerRanks);
                Assert.Equal(Math.Min(d.answerWeights, weights), puzzle.AnswerRanks.Count);
                // The solver, on the scales alone, finds the heaviest of the row and nothing else.
                Assert.Equal([weights - 1], TiltSolver.PossibleHeaviest(weights, PuzzleGenerator.Seen(puzzle.Scales), puzzle.AnswerRanks));
                Assert.All(puzzle.Scales, s => Assert.Empty(s.Left.Intersect(s.Right)));
                builds.Add(puzzle.Builds);
                scales.Add(puzzle.Scales.Count);
            }
            report.Add($"level {level}: {weights} weights, baskets {d.weightsPerBasketMin}-{d.weightsPerBasketMax}, scales {scales.Min()}-{scales.Max()}, builds mean {builds.Average():F1} max {builds.Max()}");
        });
        foreach (var line in report) output.WriteLine(line);
        work.AssertAtMost(MostPairingsAndOrders, output);
    }

    [Fact]
    public void No_round_shows_a_scale_twice_nor_the_heaviest_weight_on_a_side_that_could_mislead()
    {
        var generator = Generator();
        GameDataKit.EachLevel(Config, (level, d) =>
        {
            var weights = Math.Max(d.totalWeights, d.answerWeights);
            var heaviest = weights - 1;
            for (var seed = 0; seed < 30; seed++)
            {
                using var _ = new RandomScope(new SeededRandom(seed * 104729 + level));
                var puzzle = generator.Generate(weights, d, ArbitraryScalesLayout.ScaleObjects)!;
                var shown = new HashSet<string>();
                foreach (var s in puzzle.Scales)
                {
                    var where = $"seed {seed}: {s}";
                    // The same weights on the same sides again tell nothing new; the mirror image may come.
                    Assert.True(shown.Add(BasketMatch.MultisetKey(s.Left) + " | " + BasketMatch.MultisetKey(s.Right)), where + " twice");
                    // The heaviest never rises on the right, nor rises on the left against more weights.
                    if (s.Tilt > 0) Assert.DoesNotContain(heaviest, s.Right);
                    if (s.Tilt < 0 && s.Left.Contains(heaviest)) Assert.True(s.Left.Count >= s.Right.Count, where);
                }
            }
        });
    }

    [Fact]
    public void A_basket_size_step_pairs_each_two_baskets_once_sharing_no_weight()
    {
        var groups = new PairGroups(WeightCombinations.Parse(WeightCombinations.LoadRows(), Objects - 1, Objects));
        for (var step = 0; step < 4; step++)
            for (var weights = 2; weights <= Objects; weights++)
            {
                if (step == 0) Assert.Equal(weights * (weights - 1) / 2, groups.Group(0, weights).Count); // one weight a basket: every two weights once
                var keys = groups.Group(step, weights).Select(p => (BasketMatch.MultisetKey(p.Left), BasketMatch.MultisetKey(p.Right))).ToList();
                Assert.Equal(keys.Count, keys.Distinct().Count());
                Assert.All(keys, k => Assert.DoesNotContain((k.Item2, k.Item1), keys));
                Assert.All(groups.Group(step, weights), p =>
                {
                    Assert.Empty(p.Left.Intersect(p.Right));
                    Assert.All(p.Left.Concat(p.Right), r => Assert.InRange(r, 0, weights - 1));
                });
            }
    }
}
