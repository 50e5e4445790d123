/*
 * Checks each level of the configuration against the layout's sizes and the results EquationSpace
 * can produce, then the two ends of the curve and the order between. The configuration is loaded
 * once and shared, so tests must not change it.
 */
using Games.RadavOvazez;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

/// <summary>The game's data: a timed curve from slow sums and differences of small numbers to fast three-term sums up to twelve.</summary>
public class RadavOvazezDataTests
{
    private static readonly Config Config = GameConfigLoader.Load<Config>("RadavOvazez");

    [Fact]
    public void Every_level_is_timed_and_its_results_can_fill_the_pool_and_the_curve_runs_from_slow_small_sums_to_fast_three_term_ones()
    {
        // The pool is the tiles plus the wrong answers allowed.
        var pool = RadavOvazezLayout.Tiles + Config.maxIncorrectAnswers;
        Assert.True(pool > RadavOvazezLayout.Slots, $"a pool of {pool} for {RadavOvazezLayout.Slots} slots");
        var levels = GameDataKit.EachLevel(Config, (_, d) =>
        {
            Assert.True(d.levelTime > 0 && d.numRounds == 0, "not timed");
            Assert.InRange(d.questionDuration, 6, 12);
            Assert.InRange(d.answerDuration, 5, 12);
            Assert.InRange(d.diffLevel, 0, 2);
            var results = EquationSpace.Results(d.diffLevel, d.maxValue).Count;
            // With fewer results than pool places, the pool could not be filled without repeats.
            Assert.True(pool <= results, $"a pool of {pool} but only {results} results with operands below {d.maxValue} at setting {d.diffLevel}");
            Assert.True(d.score.correct > 0 && d.score.levelUp >= 1 && d.score.levelDown >= 1);
            Assert.True(d.rankChange.up > 0 && d.rankChange.down < 0, "the rank change moves up and down");
        });
        var (easy, hard) = (levels[0], levels[^1]);
        Assert.Equal((0, 6, 12), (easy.diffLevel, easy.maxValue, easy.questionDuration));
        Assert.True(easy.answerDuration >= 10, "long-lived tiles at the start");
        // maxValue is an exclusive bound: 13 allows operands up to 12.
        Assert.Equal((2, 13, 6), (hard.diffLevel, hard.maxValue, hard.questionDuration));
        // Equal neighbours pass; a longer question time, smaller operands or a lower setting than
        // the level before fails.
        for (var i = 1; i < levels.Count; i++)
            Assert.True(levels[i].questionDuration <= levels[i - 1].questionDuration && levels[i].maxValue >= levels[i - 1].maxValue
                && levels[i].diffLevel >= levels[i - 1].diffLevel, $"level {i} is easier than {i - 1}");
    }
}
