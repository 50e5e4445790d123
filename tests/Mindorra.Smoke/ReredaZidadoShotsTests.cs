/*
 * Plays a short session of the word bubbles by handing bubbles straight to the game's press
 * handler, and saves a screenshot at each stage. It catches the bubbles while they rise, pops a
 * wrong one, then a right one, and keeps popping right ones until the results open. Ready
 * separates the rounds, so that no press comes before the bubbles accept input.
 */
using Games.ReredaZidado;
using Mindorra.Platform.Scene;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The word bubbles in a real window: pre-game panel, slides, the bubbles rising, the round, a wrong pop, the answer gliding in, a right pop, the results.</summary>
[Collection(WindowCollection.Name)]
public class ReredaZidadoShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "reredazidado");
        SceneManager.LoadScene(Main.SceneName);
        var game = SceneObject.FindObjectOfType<Main>()!;
        game.Config.lowestDifficulty.levelTime = game.Config.highestDifficulty.levelTime = 20f;
        currentGameData!.lastLevel = 20;
        shots.ThroughPanels(game);

        // The count is tested first because indexing the last bubble of an empty list throws. An
        // enabled tween on that bubble means it is still on its way.
        GameShots.StepUntil(() => game.activeBubbles.Count > 0 && game.activeBubbles[^1].onScreenPosTween is { Enabled: true }, 60 * 10);
        GameShots.Step(12);
        shots.Shot("3-rising");
        GameShots.StepUntil(() => Ready(game), 60 * 10);
        GameShots.Step(30);
        shots.Shot("3-round");
        game.OnPressButton(game.activeBubbles.First(b => !b.CorrectAnswer).GameObject);
        // The shots after a wrong press depend on timing: 6 steps in for the pop, 40 more for the
        // answer on the move.
        GameShots.Step(6);
        shots.Shot("4-pop");
        GameShots.Step(40);
        shots.Shot("4-answer-moving");
        GameShots.StepUntil(() => Ready(game), 60 * 10);
        game.OnPressButton(game.activeBubbles.First(b => b.CorrectAnswer).GameObject);
        GameShots.Step(80);
        shots.Shot("4-right");
        GameShots.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 60, () =>
        {
            if (Ready(game)) game.OnPressButton(game.activeBubbles.First(b => b.CorrectAnswer).GameObject);
        });
        GameShots.Step(90);
        shots.Shot("5-results");
        Assert.True(game._stats.correct > 0);
    }

    private static bool Ready(Main g) => g.currentState == TestState.AwaitingInput && g.activeBubbles.All(b => b.InputAllowed);
}
