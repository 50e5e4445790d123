/*
 * Plays a whole session of the game through its automatic player and checks what the kit recorded.
 * The plan decides which answers are right or wrong, and the outcome hands back the levels,
 * answers and result rows. The test then ties these together: the rows to the game's own counts,
 * and each change of level to the answer behind it.
 */
using Games.ZavovoVozir;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class ZavovoVozirSessionTests
{
    [Fact]
    public async Task The_automatic_player_chains_sums_from_the_screen_through_boards_to_the_result_rows_and_the_level_follows_the_plan()
    {
        // Runs of right taps raise the level; a pair of wrong taps lowers it and ends the board.
        var plan = new[] { true, true, true, true, true, false, true, true, true, true, true, true, false, false };
        var outcome = await GameTestKit.PlayWholeSession(Main.SceneName, lastLevel: 8, (Main g) => new ZavovoVozirPlayer(g), plan);

        Assert.Equal(7, outcome.StartLevel); // the restart offset of -1
        outcome.AssertPlayedAsPlanned(minimumAnswers: 25, correctRow: Main.GlobesClearedRow);
        Assert.Equal(["Accuracy", "Avg Response", "Globes Cleared"], outcome.Rows.Select(r => r.Label));
        var stats = outcome.Game._stats;
        // The cast to float comes before the division; dividing the integer counts would give 0
        // for anything short of a perfect score.
        Assert.Equal(Mindorra.ResultRows.Percent((float)stats.correct / (stats.correct + stats.incorrect)), outcome.Rows[0].Value);
        Assert.True(stats.roundsCleared >= 2, $"{stats.roundsCleared} boards cleared");
        for (var i = 0; i < outcome.Answers.Count && i + 1 < outcome.Levels.Count; i++)
        {
            if (outcome.Levels[i + 1] > outcome.Levels[i]) Assert.True(outcome.Answers[i], $"answer {i} was wrong but the level rose");
            if (outcome.Levels[i + 1] < outcome.Levels[i]) Assert.False(outcome.Answers[i], $"answer {i} was right but the level fell");
        }
        // The loop above also passes when the level never moves, so at least one real drop is
        // demanded here.
        Assert.Contains(Enumerable.Range(0, outcome.Levels.Count - 1), i => outcome.Levels[i + 1] < outcome.Levels[i]);
    }
}
