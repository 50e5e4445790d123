/*
 * Plays one whole timed session through the automatic player, then compares the result rows with
 * the game's own counters. While it runs, a callback records each new definition, so that the
 * return of a missed one can be checked by its place in the list.
 */
using Games.ReredaZidado;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class ReredaZidadoSessionTests
{
    [Fact]
    public async Task The_automatic_player_pops_a_whole_timed_session_from_the_screen_and_a_missed_definition_comes_back()
    {
        var asked = new List<string>();
        var outcome = await GameTestKit.PlayWholeSession(Main.SceneName, lastLevel: 6, (Main g) =>
        {
            PlayerEyes.Open(() =>
            {
                // A question stays current while it waits for input, so it is recorded only when
                // it differs from the last one recorded.
                if (g.currentState == GameFramework.TestState.AwaitingInput && g.currentQuestion is { } q && (asked.Count == 0 || asked[^1] != q.question))
                    asked.Add(q.question);
            });
            return new ReredaZidadoPlayer(g);
        }, [true, false, true, true, true, true, true, true]);

        outcome.AssertPlayedAsPlanned(minimumAnswers: 8);
        Assert.Equal(["Accuracy", "Avg Response", "Words Read"], outcome.Rows.Select(r => r.Label).ToList());
        var game = outcome.Game;
        Assert.Equal(game._stats.moves, outcome.RowCount("Words Read"));
        // Each question shows at least two bubbles, and every bubble counts as a word read.
        Assert.True(game._stats.moves >= 2 * outcome.Answers.Count, "fewer words read than bubbles shown");
        // The definition missed as the second question is asked again as the fifth after it.
        Assert.True(asked.Count >= 7, $"{asked.Count} questions asked");
        Assert.Equal(asked[1], asked[6]);
    }
}
