using Games.VodEvoraro;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class VodEvoraroSessionTests
{
    [Fact]
    public async Task The_automatic_player_plays_a_whole_timed_session_from_the_screen_to_the_results_and_the_server_gets_the_finish()
    {
        var outcome = await GameTestKit.PlayWholeSession(Main.SceneName, lastLevel: 3, (Main g) => new VodEvoraroPlayer(g),
            [true, true, true, false, true, false, false, true, true]);

        Assert.Equal(2, outcome.StartLevel); // the last level with the restart offset of level 3
        outcome.AssertPlayedAsPlanned(minimumAnswers: 6);
        var stats = outcome.Game._stats;
        Assert.All(stats.responseTimes, t => Assert.InRange(t, 1.5f, 20f));
        // The level rises after right rounds and falls after wrong ones (by the level counters of each level).
        var judged = stats.correct + stats.incorrect;
        for (var i = 0; i < judged; i++)
        {
            if (outcome.Answers[i]) Assert.True(outcome.Levels[i + 1] >= outcome.Levels[i], $"round {i} was right but the level fell");
            else Assert.True(outcome.Levels[i + 1] < outcome.Levels[i] || outcome.Levels[i] == 0, $"round {i} was wrong but the level did not fall");
        }
    }
}
