using Games.VidOzuRod;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class VidOzuRodSessionTests
{
    [Fact]
    public async Task The_automatic_player_plays_a_timed_session_from_the_screen_to_the_result_rows_and_the_level_follows_the_plan()
    {
        // Runs of right taps raise the level, pairs of wrong ones lower it.
        var plan = new[] { true, true, true, true, false, false, true, true, true, false, false, true };
        var outcome = await GameTestKit.PlayWholeSession(Main.SceneName, lastLevel: 6, (Main g) => new VidOzuRodPlayer(g), plan);

        Assert.Equal(5, outcome.StartLevel); // the restart offset of -1
        outcome.AssertPlayedAsPlanned(minimumAnswers: 15);
        Assert.Equal(["Correct", "Accuracy", "Longest Streak"], outcome.Rows.Select(r => r.Label));
        var right = outcome.Answers.Count(a => a);
        Assert.Equal(ResultRows.Percent((float)outcome.Game._stats.correct / (outcome.Game._stats.correct + outcome.Game._stats.incorrect)),
            outcome.Rows[1].Value);
        Assert.Equal(outcome.Game._stats.longestStreak, outcome.RowCount("Longest Streak"));
        Assert.True(outcome.RowCount("Longest Streak") >= 4, "four right taps in a row open the plan");
        // Each round moved the level the way the plan meant it to: up only after right taps, down only after wrong ones.
        for (var i = 0; i < outcome.Game._stats.correct + outcome.Game._stats.incorrect; i++)
        {
            if (outcome.Levels[i + 1] > outcome.Levels[i]) Assert.True(outcome.Answers[i], $"round {i} was wrong but the level rose");
            if (outcome.Levels[i + 1] < outcome.Levels[i]) Assert.False(outcome.Answers[i], $"round {i} was right but the level fell");
        }
        Assert.Contains(Enumerable.Range(0, outcome.Levels.Count - 1), i => outcome.Levels[i + 1] < outcome.Levels[i]);
        Assert.True(right > outcome.Answers.Count / 2);
    }
}
