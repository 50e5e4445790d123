using System.Numerics;
using Games.GridLock;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>Blocks under the finger on a known board: flush stops, the board's edge, snapping, undo, reset and the way out.</summary>
public class GridLockBoardTests
{
    // Red car A on the exit row, a van B across its way, a truck C below, the rest empty.
    private const string Layout =
        "______" +
        "______" +
        "AA_B__" +
        "___B__" +
        "CCC___" +
        "______";

    private static (TestHost Host, GridLock Game) OnBoard(int lastLevel = 0, string layout = Layout)
    {
        var host = GameTestKit.StartHost(GridLock.SceneName, lastLevel, seed: 5);
        var game = GameTestKit.Load<GridLock>(host, GridLock.SceneName, g => g._useLayout = layout);
        GameTestKit.PlayFromPreGame(host, game);
        var player = new GridLockPlayer(game);
        host.StepUntil(() => player.ReadyForAnswer, 60 * 10, "the board");
        return (host, game);
    }

    private static GridLockBlock Block(GridLock game, char letter) => game._activeBlocks[letter - 'A'];

    /// <summary>The number a label shows.</summary>
    private static int Shown(Mindorra.Platform.Kit.KitLabel? label) =>
        int.Parse(new string(label!.Text.Where(char.IsDigit).ToArray()), System.Globalization.CultureInfo.InvariantCulture);

    private static (int Row, int Col) Cell(GridLock game, char letter)
    {
        var seen = GridLockPlayer.Seen(game, Block(game, letter));
        return (seen.Row, seen.Col);
    }

    /// <summary>Drags a block along its axis by <paramref name="cells"/> (a fraction stops between cells) and lets it settle.</summary>
    private static void Slide(TestHost host, GridLock game, char letter, float cells, int steps = 12)
    {
        var block = Block(game, letter);
        var start = TestHost.ScreenPointOf(block.GameObject);
        var by = cells * game.cellWidth;
        host.Drag(start, start + (block.rotated ? new Vector2(0, by) : new Vector2(by, 0)), steps);
        host.StepUntil(() => !block._snapToPosition && !block.IsSpringing, 60 * 3, "the block to settle");
        host.Step(2);
    }

    [Fact]
    public void Blocks_stop_flush_at_blocks_and_edges_snap_to_whole_cells_and_only_real_moves_count()
    {
        var (host, game) = OnBoard();
        using var _ = host;
        Assert.Equal([(2, 0), (2, 3), (4, 0)], new[] { Cell(game, 'A'), Cell(game, 'B'), Cell(game, 'C') });

        Slide(host, game, 'A', 3f);        // into the van: stops against it
        Assert.Equal((2, 1), Cell(game, 'A'));
        Slide(host, game, 'C', -2f);       // already at the edge: no move, not counted
        Assert.Equal((4, 0), Cell(game, 'C'));
        Assert.Single(game._movementHistory);
        Assert.Equal(1, Shown(game._movesTakenLabel));
        Slide(host, game, 'B', -0.6f);     // up a little over half a cell: snaps on up a whole cell
        Assert.Equal((1, 3), Cell(game, 'B'));
        Slide(host, game, 'C', 1.4f);      // right by more than a cell: snaps on to the next whole cell
        Assert.Equal((4, 2), Cell(game, 'C'));
        Slide(host, game, 'B', 5f);        // down into the truck, now below the van
        Assert.Equal((2, 3), Cell(game, 'B'));
        Assert.Equal(4, game._movementHistory.Count);
        Assert.Contains("4", game._movesTakenLabel!.Text);
        Assert.Equal(TestState.AwaitingInput, game.currentState);
    }

