using System.Numerics;

namespace Mindorra.Platform.Rendering;

/// <summary>
/// Turns shape commands into triangle lists (three vertices each, design space) with a coverage
/// value per vertex. Curved and slanted edges get a one-pixel feather (coverage 1 → 0 across the
/// true edge), so shapes are smooth whether or not the window has multisampling. Segment counts
/// follow the on-screen size (pixelsPerUnit) so curves stay round at any window size.
/// </summary>
internal sealed class ShapeMesher
{
    private readonly List<Vector2> _outer = new(256);
    private readonly List<Vector2> _inner = new(256);
    private readonly List<Vector2> _unique = new(256);
    private readonly List<Vector2> _normals = new(256);
    private float _feather = 1f;

    public List<Vector2> Triangles { get; } = new(1024);
    /// <summary>Coverage of each vertex of <see cref="Triangles"/> (1 inside, 0 on a feather's outer rim).</summary>
    public List<float> Coverage { get; } = new(1024);

    public void FillRect(RectF r, float radius, float pixelsPerUnit)
    {
        Begin(pixelsPerUnit);
        if (r.Width <= 0 || r.Height <= 0) return;
        radius = Math.Clamp(radius, 0, MathF.Min(r.Width, r.Height) / 2);
        // Straight axis-aligned edges stay sharp: no feather.
        if (radius <= 0) { Quad(r.Position, new(r.Right, r.Y), new(r.Right, r.Bottom), new(r.X, r.Bottom)); return; }
        RoundedPath(_outer, r, radius, CornerSegments(radius, pixelsPerUnit));
        FeatheredFan(r.Center, _outer);
    }

    public void OutlineRect(RectF r, float radius, float thickness, float pixelsPerUnit)
    {
        Begin(pixelsPerUnit);
        if (r.Width <= 0 || r.Height <= 0 || thickness <= 0) return;
        thickness = MathF.Min(thickness, MathF.Min(r.Width, r.Height) / 2);
        radius = Math.Clamp(radius, 0, MathF.Min(r.Width, r.Height) / 2);
        var segments = radius > 0 ? CornerSegments(radius, pixelsPerUnit) : 1;
        RoundedPath(_outer, r, radius, segments);
        RoundedPath(_inner, new RectF(r.X + thickness, r.Y + thickness, r.Width - 2 * thickness, r.Height - 2 * thickness), MathF.Max(0, radius - thickness), segments);
        if (radius <= 0) Band(_outer, _inner, closed: true, featherA: false, featherB: false);
        else Band(_outer, _inner, closed: true, featherA: true, featherB: true);
    }

    public void FillCircle(Vector2 c, float radius, float pixelsPerUnit)
    {
        Begin(pixelsPerUnit);
        if (radius <= 0) return;
        Arc(_outer, c, radius, 0, 360, CircleSegments(radius, pixelsPerUnit, 360));
        _outer.RemoveAt(_outer.Count - 1);
        FeatheredFan(c, _outer);
    }

    /// <summary>A ring between radius and radius − thickness from start to end degrees (ccw on screen, 0 = +x).</summary>
    public void Ring(Vector2 c, float radius, float thickness, float start, float end, float pixelsPerUnit)
    {
        Begin(pixelsPerUnit);
        if (radius <= 0 || thickness <= 0) return;
        var sweep = end - start;
        if (MathF.Abs(sweep) < 1e-4f) return;
        var full = MathF.Abs(sweep) >= 360f;
        if (full) sweep = 360f * MathF.Sign(sweep);
        var n = CircleSegments(radius, pixelsPerUnit, MathF.Abs(sweep));
        var inner = MathF.Max(0, radius - thickness);
        Arc(_outer, c, radius, start, start + sweep, n);
        Arc(_inner, c, inner, start, start + sweep, n);
        if (full) { _outer.RemoveAt(_outer.Count - 1); _inner.RemoveAt(_inner.Count - 1); }
        Band(_outer, _inner, closed: full, featherA: true, featherB: inner > 0);
    }

    /// <summary>A polyline of the given thickness with mitred joins (limited at sharp turns); closed when its ends meet.</summary>
    public void Polyline(ReadOnlySpan<Vector2> points, float thickness, float pixelsPerUnit)
    {
        Begin(pixelsPerUnit);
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
        Band(_outer, _inner, closed, featherA: true, featherB: true);
    }

    /// <summary>
    /// A filled polygon as a triangle fan from its first point. When the points after the first close
    /// on themselves, the first is a centre and they are the outline; otherwise all of them are.
    /// </summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, float pixelsPerUnit)
    {
        Begin(pixelsPerUnit);
        if (points.Length < 3) return;
        _outer.Clear();
        Vector2 centre;
        if (points.Length >= 4 && Vector2.DistanceSquared(points[1], points[^1]) < 1e-6f)
        {
            centre = points[0];
            for (int i = 1; i < points.Length - 1; i++) _outer.Add(points[i]);
        }
        else
        {
            centre = Vector2.Zero;
            foreach (var p in points) { _outer.Add(p); centre += p; }
            centre /= points.Length;
        }
        FeatheredFan(centre, _outer);
    }

