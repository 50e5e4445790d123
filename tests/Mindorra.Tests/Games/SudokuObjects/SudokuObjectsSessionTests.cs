/*
 * Plays a whole session of fruit boards with SudokuObjectsPlayer and compares the result rows with
 * what the player counted for itself, so that the rows are checked against the screen.
 */
using Games.SudokuObjects;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class SudokuObjectsSessionTests
{
    [Fact]
    public async Task The_automatic_player_fills_fruit_boards_from_the_screen_through_a_session_to_the_result_rows()
    {
        var outcome = await GameTestKit.PlayWholeSession(SudokuObjects.SceneName, lastLevel: 6, (SudokuObjects g) => new SudokuObjectsPlayer(g), [true, true, false, true]);

        var player = (SudokuObjectsPlayer)outcome.Player;
        // Every board is finished; a right answer is one finished without a wrong full board first.
        outcome.AssertPlayedAsPlanned(minimumAnswers: 4, correctCount: outcome.RowCount(SudokuObjects.GridsCompleteRow) - player.WrongBoardsSeen);
        Assert.Equal([SudokuObjects.GridsCompleteRow, SudokuObjects.LargestGridRow, "Avg Response"], outcome.Rows.Select(r => r.Label));
        // The single false in the plan gives one wrong full board, matched by one incorrect answer
        // in the game.
        Assert.Equal(1, player.WrongBoardsSeen);
        Assert.Equal(1, outcome.Game._stats.incorrect);
        Assert.Equal(player.LargestBoardFilled, outcome.RowCount(SudokuObjects.LargestGridRow));
    }
}
