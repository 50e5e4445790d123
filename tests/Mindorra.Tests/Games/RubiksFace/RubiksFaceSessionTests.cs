/*
 * Plays one whole session through the screen with `RubiksFacePlayer`, then checks the game's
 * statistics, result rows and level changes against the player's own counts.
 */
using Games.RubiksFace;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class RubiksFaceSessionTests
{
    [Fact]
    public async Task The_automatic_player_solves_the_grids_from_the_screen_through_a_whole_session_to_the_result_rows()
    {
        // The first false is a move away followed by a slow solve, the second a skip. Five answers
        // therefore leave four solved rounds.
        var outcome = await GameTestKit.PlayWholeSession(RubiksFace.SceneName, lastLevel: 8,
            (RubiksFace g) => new RubiksFacePlayer(g), [true, true, false, true, false]);

        var player = (RubiksFacePlayer)outcome.Player;
        var times = outcome.Game._stats.responseTimes;
        // Times and limits pair up by round because a skip adds neither.
        var quick = times.Zip(player.FastLimits).Count(p => p.First <= p.Second);
        outcome.AssertPlayedAsPlanned(minimumAnswers: 5, correctCount: quick);
        Assert.Equal([RubiksFace.AvgResponseRow, RubiksFace.TilesSwappedRow], outcome.Rows.Select(r => r.Label));
        Assert.Equal(outcome.Game._stats.avgResponse, outcome.Rows[0].Value);
        Assert.Equal(player.Drags, outcome.RowCount(RubiksFace.TilesSwappedRow));
        Assert.Equal(1, player.Skips);
        Assert.Equal(4, times.Count);
        Assert.Equal((4, 0, 4), (outcome.Game._stats.correct, outcome.Game._stats.incorrect, outcome.Game._stats.total));
        Assert.Equal(player.Shortest.Sum() + player.ExtraDrags, player.Drags); // each solve takes the fewest shifts from what it sees
        // One shift away raises the distance by one, and undoing it costs another drag.
        Assert.Equal(2, player.ExtraDrags);
        Assert.Equal(7, outcome.StartLevel); // the restart offset of -1
        Assert.Equal(outcome.Levels[0] + 1, outcome.Levels[1]);
        Assert.Equal(outcome.Levels[2] - 1, outcome.Levels[3]); // the slow solve
        Assert.Equal(outcome.Levels[4] - 1, outcome.Levels[5]); // the skip
    }
}
