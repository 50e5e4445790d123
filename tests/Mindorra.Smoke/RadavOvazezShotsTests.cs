/*
 * Plays the scrolling-equations game with real pointer events and checks how many screenshots were
 * saved. Waiting lists the equations that can still be answered, Pick pairs one with a tile, and
 * Press, Move and Release queue the drag and step frames so the game sees it. The test drops one
 * wrong tile, then lets a callback drop right ones until the results open.
 */
using System.Numerics;
using Games.RadavOvazez;
using Mindorra.Platform;
using Mindorra.Platform.Input;
using Mindorra.Platform.Scene;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The scrolling-equations game in a real window: pre-game panel, slides, rising equations, a tile in the hand, a wrong drop and the results.</summary>
[Collection(WindowCollection.Name)]
public class RadavOvazezShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "radavovazez");
        SceneManager.LoadScene(Main.SceneName);
        var game = SceneObject.FindObjectOfType<Main>()!;
        game.Config.lowestDifficulty.levelTime = game.Config.highestDifficulty.levelTime = 20f;
        currentGameData!.lastLevel = 20;
        shots.ThroughPanels(game);

        GameShots.StepUntil(() => game.currentState == TestState.AwaitingInput && Waiting(game).Count >= 3, 60 * 20);
        shots.Shot("3-equations");
        var (slot, tile) = Pick(game, right: false);
        Press(Centre(tile.GameObject));
        // The drag stops 60 units left of and above the slot, so the shot shows the tile still in
        // the hand.
        Move(Centre(tile.GameObject), Centre(slot.answerSprite!.GameObject) + new Vector2(-60, 60), 12);
        shots.Shot("4-dragging");
        Move(Centre(slot.answerSprite!.GameObject) + new Vector2(-60, 60), Centre(slot.answerSprite!.GameObject), 3);
        Release(Centre(slot.answerSprite!.GameObject));
        GameShots.Step(20);
        shots.Shot("4-wrong");
        GameShots.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 40, () =>
        {
            if (game.currentState != TestState.AwaitingInput || game.allAnswers.Any(t => t.IsFlying || t.IsDraging)) return;
            // Pick indexes the first waiting equation when nothing matches, so an empty list must
            // be ruled out first.
            if (Waiting(game).Count == 0) return;
            var (s, t) = Pick(game, right: true);
            // Pick can fall back to a tile that does not fit; such a pair is skipped and tried
            // again on a later frame.
            if (t.text!.Value != Result(s).ToString()) return;
            Press(Centre(t.GameObject));
            Move(Centre(t.GameObject), Centre(s.answerSprite!.GameObject), 6);
            Release(Centre(s.answerSprite!.GameObject));
        });
        GameShots.Step(90);
        shots.Shot("5-results");
        // Four of the six are taken in this method, so the shared helper has to supply the other
        // two.
        Assert.Equal(6, shots.Saved.Count(p => !p.Contains("howtoplay")));
    }

    /// <summary>
    /// An equation waits once it is almost fully scaled in, has text but no answer, and sits more
    /// than 90 units below the exit height. The highest comes first.
    /// </summary>
    private static List<ExpressionSlot> Waiting(Main g) =>
        g.allSlots.Where(s => s.Active && s.scaleIn!.Transform.LocalScale.X >= 0.99f && s.answerText!.Value == "" && s.equationText!.Value != ""
            && s.Transform.LocalPosition.Y < RadavOvazezLayout.PopOutY - 90).OrderByDescending(s => s.Transform.LocalPosition.Y).ToList();

    private static int Result(ExpressionSlot s) => s.correctAnswer!.Answer;

    /// <summary>The strip nearest to leaving with a tile of its result (or, for a wrong drop, another tile).</summary>
    private static (ExpressionSlot, AnswerBlock) Pick(Main g, bool right)
    {
        var tiles = g.allAnswers.Where(t => t.IsVisible && t.IsAlive).ToList();
        foreach (var s in Waiting(g))
        {
            var match = tiles.FirstOrDefault(t => t.Number == Result(s));
            if (match == null) continue;
            // For a wrong drop, the matching tile is still returned if every tile carries the
            // right number.
            return (s, right ? match : tiles.FirstOrDefault(t => t.Number != Result(s)) ?? match);
        }
        return (Waiting(g)[0], tiles[0]);
    }

    private static Vector2 Centre(GameObject go) => DesignSpace.ToYDown(new Vector2(go.Transform.Position.X, go.Transform.Position.Y));

    private static void Press(Vector2 at)
    {
        Engine.Input.Enqueue(InputEvent.Move(at));
        Engine.Input.Enqueue(InputEvent.Down(at));
        GameShots.Step(1);
    }

    private static void Move(Vector2 from, Vector2 to, int frames)
    {
        for (var i = 1; i <= frames; i++)
        {
            // Counting from 1 skips the start, where the pointer already is, and ends exactly on
            // the target: with 12 frames the steps run from 1/12 to 1.
            Engine.Input.Enqueue(InputEvent.Move(Vector2.Lerp(from, to, i / (float)frames)));
            GameShots.Step(1);
        }
    }

    private static void Release(Vector2 at)
    {
        Engine.Input.Enqueue(InputEvent.Up(at));
        GameShots.Step(1);
    }
}
