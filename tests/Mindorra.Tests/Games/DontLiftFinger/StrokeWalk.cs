using System.Numerics;

namespace Mindorra.Tests.GamePlay;

/// <summary>One curve of a stroke as drawn: a cubic from <see cref="From"/> to <see cref="To"/> with their handles.</summary>
public readonly record struct DrawnCurve(Vector2 From, Vector2 FromHandle, Vector2 ToHandle, Vector2 To);

/// <summary>
/// The player's own plan for tracing a figure in one touch: strokes are edges between their ends (ends closer than
/// <c>joint</c> are one joint), and the plan is an Euler walk found by backtracking, starting at an odd joint when
/// there is one. A stroke is taken from a joint only where some point along it stays clear of the other strokes open
/// there, so the finger moving along it can only mean that one. Each stroke of the plan comes as the points a finger
/// follows along its curves, about <c>spacing</c> apart. Bounded by the steps of the search it counts.
/// </summary>
public static class StrokeWalk
{
    public static List<List<Vector2>>? Plan(IReadOnlyList<IReadOnlyList<DrawnCurve>> strokes, float joint, float spacing = 10f, int maxSteps = 200_000)
    {
        var ends = strokes.Select(s => (Start: s[0].From, End: s[^1].To)).ToList();
        var points = strokes.Select(s => Sample(s, spacing)).ToList();
        var presses = ends.SelectMany(e => new[] { e.Start, e.End }).ToList();
        var odd = presses.Where(p => presses.Count(q => Vector2.Distance(p, q) <= joint) % 2 == 1).ToList();
        var steps = 0;
        foreach (var press in odd.Count > 0 ? odd : presses)
        {
            var order = new List<(int Stroke, bool Backward)>();
            if (Walk(press, new bool[strokes.Count], order)) return order.Select(o => o.Backward ? points[o.Stroke].AsEnumerable().Reverse().ToList() : points[o.Stroke]).ToList();
        }
        return null;

        bool Walk(Vector2 at, bool[] done, List<(int, bool)> order)
        {
            if (done.All(d => d)) return true;
            if (++steps > maxSteps) return false;
            var open = Enumerable.Range(0, strokes.Count)
                .Where(k => !done[k] && (Vector2.Distance(at, ends[k].Start) <= joint || Vector2.Distance(at, ends[k].End) <= joint)).ToList();
            foreach (var k in open)
            {
                if (!ClearOfOthers(k, open)) continue;
                var backward = Vector2.Distance(at, ends[k].Start) > joint;
                done[k] = true;
                order.Add((k, backward));
                if (Walk(backward ? ends[k].Start : ends[k].End, done, order)) return true;
                order.RemoveAt(order.Count - 1);
                done[k] = false;
            }
            return false;
        }

        bool ClearOfOthers(int k, List<int> open) =>
            open.Count == 1 || points[k].Any(p => open.Where(o => o != k).All(o => points[o].All(q => Vector2.Distance(p, q) > 2 * joint)));
    }

    /// <summary>Points along the curves of a stroke, its start first and its end last.</summary>
    public static List<Vector2> Sample(IReadOnlyList<DrawnCurve> stroke, float spacing)
    {
        var points = new List<Vector2> { stroke[0].From };
        foreach (var c in stroke)
        {
            var length = 0f;
            for (var i = 1; i <= 32; i++) length += Vector2.Distance(At(c, (i - 1) / 32f), At(c, i / 32f));
            var n = Math.Max(2, (int)MathF.Ceiling(length / spacing));
            for (var i = 1; i <= n; i++) points.Add(At(c, (float)i / n));
        }
        return points;
    }

    private static Vector2 At(DrawnCurve c, float t)
    {
        var u = 1 - t;
        return u * u * u * c.From + 3 * u * u * t * c.FromHandle + 3 * u * t * t * c.ToHandle + t * t * t * c.To;
    }
}
