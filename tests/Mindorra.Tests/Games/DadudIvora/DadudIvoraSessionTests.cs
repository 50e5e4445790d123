/*
 * Plays a whole session of the tower game with the automatic player and a fixed plan of right and
 * wrong answers. It then checks the start level, the result rows, the height label and that each
 * level change agrees with the answer before it.
 */
using Games.DadudIvora;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class DadudIvoraSessionTests
{
    [Fact]
    public async Task The_automatic_player_builds_the_tower_from_the_screen_to_the_counted_height_and_the_result_rows()
    {
        var plan = new[] { true, true, true, true, true, false, true, true, true, true, true, true, false, false };
        var outcome = await GameTestKit.PlayWholeSession(Main.SceneName, lastLevel: 6, (Main g) => new DadudIvoraPlayer(g), plan,
            endFrames: 60 * 20); // the height is counted up before the results

        Assert.Equal(5, outcome.StartLevel); // the restart offset of -1
        outcome.AssertPlayedAsPlanned(minimumAnswers: 25);
        Assert.Equal(["Correct", "Incorrect", "Accuracy"], outcome.Rows.Select(r => r.Label));
        var game = outcome.Game;
        Assert.True(game.finalHeight > 0f, "the tower grew");
        // Uses the current culture because the label's thousands separator depends on it.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.CurrentCulture, "{0:N0} ft", game.finalHeight), game.scoreLabel!.Text);
        Assert.True(game.TowerY >= game.towerTweenStart.Y);
        // Level i + 1 is the one reached after answer i. An unchanged level proves nothing about
        // the answer, so only rises and falls are checked.
        for (var i = 0; i + 1 < outcome.Levels.Count && i < outcome.Answers.Count; i++)
        {
            if (outcome.Levels[i + 1] > outcome.Levels[i]) Assert.True(outcome.Answers[i], $"answer {i} was wrong but the level rose");
            if (outcome.Levels[i + 1] < outcome.Levels[i]) Assert.False(outcome.Answers[i], $"answer {i} was right but the level fell");
        }
    }
}
