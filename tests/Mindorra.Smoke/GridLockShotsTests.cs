/*
 * Plays a two-round sliding-block session by dragging blocks along the moves BoardSolver finds.
 * The first round's opening drag is done in two parts, so that a block can be shot in mid-drag;
 * other moves go through Slide. Ready tells when a fresh board takes input, and Offset turns a
 * target cell into a pointer distance. Round count and level are set before ThroughPanels presses
 * play.
 */
using System.Numerics;
using Games.GridLock;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The sliding-block game in a real window: pre-game panel, slides, a board, a block in the hand, the way out clear, the results.</summary>
[Collection(WindowCollection.Name)]
public class GridLockShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "gridlock");
        SceneManager.LoadScene(GridLock.SceneName);
        var game = SceneObject.FindObjectOfType<GridLock>()!;
        game._config.lowestDifficulty.numRounds = game._config.highestDifficulty.numRounds = 2;
        currentGameData!.lastLevel = 8;
        shots.ThroughPanels(game);

        GameShots.StepUntil(() => Ready(game), 60 * 20);
        GameShots.Step(10);
        shots.Shot("3-board");

        var moves = BoardSolver.Solve(new Board(game._currentLayout))!;
        var (first, to) = moves[0];
        var block = game._activeBlocks[first];
        var from = TestHost.ScreenPointOf(block.GameObject);
        var end = from + Offset(game, block, to);
        // Stops at 60% of the way with the pointer still down, so the shot shows a held block; the
        // next move resumes from that same point.
        GameShots.PressAndMove(from, Vector2.Lerp(from, end, 0.6f), 8);
        GameShots.Step(2);
        shots.Shot("4-drag");
        GameShots.MoveHeld(Vector2.Lerp(from, end, 0.6f), end, 3);
        GameShots.Release(end);
        GameShots.StepUntil(() => !block._snapToPosition, 60);
        foreach (var (index, target) in moves.Skip(1)) Slide(game, index, target);
        GameShots.Step(20);
        shots.Shot("5-way-out");

        // The callback solves from the starting layout, which holds only because Ready demands an
        // empty move history. Frames stepped inside Slide do not count towards the limit.
        GameShots.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 60, () =>
        {
            if (!Ready(game)) return;
            foreach (var (index, target) in BoardSolver.Solve(new Board(game._currentLayout))!) Slide(game, index, target);
        });
        GameShots.Step(90);
        shots.Shot("6-results");
        Assert.Equal(2, game._stats.total);
    }

    private static bool Ready(GridLock g) =>
        g.currentState == TestState.AwaitingInput && g._movementHistory.Count == 0 && g._activeBlocks.All(b => b.Collider && !b._snapToPosition);

    /// <summary>The screen offset (y down) that slides the block's first cell to coordinate <paramref name="to"/>.</summary>
    private static Vector2 Offset(GridLock g, GridLockBlock block, int to)
    {
        var a = g.cellWidth;
        // The position is the block's centre in cell widths. A two-cell horizontal block at X = 0
        // gives 0 + 2.5 - 0.5 = 2, its first cell; target 4 then means two cell widths right. For
        // rotated blocks Y is negated, as screen y runs down.
        var first = block.rotated ? -block.Transform.LocalPosition.Y / a - (block.cells - 1) * 0.5f : block.Transform.LocalPosition.X / a + 2.5f - (block.cells - 1) * 0.5f;
        var cells = (to - MathF.Round(first)) * a;
        return block.rotated ? new Vector2(0, cells) : new Vector2(cells, 0);
    }

    private static void Slide(GridLock g, int index, int to)
    {
        var block = g._activeBlocks[index];
        var from = TestHost.ScreenPointOf(block.GameObject);
        var end = from + Offset(g, block, to);
        GameShots.PressAndMove(from, end, 6);
        GameShots.Release(end);
        // The block must finish snapping before the next drag starts.
        GameShots.StepUntil(() => !block._snapToPosition, 60);
        GameShots.Step(2);
    }
}
