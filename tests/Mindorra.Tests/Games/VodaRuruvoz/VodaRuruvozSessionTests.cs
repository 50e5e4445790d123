using Games.VodaRuruvoz;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class VodaRuruvozSessionTests
{
    [Fact]
    public async Task The_automatic_player_plays_a_whole_session_of_puzzles_from_the_screen_to_the_result_rows_and_the_server_gets_the_finish()
    {
        var outcome = await GameTestKit.PlayWholeSession(Main.SceneName, lastLevel: 4, (Main g) => new VodaRuruvozPlayer(g),
            [true, true, false, true, true, false, false, false, true, true, true]);

        Assert.Equal(3, outcome.StartLevel); // the restart offset
        outcome.AssertPlayedAsPlanned(minimumAnswers: 8);
        Assert.Equal(["Correct", "Incorrect", "Avg Response"], outcome.Rows.Select(r => r.Label));
        Assert.Equal(8, outcome.Game.topGamePanel!.GetCurrentRound());
        // Three wrong submissions in a row lost a puzzle: the run started again on the next one.
        Assert.Equal(0, outcome.Game._stats.currentIncorrect);
    }
}
