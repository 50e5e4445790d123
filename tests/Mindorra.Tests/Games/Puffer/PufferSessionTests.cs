/*
 * Plays one session from the scene to the results with an automatic player that misspells on
 * purpose, then compares the result rows with the game's own counters.
 */
using Games.Puffer;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class PufferSessionTests
{
    [Fact]
    public async Task The_automatic_player_spells_the_clues_answers_from_the_screen_through_a_whole_session_to_the_result_rows_and_the_server_gets_the_finish()
    {
        // Every fourth try a wrong word on purpose: the bubbles spring back and the try counts against the accuracy.
        var outcome = await GameTestKit.PlayWholeSession(Main.SceneName, lastLevel: 1, (Main g) => new PufferPlayer(g),
            [true, true, true, false], maxFrames: 60 * 240);

        Assert.Equal(0, outcome.StartLevel); // the restart offset of -1
        outcome.AssertPlayedAsPlanned(minimumAnswers: 8, correctRow: Main.WordsMadeRow);
        Assert.Equal(["Accuracy", "Avg Response", "Words Made"], outcome.Rows.Select(r => r.Label));
        var stats = outcome.Game._stats;
        // The planned mistakes and the counted ones must agree; on a mismatch the message lists
        // the words spelled and the levels passed.
        Assert.True(outcome.Answers.Count(a => !a) == stats.incorrect, string.Join(" ", ((PufferPlayer)outcome.Player).Spelled) + " levels " + string.Join(",", outcome.Levels));
        // The 100f keeps the division in floating point: 7 right and 2 wrong give 78%, where whole
        // numbers would cut it to 77%.
        Assert.Equal($"{100f * stats.correct / (stats.correct + stats.incorrect):N0}%", outcome.Rows[0].Value);
        Assert.Equal(5, outcome.Game.topGamePanel!.GetCurrentRound());
    }
}
