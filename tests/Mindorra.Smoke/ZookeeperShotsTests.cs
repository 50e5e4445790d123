/*
 * Plays a two-round session step by step, waiting for a game state before each screenshot instead
 * of a fixed time. The first question gets the right answer, later ones a wrong one, until the
 * results panel opens.
 */
using Games.Zookeeper;
using Mindorra.Platform.Scene;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The zookeeper game in a real window: pre-game panel, slides, the poster, animals walking, the buttons, the reveal and the results.</summary>
[Collection(WindowCollection.Name)]
public class ZookeeperShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "zookeeper");
        SceneManager.LoadScene(Zookeeper.SceneName);
        var game = SceneObject.FindObjectOfType<Zookeeper>()!;
        // Both ends of the difficulty range get the same value, so the session stays at two rounds
        // at level 14 too.
        game._config.lowestDifficulty.numRounds = game._config.highestDifficulty.numRounds = 2;
        currentGameData!.lastLevel = 14; // two named types, decoys, both lanes
        shots.ThroughPanels(game);

        GameShots.StepUntil(() => game._poster!.Shown.Any(), 60 * 5);
        GameShots.Step(30);
        shots.Shot("3-poster");
        GameShots.StepUntil(() => game._animals.Count(a => a.visible) >= 2, 60 * 10);
        GameShots.Step(10);
        shots.Shot("3-walking");
        // The buttons count as shown once their tween has reached its end, not merely when input
        // is awaited.
        GameShots.StepUntil(() => game.currentState == TestState.AwaitingInput && game._answerGridTween!.Factor >= 1f, 60 * 30);
        shots.Shot("3-buttons");
        Press(game, game._correctAnswer);
        GameShots.Step(50);
        shots.Shot("4-reveal");
        // The callback answers one above the correct number, so the remaining play includes a
        // mistake.
        GameShots.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 60, () =>
        {
            if (game.currentState == TestState.AwaitingInput && game._answerGridTween!.Factor >= 1f) Press(game, game._correctAnswer + 1);
        });
        GameShots.Step(90);
        shots.Shot("5-results");
    }

    /// <summary>
    /// Finds the visible button labelled n. If none carries that number, as may happen with the
    /// correct answer plus one, the first visible button is pressed, so the round still moves on.
    /// </summary>
    private static void Press(Zookeeper g, int n)
    {
        var button = g._answers.FirstOrDefault(b => b.GameObject.ActiveInHierarchy && b.GameObject.GetComponentInChildren<Mindorra.Platform.Kit.KitLabel>()!.Text == n.ToString(System.Globalization.CultureInfo.InvariantCulture))
            ?? g._answers.First(b => b.GameObject.ActiveInHierarchy);
        g.onAnswerClicked(button.GameObject);
    }
}
