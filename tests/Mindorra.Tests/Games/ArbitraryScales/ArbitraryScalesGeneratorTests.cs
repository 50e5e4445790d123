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
}
