using System.Numerics;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;

namespace Games.DontLiftFinger;

/// <summary>
/// One trace of a figure, judged by touch: the finger goes down on the start or the end of a stroke, follows it until
/// the trail nearly reaches its end, and carries on without lifting into a stroke that begins (or ends) within reach,
/// until every stroke is done. Lifting the finger, or finishing a stroke with nothing left in reach, ends the trace:
/// won when every stroke was traced, lost otherwise.
/// </summary>
public sealed class TraceQuest
{
    public enum State { NotEntered = 0, Error = 1, Start = 2, Path = 3, Finish = 4 }

    /// <summary>The trail head within this many dots of the chunk's end finishes it (fewer dots than head + 10).</summary>
    public const int FinishDots = 10;

    public State state;
    public PathChunk? currPathChunk;
    public int currChunkIndex;
    public readonly List<PathChunk> startChunks = [];
    public List<Color> colors = [Color.White];
    public int currentColorIndex;
    public float colorKoeff = 1.2f;
    public readonly PathChunksManager chunks;
    public readonly PathVizualizerPro trail;

    /// <summary>The sprites of the active stroke's ends: where they stand (z dropped) and whether they show.</summary>
    public Vector3 startSpritePos, endSpritePos;
    public bool startSpriteShown, endSpriteShown;
    public Color startSpriteColor, endSpriteColor, lineColor;

    public bool IsQuestStarted { get; private set; }
    public bool IsQuestFinished { get; private set; }
    public event Action? OnWin, OnLose;
    /// <summary>Redraws the figure's outline (the letter renderer).</summary>
    public Action? redrawOutline;
    /// <summary>The figure being traced: its data and key.</summary>
    public Func<(DataLetter Letter, int Key)>? figure;

    public TraceQuest(PathChunksManager chunks, PathVizualizerPro trail)
    {
        this.chunks = chunks;
        this.trail = trail;
    }

    public Color currentColor => colors[Math.Clamp(currentColorIndex, 0, colors.Count - 1)];

    public void Reset()
    {
        IsQuestFinished = false;
        _opened = false;
        chunks.DisableAllChunkColliders();
        redrawOutline?.Invoke();
        Go();
    }

    public void Go()
    {
        startSpriteShown = endSpriteShown = false;
        InitColors();
        if (figure?.Invoke() is var (letter, key) && letter != null) chunks.InitChunks(letter, key);
        state = State.NotEntered;
    }

    public void InitColors()
    {
        var c = currentColor;
        startSpriteColor = Scaled(c, 1f / colorKoeff);
        endSpriteColor = Scaled(c, colorKoeff);
        trail.SetColor(c);
        lineColor = Scaled(c, 1f / colorKoeff);
    }

    private static Color Scaled(Color c, float k) => new(Math.Clamp(c.R * k, 0, 1), Math.Clamp(c.G * k, 0, 1), Math.Clamp(c.B * k, 0, 1), Math.Clamp(c.A * k, 0, 1));

    public void StartQuest()
    {
        IsQuestFinished = false;
        chunks.DisableAllChunkColliders();
        currChunkIndex = 0;
        IsQuestStarted = true;
        _opened = true;
        trail.SetAllMiddlePoints(chunks.pathChunks);
    }

    /// <summary>Ends the figure without judging it (the session is over).</summary>
    public void Stop() => IsQuestFinished = true;

    private static float Brush => CurveOptionsManager.I.Options.BrushSize;

    public State RaycastLetter(Vector3? pos) => state switch
    {
        State.NotEntered => SetNotEnteredState(pos),
        State.Start => StartChunkChoice(pos),
        State.Path => currPathChunk != null && trail.CurrentParticlesCount < trail.Index + FinishDots ? Finished() : State.Path,
        _ => state,
    };

    private State Finished()
    {
        Log.Info($"DontLiftFinger: {trail.Index} FINISH");
        return State.Finish;
    }

