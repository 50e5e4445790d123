using System.Numerics;
using Games.DerevorOzi;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The stacking puzzle in a real window: pre-game panel, slides, a layout, a box in the hand, a refused drop, a reset and the results.</summary>
[Collection(WindowCollection.Name)]
public class DerevorOziShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "derevorozi");
        SceneManager.LoadScene(Main.SceneName);
        var game = SceneObject.FindObjectOfType<Main>()!;
        game.Config.lowestDifficulty.numRounds = game.Config.highestDifficulty.numRounds = 2;
        currentGameData!.lastLevel = 12;
        shots.ThroughPanels(game);

        GameShots.StepUntil(() => Ready(game), 60 * 20);
        GameShots.Step(10);
        shots.Shot("3-layout");

        // A box held over the goal, then dropped on a smaller one: it flashes red and springs back.
        var (box, refusing) = RefusedMove(game);
        var from = TestHost.ScreenPointOf(box._sprite!.GameObject);
        var to = TestHost.ScreenPointOf(Pole(game, refusing));
        var held = Vector2.Lerp(from, to, 0.6f) + new Vector2(0, -60);
        GameShots.PressAndMove(from, held, 10);
        GameShots.Step(4);
        shots.Shot("4-drag");
        GameShots.MoveHeld(held, to, 4);
        GameShots.Release(to);
        GameShots.Step(5);
        shots.Shot("5-refused");

        // One move, then the puzzle reset through its question.
        GameShots.StepUntil(() => Ready(game), 60 * 5);
        MoveOnce(game);
        GameShots.StepUntil(() => Ready(game), 60 * 5);
        game.topGamePanel!.resetRoundButton!.Press();
        GameShots.Step(40);
        shots.Shot("5-reset-question");
        game.gamePopUp!.yesButton!.Press();
        GameShots.Step(20);
        shots.Shot("5-reset");

        GameShots.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 120, () =>
        {
            if (Ready(game)) MoveOnce(game);
        });
        GameShots.Step(90);
        shots.Shot("6-results");
        Assert.Equal(2, game.tally.RoundsCleared);
    }

    private static bool Ready(Main g) =>
        g.currentState == TestState.AwaitingInput && !g.Dragging && g.boxes.Where(b => b.IsVisible).All(b => !b.IsMoving && b.AllowInput);

    private static GameObject Pole(Main g, int column) => g.columns[column].Transform.Find("Pole")!.GameObject;

    /// <summary>A top box and a column whose top box is smaller than it.</summary>
    private static (DraggableBox Box, int Column) RefusedMove(Main g)
    {
        var tops = g.columns.Select(c => c.TopItem).ToList();
        foreach (var top in tops.Where(t => t != null))
            for (var c = 0; c < tops.Count; c++)
                if (tops[c] is { } other && other.thisItem > top!.thisItem) return (top, c);
        throw new InvalidOperationException("the layout offers no refused move");
    }

    /// <summary>The first move of a shortest solution, dragged and released.</summary>
    private static void MoveOnce(Main g)
    {
        var move = TowerSolver.Solve(g.ShownLayout())[0];
        var from = TestHost.ScreenPointOf(g.columns[move.From].TopItem!._sprite!.GameObject);
        var to = TestHost.ScreenPointOf(Pole(g, move.To));
        GameShots.PressAndMove(from, to, 6);
        GameShots.Release(to);
        GameShots.Step(2);
    }
}
