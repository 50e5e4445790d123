/*
 * Plays two complete sessions with the automatic player, one mostly right and one wholly wrong,
 * and compares what the player is shown at the end with the state of the race. The list given to
 * PlayWholeSession is the plan of right and wrong answers.
 */
using Games.VizazevezoRuvi;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class VizazevezoRuviSessionTests
{
    [Fact]
    public async Task A_player_who_mostly_answers_right_climbs_finishes_ahead_and_the_server_keeps_it()
    {
        var outcome = await GameTestKit.PlayWholeSession(Main.SceneName, lastLevel: 4, (Main g) => new VizazevezoRuviPlayer(g),
            [true, true, true, false, true, true, true, true]);

        outcome.AssertPlayedAsPlanned(minimumAnswers: 20);
        Assert.Equal(["Accuracy", "Avg Response", Main.PositionRow], outcome.Rows.Select(r => r.Label).ToList());
        Assert.Equal("1", outcome.Rows.Single(r => r.Label == Main.PositionRow).Value);
        // The opponent's sign must agree with the place shown: below zero goes with place 1, above
        // zero with place 2.
        Assert.True(outcome.Game.enemyCar!.GetPosition() < 0f, "the opponent is not behind");
        // The plan contains a wrong answer; without one judged, the session would only show
        // flawless play.
        Assert.True(outcome.Game._stats.incorrect >= 1, "no wrong answer was judged");
    }

    [Fact]
    public async Task A_player_who_answers_wrong_falls_behind_and_down_the_levels()
    {
        // Starting at level 8 leaves room for the stored level to fall.
        var outcome = await GameTestKit.PlayWholeSession(Main.SceneName, lastLevel: 8, (Main g) => new VizazevezoRuviPlayer(g), [false]);

        Assert.True(outcome.Answers.Count >= 15, $"{outcome.Answers.Count} answers");
        Assert.Equal("0%", outcome.Rows.Single(r => r.Label == "Accuracy").Value);
        Assert.Equal("2", outcome.Rows.Single(r => r.Label == Main.PositionRow).Value);
        Assert.True(outcome.Game.enemyCar!.GetPosition() > 0f, "the opponent is not ahead");
        Assert.True(outcome.StoredLevel < outcome.StartLevel, $"level {outcome.StartLevel} → {outcome.StoredLevel}");
        Assert.Empty(outcome.Errors);
    }
}
