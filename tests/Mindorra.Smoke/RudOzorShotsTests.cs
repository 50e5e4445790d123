using Games.RudOzor;
using Mindorra.Platform.Scene;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The baggage hall in a real window: pre-game panel, slides, belts with bags in the circles, a grab, a wrong grab, the results.</summary>
[Collection(WindowCollection.Name)]
public class RudOzorShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "rudozor");
        SceneManager.LoadScene(RudOzor.SceneName);
        var game = SceneObject.FindObjectOfType<RudOzor>()!;
        game.Config.lowestDifficulty.levelTime = game.Config.highestDifficulty.levelTime = 20f;
        currentGameData!.lastLevel = 13;
        shots.ThroughPanels(game);

        GameShots.StepUntil(() => Zone(game, wanted: true) != null, 60 * 20);
        shots.Shot("3-belts");
        Zone(game, wanted: true)!.OnPress(true);
        GameShots.Step(8);
        shots.Shot("4-grab");
        GameShots.StepUntil(() => Zone(game, wanted: false) != null, 60 * 20, () => Grab(game));
        Zone(game, wanted: false)!.OnPress(true);
        GameShots.Step(4);
        shots.Shot("5-wrong");
        GameShots.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 40, () => Grab(game));
        GameShots.Step(90);
        shots.Shot("6-results");
        Assert.True(game._stats.correct > 0 && game._stats.incorrect > 0);
    }

    /// <summary>A handler whose zone holds a wanted bag well inside (or, asked for unwanted, only unwanted bags).</summary>
    private static ClickHandler? Zone(RudOzor game, bool wanted) =>
        game.currentState != TestState.AwaitingInput ? null :
        game.clickHandlers.FirstOrDefault(h => h.Active && h.bags.Count > 0 && h.deactivateTime == 0f
            && (wanted ? h.bags.Any(b => game.BagTypeIsActive(b.type)) : h.bags.All(b => !game.BagTypeIsActive(b.type))));

    private static void Grab(RudOzor game) => Zone(game, wanted: true)?.OnPress(true);
}
