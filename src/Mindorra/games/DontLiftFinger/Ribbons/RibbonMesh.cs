using System.Numerics;

namespace Games.DontLiftFinger;

/// <summary>A ribbon's mesh: four vertices per quad, six triangle indices per quad, one UV per vertex.</summary>
public sealed class RibbonMesh
{
    public readonly List<Vector3> vertices = [];
    public readonly List<int> triangles = [];
    public readonly List<Vector2> uvs = [];

    public int QuadCount => vertices.Count / 4;

    /// <summary>The triangles as corner triples.</summary>
    public IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> Triangles()
    {
        for (var i = 0; i + 2 < triangles.Count; i += 3)
            yield return (vertices[triangles[i]], vertices[triangles[i + 1]], vertices[triangles[i + 2]]);
    }
}

/// <summary>
/// The quads of a ribbon along a polyline: one quad per piece, as wide as asked, with neighbouring quads welded so
/// the ribbon has no gaps at its joints.
/// </summary>
public static class RibbonBuilder
{
    /// <summary>The vector over its length, or zero when it is shorter than 1e-5.</summary>
    public static Vector3 Normalise(Vector3 v)
    {
        var length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }

    /// <summary>The side vector of a direction: (d.y, −d.x) normalised.</summary>
    public static Vector3 Side(Vector3 d) => Normalise(Vector3.Cross(Normalise(new Vector3(d.X, d.Y, 0)), Vector3.UnitZ));

    /// <summary>
    /// Fills <paramref name="mesh"/> with the quads over <paramref name="points"/>; U runs along by
    /// <paramref name="du"/> per quad from 0, V across from 0 to 1. The lists are resized in place.
    /// </summary>
    public static void Build(RibbonMesh mesh, IReadOnlyList<Vector3> points, float width, float du)
    {
        var quads = Math.Max(0, points.Count - 1);
        var v = mesh.vertices;
        var uv = mesh.uvs;
        Resize(v, quads * 4);
        Resize(uv, quads * 4);
        var half = width / 2f;
        var u = 0f;
        for (var i = 0; i < quads; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            var side = Side(b - a);
            v[4 * i] = a - side * half;
            v[4 * i + 1] = b - side * half;
            v[4 * i + 2] = b + side * half;
            v[4 * i + 3] = a + side * half;
            uv[4 * i] = new Vector2(u, 0);
            uv[4 * i + 1] = new Vector2(u + du, 0);
            uv[4 * i + 2] = new Vector2(u + du, 1);
            uv[4 * i + 3] = new Vector2(u, 1);
            u += du;
        }
        for (var k = 0; k + 1 < quads; k++)
        {
            var p = points[k + 1];
            var m1 = (v[4 * k + 1] + v[4 * k + 4]) / 2f;
            var m2 = (v[4 * k + 2] + v[4 * k + 7]) / 2f;
            var d = Normalise(m2 - m1);
            v[4 * k + 1] = v[4 * k + 4] = p - d * half;
            v[4 * k + 2] = v[4 * k + 7] = p + d * half;
        }
        var t = mesh.triangles;
        Resize(t, quads * 6);
        for (var q = 0; q < quads; q++)
        {
            var j = 4 * q;
            t[6 * q] = j; t[6 * q + 1] = j + 1; t[6 * q + 2] = j + 3;
            t[6 * q + 3] = j + 2; t[6 * q + 4] = j + 3; t[6 * q + 5] = j + 1;
        }
    }

    /// <summary>Resizes a list in place: surplus entries go from the front, missing ones are appended as defaults.</summary>
    public static void Resize<T>(List<T> list, int count)
    {
        if (list.Count > count) list.RemoveRange(0, list.Count - count);
        while (list.Count < count) list.Add(default!);
    }
}
