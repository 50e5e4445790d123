/*
 * Packs one board of the puzzle by dragging each piece from the scrolling tray to its place. Plan
 * reads the round's own answer positions and gives a target cell for each piece, and InView
 * scrolls the tray so that the piece can be grabbed. The first piece is moved by hand for the held
 * picture, then Drop handles the others one at a time. Every drag is followed by a wait until no
 * copy is moving.
 */
using Games.Tourist;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The packing puzzle in a real window: pre-game panel, slides, a board with its tray, a piece held over the board, a refused drop, a half-packed board, the falling pieces and the results.</summary>
[Collection(WindowCollection.Name)]
public class TouristShotsTests(SharedWindow shared)
{
    [Theory]
    [Trait("Category", "Window")]
    [InlineData(2, "tourist")]
    [InlineData(24, "tourist-top")]
    public void A_short_session_in_a_window_saves_its_screenshots(int lastLevel, string prefix)
    {
        using var shots = new GameShots(shared, prefix);
        SceneManager.LoadScene(Tourist.SceneName);
        var game = SceneObject.FindObjectOfType<Tourist>()!;
        game.config.lowestDifficulty.numRounds = game.config.highestDifficulty.numRounds = 1;
        currentGameData!.lastLevel = lastLevel;
        shots.ThroughPanels(game);

        GameShots.StepUntil(() => Ready(game), 60 * 10);
        GameShots.Step(10);
        shots.Shot("3-board");

        var plan = Plan(game);
        var (piece, cell) = plan[0];
        // Scrolling moves the piece, so it must come before its screen point is read.
        InView(game, piece);
        // The piece is grabbed by its first visible block because Plan aims the first filled
        // square of the shape; the two must be the same square for the piece to land right.
        var from = TestHost.ScreenPointOf(piece.VisibleBlocks.First().GameObject);
        var to = TestHost.ScreenPointOf(cell);
        GameShots.PressAndMove(from, to, 8);
        GameShots.Step(12);
        shots.Shot("4-held");
        GameShots.Release(to);
        // A copy without a SpringPosition counts as being at rest, since the pattern does not
        // match null.
        GameShots.StepUntil(() => !Tourist.Copies.Any(c => c.IsDragging || c.GetComponent<Mindorra.Platform.Kit.SpringPosition>() is { IsPlaying: true }), 60 * 5);
        for (var i = 1; i < plan.Count; i++)
        {
            // With 5 pieces this is i = 3, so the picture shows three placed and two left.
            if (i == (plan.Count + 1) / 2) shots.Shot("5-half");
            Drop(game, plan[i].Piece, plan[i].Cell);
        }
        GameShots.StepUntil(() => game.currentState == TestState.Transitioning, 60 * 5);
        GameShots.Step(40);
        shots.Shot("6-falling");
        GameShots.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 20);
        GameShots.Step(90);
        shots.Shot("7-results");
    }

    private static bool Ready(Tourist g) =>
        g.currentState == TestState.AwaitingInput && g._answerShapes.All(p => p.draggable) && g._answersTween is { Enabled: false };

    /// <summary>Each offered piece with the cell its first square belongs on, from the round's own partition.</summary>
    private static List<(TouristShape Piece, GameObject Cell)> Plan(Tourist g) =>
        g._answerShapes.Select((p, i) =>
        {
            // _answerPositions runs parallel to _answerShapes, so the index of a piece finds its
            // row and column. Cells are stored row by row: with RowLength 5, position (1, 2) and
            // first filled square (0, 1), the cell is (1 + 0) * 5 + 2 + 1 = 8.
            var (row, col) = g._answerPositions[i];
            var (j, k) = ShapeTemplates.Filled(p.shape).First();
            return (p, g._activeCells[(row + j) * g.RowLength + col + k].GameObject);
        }).ToList();

    /// <summary>Scrolls the tray until the piece lies inside its window.</summary>
    private static void InView(Tourist g, TouristShape piece)
    {
        var view = g._answersScrollView!;
        var (min, max) = view.PanelRect;
        // A spring still acting on the content would go on moving it after the shift below, so it
        // is removed first.
        Mindorra.Platform.Kit.SpringPosition.Remove(view.ContentTransform!.GameObject);
        var at = view.Transform.InverseTransformPoint(piece.Transform.Position).X;
        var right = at + piece.bounds.Size.X;
        // The piece is brought in with a margin of 10. If the window starts at -200 and the piece
        // at -260, the shift is 70; if the window ends at 200 and the piece at 250, it is -60. A
        // piece already inside is left alone.
        if (at < min.X) view.MoveRelative(new System.Numerics.Vector2(min.X - at + 10, 0));
        else if (right > max.X) view.MoveRelative(new System.Numerics.Vector2(max.X - right - 10, 0));
        GameShots.Step(2);
    }

    private static void Drop(Tourist g, TouristShape piece, GameObject cell)
    {
        InView(g, piece);
        var from = TestHost.ScreenPointOf(piece.VisibleBlocks.First().GameObject);
        var to = TestHost.ScreenPointOf(cell);
        GameShots.PressAndMove(from, to, 6);
        GameShots.Release(to);
        // The next drag must not begin while this piece is still on its way.
        GameShots.StepUntil(() => !Tourist.Copies.Any(c => c.IsDragging || c.GetComponent<Mindorra.Platform.Kit.SpringPosition>() is { IsPlaying: true }), 60 * 5);
    }
}
