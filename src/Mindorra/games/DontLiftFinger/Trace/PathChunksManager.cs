/*
 * Turns a letter's strokes into chunks and switches the chunks' colliders, which TraceQuest probes
 * to see what the finger touches. InitChunks pairs neighbouring stroke points, looks up the curve
 * joining each pair, and hands the curves to a new PathChunk. The collider methods then work on
 * that shared list, treating a chunk's start, end and body separately so that a trace can leave
 * just the ends or one body touchable.
 */
using System.Numerics;

namespace Games.DontLiftFinger;

/// <summary>Builds the chunks of the figure being traced: one per stroke, each with its curves in tracing order.</summary>
public sealed class PathChunksManager
{
    public DataLetter? dataLetter;
    public List<DataPathElement> dataPathElems = [];
    public List<DataCurve> dataCurves = [];
    public readonly List<PathChunk> pathChunks = [];
    public float meshColliderWidth = 1;

    public IReadOnlyList<PathChunk> PathChunks => pathChunks;

    /// <summary>Builds the chunks of <paramref name="letter"/>, the figure of key <paramref name="figureKey"/>.</summary>
    public void InitChunks(DataLetter letter, int figureKey)
    {
        dataLetter = letter;
        dataPathElems = letter.dataPath.DataPathElements;
        dataCurves = letter.curves;
        var o = CurveOptionsManager.I.Options;
        // A percentage of the drawn width: 150 percent of a width of 2 gives 3.
        meshColliderWidth = o.CollidersWidthPercents * o.CurveMeshWidth / 100f;
        // Copied before the loop, because the loop overwrites requiredMiddlePoint on the curves it
        // finds.
        var flags = dataCurves.Select(c => c.curve.requiredMiddlePoint).ToList();
        var k = 0;
        foreach (var stroke in dataPathElems)
        {
            var q = stroke.points;
            var curves = new List<DataCurve>();
            for (var i = 0; i + 1 < q.Count; i++)
            {
                var curve = FindCurve(dataCurves, q[i].Vector, q[i + 1].Vector)
                    ?? throw new InvalidDataException($"figure {figureKey}: the stroke points ({q[i].x}, {q[i].y}) and ({q[i + 1].x}, {q[i + 1].y}) name no curve");
                // Flags go by tracing position, not by curve: after a stroke of 3 points k is 2,
                // so the next stroke's first curve takes flags[2]. Positions past the list get
                // false.
                curve.curve.requiredMiddlePoint = k + i < flags.Count && flags[k + i];
                curves.Add(curve);
            }
            k += Math.Max(0, q.Count - 1);
            var chunk = new PathChunk();
            chunk.Init(q[0].Vector, q[^1].Vector, meshColliderWidth, curves, figureKey);
            pathChunks.Add(chunk);
        }
        EnableAllColliders();
    }

    /// <summary>The first curve whose anchors are the two points, in either order.</summary>
    public static DataCurve? FindCurve(IEnumerable<DataCurve> curves, Vector3 a, Vector3 b) =>
        curves.FirstOrDefault(c => (Same(c.curve.Point01, a) && Same(c.curve.Point02, b)) || (Same(c.curve.Point01, b) && Same(c.curve.Point02, a)));

    /// <summary>
    /// The tolerance is the smallest positive float, so X and Y must in effect be equal; Z is
    /// ignored.
    /// </summary>
    private static bool Same(Vector3 u, Vector3 v) => MathF.Abs(u.X - v.X) <= float.Epsilon && MathF.Abs(u.Y - v.Y) <= float.Epsilon;

    public void ClearChunks() => pathChunks.Clear();

    public void EnableAllColliders()
    {
        foreach (var c in pathChunks)
        {
            c.SetStartCollider(true);
            c.SetEndCollider(true);
        }
        EnableAllChunkColliders();
    }

    public void DisableAllColliders()
    {
        foreach (var c in pathChunks)
        {
            c.SetStartCollider(false);
            c.SetEndCollider(false);
        }
        DisableAllChunkColliders();
    }

    public void EnableAllChunkColliders()
    {
        foreach (var c in pathChunks) c.SetChunkColliders(true);
    }

    public void DisableAllChunkColliders()
    {
        foreach (var c in pathChunks) c.SetChunkColliders(false);
    }

    public void DisableCollidersExcept(int currChunkIndex)
    {
        // An index outside the list switches every chunk off.
        for (var i = 0; i < pathChunks.Count; i++) pathChunks[i].SetAllColliders(i == currChunkIndex);
    }

    /// <summary>
    /// An unknown chunk yields 0, the same as the first chunk.
    /// </summary>
    public int GetIndex(PathChunk chunk) => Math.Max(0, pathChunks.IndexOf(chunk));
}
