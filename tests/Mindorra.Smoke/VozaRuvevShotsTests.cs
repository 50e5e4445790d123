/*
 * Takes one session through two wrong taps, a right answer and the results, saving a picture at
 * each stage. Between taps the test steps until Ready holds again, because the answers are tweened
 * and may not take a touch yet. Taps go straight to the game's click handler, and the right button
 * is found by comparing its text with correctAnswer.
 */
using Games.VozaRuvev;
using Mindorra.Platform.Scene;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The word robot in a real window: pre-game panel, slides, the bubble cycling in, the buttons, a wrong tap, a lost round's reveal, a right answer with the happy face, and the results.</summary>
[Collection(WindowCollection.Name)]
public class VozaRuvevShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "vozaruvev");
        SceneManager.LoadScene(Main.SceneName);
        var game = SceneObject.FindObjectOfType<Main>()!;
        game.Config.lowestDifficulty.levelTime = game.Config.highestDifficulty.levelTime = 16f;
        currentGameData!.lastLevel = 8;
        shots.ThroughPanels(game);

        GameShots.StepUntil(() => game.currentState == TestState.ShowingTest && game.beltTween!.Factor > 0.55f, 60 * 20);
        shots.Shot("3-bubble");
        GameShots.StepUntil(() => Ready(game), 60 * 20);
        GameShots.Step(8);
        shots.Shot("3-buttons");
        var wrong = game.answers.First(a => a.Text != game.correctAnswer);
        game.OnAnswerClickedHandler(wrong.GameObject);
        GameShots.Step(20);
        shots.Shot("4-wrong");
        GameShots.StepUntil(() => Ready(game), 60 * 10);
        // The button picked for the first wrong tap is used again, so this relies on the round and
        // its answers still being the same.
        game.OnAnswerClickedHandler(wrong.GameObject);
        GameShots.Step(40);
        shots.Shot("4-lost");
        GameShots.StepUntil(() => Ready(game), 60 * 10);
        game.OnAnswerClickedHandler(game.answers.First(a => a.Text == game.correctAnswer).GameObject);
        GameShots.Step(16);
        shots.Shot("4-right");
        GameShots.StepUntil(() => game.robot!.State == State.HappyFace, 60 * 3);
        GameShots.Step(20);
        shots.Shot("4-happy");
        GameShots.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 60, () =>
        {
            if (Ready(game)) game.OnAnswerClickedHandler(game.answers.First(a => a.Text == game.correctAnswer).GameObject);
        });
        GameShots.Step(90);
        shots.Shot("5-results");
        // Seven pictures are saved in this method, so two more must come from ThroughPanels. The
        // how-to-play slides are left out of the count.
        Assert.Equal(9, shots.Saved.Count(p => !p.Contains("howtoplay")));
    }

    private static bool Ready(Main g) =>
        g.currentState == TestState.AwaitingInput && g.answerTween is { Enabled: false, Factor: >= 1f } && g.answers.All(a => a.Touchable);
}
