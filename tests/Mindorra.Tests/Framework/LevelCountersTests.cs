using RankChange = Mindorra.GameFramework.XmlConfig.StandardDifficulty.RankChange;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;

namespace Mindorra.Tests.Framework;

public class LevelCountersTests
{
    // answers in order (+n right, −n wrong or missed, 0 neither) → the level step of each, then the up and down counts
    // (rise after 3 counted up, drop after 2 counted down; a rise steps by 2, a drop by −1)
    [Theory]
    [InlineData(new[] { 1, 1, 1 }, new[] { 0, 0, 2 }, 0, 0)]
    [InlineData(new[] { 3 }, new[] { 2 }, 0, 0)]
    [InlineData(new[] { -1, -1 }, new[] { 0, -1 }, 0, 0)]
    [InlineData(new[] { -2 }, new[] { -1 }, 0, 0)]
    [InlineData(new[] { 1, -1 }, new[] { 0, 0 }, 1, 1)]            // neither count touches the other
    [InlineData(new[] { 1, -1, 1, 1 }, new[] { 0, 0, 0, 2 }, 0, 0)] // a step clears both
    [InlineData(new[] { 0, 0 }, new[] { 0, 0 }, 0, 0)]
    public void A_count_that_reaches_its_threshold_steps_the_level_and_clears_both(int[] changes, int[] steps, int up, int down)
    {
        var counters = new LevelCounters();
        var score = new Scoring { levelUp = 3, levelDown = 2 };
        var rank = new RankChange { up = 2, down = -1 };
        Assert.Equal(steps, changes.Select(c => counters.Count(c, score, rank)));
        Assert.Equal((up, down), (counters.levelUpCount, counters.levelDownCount));
    }
}
