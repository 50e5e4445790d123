/*
 * Plays one complete session with the automatic player, which reads only what the screen shows,
 * and checks the result rows.
 */
using Games.LetterGetter;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class LetterGetterSessionTests
{
    [Fact]
    public async Task The_automatic_player_builds_words_from_the_screen_through_a_whole_session_to_the_result_rows()
    {
        var outcome = await GameTestKit.PlayWholeSession(LetterGetter.SceneName, lastLevel: 4,
            (LetterGetter g) => new LetterGetterPlayer(g), [true, true, true, false, true, true]);

        var player = (LetterGetterPlayer)outcome.Player;
        outcome.AssertPlayedAsPlanned(minimumAnswers: 12, correctRow: LetterGetter.WordsMadeRow);
        Assert.Equal(["Accuracy", "Avg Response", LetterGetter.WordsMadeRow], outcome.Rows.Select(r => r.Label));
        // The player drags the first letter of each row and taps the others, so both inputs must
        // have occurred.
        Assert.True(player.Dragged > 0 && player.Tapped > 0, $"{player.Dragged} letters dragged, {player.Tapped} tapped");
    }
}
