using System.Numerics;

namespace Mindorra.Platform.Rendering;

/// <summary>
/// Turns shape commands into triangle lists (three vertices each, design space). Segment counts
/// follow the on-screen size (pixelsPerUnit) so curves stay round at any window size.
/// </summary>
internal sealed class ShapeMesher
{
    private readonly List<Vector2> _outer = new(256);
    private readonly List<Vector2> _inner = new(256);
    private readonly List<Vector2> _unique = new(256);

    public List<Vector2> Triangles { get; } = new(1024);

    public void FillRect(RectF r, float radius, float pixelsPerUnit)
    {
        Triangles.Clear();
        if (r.Width <= 0 || r.Height <= 0) return;
        radius = Math.Clamp(radius, 0, MathF.Min(r.Width, r.Height) / 2);
        if (radius <= 0) { Quad(r.Position, new(r.Right, r.Y), new(r.Right, r.Bottom), new(r.X, r.Bottom)); return; }
        RoundedPath(_outer, r, radius, CornerSegments(radius, pixelsPerUnit));
        Fan(r.Center, _outer, closed: true);
    }

    public void OutlineRect(RectF r, float radius, float thickness, float pixelsPerUnit)
    {
        Triangles.Clear();
        if (r.Width <= 0 || r.Height <= 0 || thickness <= 0) return;
        thickness = MathF.Min(thickness, MathF.Min(r.Width, r.Height) / 2);
        radius = Math.Clamp(radius, 0, MathF.Min(r.Width, r.Height) / 2);
        var segments = radius > 0 ? CornerSegments(radius, pixelsPerUnit) : 1;
        RoundedPath(_outer, r, radius, segments);
        RoundedPath(_inner, new RectF(r.X + thickness, r.Y + thickness, r.Width - 2 * thickness, r.Height - 2 * thickness), MathF.Max(0, radius - thickness), segments);
        Strip(_outer, _inner, closed: true);
    }

    public void FillCircle(Vector2 c, float radius, float pixelsPerUnit)
    {
        Triangles.Clear();
        if (radius <= 0) return;
        Arc(_outer, c, radius, 0, 360, CircleSegments(radius, pixelsPerUnit, 360));
        Fan(c, _outer, closed: true);
    }

    /// <summary>A ring between radius and radius − thickness from start to end degrees (ccw on screen, 0 = +x).</summary>
    public void Ring(Vector2 c, float radius, float thickness, float start, float end, float pixelsPerUnit)
    {
        Triangles.Clear();
        if (radius <= 0 || thickness <= 0) return;
        var sweep = end - start;
        if (MathF.Abs(sweep) < 1e-4f) return;
        var full = MathF.Abs(sweep) >= 360f;
        if (full) sweep = 360f * MathF.Sign(sweep);
        var n = CircleSegments(radius, pixelsPerUnit, MathF.Abs(sweep));
        Arc(_outer, c, radius, start, start + sweep, n);
        Arc(_inner, c, MathF.Max(0, radius - thickness), start, start + sweep, n);
        Strip(_outer, _inner, closed: false);
    }

