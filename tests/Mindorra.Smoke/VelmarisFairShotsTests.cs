/*
 * Plays the ferris wheel game and saves a picture of each kind of event: a burst, a wrong tap, a
 * balloon left to fly off and a reversal. Cab finds a cab whose kid is in a given state and Pop
 * taps a waving one; the waits use them to time the pictures and to keep the game going. The
 * closing check needs right and wrong answers and exactly one move.
 */
using System.Numerics;
using Games.VelmarisFair;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The ferris wheel in a real window: pre-game panel, slides, balloons growing, a burst, a wrong tap, a balloon flying off, a reversal asked for, the results.</summary>
[Collection(WindowCollection.Name)]
public class VelmarisFairShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "velmarisfair");
        SceneManager.LoadScene(VelmarisFair.SceneName);
        var game = SceneObject.FindObjectOfType<VelmarisFair>()!;
        foreach (var d in new[] { game._config.lowestDifficulty, game._config.highestDifficulty })
        {
            d.levelTime = 20f;
            d.minRotationTime = d.maxRotationTime = 6f;
            d.wheelSpeedUpTime = 4f;
        }
        currentGameData!.lastLevel = 8;
        shots.ThroughPanels(game);

        // The kid must have been waving for more than 0.8 on the game clock, and a start time of
        // zero does not count as waiting.
        GameShots.StepUntil(() => Cab(game, FerrisWheelKid.State.Waving) is { } c && c.kid!.waitTimeStart > 0 && Now - c.kid.waitTimeStart > 0.8f, 60 * 20);
        shots.Shot("3-balloons");
        game.onCabClicked(Cab(game, FerrisWheelKid.State.Waving)!.GameObject);
        GameShots.Step(6);
        shots.Shot("4-burst");
        GameShots.StepUntil(() => Cab(game, FerrisWheelKid.State.Idle) != null, 60 * 10);
        // An idle kid is tapped here to bring about the wrong answer.
        game.onCabClicked(Cab(game, FerrisWheelKid.State.Idle)!.GameObject);
        GameShots.Step(8);
        shots.Shot("5-wrong");
        // No callback taps during this wait, so a waving kid is left until it goes into Exiting.
        GameShots.StepUntil(() => Cab(game, FerrisWheelKid.State.Exiting) != null, 60 * 10);
        GameShots.Step(40);
        shots.Shot("5-flown");
        GameShots.StepUntil(() => game.ReversalPending && game.currentState == TestState.AwaitingInput, 60 * 12, () => Pop(game));
        GameShots.Step(30);
        shots.Shot("6-reverse");
        var hub = TestHost.ScreenPointOf(game._ferrisWheel!.Transform.Find("Rim")!.GameObject);
        // The drag starts at the rim's centre and goes 120 to the left when the wanted rotation is
        // Clockwise, otherwise 120 to the right.
        var dx = game._correctRotation == Games.VelmarisFair.FerrisWheel.Rotation.Clockwise ? -120f : 120f;
        GameShots.PressAndMove(hub, hub + new Vector2(dx, 0), 8);
        GameShots.Release(hub + new Vector2(dx, 0));
        GameShots.Step(2);
        // This checks that the drag was accepted as the reversal, two steps after the release.
        Assert.False(game.ReversalPending);
        GameShots.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 40, () => Pop(game));
        GameShots.Step(90);
        shots.Shot("7-results");
        Assert.True(game._stats.correct > 0 && game._stats.incorrect > 0 && game._stats.moves == 1);
    }

    private static float Now => Mindorra.Platform.Time.GameTime.Time;

    /// <summary>
    /// Outside AwaitingInput the result is null, so a wait for a cab also waits for the game to
    /// take input. Otherwise it is the first match in the order of cabs.
    /// </summary>
    private static FerrisWheelCab? Cab(VelmarisFair game, FerrisWheelKid.State state) =>
        game.currentState != TestState.AwaitingInput ? null : game._ferrisWheel!.cabs.FirstOrDefault(c => c.kid!.state == state);

    private static void Pop(VelmarisFair game)
    {
        if (Cab(game, FerrisWheelKid.State.Waving) is { } cab) game.onCabClicked(cab.GameObject);
    }
}
