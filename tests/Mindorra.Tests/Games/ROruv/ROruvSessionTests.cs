/*
 * Plays whole sessions with ROruvPlayer, one by taps and one by drags, each with a planned wrong
 * answer. PlayWholeSession does the playing, and the tests judge its outcome and the game's
 * counters.
 */
using Games.ROruv;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class ROruvSessionTests
{
    [Fact]
    public async Task The_automatic_player_retraces_a_whole_timed_session_from_the_screen_to_the_results()
    {
        var outcome = await GameTestKit.PlayWholeSession(Main.SceneName, lastLevel: 6, (Main g) => new ROruvPlayer(g),
            [true, true, true, false, true, true, true]);

        outcome.AssertPlayedAsPlanned(minimumAnswers: 5);
        Assert.Equal(["Correct", "Avg Response", "Longest Path"], outcome.Rows.Select(r => r.Label).ToList());
        var game = outcome.Game;
        // The row on screen must show the number the game kept.
        Assert.Equal(game.maxPathLength, outcome.RowCount("Longest Path"));
        Assert.True(game.maxPathLength >= 2);
        // Each completed path records one response time and a failed one none, so the counts
        // match.
        Assert.Equal(game._stats.correct, game._stats.responseTimes.Count);
    }

    [Fact]
    public async Task A_session_retraced_by_dragging_scores_every_path_it_completes()
    {
        var outcome = await GameTestKit.PlayWholeSession(Main.SceneName, lastLevel: 12, (Main g) => new ROruvPlayer(g) { ByDrag = true },
            [true, true, false, true]);

        outcome.AssertPlayedAsPlanned(minimumAnswers: 4);
    }
}
