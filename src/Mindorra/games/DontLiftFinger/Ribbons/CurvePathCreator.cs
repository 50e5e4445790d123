using System.Numerics;

namespace Games.DontLiftFinger;

/// <summary>
/// The invisible collision ribbon of one curve, and its sampled points: with caps the ribbon reaches half its width
/// beyond both ends. Each call hands out a new mesh (the caller owns it); U runs one per quad.
/// </summary>
public sealed class CurvePathCreator
{
    public float width = 10;
    private readonly List<Vector3> points = [];

    public IReadOnlyList<Vector3> Points => points;

    /// <summary>Samples the curve into <paramref name="segments"/> pieces (plus the caps' points) and adds its polyline length to <paramref name="length"/>.</summary>
    public List<Vector3> CreatePointsData(int segments, bool IsNeedCaps, ref float length, Vector3 p1, Vector3 cp1, Vector3 p2, Vector3 cp2)
    {
        RibbonBuilder.Resize(points, segments + 1);
        if (segments <= 1)
        {
            points[0] = p1;
            points[1] = p2;
        }
        else
            for (var i = 0; i <= segments; i++)
            {
                points[i] = Utils.GetBezierPoint3D(p1, cp1, p2, cp2, (float)i / segments);
                if (i >= 1) length += Vector3.Distance(points[i - 1], points[i]);
            }
        if (IsNeedCaps)
        {
            var first = points[0];
            var last = points[^1];
            points.Insert(0, first + RibbonBuilder.Normalise(first - points[1]) * width / 2f);
            points.Add(last + RibbonBuilder.Normalise(last - points[^2]) * width / 2f);
        }
        return points;
    }

    public RibbonMesh InitCurvesMesh(int segments, bool IsNeedCaps, Vector3 p1, Vector3 cp1, Vector3 p2, Vector3 cp2, float widht)
    {
        width = widht;
        var mesh = new RibbonMesh();
        var ignored = 0f;
        CreatePointsData(segments, IsNeedCaps, ref ignored, p1, cp1, p2, cp2);
        RibbonBuilder.Build(mesh, points, width, 1f);
        return mesh;
    }
}