    [Fact]
    public void Undo_takes_back_the_last_move_and_reset_puts_every_block_back()
    {
        var (host, game) = OnBoard();
        using var _ = host;
        host.StepUntil(() => game._buttonTween is { Enabled: false }, 60 * 3, "the buttons to come in");
        host.Tap(host.Get("Board Buttons/Undo Button"));   // nothing to take back yet
        host.Step(2);
        Assert.Empty(host.Errors);
        Slide(host, game, 'C', 2f);
        Slide(host, game, 'B', -1f);       // still across the exit row: the board keeps taking undo and reset
        Assert.Equal([(4, 2), (1, 3)], new[] { Cell(game, 'C'), Cell(game, 'B') });

        game.onUndoPressed();
        host.StepUntil(() => !Block(game, 'B').IsSpringing, 60 * 3, "the undo");
        Assert.Equal([(4, 2), (2, 3)], new[] { Cell(game, 'C'), Cell(game, 'B') });
        Assert.Single(game._movementHistory);
        Assert.Equal(1, Shown(game._movesTakenLabel));
        Assert.True(Block(game, 'B').Collider, "the block takes the finger again");

        Slide(host, game, 'A', 1f);
        game.onResetPressed();
        host.Step(2);
        Assert.Equal([(2, 0), (2, 3), (4, 0)], new[] { Cell(game, 'A'), Cell(game, 'B'), Cell(game, 'C') });
        Assert.Empty(game._movementHistory);
        Assert.Contains("0", game._movesTakenLabel!.Text);
        Slide(host, game, 'C', 1f);        // every block takes the finger again
        Assert.Equal((4, 1), Cell(game, 'C'));
    }

    [Fact]
    public void Blocks_stop_flush_with_every_edge_of_the_board_and_against_a_block_however_fast_the_drag()
    {
        const string edges =
            "_____D" +
            "_____D" +
            "AA_B__" +
            "___B__" +
            "CCC___" +
            "______";
        var (host, game) = OnBoard(layout: edges);
        using var _ = host;
        // (block, cells to drag, where it comes to rest): right, left, down and up past the edges, then a fling.
        foreach (var (letter, cells, steps, at) in new[]
                 {
                     ('C', 7f, 12, (4, 3)), ('C', -7f, 12, (4, 0)), ('D', 7f, 12, (4, 5)), ('D', -7f, 12, (0, 5)), ('A', 3f, 2, (2, 1)),
                 })
        {
            Slide(host, game, letter, cells, steps);
            Assert.True(Cell(game, letter) == at, $"{letter} dragged {cells} cells rests at {Cell(game, letter)}, not {at}");
        }
        Assert.Equal(5, Shown(game._movesTakenLabel));
    }

    [Fact]
    public void With_the_way_clear_the_red_car_drives_out_and_the_round_is_won()
    {
        var (host, game) = OnBoard();
        using var _ = host;
        Slide(host, game, 'B', -2f);       // the van up and out of the exit row
        Assert.Equal((0, 3), Cell(game, 'B'));
        Assert.True(game.PathClear());
        Slide(host, game, 'A', 1f);
        host.StepUntil(() => game.currentState != TestState.AwaitingInput, 60 * 5, "the red car to drive out");
        Assert.Equal(TestState.CorrectAnswer, game.currentState);
        Assert.All(game._activeBlocks, b => Assert.False(b.Collider));
    }

