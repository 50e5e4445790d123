/*
 * Lets the automatic player solve a whole session of five rounds, the third one wrongly, and
 * compares the result rows and level changes with the game's own statistics and the player's
 * records.
 */
using Games.SuperConnector;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class SuperConnectorSessionTests
{
    [Fact]
    public async Task The_automatic_player_fills_the_boards_from_the_screen_through_a_whole_session_to_the_result_rows()
    {
        var outcome = await GameTestKit.PlayWholeSession(SuperConnector.SceneName, lastLevel: 4,
            (SuperConnector g) => new SuperConnectorPlayer(g), [true, true, false, true, true]);

        var player = (SuperConnectorPlayer)outcome.Player;
        var times = outcome.Game._stats.responseTimes;
        // Pairs each solve time with the limit noted for the same answer; a time equal to its
        // limit still counts as quick.
        var quick = times.Zip(player.FastLimits).Count(p => p.First <= p.Second);
        outcome.AssertPlayedAsPlanned(minimumAnswers: 5, correctCount: quick);
        Assert.Equal([SuperConnector.ComplexityRow, SuperConnector.AvgSolveTimeRow, SuperConnector.FastestSolveTimeRow], outcome.Rows.Select(r => r.Label));
        Assert.Equal(outcome.Game._gameStats.highestComplexity.ToString(), outcome.Rows[0].Value);
        Assert.Equal(SuperConnector.FastestSolveTime(times), outcome.Rows[2].Value);
        Assert.Equal(5, times.Count);
        Assert.True(player.RefusedDrops >= 1);
        Assert.Equal(0, player.EarlyEnds);
        Assert.Equal(3, outcome.StartLevel); // the restart offset of -1
        Assert.Equal(outcome.Levels[0] + 1, outcome.Levels[1]);
        // The plan makes this index 2, so the level after the third answer must be one lower.
        var slow = outcome.Answers.ToList().IndexOf(false);
        Assert.Equal(outcome.Levels[slow] - 1, outcome.Levels[slow + 1]);
    }
}
