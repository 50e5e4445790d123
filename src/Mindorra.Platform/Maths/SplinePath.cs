using System.Numerics;

namespace Mindorra.Platform.Maths;

/// <summary>
/// A smooth open path through a list of points: 2 points give a straight line, 3 a quadratic Bézier curve, 4 a cubic
/// Bézier curve, 5 or more a Catmull-Rom spline through every point. <see cref="PointAt"/> takes a fraction of the way
/// (0 = the first point, 1 = the end, clamped in between), spread by length so that equal steps of the fraction cover
/// equal stretches of the path.
/// </summary>
public sealed class SplinePath
{
    /// <summary>Samples per curve segment of the length table.</summary>
    private const int SamplesPerSegment = 48;

    private readonly Vector3[] _points;
    private readonly float[] _lengths;
    private readonly float[] _params;

    public SplinePath(IReadOnlyList<Vector3> points)
    {
        if (points.Count < 2) throw new ArgumentException($"a path needs at least 2 points, not {points.Count}", nameof(points));
        _points = points.ToArray();
        var samples = SamplesPerSegment * Math.Max(1, _points.Length - 1);
        _lengths = new float[samples + 1];
        _params = new float[samples + 1];
        var previous = Raw(0f);
        for (var i = 1; i <= samples; i++)
        {
            var u = (float)i / samples;
            var p = Raw(u);
            _lengths[i] = _lengths[i - 1] + Vector3.Distance(previous, p);
            _params[i] = u;
            previous = p;
        }
    }

    /// <summary>The points the path was built from, in order.</summary>
    public IReadOnlyList<Vector3> Points => _points;

    /// <summary>The path's length.</summary>
    public float Length => _lengths[^1];

    /// <summary>The point a fraction <paramref name="t"/> of the way along the path; t outside [0, 1] is clamped.</summary>
    public Vector3 PointAt(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        if (t <= 0f) return _points[0];
        if (t >= 1f) return _points[^1];
        return Raw(ParameterAt(t * Length));
    }

    /// <summary>The unit direction of travel at fraction <paramref name="t"/>: the chord between two points just before and after it; zero where the path stands still.</summary>
    public Vector3 DirectionAt(float t, float span = 0.02f)
    {
        var d = PointAt(t + span) - PointAt(t - span);
        var length = d.Length();
        return length > 0.00001f ? d / length : Vector3.Zero;
    }

    private float ParameterAt(float distance)
    {
        var i = Array.BinarySearch(_lengths, distance);
        if (i >= 0) return _params[i];
        i = ~i;
        if (i <= 0) return 0f;
        if (i >= _lengths.Length) return 1f;
        var span = _lengths[i] - _lengths[i - 1];
        var f = span > 0f ? (distance - _lengths[i - 1]) / span : 0f;
        return _params[i - 1] + f * (_params[i] - _params[i - 1]);
    }

    /// <summary>The curve at its own parameter u in [0, 1].</summary>
    private Vector3 Raw(float u)
    {
        var p = _points;
        switch (p.Length)
        {
            case 2:
                return Vector3.Lerp(p[0], p[1], u);
            case 3:
            {
                var v = 1f - u;
                return v * v * p[0] + 2f * v * u * p[1] + u * u * p[2];
            }
            case 4:
            {
                var v = 1f - u;
                return v * v * v * p[0] + 3f * v * v * u * p[1] + 3f * v * u * u * p[2] + u * u * u * p[3];
            }
            default:
                return CatmullRom(u);
        }
    }

    /// <summary>A uniform Catmull-Rom spline through every point; the ends are mirrored so the path starts and stops on them.</summary>
    private Vector3 CatmullRom(float u)
    {
        var p = _points;
        var segments = p.Length - 1;
        var x = u * segments;
        var i = Math.Min((int)x, segments - 1);
        var f = x - i;
        var p1 = p[i];
        var p2 = p[i + 1];
        var p0 = i > 0 ? p[i - 1] : 2f * p1 - p2;
        var p3 = i + 2 < p.Length ? p[i + 2] : 2f * p2 - p1;
        var f2 = f * f;
        var f3 = f2 * f;
        return 0.5f * (2f * p1 + (p2 - p0) * f + (2f * p0 - 5f * p1 + 4f * p2 - p3) * f2 + (3f * p1 - p0 - 3f * p2 + p3) * f3);
    }
}
