namespace Mindorra.Platform.Tasks;

/// <summary>
/// Awaitable frame waits for async code on the main thread. Each resumes inside the engine's task pump
/// (end-of-frame waits: after LateUpdate), never in the frame it was asked in. A cancelled token ends
/// the wait with <see cref="OperationCanceledException"/> in the next pump.
/// </summary>
public static class Frame
{
    /// <summary>Resumes in the next frame.</summary>
    public static Task NextFrame(CancellationToken ct = default) => Scheduler.NextFrame(ct);

    /// <summary>Resumes at the end of this frame (after LateUpdate, before drawing); asked at the end of a frame, at the end of the next.</summary>
    public static Task EndOfFrame(CancellationToken ct = default) => Scheduler.EndOfFrame(ct);

    /// <summary>Resumes after <paramref name="seconds"/> of scaled time (paused while the time scale is 0), or of real time when <paramref name="unscaled"/>.</summary>
    public static Task Delay(float seconds, bool unscaled = false, CancellationToken ct = default) => Scheduler.Delay(seconds, unscaled, ct);

    /// <summary>Resumes in the first later frame in which <paramref name="condition"/> holds.</summary>
    public static Task WaitUntil(Func<bool> condition, CancellationToken ct = default)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return Scheduler.Until(condition, true, ct);
    }

    /// <summary>Resumes in the first later frame in which <paramref name="condition"/> no longer holds.</summary>
    public static Task WaitWhile(Func<bool> condition, CancellationToken ct = default)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return Scheduler.Until(condition, false, ct);
    }
}