    public State SetNotEnteredState(Vector3? pos)
    {
        chunks.EnableAllColliders();
        chunks.DisableAllChunkColliders();
        startChunks.Clear();
        if (pos is not { } p) return State.NotEntered;
        foreach (var chunk in chunks.pathChunks)
        {
            if (chunk.isPassed) continue;
            if (Probe.Hits(p, Brush, chunk.startCollider))
            {
                Log.Info("DontLiftFinger: Hit the start");
                startChunks.Add(chunk);
            }
            if (Probe.Hits(p, Brush, chunk.endCollider))
            {
                Log.Info("DontLiftFinger: Hit the end. Reverse.");
                chunk.Reverse();
                startChunks.Add(chunk);
            }
        }
        if (startChunks.Count == 0) return State.NotEntered;
        startSpritePos = startChunks[0].startCollider.center;
        startSpriteShown = true;
        Log.Info($"DontLiftFinger: Hit the {startChunks.Count} chunks");
        chunks.DisableAllColliders();
        foreach (var chunk in startChunks) chunk.SetChunkColliders(true);
        return State.Start;
    }

    private State StartChunkChoice(Vector3? pos)
    {
        startChunks.Clear();
        if (pos is { } p)
            foreach (var chunk in chunks.pathChunks)
                if (!chunk.isPassed && chunk.BodyHit(p, Brush)) startChunks.Add(chunk);
        if (startChunks.Count != 1) return State.Start;
        currChunkIndex = chunks.pathChunks.IndexOf(startChunks[0]);
        NextChunk();
        return State.Path;
    }

    public void NextChunk()
    {
        startChunks.Clear();
        if (currChunkIndex < chunks.pathChunks.Count)
        {
            var chunk = chunks.pathChunks[currChunkIndex];
            currPathChunk = chunk;
            startSpritePos = chunk.startCollider.center;
            chunk.SetStartColliderPosition(chunk.startPos);
            SetupSprites();
            chunks.DisableCollidersExcept(currChunkIndex);
            chunk.SetStartCollider(false);
            chunk.SetEndCollider(true);
            trail.Prepare(chunk);
        }
    }

    public void SetupSprites()
    {
        if (currPathChunk == null) return;
        startSpritePos = currPathChunk.startPos;
        endSpritePos = currPathChunk.endCollider.center;
        startSpriteShown = endSpriteShown = true;
        trail.currentChunk = currPathChunk;
    }

    public void SetStartState(Vector3 pos) => startSpritePos = pos with { Z = 0 };

    /// <summary>The stroke is done: the trail completes to its end and the trace goes on from there, or ends.</summary>
    public void CompleteChunk()
    {
        if (currPathChunk == null) return;
        currPathChunk.isPassed = true;
        trail.ShowParticlesFree();
        EndChunk();
    }

    private void EndChunk()
    {
        var p = currPathChunk!.endPos;
        currPathChunk = null;
        endSpriteShown = false;
        state = SetNotEnteredState(p);
        if (state != State.NotEntered) return;
        startSpritePos = p;
        CheckVictory();
    }

    public void CheckVictory()
    {
        if (chunks.pathChunks.All(c => c.isPassed))
        {
            Log.Info("DontLiftFinger: You win");
            GenerateNewColor();
            IsQuestFinished = true;
            OnWin?.Invoke();
        }
        else
        {
            Log.Info("DontLiftFinger: You lose");
            IsQuestFinished = true;
            OnLose?.Invoke();
        }
    }

    public void GenerateNewColor() => currentColorIndex = (currentColorIndex + 1) % colors.Count;

    // ---- the touch handlers -------------------------------------------------------------------------

    private bool _opened;

    /// <summary>Touches count while a trace is open: from its start (its markers up) until it is over.</summary>
    public bool Running => IsQuestStarted && _opened && !IsQuestFinished;

    /// <summary>The finger went down; <paramref name="pos"/> is null over nothing.</summary>
    public void PointerDown(Vector3? pos)
    {
        trail.ResetAllMiddlePointColliders();
        if (!Running) return;
        state = RaycastLetter(pos);
        if (state == State.Start && pos is { } p) SetStartState(p);
    }

    public void Drag(Vector3? pos)
    {
        if (!Running) return;
        state = RaycastLetter(pos);
        switch (state)
        {
            case State.Start when pos is { } p:
                SetStartState(p);
                break;
            case State.Path:
                trail.ShowParticles(pos);
                if (currPathChunk != null) startSpritePos = currPathChunk.startCollider.center;
                break;
            case State.Finish:
                CompleteChunk();
                break;
        }
    }

    public void PointerUp()
    {
        if (!Running) return;
        Log.Info("DontLiftFinger: Up " + state);
        CheckVictory();
    }
}
