/*
 * Lets the automatic player play a whole timed session of the card game, then compares the result
 * rows with the game's own statistics. The attempts follow a plan of right and wrong answers, so
 * the outcome can be checked against what was intended.
 */
using Games.MatchMaker;
using Mindorra.Tests.GameKit;
using Xunit.Abstractions;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class MatchMakerSessionTests(ITestOutputHelper output)
{
    [Fact]
    public async Task The_automatic_player_plays_the_timed_session_from_the_screen_to_the_result_rows()
    {
        // Mostly whole sets, now and then two cards it knows to differ.
        var plan = new[] { true, true, true, true, false, true, true, true };
        var outcome = await GameTestKit.PlayWholeSession(MatchMaker.SceneName, lastLevel: 4, (MatchMaker g) => new MatchMakerPlayer(g), plan);

        output.WriteLine($"{outcome.Answers.Count} attempts, rows {string.Join(", ", outcome.Rows.Select(r => r.Label + " " + r.Value))}, levels {string.Join(" ", outcome.Levels.Distinct())}, score {outcome.ShownScore}");
        Assert.Equal(3, outcome.StartLevel); // the restart offset of -1
        outcome.AssertPlayedAsPlanned(minimumAnswers: 20);
        Assert.Equal(["Correct", "Avg Response", "Rounds Cleared"], outcome.Rows.Select(r => r.Label));
        var stats = outcome.Game._stats;
        // The shown text is rebuilt from the statistics with the same formatter, so the row must
        // display this session's average.
        Assert.Equal(ResultRows.Value(ResultRow.AvgResponse, stats), outcome.Rows[1].Value);
        Assert.Equal(stats.roundsCleared, outcome.RowCount("Rounds Cleared"));
        Assert.True(stats.roundsCleared >= 3, $"{stats.roundsCleared} boards cleared");
        // An attempt counts as either correct or incorrect, so the two must add up to the total.
        Assert.Equal(stats.correct + stats.incorrect, stats.total);
    }
}
