using Games.LatinSquares;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class LatinSquaresSessionTests
{
    [Fact]
    public async Task The_automatic_player_fills_the_boards_it_sees_through_a_whole_session_and_the_level_moves_both_ways()
    {
        // Right is a fast solve (the first square dragged, the others tapped), which raises the level; wrong is a skip.
        var outcome = await GameTestKit.PlayWholeSession(LatinSquares.SceneName, lastLevel: 1,
            (LatinSquares g) => new LatinSquaresPlayer(g) { SkipWhenWrong = true }, [true, true, false, true, true]);

        var player = (LatinSquaresPlayer)outcome.Player;
        outcome.AssertPlayedAsPlanned(minimumAnswers: 5, correctRow: LatinSquares.RoundsClearedRow);
        Assert.Equal([LatinSquares.RoundsClearedRow, LatinSquares.AvgSolveTimeRow, LatinSquares.NumbersSlottedRow], outcome.Rows.Select(r => r.Label));
        Assert.Equal(4, outcome.RowCount(LatinSquares.RoundsClearedRow));
        Assert.Equal(player.Slotted, outcome.RowCount(LatinSquares.NumbersSlottedRow));
        Assert.EndsWith(" s", outcome.Rows.Single(r => r.Label == LatinSquares.AvgSolveTimeRow).Value);
        // Up on every fast solve, down on the skip.
        Assert.Equal([1, 2, 3, 2, 3, 4], outcome.Levels);
    }
}
