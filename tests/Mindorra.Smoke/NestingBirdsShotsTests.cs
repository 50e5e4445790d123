/*
 * Plays a scripted session of the nesting-birds game in the shared window: a right nest, a wrong
 * nest, then right ones until the results panel opens. The mother bird is sent directly to a nest
 * chosen by Nest, and Ready spaces the flights so that each word is answered once.
 */
using Games.NestingBirds;
using Mindorra.Platform.Scene;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The nesting-birds game in a real window: pre-game panel, slides, a word on the perch, babies fed, a wrong nest, and the results.</summary>
[Collection(WindowCollection.Name)]
public class NestingBirdsShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "nestingbirds");
        SceneManager.LoadScene(NestingBirds.SceneName);
        var game = SceneObject.FindObjectOfType<NestingBirds>()!;
        game._config.lowestDifficulty.levelTime = game._config.highestDifficulty.levelTime = 16f;
        currentGameData!.lastLevel = 14; // four nests of finer categories
        shots.ThroughPanels(game);

        GameShots.StepUntil(() => Ready(game), 60 * 10);
        GameShots.Step(10);
        shots.Shot("3-word");
        game._motherBird!.flyToNest(Nest(game, right: true).GameObject);
        // Waits for the baby's feeding frame itself instead of a fixed number of frames, as the
        // flight comes first.
        GameShots.StepUntil(() => game._correctAnswer!._birds[0].Frame == "baby_feed", 60 * 5);
        shots.Shot("3-fed");
        GameShots.StepUntil(() => Ready(game), 60 * 10);
        game._motherBird.flyToNest(Nest(game, right: false).GameObject);
        // Both conditions are needed: the answer is being judged and the game has stopped taking
        // input, so the shot six frames on shows the outcome.
        GameShots.StepUntil(() => game._evaluatingAnswer && game.currentState != TestState.AwaitingInput, 60 * 5);
        GameShots.Step(6);
        shots.Shot("4-wrong");
        GameShots.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 40, () =>
        {
            if (Ready(game)) game._motherBird.flyToNest(Nest(game, right: true).GameObject);
        });
        GameShots.Step(90);
        shots.Shot("5-results");
    }

    /// <summary>
    /// The word's own tween must have finished too, or the bird would leave before the word is
    /// fully shown.
    /// </summary>
    private static bool Ready(NestingBirds g) => g.currentState == TestState.AwaitingInput && g._motherBird!._textTween!.Factor >= 1f;

    /// <summary>
    /// The wrong nest is the first on the branch that is not the very same object as the right one,
    /// so the branch needs at least two.
    /// </summary>
    private static NestingNest Nest(NestingBirds g, bool right) =>
        right ? g._correctAnswer! : g._currentBranch!.nests.First(n => !ReferenceEquals(n, g._correctAnswer));
}
