/*
 * Plays a hamster session by calling OnPress directly, without pointer input. InOrder lists the
 * hamsters still to be popped, so its first entry is the right tap and its last a wrong one while
 * two or more remain. Ready gates the taps, apart from the very first pop loop's end, where one
 * hamster is left for the waving shot.
 */
using Games.HamsterMath;
using Mindorra.Platform.Scene;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The hamster game in a real window: pre-game panel, slides, a round of numbers, a wrong tap, a pop, the last hamster waving, equations and the results.</summary>
[Collection(WindowCollection.Name)]
public class HamsterMathShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "hamstermath");
        SceneManager.LoadScene(HamsterMath.SceneName);
        var game = SceneObject.FindObjectOfType<HamsterMath>()!;
        game._config.lowestDifficulty.levelTime = game._config.highestDifficulty.levelTime = 30;
        currentGameData!.lastLevel = 5; // plain numbers up to 50, three or four hamsters
        shots.ThroughPanels(game);

        GameShots.StepUntil(() => Ready(game), 60 * 10);
        GameShots.Step(30);
        shots.Shot("3-round");
        var order = InOrder(game);
        game.OnPress(order[^1].GameObject);
        GameShots.Step(6);
        shots.Shot("4-wrong");
        GameShots.StepUntil(() => Ready(game), 60 * 3);
        game.OnPress(order[0].GameObject);
        GameShots.Step(5);
        shots.Shot("5-pop");
        // The list is read afresh on each pass because a pop moves _nextHamster on.
        while (InOrder(game).Count > 1)
        {
            GameShots.StepUntil(() => Ready(game), 60 * 3);
            game.OnPress(InOrder(game)[0].GameObject);
            GameShots.Step(3);
        }
        GameShots.Step(20);
        shots.Shot("5-waving");

        game.currentLevel = 20; // equations with all four operators from the next round
        // Six or more hamsters tells the new round from the old one, which has a single hamster
        // left.
        GameShots.StepUntil(() => Ready(game) && InOrder(game).Count >= 6, 60 * 10);
        GameShots.Step(40);
        shots.Shot("6-equations");
        GameShots.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 60, () =>
        {
            if (Ready(game) && InOrder(game) is { Count: > 1 } left) game.OnPress(left[0].GameObject);
        });
        GameShots.Step(90);
        shots.Shot("7-results");
        Assert.True(game._stats.correct >= 4, $"{game._stats.correct} popped");
        // The one deliberate wrong tap; a second would mean a tap meant to be right was not.
        Assert.Equal(1, game._stats.incorrect);
    }

    /// <summary>
    /// The count is checked first because All holds on an empty list, which would pass as ready
    /// between rounds.
    /// </summary>
    private static bool Ready(HamsterMath g) =>
        g.currentState == TestState.AwaitingInput && g._activeHamsters.Count > 0 && g._activeHamsters.All(h => h.Transform.LocalScale.X > 0.98f && !h.IsSad);

    /// <summary>
    /// Hamsters ordered below _nextHamster are dropped even if they are still in the active list.
    /// </summary>
    private static List<Hamster> InOrder(HamsterMath g) => g._activeHamsters.OrderBy(h => h.order).Where(h => h.order >= g._nextHamster).ToList();
}
