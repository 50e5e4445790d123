/*
 * Plays one session of the tracing game with simulated presses and saves a picture at each stage.
 * TraceSolver plans the strokes and Points turns them into screen positions, which are then fed to
 * the pointer helpers one step at a time. The first figure is traced whole, the second is let go a
 * third of the way, and then the clock runs out to the results panel.
 */
using System.Numerics;
using Games.DontLiftFinger;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The tracing game in a real window: pre-game panel, slides, a figure, a half-traced trail, a won figure, a lost one, the results.</summary>
[Collection(WindowCollection.Name)]
public class DontLiftFingerShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "dontliftfinger");
        SceneManager.LoadScene(DontLiftFinger.SceneName);
        var game = SceneObject.FindObjectOfType<DontLiftFinger>()!;
        // Both ends of the difficulty range get the same level time, so the short session does not
        // hang on the level set next.
        game._config.lowestDifficulty.levelTime = game._config.highestDifficulty.levelTime = 25f;
        currentGameData!.lastLevel = 8;
        shots.ThroughPanels(game);

        var cycle = game.game!;
        GameShots.StepUntil(() => Ready(game), 60 * 20);
        GameShots.Step(30);
        shots.Shot("3-figure");

        var points = Points(cycle);
        var half = points.Count / 2;
        GameShots.PressAndMove(points[0], points[0], 1);
        for (var i = 1; i < half; i++) GameShots.MoveHeld(points[i - 1], points[i], 1);
        GameShots.Step(12);
        shots.Shot("4-half-traced");
        for (var i = half; i < points.Count; i++) GameShots.MoveHeld(points[i - 1], points[i], 1);
        // Moves a little past the last point before letting go, so the stroke does not stop short
        // of the end.
        GameShots.MoveHeld(points[^1], points[^1] + new Vector2(2, 2), 1);
        GameShots.Release(points[^1]);
        GameShots.Step(20);
        shots.Shot("5-figure-won");
        Assert.True(game._stats.correct == 1, "the traced figure was not won");

        GameShots.StepUntil(() => Ready(game), 60 * 10);
        // The points are planned again because they belong to the figure now shown.
        points = Points(cycle);
        GameShots.PressAndMove(points[0], points[0], 1);
        for (var i = 1; i < points.Count / 3; i++) GameShots.MoveHeld(points[i - 1], points[i], 1);
        GameShots.Release(points[points.Count / 3]);
        GameShots.Step(10);
        shots.Shot("6-lifted");
        Assert.Equal(1, game._stats.incorrect);

        GameShots.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 40);
        GameShots.Step(90);
        shots.Shot("7-results");
    }

    private static bool Ready(DontLiftFinger g) =>
        g.currentState == TestState.AwaitingInput && g.game!.quest.Running && g.game.quest.state == TraceQuest.State.NotEntered;

    /// <summary>The screen points of a whole planned trace of the figure shown.</summary>
    private static List<Vector2> Points(FingerGame cycle)
    {
        // The planned path is local to the game's own node, so each point goes to world space
        // first and then to design pixels.
        var plan = TraceSolver.Solve(cycle.chunks.PathChunks)!;
        return plan.SelectMany(s => s.Path).Select(p => KitSpace.WorldToDesign(cycle.Transform.TransformPoint(p))).ToList();
    }
}
