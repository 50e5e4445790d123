/*
 * Plays one juice stand session in the shared window and saves a screenshot at each stage. The
 * test loads the scene, changes the game's config and save data before it goes through the panels,
 * then alternates between waiting for Ready and clicking a box. One deliberately wrong click comes
 * first, and the final check on the incorrect count relies on later clicks being right.
 */
using Games.JuiceBoxHero;
using Mindorra.Platform.Scene;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The juice stand in a real window: panels, the first customer with the long prompt, a customer in each mode, a wrong box and the results.</summary>
[Collection(WindowCollection.Name)]
public class JuiceBoxHeroShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_session_in_a_window_shows_every_mode_and_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "juiceboxhero");
        SceneManager.LoadScene(JuiceBoxHero.SceneName);
        var game = SceneObject.FindObjectOfType<JuiceBoxHero>()!;
        // Both ends of the difficulty range get the same time, so the level lasts 40 whichever
        // difficulty is picked between them.
        game._config.lowestDifficulty.levelTime = game._config.highestDifficulty.levelTime = 40f;
        currentGameData!.lastLevel = 20;
        shots.ThroughPanels(game);

        GameShots.StepUntil(() => Ready(game), 60 * 10);
        GameShots.Step(20);
        shots.Shot("3-first-customer");
        game.OnBoxClicked(game.juiceBoxes.First(b => b.colorName != game.correctAnswer).GameObject);
        GameShots.Step(8);
        shots.Shot("4-wrong");

        var seen = new HashSet<JuiceBoxHero.GameMode>();
        // Add returns true only the first time a mode turns up, so each mode is shot once. If the
        // game completes early the wait ends too, and the count check below then fails.
        GameShots.StepUntil(() => seen.Count == 4 || game.currentState == TestState.GameComplete, 60 * 40, () =>
        {
            if (!Ready(game)) return;
            if (seen.Add(game.gameMode))
            {
                GameShots.Step(10);
                shots.Shot("5-mode-" + game.gameMode);
            }
            game.OnBoxClicked(game.juiceBoxes.First(b => b.colorName == game.correctAnswer).GameObject);
        });
        Assert.Equal(4, seen.Count);
        GameShots.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 50, () =>
        {
            if (Ready(game)) game.OnBoxClicked(game.juiceBoxes.First(b => b.colorName == game.correctAnswer).GameObject);
        });
        GameShots.Step(90);
        shots.Shot("6-results");
        Assert.Equal(1, game._stats.incorrect);
    }

    private static bool Ready(JuiceBoxHero g) => g.currentState == TestState.AwaitingInput && g.juiceBoxes.All(b => b.interactable);
}
