/*
 * Runs the slalom game once with simulated pointer input, first letting the skier crash and then
 * steering to the finish. The test waits for the crash and for the skier to move forward again
 * before Pilot takes over. Pilot.Step is passed to the waits as their callback, and it keeps the
 * chosen row and the pointer state between calls, so the same instance must serve both waits.
 */
using System.Numerics;
using Games.SkiSpree;
using Mindorra.Platform;
using Mindorra.Platform.Input;
using Mindorra.Platform.Scene;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The slalom game in a real window: pre-game panel, slides, a run, a crash, the finish and the results.</summary>
[Collection(WindowCollection.Name)]
public class SkiSpreeShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_short_run_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "skispree");
        SceneManager.LoadScene(Main.SceneName);
        var game = SceneObject.FindObjectOfType<Main>()!;
        game.Config.lowestDifficulty.levelTime = game.Config.highestDifficulty.levelTime = 26f;
        currentGameData!.lastLevel = 14;
        shots.ThroughPanels(game);
        var skier = game.skier!;
        var pilot = new Pilot(game);

        // Left alone, the skier runs into the first row's hazard.
        GameShots.StepUntil(() => skier.Frame == skier.crashFrame, 60 * 20);
        GameShots.Step(12);
        shots.Shot("4-crash");
        GameShots.StepUntil(() => skier.currentAnimState == AnimState.Forward, 60 * 10);
        // Y falls on the way downhill, so this waits for two gates that are below the skier but
        // still above -380.
        GameShots.StepUntil(() => game.activeGates.Count(g => g.Transform.Position.Y < skier.Transform.Position.Y && g.Transform.Position.Y > -380f) >= 2, 60 * 10, pilot.Step);
        shots.Shot("3-run");
        GameShots.StepUntil(() => skier.currentAnimState == AnimState.Finishing, 60 * 60, pilot.Step);
        GameShots.Step(50);
        shots.Shot("5-finish");
        GameShots.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 20);
        GameShots.Step(90);
        shots.Shot("6-results");
        Assert.True(game._stats.correct > 0);
    }

    /// <summary>Steers to the gate when the strip shows its picture, else to the mogul, by press, drag and release.</summary>
    private sealed class Pilot(Main game)
    {
        static readonly Vector2 PressPoint = new(270, 760);
        private Gate? _row;
        /// <summary>
        /// True from the queued press to the queued release, which keeps the two in pairs.
        /// </summary>
        private bool _held;

        public void Step()
        {
            var skier = game.skier!.Transform;
            // A row is kept until it lies more than 20 above the skier: with the skier at Y 100, a
            // row at 115 is still steered for and one at 121 is dropped. The next one is the
            // nearest active row below, within 380.
            if (_row == null || _row.Transform.Position.Y > skier.Position.Y + 20f)
                _row = game.activeGates.Where(g => g.GameObject.ActiveInHierarchy && g.Transform.Position.Y < skier.Position.Y && skier.Position.Y - g.Transform.Position.Y < 380f)
                    .OrderByDescending(g => g.Transform.Position.Y).FirstOrDefault();
            if (_row == null) return;
            var target = game.Matches(_row) ? _row.gateSprite! : _row.mogulSprite!;
            var gap = target.Transform.Position.X - skier.Position.X;
            // Inside this band of 6 the pointer is let go, which keeps the skier from being
            // steered to and fro across the target.
            if (MathF.Abs(gap) < 6f)
            {
                if (_held) Engine.Input.Enqueue(InputEvent.Up(PressPoint));
                _held = false;
                return;
            }
            // The press takes a call of its own, and dragging begins with the next one.
            if (!_held)
            {
                Engine.Input.Enqueue(InputEvent.Move(PressPoint));
                Engine.Input.Enqueue(InputEvent.Down(PressPoint));
                _held = true;
                return;
            }
            // The offset counts from PressPoint and not from the last position: a gap of 50 puts
            // the pointer at X 290, a gap of -8 at 262.
            Engine.Input.Enqueue(InputEvent.Move(PressPoint + new Vector2(Math.Clamp(gap, -20f, 20f), 0)));
        }
    }
}
