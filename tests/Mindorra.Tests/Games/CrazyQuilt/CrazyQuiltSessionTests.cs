using Games.CrazyQuilt;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class CrazyQuiltSessionTests
{
    [Fact]
    public async Task The_automatic_player_plays_a_timed_session_from_the_screen_through_longer_n_to_the_result_rows_and_the_server_gets_the_finish()
    {
        // Every seventh answer wrong: streaks of six, and wrong answers pile up toward a drop between rises.
        var outcome = await GameTestKit.PlayWholeSession(Main.SceneName, lastLevel: 2, (Main g) => new CrazyQuiltPlayer(g),
            Enumerable.Range(0, 7).Select(i => i != 6).ToList(), maxFrames: 60 * 150);

        Assert.Equal(0, outcome.StartLevel); // the restart offset of -2
        outcome.AssertPlayedAsPlanned(minimumAnswers: 15);
        Assert.Equal(["Correct", "Avg Response", "Longest Streak"], outcome.Rows.Select(r => r.Label));
        Assert.Equal("6", outcome.Rows[2].Value);
        var player = (CrazyQuiltPlayer)outcome.Player;
        Assert.True(player.NBacks.Distinct().Count() >= 2, "n grew during the session: " + string.Join(",", player.NBacks.Distinct()));
    }
}
