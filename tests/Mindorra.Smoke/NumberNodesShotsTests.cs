/*
 * Plays a scripted session of the number-path game in the shared window by pressing the cells of
 * pathRight, the game's own solution. One path is stopped a cell short for a screenshot, one is
 * made wrong on purpose, and the rest are walked whole to reach a big board and then the results.
 * Ready separates the boards, so a new path begins only when the last one is cleared.
 */
using Games.NumberNodes;
using Mindorra.Platform.Scene;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The number-path game in a real window: pre-game panel, slides, a board, a path half built, a wrong cell, a win, a big board and the results.</summary>
[Collection(WindowCollection.Name)]
public class NumberNodesShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "numbernodes");
        SceneManager.LoadScene(NumberNodes.SceneName);
        var game = SceneObject.FindObjectOfType<NumberNodes>()!;
        game._config.lowestDifficulty.levelTime = game._config.highestDifficulty.levelTime = 20;
        // The wins further down have to climb from 36 cells to at least 48 within the short level
        // time, so levelUp is kept at 1.
        game._config.lowestDifficulty.score.levelUp = game._config.highestDifficulty.score.levelUp = 1;
        currentGameData!.lastLevel = 9; // a 6 × 6 board
        shots.ThroughPanels(game);

        GameShots.StepUntil(() => Ready(game), 60 * 10);
        GameShots.Step(10);
        shots.Shot("3-board");
        // Copied, because the last press wins the board and the game may then replace the path.
        var walk = game.pathRight.ToList();
        for (var i = 0; i < walk.Count - 1; i++) game.OnButtonPress(walk[i]);
        GameShots.Step(4);
        shots.Shot("3-path-half-built");
        game.OnButtonPress(walk[^1]);
        GameShots.Step(22);
        shots.Shot("4-win-count-up");

        GameShots.StepUntil(() => Ready(game), 60 * 10);
        // Cells scaled to zero are not on the board, so they are passed over. The first and last
        // of those shown lie at opposite ends, which makes the second press a wrong one.
        var first = game.cells.First(c => c.Transform.LocalScale.X > 0).GameObject;
        var far = game.cells.Last(c => c.Transform.LocalScale.X > 0).GameObject;
        game.OnButtonPress(first);
        game.OnButtonPress(far);
        GameShots.Step(12);
        shots.Shot("4-wrong");

        // Up the levels by wins to the big boards.
        GameShots.StepUntil(() => game.currentDifficulty.gridSize.area >= 48 && Ready(game), 60 * 12, () =>
        {
            if (Ready(game)) foreach (var cell in game.pathRight.ToList()) game.OnButtonPress(cell);
        });
        GameShots.Step(10);
        shots.Shot("5-big-board");
        // The same walk goes on until time is up, one whole path each time the board is ready.
        GameShots.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 30, () =>
        {
            if (Ready(game)) foreach (var cell in game.pathRight.ToList()) game.OnButtonPress(cell);
        });
        GameShots.Step(90);
        shots.Shot("6-results");
        Assert.Equal(1, game._stats.incorrect);
        // The first board and the climb to the big one already bring wins, so fewer than three
        // means that walked paths were not accepted.
        Assert.True(game._stats.correct >= 3);
    }

    /// <summary>
    /// An empty path matters here: without it, a callback could press a solution on top of one
    /// already begun.
    /// </summary>
    private static bool Ready(NumberNodes g) => g.TakesTaps && g.BoardSettled && g.path.Count == 0 && g.currentState == TestState.AwaitingInput;
}
