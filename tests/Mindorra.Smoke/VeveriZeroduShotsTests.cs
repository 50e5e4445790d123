/*
 * Plays the frog race to a win, with one wrong answer early on, and saves the rounds, the podium
 * and the results. The settings make the mode change within a few rounds so that a second mode can
 * be pictured. Ready holds each answer back until the frog and the bubble are still, and Tap picks
 * the button by its name.
 */
using Games.VeveriZerodu;
using Mindorra.Platform.Scene;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The frog race in a real window: pre-game panel, slides, a round, a wrong answer, the ink mode, the podium, the results.</summary>
[Collection(WindowCollection.Name)]
public class VeveriZeroduShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_race_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "veverizerodu");
        SceneManager.LoadScene(Main.SceneName);
        var game = SceneObject.FindObjectOfType<Main>()!;
        foreach (var end in new[] { game.Config.lowestDifficulty, game.Config.highestDifficulty })
        {
            end.levelTime = 16f;
            end.modeChangeRate = 1f;
            end.modeChangeMinRounds = end.modeChangeMaxRounds = 3;
        }
        currentGameData!.lastLevel = 8;
        shots.ThroughPanels(game);

        GameShots.StepUntil(() => Ready(game), 60 * 10);
        GameShots.Step(20);
        shots.Shot("3-round-" + game.currentMode);
        Tap(game, right: false);
        GameShots.Step(8);
        shots.Shot("4-wrong");
        // Four right answers take the race past the three rounds set for a mode change, and the
        // picture that follows carries the current mode in its name.
        for (var answered = 0; answered < 4; answered++)
        {
            GameShots.StepUntil(() => Ready(game), 60 * 10);
            Tap(game, right: true);
        }
        GameShots.StepUntil(() => Ready(game), 60 * 10);
        GameShots.Step(12);
        shots.Shot("5-round-" + game.currentMode);
        // The race is run on right answers alone from here, which is what the check for first
        // place relies on.
        GameShots.StepUntil(() => game.currentState == TestState.GameComplete, 60 * 20, () => { if (Ready(game)) Tap(game, right: true); });
        GameShots.Step(80);
        shots.Shot("6-podium");
        GameShots.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 20);
        GameShots.Step(90);
        shots.Shot("7-results");
        Assert.Equal(1, game.finishPlace);
    }

    private static bool Ready(Main game) =>
        game.currentState == TestState.AwaitingInput && game.playerFrog!.IsIdle && game.bubbleTween is { Enabled: false };

    private static void Tap(Main game, bool right)
    {
        // The name of a button's object is its answer. With right false, the first button with any
        // other name is taken.
        var button = game.buttons.First(b => (b.GameObject.Name == game.correctAnswer) == right);
        game.ButtonClickHandler(button.GameObject);
    }
}
