/*
 * Lets a scripted player swipe through a whole session, then checks the result rows, the answer
 * counters and the emptied tank.
 */
using Games.DudeduzIruv;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class DudeduzIruvSessionTests
{
    [Fact]
    public async Task The_automatic_player_swipes_a_whole_session_from_the_screen_through_hinted_retries_to_the_results()
    {
        var outcome = await GameTestKit.PlayWholeSession(Main.SceneName, lastLevel: 6, (Main g) => new DudeduzIruvPlayer(g),
            [true, true, true, false, true, true, true, true, false, true]);

        outcome.AssertPlayedAsPlanned(minimumAnswers: 10);
        Assert.Equal(["Correct", "Incorrect", "Avg Response"], outcome.Rows.Select(r => r.Label).ToList());
        var game = outcome.Game;
        Assert.Equal(game._stats.correct + game._stats.incorrect, game._stats.total);
        // The plan has wrong answers in fourth and ninth place, so ten answers are enough to have
        // one judged.
        Assert.True(game._stats.incorrect >= 1, "no wrong answer was judged");
        Assert.Equal(0, game.fishTank!.ActiveFishCount);
    }
}
