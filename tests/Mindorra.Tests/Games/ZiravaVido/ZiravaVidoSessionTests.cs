/*
 * Plays a whole ride through the automatic player, with planned mistakes, and checks that the
 * answers, the counts, the crashes and the stop at the finish line agree.
 */
using Games.ZiravaVido;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class ZiravaVidoSessionTests
{
    [Fact]
    public async Task The_automatic_player_rides_a_whole_session_from_the_screen_through_crashes_to_the_finish_line_and_the_results()
    {
        var outcome = await GameTestKit.PlayWholeSession(Main.SceneName, lastLevel: 6, (Main g) => new ZiravaVidoPlayer(g),
            [true, true, true, false, true, true, true, true, false, true]);

        outcome.AssertPlayedAsPlanned(minimumAnswers: 14);
        Assert.Equal(["Correct", "Accuracy", "Longest Streak"], outcome.Rows.Select(r => r.Label).ToList());
        var game = outcome.Game;
        // Each fence counted in the total must have been judged right or wrong, so none may be
        // left open at the end.
        Assert.Equal(game._stats.correct + game._stats.incorrect, game._stats.total);
        // The plan's ten answers include two wrong ones, the fourth and the ninth, and at least 14
        // answers are demanded above, so both are reached.
        Assert.True(game._stats.incorrect >= 2, "the wrong answers ran into their fences");
        Assert.True(game._horse!.isSlow, "no crash slowed the track");
        Assert.Equal(ZiravaVidoLayout.FinishFrame, game._horse.Frame);
        Assert.True(game._finishedStopping, "the track did not ease to a stop at the finish line");
    }
}
