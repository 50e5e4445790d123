using System.Numerics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Time;

namespace Games.DontLiftFinger;

/// <summary>
/// The trail of the chunk being traced: its dots are laid along the chunk when it is chosen and shown up to the
/// head as the finger moves. The head moves to the dot nearest the touch, at most 30 dots per touch event and never
/// past a required middle point not yet reached. Markers show the chunks' ends and the pending middle points.
/// </summary>
public sealed class PathVizualizerPro
{
    public const int Window = 30;
    public float lengthBetweenPartciles = 3;
    public readonly ParticleManager particles;
    public readonly List<TrailParticle> currChunkParticles = [];
    public PathChunk? currentChunk;
    public int index, previndex;
    public readonly List<int> middlePointsIDs = [];
    /// <summary>Markers at every chunk's end, made when a trace starts.</summary>
    public readonly List<Vector3> chunkEndMarkers = [];
    /// <summary>Markers at the current chunk's pending middle points.</summary>
    public readonly List<Vector3> middleMarkers = [];
    public bool endMarkersTouchable = true;
    public Color color = Color.White;
    public Func<float> clock = () => GameTime.Time;

    public PathVizualizerPro(ParticleManager pool) => particles = pool;

    public int Index => index;
    public int CurrentParticlesCount => currChunkParticles.Count;

    public void Prepare(PathChunk chunk)
    {
        previndex = 0;
        GenerateParticlesPointsList(chunk);
    }

    public void GenerateParticlesPointsList(PathChunk chunk)
    {
        currChunkParticles.Clear();
        middlePointsIDs.Clear();
        currentChunk = chunk;
        var s = chunk.startPos;
        index = 0;
        foreach (var dc in chunk.chunkCurves)
        {
            var c = dc.curve;
            var forward = c.point01_pos_x == s.X && c.point01_pos_y == s.Y;
            var (p1, cp1, p2, cp2) = forward ? (c.Point01, c.Ctrl01, c.Point02, c.Ctrl02) : (c.Point02, c.Ctrl02, c.Point01, c.Ctrl01);
            var step = 1f / c.length;
            var t = 0f;
            var p = Utils.GetBezierPoint3D(p1, cp1, p2, cp2, t);
            while (true)
            {
                Place(p);
                var last = p;
                var stopped = false;
                while (Vector3.Distance(p, last) < lengthBetweenPartciles)
                {
                    if (t >= 1f)
                    {
                        stopped = true;
                        break;
                    }
                    t = Math.Clamp(t + step, 0f, 1f);
                    p = Utils.GetBezierPoint3D(p1, cp1, p2, cp2, t);
                }
                if (stopped) break;
            }
            var end = Utils.GetBezierPoint3D(p1, cp1, p2, cp2, 1f);
            Place(end);
            s = end;
            if (c.requiredMiddlePoint) middlePointsIDs.Add(currChunkParticles.Count - 1);
        }
        // The chunk's own middle points are marked once its dots are laid.
        ResetMiddlePoint();
    }

    private void Place(Vector3 p)
    {
        var item = particles.GetItem();
        item.currPosition = p;
        item.color = color;
        currChunkParticles.Add(item);
    }

    /// <summary>Moves the head toward <paramref name="pos"/>; a touch over nothing (null) leaves it where it is.</summary>
    public void ShowParticles(Vector3? pos)
    {
        var h = index;
        if (pos is { } x && currChunkParticles.Count > 0)
        {
            if (middlePointsIDs.Count > 0 && h >= middlePointsIDs[0] - 3)
            {
                Log.Info("DontLiftFinger: got home");
                middlePointsIDs.RemoveAt(0);
                ResetMiddlePoint();
            }
            var u = Math.Min(h + Window, currChunkParticles.Count - 1);
            if (middlePointsIDs.Count > 0) u = Math.Min(u, middlePointsIDs[0]);
            var best = 1500f;
            var head = h;
            for (var i = u; i >= h; i--)
            {
                var d = Vector2.Distance(Probe.Flat(currChunkParticles[i].currPosition), Probe.Flat(x));
                if (d < best)
                {
                    best = d;
                    head = i;
                }
            }
            h = head;
        }
        index = previndex = h;
        ShowUpTo(h);
        currentChunk?.SetStartColliderPosition(currChunkParticles.Count > 0 ? currChunkParticles[h].currPosition : currentChunk.startPos);
    }

    private void ShowUpTo(int head)
    {
        var now = clock();
        for (var i = 0; i <= head && i < currChunkParticles.Count; i++)
        {
            var p = currChunkParticles[i];
            if (p.shown) continue;
            p.shown = true;
            p.shownAt = now;
        }
    }

    /// <summary>Completes the trail to the chunk's end: the rest as an even straight run from the head.</summary>
    public void ShowParticlesFree()
    {
        var h = previndex;
        var n = currChunkParticles.Count;
        index = n - 1;
        if (n - h - 1 < 1) return;
        var a = currChunkParticles[h].currPosition;
        var b = currChunkParticles[n - 1].currPosition;
        var now = clock();
        for (var k = 0; k <= n - h - 1; k++)
        {
            var p = currChunkParticles[h + k];
            p.currPosition = a + (k + 1f) / (n - h) * (b - a);
            p.shown = true;
            p.shownAt = now;
        }
    }

    /// <summary>A marker at every chunk's end, when a trace starts.</summary>
    public void SetAllMiddlePoints(IEnumerable<PathChunk> chunks)
    {
        chunkEndMarkers.Clear();
        chunkEndMarkers.AddRange(chunks.Select(c => c.endPos));
        endMarkersTouchable = true;
    }

    /// <summary>Markers at the current chunk's pending middle points.</summary>
    public void ResetMiddlePoint()
    {
        middleMarkers.Clear();
        foreach (var id in middlePointsIDs)
            if (id >= 0 && id < currChunkParticles.Count) middleMarkers.Add(currChunkParticles[id].currPosition with { Z = 0 });
    }

    public void ResetAllMiddlePointColliders() => endMarkersTouchable = false;

    public void ClearMidpoints()
    {
        chunkEndMarkers.Clear();
        middleMarkers.Clear();
    }

    public void SetColor(Color currentColor) => color = currentColor;
}
