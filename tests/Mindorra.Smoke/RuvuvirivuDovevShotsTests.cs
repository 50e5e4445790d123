/*
 * Plays the vial game through a two-round session and saves a picture at each stage. The test sets
 * the config and level before it opens the panels, then makes two moves by hand so that the pour
 * picture shows a known situation. From there NextMove plays one planned move whenever Ready finds
 * the board at rest, until the result panel opens.
 */
using Games.RuvuvirivuDovev;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Tests.GamePlay;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The vial game in a real window: pre-game panel, slides, a round, a pour under way and the results.</summary>
[Collection(WindowCollection.Name)]
public class RuvuvirivuDovevShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "ruvuvirivudovev");
        SceneManager.LoadScene(Main.SceneName);
        var game = SceneObject.FindObjectOfType<Main>()!;
        game.Config.lowestDifficulty.numRounds = game.Config.highestDifficulty.numRounds = 2;
        currentGameData!.lastLevel = 17;
        shots.ThroughPanels(game);

        GameShots.StepUntil(() => Ready(game), 60 * 20);
        GameShots.Step(20);
        shots.Shot("3-round");
        // A pour under way: the droplet fills the first vial, which then pours into the second.
        var vials = game.ActiveBottles.ToList();
        game.VialDropped(game.droplet!, vials[0]);
        GameShots.StepUntil(() => game.poursRunning == 0, 120);
        // The second pour starts only after the wait above has seen poursRunning at zero, so the
        // first vial already holds its liquid.
        game.VialDropped(vials[0], vials[1]);
        GameShots.Step(20);
        shots.Shot("4-pour");
        GameShots.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 60, () =>
        {
            if (Ready(game)) NextMove(game);
        });
        GameShots.Step(90);
        shots.Shot("5-results");
        Assert.Equal(2, game._stats.correct);
    }

    private static bool Ready(Main g) =>
        g.currentState == TestState.AwaitingInput && g.poursRunning == 0 && g.ActiveBottles.All(b => !b.IsSliding && b.GetComponent<SpringPosition>() is not { IsPlaying: true });

    private static void NextMove(Main g)
    {
        var vials = g.ActiveBottles.ToList();
        // The plan is made afresh from the present fills on each call, so it takes in the moves
        // made by hand, and only its first step is used.
        var plan = VialPlanner.Plan(vials.Select(v => v.capacity).ToArray(), vials.Select(v => (int)v.fill).ToArray(), g.targetVolume);
        if (plan is not { Count: > 0 }) return;
        var move = plan[0];
        // A negative index stands for something other than a vial: From -1 with To 2 drops the
        // droplet on vials[2], while From 1 with To -1 passes null as the target.
        if (move.From < 0) g.VialDropped(g.droplet!, vials[move.To]);
        else g.VialDropped(vials[move.From], move.To < 0 ? null : vials[move.To]);
    }
}