    private void Begin(float pixelsPerUnit)
    {
        Triangles.Clear();
        Coverage.Clear();
        _feather = 1f / MathF.Max(pixelsPerUnit, 1e-3f);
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
            // Same point count as a rounded path with one segment per corner, so outlines can band them.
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

    /// <summary>
    /// Fills a closed outline seen from centre: the solid fan reaches half a feather inside the edge,
    /// the feather strip half a feather beyond it.
    /// </summary>
    private void FeatheredFan(Vector2 centre, List<Vector2> path)
    {
        var count = path.Count;
        if (count < 2) return;
        OutlineNormals(path, centre);
        var h = _feather / 2;
        for (int i = 0; i < count; i++)
        {
            var j = (i + 1) % count;
            Vector2 ai = path[i] - _normals[i] * h, aj = path[j] - _normals[j] * h;
            Vector2 oi = path[i] + _normals[i] * h, oj = path[j] + _normals[j] * h;
            Tri(centre, 1, ai, 1, aj, 1);
            Tri(ai, 1, oi, 0, aj, 1);
            Tri(aj, 1, oi, 0, oj, 0);
        }
    }

    /// <summary>Outward vertex normals of a closed outline, lengthened at corners so the feather keeps its width.</summary>
    private void OutlineNormals(List<Vector2> path, Vector2 centre)
    {
        _normals.Clear();
        var count = path.Count;
        for (int i = 0; i < count; i++)
        {
            var p = path[i];
            var dPrev = Vector2.Zero; var dNext = Vector2.Zero;
            for (int k = 1; k < count && dPrev == Vector2.Zero; k++) dPrev = Dir(path[(i - k + count) % count], p);
            for (int k = 1; k < count && dNext == Vector2.Zero; k++) dNext = Dir(p, path[(i + k) % count]);
            Vector2 Perp(Vector2 d)
            {
                var n = new Vector2(-d.Y, d.X);
                return Vector2.Dot(n, p - centre) < 0 ? -n : n;
            }
            var nPrev = Perp(dPrev); var nNext = Perp(dNext);
            var sum = nPrev + nNext;
            var len = sum.Length();
            if (len < 1e-4f) { _normals.Add(nNext); continue; }
            sum /= len;
            _normals.Add(sum / MathF.Max(Vector2.Dot(sum, nNext), 0.5f));
        }
    }

    /// <summary>
    /// Fills between two matching paths; a feathered side fades out across its true edge (the solid
    /// part gives up half a feather there, never more than half the band's width).
    /// </summary>
    private void Band(List<Vector2> a, List<Vector2> b, bool closed, bool featherA, bool featherB)
    {
        var count = Math.Min(a.Count, b.Count);
        var h = _feather / 2;
        _outer2.Clear(); _inner2.Clear(); _outerRim.Clear(); _innerRim.Clear();
        for (int i = 0; i < count; i++)
        {
            var across = a[i] - b[i];
            var width = across.Length();
            var dir = width > 1e-6f ? across / width : Vector2.Zero;
            var inset = MathF.Min(h, width / 4);
            _outer2.Add(featherA ? a[i] - dir * inset : a[i]);
            _inner2.Add(featherB ? b[i] + dir * inset : b[i]);
            _outerRim.Add(a[i] + dir * h);
            _innerRim.Add(b[i] - dir * h);
        }
        var capped = !closed && count >= 2 && (featherA || featherB);
        Vector2 startPush = Vector2.Zero, endPush = Vector2.Zero;
        if (capped)
        {
            startPush = EndPush(0, 1, h);
            endPush = EndPush(count - 1, count - 2, h);
        }
        var segments = closed ? count : count - 1;
        for (int i = 0; i < segments; i++)
        {
            var j = (i + 1) % count;
            Tri(_outer2[i], 1, _inner2[i], 1, _outer2[j], 1);
            Tri(_outer2[j], 1, _inner2[i], 1, _inner2[j], 1);
            if (featherA)
            {
                Tri(_outer2[i], 1, _outerRim[i], 0, _outer2[j], 1);
                Tri(_outer2[j], 1, _outerRim[i], 0, _outerRim[j], 0);
            }
            if (featherB)
            {
                Tri(_inner2[i], 1, _innerRim[i], 0, _inner2[j], 1);
                Tri(_inner2[j], 1, _innerRim[i], 0, _innerRim[j], 0);
            }
        }
        if (capped)
        {
            CapTriangles(0, startPush);
            CapTriangles(count - 1, endPush);
        }

        // The open ends (arc and line caps) fade out across their true end, like the sides.
        void CapTriangles(int end, Vector2 push)
        {
            if (push == Vector2.Zero) return;
            Tri(_outer2[end], 1, _inner2[end], 1, _outer2[end] + 2 * push, 0);
            Tri(_outer2[end] + 2 * push, 0, _inner2[end], 1, _inner2[end] + 2 * push, 0);
        }
    }

    /// <summary>Moves a band's end half a feather back along the band; returns the step outwards.</summary>
    private Vector2 EndPush(int end, int next, float h)
    {
        var along = Dir(_outer2[next] + _inner2[next], _outer2[end] + _inner2[end]);
        var push = along * h;
        _outer2[end] -= push; _inner2[end] -= push;
        _outerRim[end] -= push; _innerRim[end] -= push;
        return push;
    }

    private readonly List<Vector2> _outer2 = new(256), _inner2 = new(256), _outerRim = new(256), _innerRim = new(256);

    private void Tri(Vector2 a, float ca, Vector2 b, float cb, Vector2 c, float cc)
    {
        Triangles.Add(a); Triangles.Add(b); Triangles.Add(c);
        Coverage.Add(ca); Coverage.Add(cb); Coverage.Add(cc);
    }

    private void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        Tri(a, 1, b, 1, c, 1);
        Tri(a, 1, c, 1, d, 1);
    }
}
