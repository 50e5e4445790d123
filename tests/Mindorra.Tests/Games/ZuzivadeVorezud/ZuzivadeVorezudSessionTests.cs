/*
 * Plays a whole session with the automatic player, which reads words and banners and taps by a
 * fixed plan, then checks the game's own counts against the results rows.
 */
using Games.ZuzivadeVorezud;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class ZuzivadeVorezudSessionTests
{
    [Fact]
    public async Task The_automatic_player_shoots_a_whole_session_from_the_screen_to_the_results_and_the_next_level()
    {
        // True asks for the right knight and false for another, so the third and eighth answers
        // are wrong on purpose.
        var outcome = await GameTestKit.PlayWholeSession(Main.SceneName, lastLevel: 4, (Main g) => new ZuzivadeVorezudPlayer(g),
            [true, true, false, true, true, true, true, false, true, true]);

        outcome.AssertPlayedAsPlanned(minimumAnswers: 10);
        Assert.Equal(["Accuracy", "Avg Response", Main.DragonsSlainRow], outcome.Rows.Select(r => r.Label).ToList());
        var game = outcome.Game;
        Assert.True(game._stats.incorrect >= 1, "no wrong arrow was judged");
        Assert.Equal(game._stats.moves, outcome.RowCount(Main.DragonsSlainRow));
        Assert.True(game._stats.moves >= 3, $"{game._stats.moves} dragons slain");
        Assert.Equal(0, game.arrowsInFlight);
    }
}
