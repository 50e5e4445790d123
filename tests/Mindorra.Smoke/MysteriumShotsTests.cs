/*
 * Plays a scripted session of the shape-slide game in the shared window, with one deliberately
 * wrong answer and right ones from then on. Each answer is taken from CurrentIsMatch and given
 * through the answer control, only when Ready says it can be touched.
 */
using Mindorra.Platform.Scene;
using static Mindorra.GameFramework;
using Game = Games.Mysterium.Mysterium;

namespace Mindorra.Smoke;

/// <summary>The shape-slide game in a real window: pre-game panel, slides, the opening run, a question, a wrong answer and the results.</summary>
[Collection(WindowCollection.Name)]
public class MysteriumShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "mysterium");
        SceneManager.LoadScene(Game.SceneName);
        var game = SceneObject.FindObjectOfType<Game>()!;
        game._config.lowestDifficulty.levelTime = game._config.highestDifficulty.levelTime = 14f;
        currentGameData!.lastLevel = 18; // 2-back, three shapes
        shots.ThroughPanels(game);

        // The prompt can appear while the first shape is still growing, so the shot waits until it
        // is past 95% of its size.
        GameShots.StepUntil(() => game.Prompt.StartsWith("Remember", StringComparison.Ordinal) && game.DisplaySprites()[0].Transform.LocalScale.X > 0.95f, 60 * 10);
        shots.Shot("3-opening");
        GameShots.StepUntil(() => Ready(game), 60 * 10);
        GameShots.Step(10);
        shots.Shot("3-question");
        // The negation makes this answer wrong whichever way the question falls.
        game.answer!.Press(!game.CurrentIsMatch);
        GameShots.Step(8);
        shots.Shot("4-wrong");
        GameShots.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 40, () =>
        {
            if (Ready(game)) game.answer.Press(game.CurrentIsMatch);
        });
        GameShots.Step(90);
        shots.Shot("5-results");
    }

    /// <summary>
    /// The pattern also fails when there is no answer control yet, so this can be polled from the
    /// first frame.
    /// </summary>
    private static bool Ready(Game g) => g.currentState == TestState.AwaitingInput && g.answer is { Touchable: true, IsUp: true };
}
