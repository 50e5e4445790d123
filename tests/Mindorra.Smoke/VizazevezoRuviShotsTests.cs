/*
 * Plays one race in the live game and saves a picture at chosen moments. The test loads the scene,
 * sets the level time before passing the panels, then steps frames until a state holds and a few
 * more before each picture. Ready tells it when the game awaits input, and Tap picks a button and
 * calls the game's own click handler.
 */
using Games.VizazevezoRuvi;
using Mindorra.Platform.Scene;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The equation race in a real window: pre-game panel, slides, the cars' fly-in, a question, a right answer, a wrong one, the results.</summary>
[Collection(WindowCollection.Name)]
public class VizazevezoRuviShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_race_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "vizazevezoruvi");
        SceneManager.LoadScene(Main.SceneName);
        var game = SceneObject.FindObjectOfType<Main>()!;
        game.Config.lowestDifficulty.levelTime = game.Config.highestDifficulty.levelTime = 16f;
        currentGameData!.lastLevel = 12;
        shots.ThroughPanels(game);

        GameShots.StepUntil(() => game.carsFlyby is { Enabled: true }, 60 * 10);
        GameShots.Step(20);
        shots.Shot("3-flyin");
        GameShots.StepUntil(() => Ready(game), 60 * 10);
        GameShots.Step(12);
        shots.Shot("4-question");
        Tap(game, right: true);
        GameShots.Step(14);
        shots.Shot("5-right");
        GameShots.StepUntil(() => Ready(game), 60 * 10);
        GameShots.Step(12);
        Tap(game, right: false);
        GameShots.Step(14);
        shots.Shot("6-wrong");
        GameShots.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 40, () => { if (Ready(game)) Tap(game, right: true); });
        GameShots.Step(90);
        shots.Shot("7-results");
        // The first tap gives one right answer at most, so a count above 1 shows that the
        // answering loop scored too.
        Assert.True(game._stats.correct > 1);
    }

    private static bool Ready(Main game) =>
        game.currentState == TestState.AwaitingInput && game.equationTween is { Enabled: false };

    private static void Tap(Main game, bool right)
    {
        // Buttons with a negative number are skipped; First throws if no button of the wanted kind
        // is left.
        var button = game.answerButtons.First(b => b.number >= 0 && b.Correct == right);
        game.OnAnswerClicked(button.GameObject);
    }
}