    /// <summary>A polyline of the given thickness with mitred joins (limited at sharp turns); closed when its ends meet.</summary>
    public void Polyline(ReadOnlySpan<Vector2> points, float thickness, float pixelsPerUnit)
    {
        Triangles.Clear();
        _outer.Clear(); _inner.Clear();
        if (thickness <= 0) return;
        // Repeated points carry no direction: drop them.
        _unique.Clear();
        foreach (var p in points)
            if (_unique.Count == 0 || Vector2.DistanceSquared(_unique[^1], p) > 1e-8f) _unique.Add(p);
        points = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_unique);
        var n = points.Length;
        if (n < 2) return;
        var closed = n > 2 && Vector2.DistanceSquared(points[0], points[n - 1]) < 1e-6f;
        if (closed) n--;
        var half = thickness / 2;
        for (int i = 0; i < n; i++)
        {
            Vector2 p = points[i];
            Vector2 dPrev = closed || i > 0 ? Dir(points[(i - 1 + n) % n], p) : Vector2.Zero;
            Vector2 dNext = closed || i < n - 1 ? Dir(p, points[(i + 1) % n]) : Vector2.Zero;
            if (dPrev == Vector2.Zero) dPrev = dNext;
            if (dNext == Vector2.Zero) dNext = dPrev;
            var nPrev = new Vector2(-dPrev.Y, dPrev.X);
            var nNext = new Vector2(-dNext.Y, dNext.X);
            var miter = nPrev + nNext;
            var len = miter.Length();
            Vector2 offset;
            if (len < 1e-4f) offset = nNext * half;
            else
            {
                miter /= len;
                var cos = Vector2.Dot(miter, nNext);
                offset = miter * MathF.Min(half / MathF.Max(cos, 1e-3f), half * 2.5f);
            }
            _outer.Add(p + offset);
            _inner.Add(p - offset);
        }
        Strip(_outer, _inner, closed);
    }

    /// <summary>A filled polygon as a triangle fan from its first point.</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points)
    {
        Triangles.Clear();
        for (int i = 1; i + 1 < points.Length; i++)
        {
            Triangles.Add(points[0]); Triangles.Add(points[i]); Triangles.Add(points[i + 1]);
        }
    }

    private static Vector2 Dir(Vector2 a, Vector2 b)
    {
        var d = b - a;
        var l = d.Length();
        return l < 1e-6f ? Vector2.Zero : d / l;
    }

    private static int CornerSegments(float radius, float ppu) => Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(radius * ppu) * 1.5f), 3, 24);

    private static int CircleSegments(float radius, float ppu, float sweepDeg)
    {
        var full = Math.Clamp((int)MathF.Ceiling(2 * MathF.PI * radius * ppu / 4f), 20, 200);
        return Math.Max(2, (int)MathF.Ceiling(full * sweepDeg / 360f));
    }

    private static void Arc(List<Vector2> into, Vector2 c, float r, float fromDeg, float toDeg, int segments)
    {
        into.Clear();
        for (int i = 0; i <= segments; i++)
        {
            var a = (fromDeg + (toDeg - fromDeg) * i / segments) * MathF.PI / 180f;
            into.Add(new Vector2(c.X + MathF.Cos(a) * r, c.Y - MathF.Sin(a) * r));
        }
    }

    private static void RoundedPath(List<Vector2> into, RectF r, float radius, int segments)
    {
        into.Clear();
        if (radius <= 0)
        {
            // Same point count as a rounded path with one segment per corner, so outlines can strip them.
            Vector2[] corners = [new(r.Right, r.Y), new(r.X, r.Y), new(r.X, r.Bottom), new(r.Right, r.Bottom)];
            foreach (var c in corners) { for (int i = 0; i <= segments; i++) into.Add(c); }
            return;
        }
        Span<(Vector2 C, float From)> arcs = [
            (new(r.Right - radius, r.Y + radius), 0f), (new(r.X + radius, r.Y + radius), 90f),
            (new(r.X + radius, r.Bottom - radius), 180f), (new(r.Right - radius, r.Bottom - radius), 270f)];
        foreach (var (c, from) in arcs)
            for (int i = 0; i <= segments; i++)
            {
                var a = (from + 90f * i / segments) * MathF.PI / 180f;
                into.Add(new Vector2(c.X + MathF.Cos(a) * radius, c.Y - MathF.Sin(a) * radius));
            }
    }

    private void Fan(Vector2 centre, List<Vector2> path, bool closed)
    {
        var count = path.Count;
        for (int i = 0; i < (closed ? count : count - 1); i++)
        {
            Triangles.Add(centre); Triangles.Add(path[i]); Triangles.Add(path[(i + 1) % count]);
        }
    }

    private void Strip(List<Vector2> a, List<Vector2> b, bool closed)
    {
        var count = Math.Min(a.Count, b.Count);
        for (int i = 0; i < (closed ? count : count - 1); i++)
        {
            var j = (i + 1) % count;
            Triangles.Add(a[i]); Triangles.Add(b[i]); Triangles.Add(a[j]);
            Triangles.Add(a[j]); Triangles.Add(b[i]); Triangles.Add(b[j]);
        }
    }

    private void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        Triangles.Add(a); Triangles.Add(b); Triangles.Add(c);
        Triangles.Add(a); Triangles.Add(c); Triangles.Add(d);
    }
}
