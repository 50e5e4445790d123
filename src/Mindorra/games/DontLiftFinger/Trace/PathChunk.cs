using System.Numerics;

namespace Games.DontLiftFinger;

/// <summary>
/// One stroke of the figure as the probe sees it: a touch circle at its start and at its end, and a collision ribbon
/// around each of its curves. Reversing it swaps its ends, so it is traced from its former end.
/// </summary>
public sealed class PathChunk
{
    public Vector3 startPos, endPos;
    public readonly SphereCollider startCollider = new(), endCollider = new();
    public MeshCollider chunkMeshCollider = new();
    public List<DataCurve> chunkCurves = [];
    public bool isPassed;
    public List<MeshCollider> colliders = [];
    /// <summary>The touch circles at the joints between the chunk's curves ("CurveCollider").</summary>
    public readonly List<SphereCollider> curveColliders = [];

    /// <summary>Figure keys whose even curves (or every third, for the odd table) run forward regardless; both empty.</summary>
    public static readonly HashSet<int> evenException = [], oddException = [];

    public void Init(Vector3 startPosition, Vector3 endPosition, float colliderWidth, List<DataCurve> data, int figureKey)
    {
        colliders = [];
        curveColliders.Clear();
        chunkCurves = data;
        startPos = startPosition;
        endPos = endPosition;
        var r = CurveOptionsManager.I.Options.CurveMeshWidth * 1.2f;
        startCollider.center = startPos;
        endCollider.center = endPos;
        startCollider.radius = endCollider.radius = r;
        var creator = new CurvePathCreator();
        Vector3 previousEnd = default;
        for (var i = 0; i < data.Count; i++)
        {
            var c = data[i].curve;
            var forward = i == 0
                || (i % 2 == 0 && evenException.Contains(figureKey))
                || (i % 3 == 0 && oddException.Contains(figureKey))
                || c.Point01 == previousEnd;
            var (p1, cp1, p2, cp2) = forward ? (c.Point01, c.Ctrl01, c.Point02, c.Ctrl02) : (c.Point02, c.Ctrl02, c.Point01, c.Ctrl01);
            creator.CreatePointsData(50, false, ref c.length, p1, cp1, p2, cp2);
            c.mesh = creator.InitCurvesMesh(50, true, p1, cp1, p2, cp2, colliderWidth);
            if (i < data.Count - 1) curveColliders.Add(new SphereCollider { center = p2, radius = r });
            colliders.Add(new MeshCollider { sharedMesh = c.mesh });
            // The stored end, whichever way the curve ran.
            previousEnd = c.Point02;
        }
        chunkMeshCollider = new MeshCollider { sharedMesh = data.Count > 0 ? data[0].curve.mesh : null };
        colliders.Add(chunkMeshCollider);
    }

    public void Reverse()
    {
        (startPos, endPos) = (endPos, startPos);
        (startCollider.center, endCollider.center) = (endCollider.center, startCollider.center);
        chunkCurves.Reverse();
        foreach (var c in chunkCurves) c.Reverse();
    }

    public void SetAllColliders(bool enable)
    {
        SetStartCollider(enable);
        SetEndCollider(enable);
        SetChunkColliders(enable);
    }

    public void SetStartCollider(bool enable) => startCollider.enabled = enable;
    public void SetEndCollider(bool enable) => endCollider.enabled = enable;

    public void SetChunkColliders(bool enable)
    {
        foreach (var c in colliders) c.enabled = enable;
    }

    public void SetStartColliderPosition(Vector3 pos) => startCollider.center = new Vector3(pos.X, pos.Y, 0);

    /// <summary>True when the probe at <paramref name="pos"/> overlaps one of the chunk's switched-on ribbons.</summary>
    public bool BodyHit(Vector3 pos, float radius) => colliders.Any(c => Probe.Hits(pos, radius, c));
}
