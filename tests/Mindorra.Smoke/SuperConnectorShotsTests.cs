/*
 * Solves one round of the shape crossword by dragging each piece to its slot with simulated
 * pointer input. Targets pairs the pieces with their cells once the board is ready. The first
 * piece is dragged step by step so that it can be pictured while held, and Drop places the rest.
 * The test then waits for the solved board and the result panel.
 */
using System.Numerics;
using Games.SuperConnector;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The shape crossword in a real window: pre-game panel, slides, a board, a piece held over its slot, a half-filled board, the solved wave and the results.</summary>
[Collection(WindowCollection.Name)]
public class SuperConnectorShotsTests(SharedWindow shared)
{
    /// <summary>
    /// The test runs at a low and a high level, and the separate prefixes keep the two sets of
    /// pictures apart.
    /// </summary>
    [Theory]
    [Trait("Category", "Window")]
    [InlineData(1, "superconnector")]
    [InlineData(20, "superconnector-top")]
    public void A_short_session_in_a_window_saves_its_screenshots(int lastLevel, string prefix)
    {
        using var shots = new GameShots(shared, prefix);
        SceneManager.LoadScene(SuperConnector.SceneName);
        var game = SceneObject.FindObjectOfType<SuperConnector>()!;
        game.config.lowestDifficulty.numRounds = game.config.highestDifficulty.numRounds = 1;
        currentGameData!.lastLevel = lastLevel;
        shots.ThroughPanels(game);

        GameShots.StepUntil(() => Ready(game), 60 * 10);
        GameShots.Step(10);
        shots.Shot("3-round");

        var targets = Targets(game);
        var (piece, cell) = targets[0];
        var from = TestHost.ScreenPointOf(piece._background!.GameObject);
        var to = TestHost.ScreenPointOf(cell._background!.GameObject);
        GameShots.PressAndMove(from, to, 8);
        GameShots.Step(12);
        shots.Shot("4-held");
        // The picture above has to come before this release, since the piece is only held until
        // then.
        GameShots.Release(to);
        GameShots.Step(40);
        for (var i = 1; i < targets.Count; i++)
        {
            // The picture is taken before piece i is dropped, so i pieces lie on the board: 3 of
            // 5, or 2 of 4. With a single target the loop does not run and there is no such
            // picture.
            if (i == (targets.Count + 1) / 2) shots.Shot("4-half");
            Drop(targets[i].Piece, targets[i].Cell);
        }
        GameShots.StepUntil(() => game.currentState == TestState.Transitioning, 60 * 5);
        GameShots.Step(50);
        shots.Shot("5-solved");
        GameShots.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 20);
        GameShots.Step(90);
        shots.Shot("6-results");
    }

    /// <summary>
    /// The answer tween must have ended as well, because the screen points are read from where the
    /// pieces stand.
    /// </summary>
    private static bool Ready(SuperConnector g) =>
        g.currentState == TestState.AwaitingInput && g._correctAnswers.All(p => p.HitArea is { Enabled: true }) && g._answerTween is { Enabled: false };

    /// <summary>Each piece with a cell of its own slot that no other slot crosses.</summary>
    private static List<(SuperWord Piece, SuperCell Cell)> Targets(SuperConnector g) =>
        g._correctAnswers.Select(p => (p, p.answer!.cells.First(c => !c.overlapping))).ToList();

    private static void Drop(SuperWord piece, SuperCell cell)
    {
        // Both points are read just before the drag, so a piece that has shifted since Targets ran
        // is still picked up where it lies.
        var from = TestHost.ScreenPointOf(piece._background!.GameObject);
        var to = TestHost.ScreenPointOf(cell._background!.GameObject);
        GameShots.PressAndMove(from, to, 6);
        GameShots.Release(to);
        GameShots.Step(40);
    }
}
