using Games.GridLock;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class GridLockSessionTests
{
    [Fact]
    public async Task The_automatic_player_frees_the_red_car_from_the_screen_through_a_whole_session_to_the_result_rows()
    {
        // Right is a shortest solution; wrong wastes moves first, which still clears the round.
        var outcome = await GameTestKit.PlayWholeSession(GridLock.SceneName, lastLevel: 1,
            (GridLock g) => new GridLockPlayer(g), [true, true, true, false, true]);

        var player = (GridLockPlayer)outcome.Player;
        outcome.AssertPlayedAsPlanned(minimumAnswers: 5, correctCount: player.RoundsAtTarget);
        Assert.Equal([GridLock.RoundsClearedRow, GridLock.AvgSolveTimeRow, GridLock.MovesMadeRow], outcome.Rows.Select(r => r.Label));
        Assert.Equal(5, outcome.RowCount(GridLock.RoundsClearedRow));
        // Every drag counted, and each round's automatic exit as one move more.
        Assert.Equal(player.MovesDragged + 5, outcome.RowCount(GridLock.MovesMadeRow));
        // The wasted moves count toward a drop.
        Assert.Equal(outcome.Levels[3] - 1, outcome.Levels[4]);
    }
}
