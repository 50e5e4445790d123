namespace Games.FaceAce;

/// <summary>Which clip of the rising scale a right tap plays.</summary>
public static class StreakClip
{
    /// <summary>
    /// The clip for a right tap after <paramref name="streak"/> right taps in a row, among <paramref name="clips"/>: the
    /// streak climbs the scale, then walks down it and up again, so every index stays in the list; -1 without clips.
    /// </summary>
    public static int Index(int streak, int clips)
    {
        if (clips <= 0) return -1;
        if (clips == 1) return 0;
        var period = 2 * clips - 2;
        var step = Math.Max(0, streak) % period;
        return step < clips ? step : period - step;
    }
}
