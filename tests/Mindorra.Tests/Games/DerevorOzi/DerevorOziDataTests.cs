using Games.DerevorOzi;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// The game's data: every level is a deliberate start layout, legal and not yet solved, whose true minimum (found by
/// the solver) is the move target shown, from two boxes (3 moves) to six boxes in mixed columns (30–45 moves).
/// The layouts carry no randomness, so walking every level proves every puzzle the game can deal.
/// </summary>
public class DerevorOziDataTests
{
    private static readonly Config Config = GameConfigLoader.Load<Config>("DerevorOzi");
    private static readonly int[] Ranks = [0, 1, 2, 3, 4, 5];

    [Fact]
    public void Every_level_is_a_legal_unsolved_layout_whose_minimum_is_the_target_shown()
    {
        var minima = new List<int>();
        var levels = GameDataKit.EachLevel(Config, (_, d) =>
        {
            Assert.Empty(LayoutCheck.Problems(d));
            Assert.InRange(d.numRounds, 4, 5);
            Assert.Equal(0f, d.levelTime);
            var layout = TowerLayout.FromStartColumns(d.StartColumns, Ranks);
            Assert.True(layout.IsLegal, "a box on a smaller one");
            Assert.False(layout.IsSolved, "solved before the first move");
            var minimum = TowerSolver.Solve(layout).Count;
            Assert.Equal(minimum, d.optimumMoves);
            Assert.InRange(d.time.estRound, 2 * minimum, 2 * minimum + 8);
            Assert.True(d.baseScore > 0 && d.time.scoreMod > 0 && d.time.correctMult > 0);
            minima.Add(minimum);
        });
        Assert.Equal(3, minima[0]);
        Assert.Equal(2, levels[0].StartColumns.Count(c => c != 0));
        Assert.InRange(minima[^1], 30, 45);
        Assert.Equal(6, levels[^1].StartColumns.Count(c => c != 0));
        Assert.True(levels[^1].StartColumns.Distinct().Count() > 1, "the hardest level mixes its columns");
        for (var i = 1; i < minima.Count; i++)
            Assert.True(minima[i] > minima[i - 1] && levels[i].baseScore >= levels[i - 1].baseScore, $"level {i} is no harder than {i - 1}");
        Assert.True(Config.levelCompleteRankChange >= 1);
    }
}
