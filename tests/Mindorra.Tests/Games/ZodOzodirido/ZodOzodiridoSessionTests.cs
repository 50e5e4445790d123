using Games.ZodOzodirido;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class ZodOzodiridoSessionTests
{
    [Fact]
    public async Task The_automatic_player_plays_a_timed_session_from_the_screen_to_the_result_rows_through_a_change_of_n()
    {
        // Runs of right taps climb past the change from 1-back to 2-back; pairs of wrong ones bring the level down again.
        var plan = new[] { true, true, true, true, true, true, true, true, false, false, true, true, true, true, true, false, false };
        var outcome = await GameTestKit.PlayWholeSession(Main.SceneName, lastLevel: 8, (Main g) => new ZodOzodiridoPlayer(g), plan);

        Assert.Equal(7, outcome.StartLevel); // the restart offset of -1
        outcome.AssertPlayedAsPlanned(minimumAnswers: 20);
        Assert.Equal(["Correct", "Avg Response", "Longest Streak"], outcome.Rows.Select(r => r.Label));
        Assert.Equal(outcome.Game._stats.longestStreak, outcome.RowCount("Longest Streak"));
        Assert.Equal(ResultRows.Value(ResultRow.AvgResponse, outcome.Game._stats), outcome.Rows[1].Value);
        for (var i = 0; i < outcome.Levels.Count - 2; i++)
        {
            if (outcome.Levels[i + 1] > outcome.Levels[i]) Assert.True(outcome.Answers[i], $"answer {i} was wrong but the level rose");
            if (outcome.Levels[i + 1] < outcome.Levels[i]) Assert.False(outcome.Answers[i], $"answer {i} was right but the level fell");
        }
        Assert.Contains(Enumerable.Range(0, outcome.Levels.Count - 1), i => outcome.Levels[i + 1] < outcome.Levels[i]);
        // Every sequence opened with a run of as many visits as its n, and the session met both 1-back and 2-back.
        var runs = ((ZodOzodiridoPlayer)outcome.Player).OpeningRuns;
        Assert.All(runs, r => Assert.Equal(r.N, r.Watched));
        Assert.Contains(runs, r => r.N == 1);
        Assert.Contains(runs, r => r.N == 2);
        Assert.True(runs.Count >= 3, $"{runs.Count} sequences");
    }
}
