using Games.ZodOzodirido;
using Mindorra.Platform.Scene;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The dog-house game in a real window: pre-game panel, slides, the opening run, an answer step, a wrong tap with its paws, and the results.</summary>
[Collection(WindowCollection.Name)]
public class ZodOzodiridoShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "zodozodirido");
        SceneManager.LoadScene(Main.SceneName);
        var game = SceneObject.FindObjectOfType<Main>()!;
        game.Config.lowestDifficulty.levelTime = game.Config.highestDifficulty.levelTime = 14f;
        currentGameData!.lastLevel = 11; // eight houses, 2-back
        shots.ThroughPanels(game);

        GameShots.StepUntil(() => game.pastTiles.Any(t => t.ShownPicture == game.currentDog), 60 * 10);
        GameShots.Step(8);
        shots.Shot("3-opening");
        GameShots.StepUntil(() => Ready(game), 60 * 10);
        GameShots.Step(12);
        shots.Shot("3-answer");
        game.TilePressedHandler(game.currentTile!); // the dog's own house is never the answer
        GameShots.Step(30);
        shots.Shot("4-wrong");
        GameShots.Step(45);
        shots.Shot("4-wrong-trail");
        GameShots.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 30, () =>
        {
            if (Ready(game)) game.TilePressedHandler(game.AnswerTile!);
        });
        GameShots.Step(90);
        shots.Shot("5-results");
        Assert.Equal(7, shots.Saved.Count(p => !p.Contains("howtoplay")));
    }

    private static bool Ready(Main g) => g.currentState == TestState.AwaitingInput && g.activeTiles.All(t => t.IsInputAllowed);
}
