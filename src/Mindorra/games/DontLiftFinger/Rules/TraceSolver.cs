using System.Numerics;

namespace Games.DontLiftFinger;

/// <summary>
/// Plans a whole trace of a figure under the game's rules: the finger goes down at a stroke's end, each stroke is
/// followed to its end, and the next is one that starts or ends within reach there (which the trace turns to run
/// from there) and can be picked alone by moving along it. The plan is the strokes in order, each with the points a
/// finger follows from its start to its end.
/// </summary>
public static class TraceSolver
{
    /// <summary>The reach of a stroke's end: the probe's radius plus the end circle's.</summary>
    public static float Reach => CurveOptionsManager.I.Options.BrushSize + CurveOptionsManager.I.Options.CurveMeshWidth * 1.2f;

    public sealed record Step(int Chunk, Vector3 Start, Vector3 End, IReadOnlyList<Vector3> Path);

    /// <summary>A plan that passes every stroke, or null when the figure cannot be traced in one touch.</summary>
    public static List<Step>? Solve(IReadOnlyList<PathChunk> chunks)
    {
        var starts = chunks.Select(c => c.startPos).ToArray();
        var ends = chunks.Select(c => c.endPos).ToArray();
        foreach (var press in starts.Concat(ends))
        {
            var plan = new List<Step>();
            if (Search(chunks, starts, ends, new bool[chunks.Count], press, plan)) return plan;
        }
        return null;
    }

    private static bool Search(IReadOnlyList<PathChunk> chunks, Vector3[] starts, Vector3[] ends, bool[] passed, Vector3 at, List<Step> plan)
    {
        if (passed.All(p => p)) return true;
        var candidates = Candidates(starts, ends, passed, at, out var s, out var e);
        foreach (var k in candidates.Distinct())
        {
            if (!Separable(chunks, k, candidates)) continue;
            passed[k] = true;
            plan.Add(new Step(k, s[k], e[k], FingerPath(chunks[k], s[k])));
            if (Search(chunks, s, e, passed, e[k], plan)) return true;
            plan.RemoveAt(plan.Count - 1);
            passed[k] = false;
        }
        return false;
    }

    /// <summary>The unpassed strokes in reach of <paramref name="at"/>, turned as the trace turns them (an end in reach is made the start).</summary>
    public static List<int> Candidates(Vector3[] starts, Vector3[] ends, bool[] passed, Vector3 at, out Vector3[] newStarts, out Vector3[] newEnds)
    {
        newStarts = (Vector3[])starts.Clone();
        newEnds = (Vector3[])ends.Clone();
        var list = new List<int>();
        for (var i = 0; i < starts.Length; i++)
        {
            if (passed[i]) continue;
            if (Near(at, newStarts[i])) list.Add(i);
            if (Near(at, newEnds[i]))
            {
                (newStarts[i], newEnds[i]) = (newEnds[i], newStarts[i]);
                list.Add(i);
            }
        }
        return list;
    }

    private static bool Near(Vector3 a, Vector3 b) => Vector2.Distance(Probe.Flat(a), Probe.Flat(b)) <= Reach;

    /// <summary>True when some point along stroke <paramref name="k"/> touches its ribbon and no other candidate's.</summary>
    public static bool Separable(IReadOnlyList<PathChunk> chunks, int k, IReadOnlyList<int> candidates) =>
        SeparatingPoint(chunks, k, candidates) != null;

    public static Vector3? SeparatingPoint(IReadOnlyList<PathChunk> chunks, int k, IReadOnlyList<int> candidates)
    {
        var others = candidates.Where(i => i != k).Distinct().ToList();
        if (others.Count == 0) return chunks[k].startPos;
        var brush = CurveOptionsManager.I.Options.BrushSize;
        foreach (var p in FingerPath(chunks[k], chunks[k].startPos))
            if (others.All(i => !RibbonHit(chunks[i], p, brush))) return p;
        return null;
    }

    private static bool RibbonHit(PathChunk chunk, Vector3 p, float radius) =>
        chunk.chunkCurves.Any(c => c.curve.mesh is { } mesh && Probe.Hits(p, radius, new MeshCollider { sharedMesh = mesh }));

    /// <summary>Points about 12 units apart along the stroke from <paramref name="start"/> to its other end.</summary>
    public static List<Vector3> FingerPath(PathChunk chunk, Vector3 start)
    {
        var curves = chunk.chunkCurves.ToList();
        if (Vector3.Distance(start, chunk.startPos) > 1e-3f) curves.Reverse();
        var points = new List<Vector3> { start };
        var s = start;
        foreach (var dc in curves)
        {
            var c = dc.curve;
            var forward = Vector3.Distance(c.Point01, s) <= Vector3.Distance(c.Point02, s);
            var (p1, cp1, p2, cp2) = forward ? (c.Point01, c.Ctrl01, c.Point02, c.Ctrl02) : (c.Point02, c.Ctrl02, c.Point01, c.Ctrl01);
            var length = 0f;
            var last = p1;
            for (var i = 1; i <= 40; i++)
            {
                var q = Utils.GetBezierPoint3D(p1, cp1, p2, cp2, i / 40f);
                length += Vector3.Distance(last, q);
                last = q;
            }
            var steps = Math.Max(2, (int)MathF.Ceiling(length / 12f));
            for (var i = 1; i <= steps; i++) points.Add(Utils.GetBezierPoint3D(p1, cp1, p2, cp2, (float)i / steps));
            s = p2;
        }
        return points;
    }
}
