/*
 * Plays one whole session in the game's scene against the in-process server, then checks the
 * result rows and the level's path.
 */
using Games.FireLine;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class FireLineSessionTests
{
    [Fact]
    public async Task The_automatic_player_makes_answers_from_the_screen_and_lets_rows_burn_and_the_level_moves_both_ways()
    {
        var plan = new[] { true, true, true, true, false, true, false, true };
        var outcome = await GameTestKit.PlayWholeSession(Main.SceneName, lastLevel: 3, (Main g) => new FireLinePlayer(g), plan);

        outcome.AssertPlayedAsPlanned(minimumAnswers: 5);
        Assert.Equal(["Correct", "Accuracy", "Longest Equation"], outcome.Rows.Select(r => r.Label));
        Assert.Equal(2, outcome.RowCount("Longest Equation"));
        // AssertPlayedAsPlanned already requires a rise, so this looks for the fall: some round
        // must leave the level lower than before.
        Assert.Contains(Enumerable.Range(0, outcome.Levels.Count - 1), i => outcome.Levels[i + 1] < outcome.Levels[i]);
    }
}
