namespace Games.ColorRoll;

/// <summary>
/// The sound queue of quick matches: step i of a queue of <c>queued</c> clips plays short clip i and waits a quarter of
/// its length, except the last, which plays chord min(i, chords − 1) and ends the queue.
/// </summary>
public static class SoundQueuePlan
{
    public readonly record struct Step(bool Chord, int Clip);

    public static Step At(int i, int queued, int chords) =>
        queued - i == 1 ? new Step(true, Math.Min(i, chords - 1)) : new Step(false, i);

    /// <summary>The queued-clip count after one more match: one more, kept within the short clips.</summary>
    public static int Queue(int clipCount, int shortClips) => Math.Clamp(clipCount + 1, 0, Math.Max(0, shortClips - 1));
}
