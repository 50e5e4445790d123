using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Games.DontLiftFinger;

/// <summary>
/// The visible outline of one curve: a ribbon of <see cref="segments"/> quads, <see cref="width"/> wide, with a cap
/// half as long as the ribbon is wide beyond each end. Its lists are kept and resized between builds.
/// </summary>
public sealed class CurveMesh
{
    public CurveMeshCap? capStart, capEnd;
    public int segments = 1;
    public float width = 10;
    public readonly RibbonMesh mesh = new();
    private readonly List<Vector3> curvePoints = [];
    private Vector3 _p1, _cp1, _p2, _cp2;
    public Color color = Color.White;

    public IReadOnlyList<Vector3> CurvePoints => curvePoints;
    public IReadOnlyList<Vector3> Vertices => mesh.vertices;
    public IReadOnlyList<int> Triangles => mesh.triangles;
    public IReadOnlyList<Vector2> Uvs => mesh.uvs;

    public void InitCurvesMesh(Vector3 p1, Vector3 cp1, Vector3 p2, Vector3 cp2)
    {
        (_p1, _cp1, _p2, _cp2) = (p1, cp1, p2, cp2);
        RibbonBuilder.Resize(curvePoints, segments + 1);
        if (segments > 1)
            for (var i = 0; i <= segments; i++) curvePoints[i] = Utils.GetBezierPoint3D(p1, cp1, p2, cp2, (float)i / segments);
        else
        {
            curvePoints[0] = p1;
            curvePoints[1] = p2;
        }
        var n = curvePoints.Count;
        capStart?.InitCurveCap(curvePoints[0], curvePoints[1], width);
        capEnd?.InitCurveCap(curvePoints[n - 1], curvePoints[n - 2], width);
        RibbonBuilder.Build(mesh, curvePoints, width, 1f / segments);
    }

    public void ReInit() => InitCurvesMesh(_p1, _cp1, _p2, _cp2);

    /// <summary>Builds again with the ends exchanged.</summary>
    public void Revert() => InitCurvesMesh(_p2, _cp2, _p1, _cp1);

    public void SetColor(Color col)
    {
        color = col;
        if (capStart != null) capStart.color = col;
        if (capEnd != null) capEnd.color = col;
    }

    public Color GetColor() => color;
}

/// <summary>A cap: one quad from a curve's end point outward by half the ribbon's width, as wide as the ribbon.</summary>
public sealed class CurveMeshCap
{
    public readonly Vector3[] vertices = new Vector3[4];
    public static readonly int[] Triangles = [0, 1, 3, 2, 3, 1];
    public static readonly Vector2[] Uvs = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
    public Color color = Color.White;

    /// <summary>The cap at the end point <paramref name="end"/>, pointing away from its neighbour <paramref name="inner"/>.</summary>
    public void InitCurveCap(Vector3 end, Vector3 inner, float width)
    {
        var outward = RibbonBuilder.Normalise(end - inner);
        var pos01 = end + outward * width / 2f;
        InitCurveCap(pos01, end, end - pos01, width);
    }

    /// <summary>The quad from <paramref name="pos01"/> (outer) to <paramref name="pos02"/> (the curve's end).</summary>
    public void InitCurveCap(Vector3 pos01, Vector3 pos02, Vector3 direction, float width)
    {
        var side = RibbonBuilder.Side(direction);
        var h = width / 2f;
        vertices[0] = pos01 - side * h;
        vertices[1] = pos02 - side * h;
        vertices[2] = pos02 + side * h;
        vertices[3] = pos01 + side * h;
    }
}
