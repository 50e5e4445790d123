/*
 * Plays whole sessions at a low and a high level with RudOzorPlayer, then compares the result rows
 * with the game's own statistics.
 */
using Games.RudOzor;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class RudOzorSessionTests
{
    [Theory]
    [InlineData(3)] // one belt, large circles
    [InlineData(18)] // three belts, fast and crowded
    public async Task The_automatic_player_grabs_bags_from_the_screen_through_a_whole_session_to_the_result_rows_and_the_server_stores_it(int lastLevel)
    {
        var outcome = await GameTestKit.PlayWholeSession(RudOzor.SceneName, lastLevel, (RudOzor g) => new RudOzorPlayer(g),
            [true, true, true, true, false, true, true, true]);

        outcome.AssertPlayedAsPlanned(minimumAnswers: 10, correctRow: RudOzor.BagsCollectedLabel);
        Assert.Equal([RudOzor.BagsCollectedLabel, "Accuracy", RudOzor.RoundsClearedLabel], outcome.Rows.Select(r => r.Label));
        var stats = outcome.Game._stats;
        Assert.Equal(ResultRows.Value(ResultRow.Accuracy, stats), outcome.Rows[1].Value);
        Assert.Equal(stats.roundsCleared, outcome.RowCount(RudOzor.RoundsClearedLabel));
        Assert.True(stats.roundsCleared >= 1, "no level was cleared");
        // Equality holds because the player's wrong pick is a circle with a single unwanted bag,
        // so a wrong answer adds one to incorrect; a circle with two would add two.
        Assert.Equal(outcome.Answers.Count(a => !a), stats.incorrect);
    }
}
