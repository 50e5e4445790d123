/*
 * Plays one session of five planned answers, the third of them wrong, and checks the score, the
 * result rows and the level changes against what the player recorded.
 */
using Games.Tourist;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class TouristSessionTests
{
    [Fact]
    public async Task The_automatic_player_packs_the_boards_from_the_screen_through_a_whole_session_to_the_result_rows()
    {
        var outcome = await GameTestKit.PlayWholeSession(Tourist.SceneName, lastLevel: 5,
            (Tourist g) => new TouristPlayer(g), [true, true, false, true, true]);

        var player = (TouristPlayer)outcome.Player;
        var times = outcome.Game._stats.responseTimes;
        // A right answer also has to be quick, so the expected number of correct ones comes from
        // the measured times: a time equal to its limit still counts.
        var quick = times.Zip(player.FastLimits).Count(p => p.First <= p.Second);
        outcome.AssertPlayedAsPlanned(minimumAnswers: 5, correctCount: quick);
        Assert.Equal([Tourist.AvgResponseRow, Tourist.PiecesPlacedRow], outcome.Rows.Select(r => r.Label));
        Assert.Equal(outcome.Game._stats.avgResponse, outcome.Rows[0].Value);
        Assert.Equal(player.PiecesDropped, outcome.RowCount(Tourist.PiecesPlacedRow));
        Assert.Equal(5, times.Count);
        Assert.True(player.RefusedDrops >= 1);
        Assert.Equal(4, outcome.StartLevel); // the restart offset of -1
        Assert.Equal(outcome.Levels[0] + 1, outcome.Levels[1]);
        // The first failed answer must lower the level by one for the round after it.
        var slow = outcome.Answers.ToList().IndexOf(false);
        Assert.Equal(outcome.Levels[slow] - 1, outcome.Levels[slow + 1]);
    }
}
