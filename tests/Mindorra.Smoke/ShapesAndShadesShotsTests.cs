/*
 * Plays the coloured-shape game for a short level and saves an item, a round, a wrong tap and the
 * results. The config and level are set before the panels are passed. Ready holds back each tap
 * until the buttons take input and their tween has ended, and Tap then picks a button by comparing
 * it with the head of correctSequence.
 */
using Games.ShapesAndShades;
using Mindorra.Platform.Scene;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The coloured-shape game in a real window: pre-game panel, slides, an item shown, the eight buttons, a wrong tap and the results.</summary>
[Collection(WindowCollection.Name)]
public class ShapesAndShadesShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "shapesandshades");
        SceneManager.LoadScene(Main.SceneName);
        var game = SceneObject.FindObjectOfType<Main>()!;
        game.Config.lowestDifficulty.levelTime = game.Config.highestDifficulty.levelTime = 16f;
        currentGameData!.lastLevel = 10;
        shots.ThroughPanels(game);

        GameShots.StepUntil(() => game.currentState == TestState.ShowingTest && game.bigSprite!.Alpha >= 0.99f, 60 * 20);
        shots.Shot("3-item");
        GameShots.StepUntil(() => Ready(game), 60 * 20);
        GameShots.Step(20);
        shots.Shot("3-round");
        Tap(game, right: false);
        GameShots.Step(12);
        shots.Shot("4-wrong");
        GameShots.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 60, () =>
        {
            if (Ready(game)) Tap(game, right: true);
        });
        GameShots.Step(90);
        shots.Shot("5-results");
        // Four of the six pictures are taken above; the other two come from ThroughPanels, whose
        // how-to-play slides are left out of the count.
        Assert.Equal(6, shots.Saved.Count(p => !p.Contains("howtoplay")));
    }

    private static bool Ready(Main g) =>
        g.currentState == TestState.AwaitingInput && g.answers.All(a => a.IsInputEnabled) && g.answerTween is { Enabled: false, Factor: 1f };

    private static void Tap(Main g, bool right)
    {
        var item = g.correctSequence[0];
        // A button carries either a colour or a shape, so it is turned into a ColoredShape with
        // the other half blank before the comparison. First throws if no button gives the wanted
        // result.
        var button = g.answers.First(a => item.CheckIfSharesAttributes(a.IsThisIsAColor
            ? new ColoredShape(ColoredShape.NoShape, a.Color)
            : new ColoredShape(a.shapeStringId, ColoredShape.NoColor)) == right);
        g.AnswerClickedHandler(button.GameObject);
    }
}
