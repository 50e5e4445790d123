using Games.VozaRuvev;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class VozaRuvevSessionTests
{
    [Fact]
    public async Task The_automatic_player_reads_the_scrambles_through_a_timed_session_with_a_round_lost_to_a_repeated_wrong_tap()
    {
        // Two wrong answers in a row fall in one round: the second taps the same button again and ends it.
        var outcome = await GameTestKit.PlayWholeSession(Main.SceneName, lastLevel: 3, (Main g) => new VozaRuvevPlayer(g),
            [true, true, false, false, true, true, true, true]);

        outcome.AssertPlayedAsPlanned(minimumAnswers: 8);
        Assert.Equal(["Accuracy", "Avg Response", Main.RobotsProgrammedRow], outcome.Rows.Select(r => r.Label));
        var right = outcome.Answers.Count(a => a);
        Assert.InRange(outcome.RowCount(Main.RobotsProgrammedRow), right - 1, right);
        Assert.True(((VozaRuvevPlayer)outcome.Player).RoundsLost >= 1, "no round ended on a repeated wrong tap");
        // Every answer counts once in the session's total.
        Assert.InRange(outcome.Game._stats.total, outcome.Answers.Count - 1, outcome.Answers.Count);
    }
}
