using Games.DadudIvora;
using Mindorra.Platform.Scene;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The brick tower in a real window: the prompt, a row of bricks, a high tower under a shifted sky, the final count and the results.</summary>
[Collection(WindowCollection.Name)]
public class DadudIvoraShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "dadudivora");
        SceneManager.LoadScene(Main.SceneName);
        var game = SceneObject.FindObjectOfType<Main>()!;
        game.Config.lowestDifficulty.levelTime = game.Config.highestDifficulty.levelTime = 25f;
        currentGameData!.lastLevel = 16;
        shots.ThroughPanels(game);

        GameShots.StepUntil(() => game.currentState == TestState.Idle || game.currentState == TestState.ShowingTest, 60 * 10);
        GameShots.Step(30);
        shots.Shot("3-prompt");
        GameShots.StepUntil(() => Ready(game), 60 * 10);
        GameShots.Step(6);
        shots.Shot("3-row");
        // Right answers until the tower is high and the scenery has scrolled for a while.
        GameShots.StepUntil(() => game.foreground!.Factor >= 0.2f || game.TimeIsUp, 60 * 30, () =>
        {
            if (Ready(game)) Answer(game, right: true);
        });
        GameShots.StepUntil(() => Ready(game), 60 * 5);
        GameShots.Step(6);
        shots.Shot("4-high-tower");
        GameShots.StepUntil(() => game.currentState == TestState.GameComplete, 60 * 30, () =>
        {
            if (Ready(game)) Answer(game, right: true);
        });
        GameShots.Step(100);
        shots.Shot("5-count");
        GameShots.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 20);
        GameShots.Step(90);
        shots.Shot("5-results");
        Assert.True(game.resultGamePanel!.IsOpen);
    }

    private static bool Ready(Main g) =>
        g.currentState == TestState.AwaitingInput && g.ButtonsTouchable
        && g.shapes.Where(s => s.GameObject.ActiveSelf).All(s => s.state == Games.DadudIvora.State.Up);

    private static void Answer(Main g, bool right) => g.ValidateAnswer(g.correctVisible == right, false);
}
