/*
 * Runs a whole timed session through the automatic player and checks the answers, the result rows
 * and the course of the levels.
 */
using Games.NestingBirds;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class NestingBirdsSessionTests
{
    [Fact]
    public async Task The_automatic_player_sorts_words_from_the_screen_through_a_timed_session_to_the_result_rows()
    {
        // The wrong answers come in pairs to bring the level down; the 18 answers required are
        // more than the 14 planned here.
        var plan = new[] { true, true, true, true, true, true, false, false, true, true, true, true, false, false };
        var outcome = await GameTestKit.PlayWholeSession(NestingBirds.SceneName, lastLevel: 9, (NestingBirds g) => new NestingBirdsPlayer(g), plan);

        outcome.AssertPlayedAsPlanned(minimumAnswers: 18, correctRow: NestingBirds.BirdsFedRow);
        Assert.Equal(["Accuracy", "Avg Response", NestingBirds.BirdsFedRow], outcome.Rows.Select(r => r.Label));
        // Looks for at least one level lower than the one just before it.
        Assert.Contains(Enumerable.Range(0, outcome.Levels.Count - 1), i => outcome.Levels[i + 1] < outcome.Levels[i]);
    }
}
