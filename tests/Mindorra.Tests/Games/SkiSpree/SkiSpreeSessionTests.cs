/*
 * Plays one whole timed session through the automatic player and checks the finish and the results
 * table against the player's own record of answers. The planned list mixes eight right answers
 * with two wrong ones.
 */
using Games.SkiSpree;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class SkiSpreeSessionTests
{
    [Fact]
    public async Task The_automatic_player_skis_a_whole_timed_session_from_the_screen_to_the_finish_and_the_results()
    {
        var outcome = await GameTestKit.PlayWholeSession(Main.SceneName, lastLevel: 4, (Main g) => new SkiSpreePlayer(g),
            [true, true, true, true, false, true, true, true, false, true]);

        outcome.AssertPlayedAsPlanned(minimumAnswers: 12);
        var labels = outcome.Rows.Select(r => r.Label).ToList();
        Assert.Equal(["Correct", "Accuracy", "Longest Streak"], labels);
        var right = outcome.Answers.Count(a => a);
        // The expected accuracy is computed from the recorded answers, so a gate judged
        // differently from the player's intention shows up here as a different percentage.
        Assert.Equal(ResultRows.Percent((float)right / outcome.Answers.Count), outcome.Rows.Single(r => r.Label == "Accuracy").Value);
        Assert.True(outcome.Game.skier!.IsFinished, "the skier did not ski through the finish gate");
        Assert.True(outcome.Game.answerStripCard!.Alpha < 0.01f, "the empty answer strip stayed over the finish");
        // Each judged gate counts once.
        Assert.Equal(outcome.Game._stats.correct + outcome.Game._stats.incorrect, outcome.Game._stats.total);
    }
}