    [Fact]
    public void Once_a_blocker_clears_the_way_only_the_red_car_takes_the_finger_the_buttons_refuse_and_it_leaves_by_itself()
    {
        var (host, game) = OnBoard();
        using var _ = host;
        Slide(host, game, 'B', -2f);       // the van out of the exit row: the horn
        host.Step(2);
        Assert.True(Block(game, 'A').Collider, "the red car can still be driven out by hand");
        Assert.False(Block(game, 'B').Collider || Block(game, 'C').Collider, "the other blocks stop taking the finger");
        game.onUndoPressed();
        game.onResetPressed();
        host.Step(2);
        Assert.Equal([(2, 0), (0, 3)], new[] { Cell(game, 'A'), Cell(game, 'B') });
        Assert.Single(game._movementHistory);

        var frames = host.StepUntil(() => game.currentState != TestState.AwaitingInput, 60 * 5, "the red car to leave by itself");
        Assert.True(frames >= 60 * game._config.autoFinishTime - 2, $"left after {frames} frames, before the wait");
        Assert.Equal(TestState.CorrectAnswer, game.currentState);
        Assert.Equal(2, Shown(game._movesTakenLabel));      // the drag and the car's own way out
        Assert.Equal(2, game._movementHistory.Count);
        Assert.Equal((2, 5), Cell(game, 'A'));              // one cell past its last place on the board
        host.Step(2);
        // Target moves count toward a rise, moves beyond it toward a drop (here fewer: a negative count).
        var target = Shown(game._movesParLabel);
        Assert.Equal((1, 1, 2, target, 2 - target), (game._stats.total, game._stats.roundsCleared, game._stats.moves, game._stats.correct, game._stats.incorrect));
    }

    [Fact]
    public void Holding_the_red_car_after_the_horn_stops_the_automatic_exit_and_letting_go_ends_the_round_at_once()
    {
        var (host, game) = OnBoard();
        using var _ = host;
        Slide(host, game, 'B', -2f);
        host.Step(2);
        var car = TestHost.ScreenPointOf(Block(game, 'A').GameObject);
        host.Drag(car, car + new Vector2(0.4f * game.cellWidth, 0), steps: 6, release: false);
        host.StepSeconds(game._config.autoFinishTime * 2);
        Assert.Equal(TestState.AwaitingInput, game.currentState);
        Assert.False(Block(game, 'A').IsSpringing, "the car left while the finger held it");

        host.Release();
        host.StepUntil(() => game.currentState != TestState.AwaitingInput, 60 * 3, "the round to end on letting go");
        Assert.Equal(TestState.CorrectAnswer, game.currentState);
    }

    [Fact]
    public void A_skip_moves_the_level_by_the_restart_offset_clears_the_counters_and_clears_no_round()
    {
        var (host, game) = OnBoard(lastLevel: 4, layout: LayoutText.BuiltIn);
        using var _ = host;
        var shown = new GridLockPlayer(game).SeenBoard();
        Assert.Equal(LayoutText.Blocks(LayoutText.Rows(LayoutText.BuiltIn)!).Select(b => new SeenBlock(b.row, b.col, b.cells, b.rotated)).OrderBy(b => (b.Row, b.Col)), shown.OrderBy(b => (b.Row, b.Col)));
        game._useLayout = Layout;          // the next board: three blocks
        var level = game.currentLevel;
        var offset = game.currentDifficulty.restartRankOffset;
        Assert.NotEqual(0, offset);
        game._stats.currentCorrect = 3;
        game._stats.currentIncorrect = 2;
        Slide(host, game, 'K', -1f);       // a move made before the skip is not a cleared round either
        GameTestKit.PressThroughQuestion(host, game, game.topGamePanel!.skipRoundButton!.GameObject);
        host.StepUntil(() => game.currentState != TestState.AwaitingInput, 60 * 20, "the skip");
        Assert.Equal(level + offset, game.currentLevel);
        Assert.Equal((0, 0, 0, 0), (game._stats.currentCorrect, game._stats.currentIncorrect, game._stats.total, game._stats.moves));
        host.StepUntil(() => new GridLockPlayer(game).ReadyForAnswer, 60 * 10, "the next board");
        var onBoard = Mindorra.Platform.Scene.SceneObject.FindObjectsOfType<GridLockBlock>().Where(b => b.Transform.Parent == game._cellGrid!.Transform.Parent).ToList();
        Assert.Equal(3, onBoard.Count);
        Assert.Equal([(2, 0), (2, 3), (4, 0)], new[] { Cell(game, 'A'), Cell(game, 'B'), Cell(game, 'C') });
    }
}
