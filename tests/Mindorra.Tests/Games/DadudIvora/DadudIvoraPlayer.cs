using Games.DadudIvora;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays the brick-tower game from the screen: it reads the colour and shape the prompt names, looks at the bricks of
/// the row once they stand, and presses the tick when one of them has both, the cross otherwise (or the other way, to
/// answer wrong on purpose).
/// </summary>
public sealed class DadudIvoraPlayer(Main game) : IAutoPlayer
{
    public bool ReadyForAnswer =>
        game.currentState == TestState.AwaitingInput && game.ButtonsTouchable
        && game.shapes.Where(s => s.GameObject.ActiveSelf).All(s => s.state == Games.DadudIvora.State.Up);

    /// <summary>The target the prompt names, as (colour word, shape word), or null when it names none.</summary>
    public (string Color, string Shape)? Named()
    {
        var prompt = game.Prompt.ToLowerInvariant();
        var color = game.colorNames.FirstOrDefault(c => prompt.Contains(c));
        var shape = game.shapeNames.FirstOrDefault(s => prompt.Contains(s));
        return color == null || shape == null ? null : (color, shape);
    }

    /// <summary>A brick on screen shows the named target: its picture is the shape and its tint the colour.</summary>
    public bool TargetShown()
    {
        if (Named() is not var (color, shape)) return false;
        var tint = game.colorTints[Array.IndexOf(game.colorNames, color)];
        return game.shapes.Where(s => s.GameObject.ActiveSelf)
            .Any(s => s.ShownShape == shape && Same(s.ShownTint, tint));
    }

    private static bool Same(Color a, Color b) =>
        MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.02f;

    public bool Answer(TestHost host, bool right)
    {
        if (Named() == null) return false;
        var present = TargetShown() == right;
        host.Tap(present ? game.presentButton! : game.absentButton!);
        host.Step();
        return true;
    }
}
