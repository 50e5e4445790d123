/*
 * Plays a whole timed session through GameTestKit with a ShapesAndShadesPlayer, then compares the
 * outcome with what the player saw. The answer plan has nine entries, of which the ninth is wrong.
 */
using Games.ShapesAndShades;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class ShapesAndShadesSessionTests
{
    [Fact]
    public async Task The_automatic_player_plays_a_timed_session_from_the_screen_to_the_result_rows_the_level_moves_and_the_server_stores_the_play()
    {
        // Mostly right, with a wrong answer now and then: each wrong one ends its round.
        var outcome = await GameTestKit.PlayWholeSession(Main.SceneName, lastLevel: 3, (Main g) => new ShapesAndShadesPlayer(g),
            Enumerable.Range(0, 9).Select(i => i != 8).ToList(), maxFrames: 60 * 150);

        Assert.Equal(2, outcome.StartLevel); // the restart offset of -1
        outcome.AssertPlayedAsPlanned(minimumAnswers: 15);
        Assert.Equal(["Correct", "Avg Response", Main.LongestSequenceRow], outcome.Rows.Select(r => r.Label));
        var player = (ShapesAndShadesPlayer)outcome.Player;
        // The game's own record must equal the longest sequence the player observed, so the row is
        // checked against an independent count.
        Assert.Equal(player.LongestSeen, outcome.RowCount(Main.LongestSequenceRow));
        Assert.True(player.LongestSeen > outcome.Game.Config.lowestDifficulty.sequence, "longer sequences came as the level rose");
        // Checks each recorded response time singly, since an average could hide a negative or
        // runaway value.
        Assert.All(outcome.Game._stats.responseTimes, t => Assert.InRange(t, 0f, 20f));
    }
}
