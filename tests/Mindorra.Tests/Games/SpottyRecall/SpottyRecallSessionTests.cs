using Games.SpottyRecall;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class SpottyRecallSessionTests
{
    [Fact]
    public async Task The_automatic_player_plays_a_timed_session_from_the_screen_and_the_level_follows_its_own_counters()
    {
        // Right answers with a wrong tap now and then, twice two in a row (a round lost).
        var plan = new[] { true, true, true, false, true, true, true, true, false, false, true, true, true, true };
        var outcome = await GameTestKit.PlayWholeSession(SpottyRecall.SceneName, lastLevel: 12,
            (SpottyRecall g) => new SpottyRecallPlayer(g), plan, endFrames: 900);

        Assert.Equal(11, outcome.StartLevel); // the restart offset of -1
        outcome.AssertPlayedAsPlanned(minimumAnswers: 10);
        Assert.Equal(["Accuracy", "Avg Response"], outcome.Rows.Select(r => r.Label));
        var game = outcome.Game;
        Assert.Equal(AvgResponseText.Format(game.globalTime, game._stats.roundsCleared), outcome.Rows[1].Value);
        Assert.StartsWith(".", outcome.Rows[1].Value);
        Assert.Contains("SN", ((SpottyRecallPlayer)outcome.Player).Tasks);

        // Three right answers raise the level, two wrong taps lower it, both counts starting again at every step.
        var (up, down, level) = (0, 0, outcome.StartLevel);
        for (var i = 0; i < outcome.Answers.Count - 1; i++)
        {
            Assert.Equal(level, outcome.Levels[i]);
            if (outcome.Answers[i] && ++up >= 3) (up, down, level) = (0, 0, level + 1);
            if (!outcome.Answers[i] && ++down >= 2) (up, down, level) = (0, 0, level - 1);
        }
    }
}
