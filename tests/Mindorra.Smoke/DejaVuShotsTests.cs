using System.Diagnostics;
using Mindorra.Platform.Scene;
using static Mindorra.GameFramework;
using static Mindorra.Smoke.GameShots;
using Game = Games.DejaVu.DejaVu;

namespace Mindorra.Smoke;

/// <summary>The face game in a real window: screenshots of the pre-game panel, the memorising phase, a question, both answers and the results.</summary>
[Collection(WindowCollection.Name)]
public class DejaVuShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "dejavu", "MINDORRA_DEJAVU_SHOTS");
        SceneManager.LoadScene(Game.SceneName);
        var game = SceneObject.FindObjectOfType<Game>()!;
        game._config.lowestDifficulty.levelTime = game._config.highestDifficulty.levelTime = 12f;
        var clock = Stopwatch.StartNew();
        Step(1); // the game's start lists the face pictures
        Console.WriteLine($"Deja Vu first frame: {clock.ElapsedMilliseconds} ms");
        shots.ThroughPanels(game, settleFrames: 49);
        StepUntil(() => game._pastFaces.Count > 0, 600);
        Step(40);
        shots.Shot("3-remember");

        StepUntil(() => game.currentState == TestState.AwaitingInput, 600);
        Step(10);
        shots.Shot("4-question");
        game.processAnswer(null, !game.CurrentIsMatch);
        Step(8);
        shots.Shot("5-wrong");
        StepUntil(() => game.currentState == TestState.AwaitingInput, 600);
        game.processAnswer(null, game.CurrentIsMatch);
        Step(10);
        shots.Shot("6-right");

        StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 30, () =>
        {
            if (game.currentState == TestState.AwaitingInput) game.processAnswer(null, game.CurrentIsMatch);
        });
        Step(90);
        shots.Shot("7-results");
        Assert.True(game.resultGamePanel!.IsOpen);
    }
}
