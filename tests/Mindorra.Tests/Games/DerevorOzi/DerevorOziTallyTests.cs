using Games.DerevorOzi;

namespace Mindorra.Tests.GamePlay;

/// <summary>Moves, resets, skips and solves as the result rows count them.</summary>
public class DerevorOziTallyTests
{
    [Fact]
    public void A_reset_takes_its_moves_off_moves_made_and_a_skipped_puzzle_counts_as_cleared_with_its_time()
    {
        var tally = new PuzzleTally();
        tally.StartAttempt();
        for (var i = 0; i < 3; i++) tally.CountMove();
        Assert.Equal("Moves: 3 / 7", tally.MovesText("Moves:", 7));
        tally.Ended(12f);

        tally.StartAttempt();
        for (var i = 0; i < 5; i++) tally.CountMove();
        tally.Reset();                               // five abandoned moves leave the total
        Assert.Equal((0, 3), (tally.Moves, tally.Total));
        tally.StartAttempt();
        for (var i = 0; i < 7; i++) tally.CountMove();
        tally.Ended(20f);

        tally.StartAttempt();
        tally.CountMove();                           // then skipped after 4 s: the move stays, the puzzle counts
        tally.Ended(4f);

        Assert.Equal(11, tally.Total);
        Assert.Equal(3, tally.RoundsCleared);
        Assert.Equal(12f, tally.AverageSolveTime);
        Assert.Equal("Boxes: 4", PuzzleTally.BoxesText("Boxes: ", 4));
    }

    [Fact]
    public void A_layout_that_starts_solved_is_judged_only_after_a_legal_move()
    {
        var layout = TowerLayout.FromStartColumns([3, 3, 0, 0, 0, 0], [0, 1, 2, 3, 4, 5]);
        var judgedAfterMove = false;
        Assert.True(layout.IsSolved);                // the game does not look before a move
        layout.Move(2, 0);
        judgedAfterMove = layout.IsSolved;
        Assert.False(judgedAfterMove);
        layout.Move(0, 2);
        Assert.True(layout.IsSolved);
    }
}
