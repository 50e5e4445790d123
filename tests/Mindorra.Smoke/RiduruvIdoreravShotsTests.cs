/*
 * Plays the number pyramid with real pointer drags and saves a screenshot at each stage. The test
 * holds one plaque mid-drag, drops it, submits a wrong order, then calls Sort whenever Ready
 * allows until the results open. Sort makes one move or one submission per call, because the rows
 * must settle before their values are read again.
 */
using System.Numerics;
using Games.RiduruvIdorerav;
using Mindorra.Platform;
using Mindorra.Platform.Input;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The number pyramid in a real window: pre-game panel, slides, a pyramid, a drag in progress, a wrong order falling and the results.</summary>
[Collection(WindowCollection.Name)]
public class RiduruvIdoreravShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "riduruvidorerav");
        SceneManager.LoadScene(Main.SceneName);
        var game = SceneObject.FindObjectOfType<Main>()!;
        game.Config.lowestDifficulty.numRounds = game.Config.highestDifficulty.numRounds = 3;
        currentGameData!.lastLevel = 16;
        shots.ThroughPanels(game);

        GameShots.StepUntil(() => Ready(game), 60 * 20);
        GameShots.Step(10);
        shots.Shot("3-pyramid");
        var rows = game.ActiveRows.ToList();
        var from = TestHost.ScreenPointOf(Main.ExpressionIn(rows[^1])!.GameObject);
        var to = TestHost.ScreenPointOf(rows[1].GameObject) + new Vector2(30, 10);
        Drag(from, to, 12);
        GameShots.Step(8);
        shots.Shot("3-drag");
        // The release is queued only after the shot, since Drag leaves the plaque held.
        Engine.Input.Enqueue(InputEvent.Up(to));
        GameShots.StepUntil(() => Ready(game), 60 * 5);
        // The drop may happen to put the values in order; submitting then would not show a wrong
        // answer, so it is left to Sort.
        if (!OrderJudge.Ascends(Values(game))) game.ValidateAnswer();
        GameShots.Step(14);
        shots.Shot("4-wrong");
        GameShots.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 60, () =>
        {
            if (Ready(game)) Sort(game);
        });
        GameShots.Step(90);
        shots.Shot("5-results");
        Assert.True(game.resultGamePanel!.IsOpen);
    }

    /// <summary>
    /// Input being awaited is not enough: the button's tween must have run to its end and no row or
    /// plaque may still be moving, springing or held.
    /// </summary>
    private static bool Ready(Main g) =>
        g.currentState == TestState.AwaitingInput && g.buttonTween is { Enabled: false, Factor: >= 1f }
        && g.ActiveRows.All(r => !r.IsMoving && Main.ExpressionIn(r) is { IsSpringing: false, IsDragging: false });

    private static List<float> Values(Main g) => g.ActiveRows.Select(r => Main.ExpressionIn(r)!.ExpressionResult).ToList();

    /// <summary>Drags the plaque that belongs highest into its place, one per call, and presses submit once the values ascend.</summary>
    private static void Sort(Main g)
    {
        var rows = g.ActiveRows.ToList();
        var values = Values(g);
        var sorted = values.OrderBy(v => v).ToList();
        // Finds the first row whose value differs from the sorted order, or -1 if none does.
        // Values 3, 1, 2 give place 0, as 1 belongs there.
        var place = Enumerable.Range(0, rows.Count).FirstOrDefault(i => values[i] != sorted[i], -1);
        if (place < 0)
        {
            g.ValidateAnswer();
            return;
        }
        // The search starts below the place because the rows above are already right. With 1, 2, 1
        // the place is 1, and starting at 2 finds the last 1 instead of the one already settled in
        // row 0.
        var from = TestHost.ScreenPointOf(Main.ExpressionIn(rows[values.FindIndex(place + 1, v => v == sorted[place])])!.GameObject);
        var to = TestHost.ScreenPointOf(rows[place].GameObject);
        Drag(from, to, 8);
        Engine.Input.Enqueue(InputEvent.Up(to));
        GameShots.Step(2);
    }

    /// <summary>Presses at <paramref name="from"/> and moves to <paramref name="to"/> over <paramref name="steps"/> frames, still held.</summary>
    private static void Drag(Vector2 from, Vector2 to, int steps)
    {
        Engine.Input.Enqueue(InputEvent.Move(from));
        Engine.Input.Enqueue(InputEvent.Down(from));
        GameShots.Step(1);
        for (var i = 1; i <= steps; i++)
        {
            Engine.Input.Enqueue(InputEvent.Move(Vector2.Lerp(from, to, i / (float)steps)));
            GameShots.Step(1);
        }
    }
}
