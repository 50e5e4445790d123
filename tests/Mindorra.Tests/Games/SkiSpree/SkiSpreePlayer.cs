using System.Numerics;
using Games.SkiSpree;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// The slalom game's automatic player, playing from the screen: it looks at the next row coming up below the skier, reads
/// the shape, colour and size on its gate and the pictures shown in the strip, and steers by press, drag and release to
/// the gate's side when a picture shown is the same (the mogul's when none is), or to the other side to answer wrong, or
/// into the row's hazard.
/// </summary>
public sealed class SkiSpreePlayer : IAutoPlayer
{
    /// <summary>A row is steered for once it is this close below the skier.</summary>
    public const float ReachBelow = 380f;
    /// <summary>Where the finger goes down, in design pixels (y down), and the largest offset it drags by.</summary>
    static readonly Vector2 PressPoint = new(270, 760);
    const float MaxOffset = 22f;

    private readonly Main game;
    private readonly HashSet<GameObject> _steered = new();

    /// <summary>Rows steered into their hazard on purpose.</summary>
    public int Crashes { get; private set; }

    public SkiSpreePlayer(Main game) => this.game = game;

    private Transform Skier => game.skier!.Transform;

    /// <summary>The nearest row below the skier that is not steered for yet, with its pieces as drawn.</summary>
    public Gate? NextRow()
    {
        var skierY = Skier.Position.Y;
        return SceneObject.FindObjectsOfType<Gate>()
            .Where(g => g.GameObject.ActiveInHierarchy && !_steered.Contains(g.GameObject))
            .Where(g => g.Transform.Position.Y < skierY && skierY - g.Transform.Position.Y < ReachBelow)
            .OrderByDescending(g => g.Transform.Position.Y)
            .FirstOrDefault();
    }

    public bool ReadyForAnswer =>
        game.currentState == TestState.AwaitingInput && NextRow() != null && game.skier!.Frame != game.skier.crashFrame;

    /// <summary>The pictures the strip shows: picture name, colour and size of each.</summary>
    public List<(string Picture, Mindorra.Platform.Rendering.Color Color, int Size)> StripShown() =>
        game.answersGrid!.Transform.Children.Where(c => c.GameObject.ActiveSelf)
            .Select(c => c.GameObject.GetComponentInChildren<KitSprite>()!)
            .Select(s => (s.SpriteName, s.Color, (int)MathF.Round(s.Width))).ToList();

    /// <summary>Whether the row's gate shows a picture that the strip shows too.</summary>
    public bool GateIsShown(Gate row)
    {
        var shape = row.GameObject.Transform.Find(Gate.GateSpriteName)!.Find(Gate.ShapeSpriteName)!.GameObject.GetComponent<KitSprite>()!;
        return StripShown().Any(p => p.Picture == shape.SpriteName && LookAlike(p.Color, shape.Color) && p.Size == (int)MathF.Round(shape.Width));
    }

    /// <summary>Two tints no screen can tell apart: every channel within one step of 256.</summary>
    private static bool LookAlike(Mindorra.Platform.Rendering.Color a, Mindorra.Platform.Rendering.Color b) =>
        MathF.Abs(a.R - b.R) < 1 / 256f && MathF.Abs(a.G - b.G) < 1 / 256f && MathF.Abs(a.B - b.B) < 1 / 256f && MathF.Abs(a.A - b.A) < 1 / 256f;

    public bool Answer(TestHost host, bool right)
    {
        var row = NextRow()!;
        _steered.Add(row.GameObject);
        var throughGate = GateIsShown(row) == right;
        var target = row.Transform.Find(throughGate ? Gate.GateSpriteName : Gate.MogulSpriteName)!;
        SteerTo(host, row, target.Position.X);
        return true;
    }

    /// <summary>Steers the next row into its hazard (the middle of the row).</summary>
    public void Crash(TestHost host)
    {
        var row = NextRow()!;
        _steered.Add(row.GameObject);
        Crashes++;
        SteerTo(host, row, row.Transform.Position.X);
    }

    /// <summary>Presses, drags towards <paramref name="x"/> until the skier is there, and lets go; then waits for the row to reach the skier.</summary>
    private void SteerTo(TestHost host, Gate row, float x)
    {
        host.Press(PressPoint);
        for (var frame = 0; frame < 120; frame++)
        {
            var gap = x - Skier.Position.X;
            if (MathF.Abs(gap) < 6f) break;
            var offset = Math.Clamp(gap, -MaxOffset, MaxOffset);
            if (MathF.Abs(offset) < 4f) offset = MathF.Sign(offset) * 4f;
            host.MoveTo(PressPoint + new Vector2(offset, 0));
        }
        host.Release();
        host.StepUntil(() => row.Transform.Position.Y > Skier.Position.Y + 20f || game.currentState == TestState.GameComplete, 60 * 10, "the row to pass the skier");
    }
}
