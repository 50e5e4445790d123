using System.Numerics;

namespace Games.DontLiftFinger;

/// <summary>A touch circle of a chunk (its start, its end, or a joint between two of its curves).</summary>
public sealed class SphereCollider
{
    public Vector3 center;
    public float radius;
    public bool enabled = true;
}

/// <summary>A collision ribbon of a chunk's curve, hit where a probe overlaps one of its triangles.</summary>
public sealed class MeshCollider
{
    public RibbonMesh? sharedMesh;
    public bool enabled = true;
}

/// <summary>
/// The touch probe: a circle of radius <see cref="OptionsData.BrushSize"/> in the figure's plane, tested against the
/// switched-on touch circles and the triangles of the switched-on collision ribbons.
/// </summary>
public static class Probe
{
    public static bool Hits(Vector3 centre, float radius, SphereCollider sphere) =>
        sphere.enabled && Vector2.Distance(Flat(centre), Flat(sphere.center)) <= radius + sphere.radius;

    public static bool Hits(Vector3 centre, float radius, MeshCollider collider)
    {
        if (!collider.enabled || collider.sharedMesh is not { } mesh) return false;
        var c = Flat(centre);
        foreach (var (a, b, d) in mesh.Triangles())
            if (CircleTouchesTriangle(c, radius, Flat(a), Flat(b), Flat(d))) return true;
        return false;
    }

    public static bool CircleTouchesTriangle(Vector2 c, float r, Vector2 a, Vector2 b, Vector2 d)
    {
        if (Inside(c, a, b, d)) return true;
        var r2 = r * r;
        return DistanceSquared(c, a, b) <= r2 || DistanceSquared(c, b, d) <= r2 || DistanceSquared(c, d, a) <= r2;
    }

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Cross(Vector2 o, Vector2 u, Vector2 v) => (u.X - o.X) * (v.Y - o.Y) - (u.Y - o.Y) * (v.X - o.X);
        var d1 = Cross(a, b, p);
        var d2 = Cross(b, c, p);
        var d3 = Cross(c, a, p);
        var negative = d1 < 0 || d2 < 0 || d3 < 0;
        var positive = d1 > 0 || d2 > 0 || d3 > 0;
        return !(negative && positive);
    }

    /// <summary>The squared distance from <paramref name="p"/> to the segment a–b.</summary>
    public static float DistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        var t = lengthSquared <= 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0, 1);
        return Vector2.DistanceSquared(p, a + ab * t);
    }

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
