/*
 * Plays a whole session of pyramids through the automatic player, with the fourth and ninth
 * answers planned wrong, and compares the result rows with the levels and answers recorded on the
 * way.
 */
using Games.RiduruvIdorerav;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class RiduruvIdoreravSessionTests
{
    [Fact]
    public async Task The_automatic_player_sorts_a_whole_session_of_pyramids_from_the_screen_to_the_result_rows_and_the_server_stores_the_play()
    {
        var outcome = await GameTestKit.PlayWholeSession(Main.SceneName, lastLevel: 4, (Main g) => new RiduruvIdoreravPlayer(g),
            [true, true, true, false, true, true, true, true, false, true]);

        outcome.AssertPlayedAsPlanned(minimumAnswers: 8);
        Assert.Equal(["Correct", "Accuracy", Main.HighestPyramidRow], outcome.Rows.Select(r => r.Label));
        // Every answer, right or wrong, ends its round, so the round count equals the number of
        // answers.
        Assert.Equal(outcome.Answers.Count, outcome.Game.topGamePanel!.GetCurrentRound());
        // A wrong order moves the level down at once; the highest pyramid is the largest built.
        Assert.Contains(Enumerable.Range(0, outcome.Levels.Count - 1), i => !outcome.Answers[i] && outcome.Levels[i + 1] < outcome.Levels[i]);
        // The expected height comes from the data: each level played, as a share of maxLevel, is
        // interpolated to its row count.
        var largest = outcome.Levels.Max(l => outcome.Game.Config.Interpolate((float)l / outcome.Game.Config.maxLevel).rows);
        Assert.Equal(largest, outcome.RowCount(Main.HighestPyramidRow));
        Assert.True(((RiduruvIdoreravPlayer)outcome.Player).Drags >= outcome.Answers.Count, "the player sorted by dragging");
    }
}
