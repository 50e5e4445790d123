/*
 * Plays the odd-portrait game for a short level, saving a round of four, a round of six, a wrong
 * tap and the results. The larger round is reached by raising currentLevel in mid-game and then
 * answering rightly. Ready guards the taps, and Tap calls the game's selection handler directly.
 */
using Games.VidOzuRod;
using Mindorra.Platform.Scene;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The odd-portrait game in a real window: pre-game panel, slides, four portraits, six portraits, a wrong tap with the odd one green and the results.</summary>
[Collection(WindowCollection.Name)]
public class VidOzuRodShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "vidozurod");
        SceneManager.LoadScene(Main.SceneName);
        var game = SceneObject.FindObjectOfType<Main>()!;
        game.Config.lowestDifficulty.levelTime = game.Config.highestDifficulty.levelTime = 15f;
        currentGameData!.lastLevel = 1;
        shots.ThroughPanels(game);

        GameShots.StepUntil(() => Ready(game), 60 * 20);
        GameShots.Step(20);
        shots.Shot("3-round-4");
        game.currentLevel = game.Config.maxLevel; // the next round shows six
        Tap(game, right: true);
        GameShots.StepUntil(() => Ready(game), 60 * 10);
        GameShots.Step(20);
        shots.Shot("3-round-6");
        Tap(game, right: false);
        GameShots.Step(50);
        shots.Shot("4-wrong");
        GameShots.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 40, () =>
        {
            if (Ready(game)) Tap(game, right: true);
        });
        GameShots.Step(90);
        shots.Shot("5-results");
        // Four pictures are taken above and two more come from ThroughPanels, not counting the
        // how-to-play slides.
        Assert.Equal(6, shots.Saved.Count(p => !p.Contains("howtoplay")));
    }

    /// <summary>
    /// Only active portraits are asked, so those unused in a round of four do not hold it up.
    /// </summary>
    private static bool Ready(Main g) =>
        g.currentState == TestState.AwaitingInput && g.people.Where(p => p.IsActive).All(p => p.IsAllowInput);

    /// <summary>
    /// A right tap takes the first entry of peopleToFind, a wrong one the first active portrait
    /// that is not in that list.
    /// </summary>
    private static void Tap(Main g, bool right) =>
        g.SelectedPersonHandler(right ? g.peopleToFind[0] : g.people.First(p => p.IsActive && !g.peopleToFind.Contains(p)));
}
