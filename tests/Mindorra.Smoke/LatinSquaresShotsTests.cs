/*
 * Plays a two-round session of the Latin square game in the shared window, with real pointer
 * input, and saves a screenshot of each state worth seeing. The first round is played step by
 * step, mistakes included; the second is solved by the waiting loop. Open finds the empty squares,
 * Solution reads the right value from the game's data, and Fill enters a value through two Taps.
 */
using System.Numerics;
using Games.LatinSquares;
using Mindorra.Platform;
using Mindorra.Platform.Input;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The coloured Latin square in a real window: panels, a board, a square picked, a tile in the hand, a repeat, a wrong full board, the celebration, the results.</summary>
[Collection(WindowCollection.Name)]
public class LatinSquaresShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "latinsquares");
        SceneManager.LoadScene(LatinSquares.SceneName);
        var game = SceneObject.FindObjectOfType<LatinSquares>()!;
        // With both ends of the range at 2 and the weights emptied, the session has two rounds at
        // any difficulty, which the final count of correct boards relies on.
        game._config.lowestDifficulty.numRounds = game._config.highestDifficulty.numRounds = 2;
        game._config.difficultyWeights.numRounds = new();
        currentGameData!.lastLevel = 18;
        shots.ThroughPanels(game);

        GameShots.StepUntil(() => Ready(game), 60 * 20);
        GameShots.Step(10);
        shots.Shot("3-board");

        var open = Open(game);
        Tap(game._squares[open[0]].GameObject);
        GameShots.Step(20);
        shots.Shot("4-square-picked");
        Tap(game._squares[open[0]].GameObject);

        // Values run from 1 and the answer tiles from 0, so value 3 is the tile at index 2.
        var tile = game._answers[Solution(game, open[0]) - 1];
        var from = TestHost.ScreenPointOf(tile.GameObject);
        var to = TestHost.ScreenPointOf(game._squares[open[0]].GameObject);
        GameShots.PressAndMove(from, to, 10);
        GameShots.Step(3);
        shots.Shot("5-drag");
        GameShots.Release(to);
        GameShots.Step(40);

        // A value repeated in its row.
        var n = game.n;
        var second = open[1];
        // second / n * n is the first index of the square's row: with n = 4, square 6 gives 4, so
        // squares 4 to 7 are read. First throws if the row has no value yet.
        var repeat = Enumerable.Range(0, n).Select(c => game._squares[second / n * n + c].number).First(v => v > 0);
        Fill(game, second, repeat);
        GameShots.Step(12);
        shots.Shot("6-repeat");
        Tap(game._squares[second].GameObject);
        GameShots.Step(4);

        // Everything right but the last square.
        open = Open(game);
        foreach (var i in open.SkipLast(1)) Fill(game, i, Solution(game, i));
        // Picks a value that is wrong but still in range: with n = 4, 2 becomes 3 and 4 wraps
        // round to 1.
        Fill(game, open[^1], Solution(game, open[^1]) % n + 1);
        GameShots.Step(20);
        shots.Shot("7-wrong-board");
        Tap(game._squares[open[^1]].GameObject);
        GameShots.Step(2);
        Fill(game, open[^1], Solution(game, open[^1]));
        GameShots.Step(30);
        shots.Shot("8-celebration");

        GameShots.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 60, () =>
        {
            if (!Ready(game)) return;
            foreach (var i in Open(game)) Fill(game, i, Solution(game, i));
        });
        GameShots.Step(90);
        shots.Shot("9-results");
        Assert.Equal(2, game._stats.correct);
    }

    /// <summary>
    /// The last pattern is also false when the tween is null, so a board whose tiles have not been
    /// brought in yet does not count as ready.
    /// </summary>
    private static bool Ready(LatinSquares g) =>
        g.currentState == TestState.AwaitingInput && g._activeSquares.Count > 0 && g._activeSquares.All(s => !s.IsMoving) && g._answerTween is { Enabled: false };

    /// <summary>
    /// ToList takes a snapshot, so callers can fill squares while looping over the result.
    /// </summary>
    private static List<int> Open(LatinSquares g) => Enumerable.Range(0, g._activeSquares.Count).Where(i => g._squares[i].number == 0).ToList();

    private static int Solution(LatinSquares g, int i) => g._currentData!.cells[i].number;

    private static void Fill(LatinSquares g, int square, int value)
    {
        Tap(g._squares[square].GameObject);
        Tap(g._answers[value - 1].GameObject);
    }

    /// <summary>
    /// Press and release are stepped as separate frames, so the game sees the pointer go down
    /// before it comes up.
    /// </summary>
    private static void Tap(GameObject target)
    {
        var at = TestHost.ScreenPointOf(target);
        Engine.Input.Enqueue(InputEvent.Move(at));
        Engine.Input.Enqueue(InputEvent.Down(at));
        GameShots.Step(1);
        Engine.Input.Enqueue(InputEvent.Up(at));
        GameShots.Step(1);
    }
}
