/*
 * Plays the spot-recall game, first with two wrong taps and then with right answers until the time
 * is up and the results open. Expected works out which spot the current mode wants, and both Wrong
 * and Right build on it. Along the way the test saves one picture of the spots and one of the task
 * for each mode it meets.
 */
using Games.SpottyRecall;
using Mindorra.Platform.Scene;
using static Games.SpottyRecall.SpottyRecall;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The spot-recall game in a real window: pre-game panel, slides, spots appearing, the task, a wrong tap, the answer shown, the results.</summary>
[Collection(WindowCollection.Name)]
public class SpottyRecallShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "spottyrecall");
        SceneManager.LoadScene(SceneName);
        var game = SceneObject.FindObjectOfType<SpottyRecall>()!;
        game._config.lowestDifficulty.levelTime = game._config.highestDifficulty.levelTime = 75;
        currentGameData!.lastLevel = 16; // six spots, all four tasks
        shots.ThroughPanels(game);

        GameShots.StepUntil(() => game.currentState == TestState.AwaitingInput && game.currentSpot == 2 && game._spots.Count > 2
                                  && game._spots[2].Alpha > 0.9f, 60 * 20);
        shots.Shot("3-spots");
        GameShots.StepUntil(() => Ready(game), 60 * 20);
        GameShots.Step(20);
        shots.Shot("3-task-" + game._gameMode);
        Wrong(game);
        GameShots.Step(8);
        shots.Shot("4-wrong");
        // The second wrong tap is what the next wait builds on, as it looks for the Transitioning
        // state; the two taps also make up the count of incorrect answers checked at the end.
        Wrong(game);
        GameShots.StepUntil(() => game.currentState == TestState.Transitioning, 60);
        GameShots.Step(game._gameMode is GameMode.SpecificNumber or GameMode.SpecificColor ? 20 : 40);
        shots.Shot("4-answer-" + game._gameMode);

        var taskShots = new HashSet<GameMode>();
        var spotShots = new HashSet<GameMode>();
        GameShots.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 120, () =>
        {
            // Add returns true only the first time a mode is seen, so each mode gets one picture.
            // It stands last in the condition so that a mode is not marked before its spot is
            // visible.
            if (game.currentState == TestState.AwaitingInput && game.currentSpot == 1 && game._spots.Count > 1 && game._spots[1].Alpha > 0.95f
                && spotShots.Add(game._gameMode))
                shots.Shot("5-spots-" + game._gameMode);
            if (!Ready(game)) return;
            if (taskShots.Add(game._gameMode))
            {
                GameShots.Step(20);
                shots.Shot("5-task-" + game._gameMode);
            }
            Right(game);
        });
        GameShots.Step(90);
        shots.Shot("6-results");
        Assert.Equal(2, game._stats.incorrect);
        Assert.True(game._stats.correct >= 2, $"{game._stats.correct} right answers");
    }

    /// <summary>
    /// Taps on the spots are made in the CorrectAnswer state; AwaitingInput is the one in which the
    /// spots are still appearing.
    /// </summary>
    private static bool Ready(SpottyRecall g) =>
        g.currentState == TestState.CorrectAnswer && g._spots.Count > 0 && g._spots.All(s => s.Tappable && !s.Moving);

    /// <summary>
    /// Two modes have a single selectedSpot. For OrderOfNumbers the spot is found by its label,
    /// which must equal the text of the first entry in _spots, and the other modes take that entry
    /// itself.
    /// </summary>
    private static SpottySpot Expected(SpottyRecall g) => g._gameMode switch
    {
        GameMode.SpecificNumber or GameMode.SpecificColor => g.selectedSpot!,
        GameMode.OrderOfNumbers => g._allCurrentSpots.First(s => s.LabelText == g._spots[0].text),
        _ => g._spots[0],
    };

    private static void Wrong(SpottyRecall g) => g.OnSpotPressed(g._allCurrentSpots.First(s => s != Expected(g)));

    private static void Right(SpottyRecall g)
    {
        // Expected is asked again before each tap because the head of _spots can change after one.
        // The loop ends when the state moves on or the list is empty.
        while (g.currentState == TestState.CorrectAnswer && g._spots.Count > 0)
        {
            g.OnSpotPressed(Expected(g));
            GameShots.Step(6);
        }
    }
}
