using Games.ShapeChef;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class ShapeChefSessionTests
{
    [Fact]
    public async Task The_automatic_player_serves_orders_from_the_screen_lets_one_slide_out_and_the_session_ends_in_the_result_rows_and_the_stored_play()
    {
        // Mostly right taps, a wrong tap now and then, and once an order let slide out (the ninth answer).
        var plan = Enumerable.Range(0, 12).Select(i => i is not (8 or 11)).ToList();
        var outcome = await GameTestKit.PlayWholeSession(Main.SceneName, lastLevel: 4,
            (Main g) => new ShapeChefPlayer(g) { SlideOutAt = 8 }, plan, maxFrames: 60 * 120);

        Assert.Equal(2, outcome.StartLevel); // the restart offset of -2
        outcome.AssertPlayedAsPlanned(minimumAnswers: 15);
        Assert.Equal(["Correct", "Accuracy", "Successful Services"], outcome.Rows.Select(r => r.Label));
        var player = (ShapeChefPlayer)outcome.Player;
        Assert.Equal(1, player.SlidOut);
        var stats = outcome.Game._stats;
        Assert.True(stats.roundsCleared >= 2, $"{stats.roundsCleared} rounds cleared");
        Assert.Equal(stats.roundsCleared, outcome.RowCount("Successful Services"));
        // The miss counted every order on the track as wrong, beside the wrong taps.
        var wrongTaps = outcome.Answers.Count(a => !a) - player.SlidOut;
        Assert.True(stats.incorrect > wrongTaps, $"{stats.incorrect} incorrect, {wrongTaps} wrong taps");
        Assert.Equal(ResultRows.Percent((float)stats.correct / (stats.correct + stats.incorrect)), outcome.Rows[1].Value);
    }
}
