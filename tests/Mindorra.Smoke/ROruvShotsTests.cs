/*
 * Plays a short session of the path game through its own press handler and saves a screenshot at
 * each stage. The test shortens the level, waits for the path to be shown, retraces three tiles,
 * presses one off the path, then completes paths until the results panel opens. Ready gates each
 * round of retracing, and PathTiles rebuilds the current path through GetTileAt so that a wrong
 * tile can be told from a right one.
 */
using Games.ROruv;
using Mindorra.Platform.Scene;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The path game in a real window: pre-game panel, slides, the path being shown, a path half retraced, a failed path, a completed one, the results.</summary>
[Collection(WindowCollection.Name)]
public class ROruvShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "roruv");
        SceneManager.LoadScene(Main.SceneName);
        var game = SceneObject.FindObjectOfType<Main>()!;
        game.Config.lowestDifficulty.levelTime = game.Config.highestDifficulty.levelTime = 20;
        currentGameData!.lastLevel = 14;
        shots.ThroughPanels(game);

        GameShots.StepUntil(() => game.currentState == TestState.RevealingAnswer && game.activeTiles.Count(ROruvShown) >= 4, 60 * 20);
        shots.Shot("3-path-shown");
        GameShots.StepUntil(() => Ready(game), 60 * 20);
        for (var i = 0; i < 3; i++) game.TilePressedHandler(game.GetTileAt(i));
        GameShots.Step(12);
        shots.Shot("4-retracing");
        // The wrong tile must be active yet outside the path; First throws if the path covers the
        // whole board.
        game.TilePressedHandler(game.activeTiles.First(t => !PathTiles(game).Contains(t)));
        GameShots.Step(60);
        shots.Shot("5-failed");

        GameShots.StepUntil(() => Ready(game), 60 * 20);
        for (var i = 0; i < game.path!.Length; i++) game.TilePressedHandler(game.GetTileAt(i));
        GameShots.Step(24);
        shots.Shot("6-completed");

        GameShots.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 60, () =>
        {
            // This runs while waiting, so frames in which the board takes no input are passed
            // over.
            if (!Ready(game)) return;
            for (var i = 0; i < game.path!.Length; i++) game.TilePressedHandler(game.GetTileAt(i));
        });
        GameShots.Step(90);
        shots.Shot("7-results");
        Assert.True(game._stats.correct > 0);
    }

    /// <summary>
    /// Having a picture is not enough: a tile counts once it is more than half faded in.
    /// </summary>
    private static bool ROruvShown(Tile tile) => tile.pathSprite!.HasPicture && tile.pathSprite.Alpha > 0.5f;

    private static bool Ready(Main game) => game.currentState == TestState.AwaitingInput && game.GetTileAt(0).InputAllowed;

    private static List<Tile> PathTiles(Main game) => Enumerable.Range(0, game.path!.Length).Select(game.GetTileAt).ToList();
}
