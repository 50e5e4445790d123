using Games.CrazyQuilt;
using Mindorra.Platform.Scene;
using static Mindorra.GameFramework;
using static Mindorra.Smoke.GameShots;

namespace Mindorra.Smoke;

/// <summary>The fractal n-back game in a real window: screenshots of the pre-game panel, the slides, memorising, a question, a slide and the results.</summary>
[Collection(WindowCollection.Name)]
public class CrazyQuiltShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "crazyquilt", "MINDORRA_CRAZYQUILT_SHOTS");
        SceneManager.LoadScene(Main.SceneName);
        // Built but not started yet: a short session two tiles back.
        var game = SceneObject.FindObjectOfType<Main>()!;
        game.Config.lowestDifficulty.levelTime = game.Config.highestDifficulty.levelTime = 25f;
        currentGameData!.lastLevel = 12;
        shots.ThroughPanels(game);
        StepUntil(() => game.currentState == TestState.Idle, 600);
        Step(90);
        shots.Shot("3-remember");

        StepUntil(() => game.ButtonsOn, 900);
        Step(10);
        shots.Shot("4-question");
        if (game.currentMatch) game.OnPressYes(); else game.OnPressNo();
        Step(14);
        shots.Shot("5-sliding");

        StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 40, () =>
        {
            if (game.ButtonsOn) game.OnPressYes();
        });
        Step(90);
        shots.Shot("6-results");
    }
}
