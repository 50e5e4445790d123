using System.Numerics;
using Games.DontLiftFinger;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Traces the figure on screen. It reads the strokes the figure shows (their ends and curves, once the trace has opened
/// and the end markers are up), plans its own walk through them (<see cref="StrokeWalk"/>), presses on the first
/// stroke's end and drags along the curves to the last one's end. Wrong lifts the finger half way through the figure.
/// </summary>
public sealed class DontLiftFingerPlayer : IAutoPlayer
{
    private readonly DontLiftFinger _game;
    /// <summary>The level and the figure level (read from the figure's key) when each figure was answered.</summary>
    public List<(int Level, int FigureLevel)> Seen { get; } = [];

    public DontLiftFingerPlayer(DontLiftFinger game) => _game = game;

    private FingerGame Cycle => _game.game!;

    public bool ReadyForAnswer =>
        _game.currentState == TestState.AwaitingInput && Cycle.quest.Running && Cycle.quest.state == TraceQuest.State.NotEntered
        && Cycle.trail.chunkEndMarkers.Count > 0;

    public bool Answer(TestHost host, bool right)
    {
        Seen.Add((_game.currentLevel, (Cycle.player.CurrentLetter + 3) / 4));
        var joint = CurveOptionsManager.I.Options.CurveMeshWidth; // the width of the lines drawn
        var plan = StrokeWalk.Plan(Cycle.chunks.PathChunks.Select(Drawn).ToList(), joint) ?? throw new InvalidOperationException("the figure shown cannot be traced");
        var points = plan.SelectMany(s => s).Select(p => Screen(new Vector3(p, 0))).ToList();
        var count = right ? points.Count : Math.Max(2, points.Count / 2);
        host.Press(points[0]);
        for (var i = 1; i < count; i++) host.MoveTo(points[i]);
        // One more small move at the end lets the last stroke finish.
        if (right) host.MoveTo(points[^1] + new Vector2(1.5f, 1.5f));
        host.Release();
        return true;
    }

    /// <summary>A stroke's curves as drawn, each turned to run on from where the one before it ended.</summary>
    private static IReadOnlyList<DrawnCurve> Drawn(PathChunk chunk)
    {
        var at = new Vector2(chunk.startPos.X, chunk.startPos.Y);
        var curves = new List<DrawnCurve>();
        foreach (var c in chunk.chunkCurves.Select(d => d.curve))
        {
            var (a, ca, b, cb) = (Flat(c.Point01), Flat(c.Ctrl01), Flat(c.Point02), Flat(c.Ctrl02));
            var curve = Vector2.Distance(a, at) <= Vector2.Distance(b, at) ? new DrawnCurve(a, ca, cb, b) : new DrawnCurve(b, cb, ca, a);
            curves.Add(curve);
            at = curve.To;
        }
        return curves;
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    private Vector2 Screen(Vector3 figurePoint) => KitSpace.WorldToDesign(Cycle.Transform.TransformPoint(figurePoint));
}
