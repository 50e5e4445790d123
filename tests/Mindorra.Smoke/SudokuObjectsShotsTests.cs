/*
 * Plays two rounds of the fruit-squares game, solving each board itself. Solution copies the
 * numbers on the board and Fill completes the copy by backtracking; Put then enters the values
 * through the game's click handlers. In the first round the last open square gets a repeated fruit
 * before the right one, so that both the error and the celebration can be pictured.
 */
using Games.SudokuObjects;
using Mindorra.Platform.Scene;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The fruit-squares game in a real window: pre-game panel, slides, a board, a repeat in red, the celebration and the results.</summary>
[Collection(WindowCollection.Name)]
public class SudokuObjectsShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "sudokuobjects");
        SceneManager.LoadScene(SudokuObjects.SceneName);
        var game = SceneObject.FindObjectOfType<SudokuObjects>()!;
        game._config.lowestDifficulty.numRounds = game._config.highestDifficulty.numRounds = 2;
        currentGameData!.lastLevel = 12; // a 4 × 4 board
        shots.ThroughPanels(game);

        GameShots.StepUntil(() => Ready(game), 60 * 10);
        GameShots.Step(20);
        shots.Shot("3-board");
        var solution = Solution(game);
        var open = Open(game);
        var last = open[^1];
        var index = game._activeSquares.IndexOf(last);
        var n = game.n;
        foreach (var s in open.Take(open.Count - 1)) Put(game, s, solution[game._activeSquares.IndexOf(s)]);
        // The wrong fruit is the right one of another square in the same column, which is already
        // filled, so it shows as a repeat. With n 4 and index 14 the column is 2, and the
        // candidates are solution[2], [6], [10] and [14]; the first one that differs from
        // solution[14] is used.
        Put(game, last, Enumerable.Range(0, n).Select(r => solution[r * n + index % n]).First(v => v != solution[index]));
        GameShots.Step(30);
        shots.Shot("4-wrong");
        game.onSquareClicked(last);
        Put(game, last, solution[index]);
        GameShots.Step(40);
        shots.Shot("4-celebration");
        GameShots.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 40, () =>
        {
            if (!Ready(game)) return;
            var s = Solution(game);
            foreach (var sq in Open(game)) Put(game, sq, s[game._activeSquares.IndexOf(sq)]);
        });
        GameShots.Step(90);
        shots.Shot("5-results");
    }

    /// <summary>
    /// An open square is required too, so a finished board does not count as ready.
    /// </summary>
    private static bool Ready(SudokuObjects g) =>
        g.currentState == TestState.AwaitingInput && g._activeSquares.Count > 0 && g._activeSquares.All(s => !s.IsMoving) && Open(g).Count > 0;

    private static List<SudokuObjectsCell> Open(SudokuObjects g) => g._activeSquares.Where(s => s.TapsEnabled && s.number == 0).ToList();

    private static void Put(SudokuObjects g, SudokuObjectsCell square, int fruit)
    {
        g.onSquareClicked(square);
        // Fruits count from 1 and _answers from 0, so fruit 3 is _answers[2]; 0 marks an empty
        // square.
        g.onAnswerClicked(g._answers[fruit - 1]);
    }

    private static int[] Solution(SudokuObjects g)
    {
        var n = g.n;
        // ToArray gives a separate array, so solving leaves the game's squares as they are.
        var board = g._activeSquares.Select(s => s.number).ToArray();
        Fill(board, n, 0);
        return board;
    }

    private static bool Fill(int[] board, int n, int at)
    {
        if (at == board.Length) return true;
        // A square that already has a number is passed over and keeps its value.
        if (board[at] != 0) return Fill(board, n, at + 1);
        for (var v = 1; v <= n; v++)
        {
            var free = true;
            // Only row and column are checked. With n 4 and at 6, the row is squares 4 to 7 and
            // the column is 2, 6, 10 and 14.
            for (var k = 0; k < n && free; k++)
                if (board[at / n * n + k] == v || board[k * n + at % n] == v) free = false;
            if (!free) continue;
            board[at] = v;
            if (Fill(board, n, at + 1)) return true;
            // The square must be emptied again, or a later attempt would take the failed value for
            // a given one.
            board[at] = 0;
        }
        return false;
    }
}
