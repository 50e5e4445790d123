/*
 * Plays a two-round session of the scales game at a low and a high level and saves shots along the
 * way. The waits poll the game's state up to a step limit, Ready tells when a tap may follow, and
 * Tap calls the game's click handler directly, without pointer input.
 */
using Games.ArbitraryScales;
using Mindorra.Platform.Scene;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The balance-scales game in a real window: pre-game panel, slides, scales tilting, the answer row, a wrong tap and the results.</summary>
[Collection(WindowCollection.Name)]
public class ArbitraryScalesShotsTests(SharedWindow shared)
{
    [Theory]
    [Trait("Category", "Window")]
    [InlineData(2, "arbitraryscales")]
    [InlineData(20, "arbitraryscales-top")]
    public void A_short_session_in_a_window_saves_its_screenshots(int lastLevel, string prefix)
    {
        using var shots = new GameShots(shared, prefix);
        SceneManager.LoadScene(Main.SceneName);
        var game = SceneObject.FindObjectOfType<Main>()!;
        // Both ends of the difficulty range get the same count, so level 2 and level 20 alike play
        // two rounds.
        game.Config.lowestDifficulty.numRounds = 2;
        game.Config.highestDifficulty.numRounds = 2;
        currentGameData!.lastLevel = lastLevel;
        shots.ThroughPanels(game);

        GameShots.StepUntil(() => game.currentState == TestState.ShowingTest, 60 * 10);
        GameShots.Step(20);
        shots.Shot("3-scales-in");
        // An enabled rotation is still running, so a factor above 0.3 catches the first scales in
        // mid-tilt.
        GameShots.StepUntil(() => game.activeScales.Count > 0 && game.activeScales[0].pivotRotation is { Enabled: true, Factor: > 0.3f }, 60 * 10);
        shots.Shot("3-tilting");
        GameShots.StepUntil(() => Ready(game), 60 * 10);
        GameShots.Step(20);
        shots.Shot("3-round");
        Tap(game, game.allWeights.First(w => w.GameObject.ActiveSelf && w != game.answerWeight));
        GameShots.Step(8);
        shots.Shot("4-wrong");
        GameShots.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 60, () =>
        {
            if (Ready(game)) Tap(game, game.answerWeight!);
        });
        GameShots.Step(90);
        shots.Shot("5-results");
        Assert.True(game.resultGamePanel!.IsOpen);
    }

    /// <summary>
    /// Holds only once the answer row's tween has ended at its full factor and no scales are
    /// turning; a null answerTween gives false.
    /// </summary>
    private static bool Ready(Main game) =>
        game.currentState == TestState.AwaitingInput && game.answerTween is { Enabled: false, Factor: >= 1f }
        && game.activeScales.All(s => s.pivotRotation is { Enabled: false });

    private static void Tap(Main game, ArbitraryWeight weight) => game.OnAnswerClicked(weight.GameObject);
}
