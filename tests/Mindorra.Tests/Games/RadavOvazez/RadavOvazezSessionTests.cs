using Games.RadavOvazez;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class RadavOvazezSessionTests
{
    [Theory]
    [InlineData(4)] // slow sums and differences
    [InlineData(20)] // fast three-term sums at the top
    public async Task The_automatic_player_plays_a_timed_session_from_the_screen_to_the_result_rows_the_level_moves_and_the_server_stores_the_play(int lastLevel)
    {
        // Four right, then two wrong: the level climbs by three rights and falls by two wrongs.
        var outcome = await GameTestKit.PlayWholeSession(Main.SceneName, lastLevel, (Main g) => new RadavOvazezPlayer(g),
            [true, true, true, true, false, false], maxFrames: 60 * 120);

        outcome.AssertPlayedAsPlanned(minimumAnswers: 12);
        Assert.Equal(["Correct", "Incorrect", "Avg Response"], outcome.Rows.Select(r => r.Label));
        var answers = outcome.RowCount("Correct") + outcome.RowCount("Incorrect");
        Assert.Equal(AverageResponse.Text(outcome.Game.currentDifficulty.levelTime, answers), outcome.Rows[2].Value);
        Assert.Contains(Enumerable.Range(0, outcome.Levels.Count - 1), i => outcome.Levels[i + 1] < outcome.Levels[i]);
    }
}
