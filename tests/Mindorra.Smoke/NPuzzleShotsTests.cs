using Games.NPuzzle;
using Mindorra.Platform.Scene;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The fruit-swap game in a real window: pre-game panel, slides, a board with a fruit picked, a swap in flight, the celebration, the skip question and the results.</summary>
[Collection(WindowCollection.Name)]
public class NPuzzleShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "npuzzle");
        SceneManager.LoadScene(NPuzzle.SceneName);
        var game = SceneObject.FindObjectOfType<NPuzzle>()!;
        game._config.lowestDifficulty.numRounds = game._config.highestDifficulty.numRounds = 2;
        currentGameData!.lastLevel = 13; // a 5 × 5 board
        shots.ThroughPanels(game);

        GameShots.StepUntil(() => Ready(game), 60 * 10);
        // A board one swap from solved, so the swap shown is the one that wins.
        var n = game.size;
        var values = LatinBoard.Start(n, 1);
        (values[0], values[1]) = (values[1], values[0]);
        for (var i = 0; i < values.Length; i++) game._squares[i].Value = values[i];
        var (a, b) = (0, 1);
        game.onSquarePressed(game._squares[a].GameObject);
        GameShots.Step(12);
        shots.Shot("3-board");
        game.onSquarePressed(game._squares[b].GameObject);
        GameShots.Step(9);
        shots.Shot("3-swap");
        GameShots.StepUntil(() => game.currentState == TestState.Transitioning, 60 * 3);
        GameShots.Step(15);
        shots.Shot("4-celebration");
        // The second board is skipped from the top bar, which asks first.
        GameShots.StepUntil(() => Ready(game), 60 * 10);
        game.topGamePanel!.skipRoundButton!.Press();
        GameShots.Step(40);
        shots.Shot("5-skip-question");
        game.gamePopUp!.yesButton!.Press();
        GameShots.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 40, () => { if (Ready(game)) Solve(game); });
        GameShots.Step(90);
        shots.Shot("6-results");
    }

    private static bool Ready(NPuzzle g) => g.currentState == TestState.AwaitingInput && !g.swapping && g._goOutInAnim!.Factor >= 1f;

    private static int[] Values(NPuzzle g) => g._squares.Select(s => s._value).ToArray();

    /// <summary>Makes the one neighbour swap that solves the board, if there is one; else skips it.</summary>
    private static bool Solve(NPuzzle g)
    {
        var n = g.size;
        var values = Values(g);
        for (var i = 0; i < values.Length; i++)
            foreach (var k in new[] { i + 1, i + n })
            {
                if (k >= values.Length || !LatinBoard.ValidSwap(i, k, n)) continue;
                (values[i], values[k]) = (values[k], values[i]);
                var latin = LatinBoard.IsLatin(values, n);
                (values[i], values[k]) = (values[k], values[i]);
                if (!latin) continue;
                g.onSquarePressed(g._squares[i].GameObject);
                g.onSquarePressed(g._squares[k].GameObject);
                return false;
            }
        g.SkipRound();
        return false;
    }
}
