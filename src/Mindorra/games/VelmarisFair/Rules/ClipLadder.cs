namespace Games.VelmarisFair;

/// <summary>
/// Which of the rising correct clips a hit plays: the next one up the ladder, fallen back one step for every quarter of
/// the shortest idle time since the last hit. Past the top it starts again low in the lower half; the same clip never
/// plays twice in a row unless it is the top one.
/// </summary>
public static class ClipLadder
{
    /// <param name="clipIndex">The clip the ladder would play next without a pause.</param>
    /// <param name="lastClip">The clip played last, −1 for none.</param>
    /// <param name="clips">How many clips the ladder has (2 or more).</param>
    /// <param name="elapsed">Seconds since the last correct hit.</param>
    /// <param name="kidWaitTimeMin">The shortest idle time of a kid; a quarter of it is one step down.</param>
    /// <param name="randomBelow">A random integer in [0, n) for the given n.</param>
    public static int Next(int clipIndex, int lastClip, int clips, float elapsed, float kidWaitTimeMin, Func<int, int> randomBelow)
    {
        var index = clipIndex - (int)(elapsed / (kidWaitTimeMin * 0.25f));
        if (index < 0) index = 0;
        if (index >= clips) index = randomBelow(clips / 2);
        if (index == lastClip && index < clips - 1) index++;
        return index;
    }
}
