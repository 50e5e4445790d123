/*
 * Follows one block of cubes from falling to settled, turns it with a real drag, then answers
 * wrongly once and rightly until the results open. Answers go straight to the game's click
 * handler, while the drag goes through the pointer helpers.
 */
using System.Numerics;
using Games.CubeCount;
using Mindorra.Platform.Scene;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The cube-counting game in a real window: panels, cubes raining in, the settled block, the block turned by a drag, an answer and the results.</summary>
[Collection(WindowCollection.Name)]
public class CubeCountShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "cubecount");
        SceneManager.LoadScene(CubeCount.SceneName);
        var game = SceneObject.FindObjectOfType<CubeCount>()!;
        // Setting both ends of the range gives a level time of 40 whatever the level.
        game._config.lowestDifficulty.levelTime = game._config.highestDifficulty.levelTime = 40f;
        currentGameData!.lastLevel = 12;
        shots.ThroughPanels(game);

        // The state alone does not show that a cube has appeared, so the wait also asks for an
        // active one.
        GameShots.StepUntil(() => game.currentState == TestState.ShowingTest && game.activeCubes.Any(c => c.GameObject.ActiveSelf), 60 * 10);
        GameShots.Step(100);
        shots.Shot("3-falling");
        GameShots.StepUntil(() => game.currentState == TestState.AwaitingInput, 60 * 30);
        GameShots.Step(40);
        shots.Shot("4-settled");
        var angle = game.spinner!.x;
        // The pointer moves 180 to the right and stays down, so the shot is taken before the
        // release.
        GameShots.PressAndMove(new Vector2(150, 520), new Vector2(330, 520), 20);
        shots.Shot("5-turned");
        GameShots.Release(new Vector2(330, 520));
        GameShots.Step(2);
        // Abs accepts a turn either way: from 10, an x of 101 passes and 100 does not.
        Assert.True(MathF.Abs(game.spinner.x - angle) > 90f, $"the drag turned the tray from {angle} to {game.spinner.x}");

        var wrong = game.answers.First(a => a.answer != game.CubesInTray);
        game.onAnswerClicked(wrong);
        GameShots.Step(12);
        shots.Shot("6-answered");
        GameShots.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 80, () =>
        {
            if (game.currentState == TestState.AwaitingInput) game.onAnswerClicked(game.answers.First(a => a.answer == game.CubesInTray));
        });
        GameShots.Step(90);
        shots.Shot("7-results");
        Assert.True(game.resultGamePanel!.IsOpen);
    }
}
