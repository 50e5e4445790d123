using Games.ZiravaVido;
using Mindorra.Platform.Scene;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The ride in a real window: pre-game panel, slides, a fence with its rule, a crash, the finish and the results.</summary>
[Collection(WindowCollection.Name)]
public class ZiravaVidoShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_ride_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "ziravavido");
        SceneManager.LoadScene(Main.SceneName);
        var game = SceneObject.FindObjectOfType<Main>()!;
        game.Config.lowestDifficulty.levelTime = game.Config.highestDifficulty.levelTime = 22f;
        currentGameData!.lastLevel = 16;
        shots.ThroughPanels(game);
        var horse = game._horse!;

        // The first fence in view, its rule at the top: the right answer is tapped.
        GameShots.StepUntil(() => game._horse!.Frame.StartsWith("horse_run") && game._activeHurdles.Any(h => h.Transform.Position.X < 200f), 60 * 20);
        GameShots.Step(6);
        shots.Shot("3-fence");
        Pilot(game, right: true);
        GameShots.StepUntil(() => horse.isJumping || horse.isAvoiding, 60 * 6);
        GameShots.Step(8);
        shots.Shot("4-answer");
        // The next fence is left alone: the horse runs into it.
        GameShots.StepUntil(() => horse.Frame == ZiravaVidoLayout.CrashFrame, 60 * 10);
        GameShots.Step(8);
        shots.Shot("5-crash");
        GameShots.StepUntil(() => game._finishLine!.GameObject.ActiveSelf && horse.Frame == ZiravaVidoLayout.FinishFrame, 60 * 40, () => Pilot(game, right: true));
        GameShots.Step(40);
        shots.Shot("6-finish");
        GameShots.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 20);
        GameShots.Step(90);
        shots.Shot("7-results");
        Assert.True(game._stats.correct > 0);
    }

    /// <summary>Taps the right (or wrong) button for the nearest fence ahead once it is in view.</summary>
    private static void Pilot(Main game, bool right)
    {
        var horse = game._horse!;
        if (game.currentState != TestState.AwaitingInput || !horse.isWalking || !horse.willCrash || horse._nextHurdles.Count == 0) return;
        var fence = horse._nextHurdles[0];
        if (fence.Transform.Position.X > 220f) return;
        if (game.checkAnswer(fence) == right) game.JumpPressed();
        else game.AvoidPressed();
    }
}
