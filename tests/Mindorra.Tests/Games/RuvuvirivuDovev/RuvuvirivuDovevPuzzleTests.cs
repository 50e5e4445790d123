/*
 * Draws rounds of the vial game with VialGenerator under fixed seeds and measures every puzzle
 * with PourSearch, which gives the fewest pours to its target. Each draw is passed the target
 * before it, so the tests carry that value from round to round as a game would. FallbackPuzzles is
 * held to the same pour limits, for the vial counts and limits that the level data contains.
 * Config is shared by the tests and supplies the difficulty of each level.
 */
using Games.RuvuvirivuDovev;
using Mindorra.Tests.Core;
using Mindorra.Tests.GameKit;
using Xunit.Abstractions;

namespace Mindorra.Tests.GamePlay;

/// <summary>The generator proved over many seeds at every level, and the known puzzles it falls back on.</summary>
public class RuvuvirivuDovevPuzzleTests(ITestOutputHelper output)
{
    private static readonly Config Config = GameConfigLoader.Load<Config>(Main.GameName);

    /// <summary>Capacity sets drawn plus search states taken for one round: the most seen here is 91 033; the bound is twice that.</summary>
    private const int MostDrawsAndStates = 185_000;

    [Fact]
    public void Every_round_drawn_at_every_level_has_a_new_target_reachable_within_its_pour_limit_within_a_bounded_search()
    {
        var work = new WorkBound();
        GameDataKit.EachLevel(Config, (level, d) =>
        {
            for (var seed = 1; seed <= 6; seed++)
            {
                // One scope spans the ten rounds, so they draw on from a single sequence. Seed 2
                // at level 3 gives 265; the factor 131 keeps pairs apart while levels stay below
                // it.
                using var _ = new RandomScope(new SeededRandom(seed * 131 + level));
                // Zero stands for no earlier round, so the first NotEqual below also rules out a
                // target of 0.
                var previous = 0;
                for (var round = 0; round < 10; round++)
                {
                    var puzzle = work.Measure($"level {level} seed {seed} round {round}", () => VialGenerator.Generate(d, previous));
                    Assert.True(puzzle != null, $"seed {seed} round {round}: no puzzle");
                    Assert.Equal(d.numVials, puzzle!.Capacities.Length);
                    Assert.NotEqual(previous, puzzle.Target);
                    // A target equal to a capacity would be met by filling that vial, with no pour
                    // at all.
                    Assert.DoesNotContain(puzzle.Target, puzzle.Capacities);
                    Assert.Contains(puzzle.Target, puzzle.SolutionFills);
                    var pours = PourSearch.FewestPours(puzzle.Capacities, puzzle.Target);
                    Assert.True(pours >= 1, $"{string.Join("/", puzzle.Capacities)} → {puzzle.Target}: {pours} pours");
                    // A maxMoves below 1 means no limit, so only the lower bound of one pour holds
                    // then.
                    if (d.maxMoves >= 1) Assert.True(pours <= d.maxMoves, $"{string.Join("/", puzzle.Capacities)} → {puzzle.Target} needs {pours} pours, more than {d.maxMoves}");
                    previous = puzzle.Target;
                }
            }
        });
        work.AssertAtMost(MostDrawsAndStates, output);
    }

    [Fact]
    public void Hard_levels_ask_for_longer_lines_than_easy_ones()
    {
        double MeanPours(int level)
        {
            // The cast keeps the division fractional; the two levels asked for give 0 and 1, the
            // ends of the range.
            var d = Config.Interpolate((float)level / Config.maxLevel);
            using var _ = new RandomScope(new SeededRandom(level));
            var pours = new List<int>();
            var previous = 0;
            for (var i = 0; i < 20; i++)
            {
                var p = VialGenerator.Generate(d, previous)!;
                pours.Add(PourSearch.FewestPours(p.Capacities, p.Target));
                previous = p.Target;
            }
            return pours.Average();
        }
        // The margin is a whole pour: an easy mean of 1.5 needs a hard mean above 2.5.
        Assert.True(MeanPours(Config.maxLevel) > MeanPours(0) + 1);
    }

    [Fact]
    public void The_known_puzzles_solve_at_every_vial_count_and_pour_limit_of_the_data_and_give_two_targets()
    {
        // The empty callback is there only to get the list of difficulties; the tuples compare by
        // value, so levels with the same shape are tried once.
        var shapes = GameDataKit.EachLevel(Config, (_, _) => { }).Select(d => (d.numVials, d.maxMoves)).Distinct().ToList();
        Assert.True(shapes.Count >= 4);
        foreach (var (vials, maxMoves) in shapes)
            {
                var first = FallbackPuzzles.For(vials, maxMoves, 0);
                Assert.NotNull(first);
                // Passing the first target as the previous one must bring out a different puzzle.
                var second = FallbackPuzzles.For(vials, maxMoves, first!.Target);
                Assert.NotNull(second);
                Assert.NotEqual(first.Target, second!.Target);
                foreach (var p in new[] { first, second })
                {
                    var pours = PourSearch.FewestPours(p.Capacities, p.Target);
                    Assert.True(pours >= 1 && (maxMoves < 1 || pours <= maxMoves), $"{string.Join("/", p.Capacities)} → {p.Target} at limit {maxMoves}: {pours}");
                }
            }
        Assert.Null(FallbackPuzzles.For(5, 0, 0));
    }

    [Fact]
    public void A_single_vial_never_makes_a_puzzle()
    {
        using var _ = new RandomScope(new SeededRandom(1));
        var d = Config.Interpolate(0f);
        d.numVials = 1;
        // With one vial there is nothing to pour into, so it can only be empty or full.
        Assert.Null(VialGenerator.Generate(d, 0));
    }
}
