namespace Games.ZodOzodirido;

/// <summary>What a level change does to the running sequence.</summary>
public static class SequenceChange
{
    /// <summary>A new grid size or a new n starts a new sequence; other fields (times, points) act in the running one.</summary>
    public static bool StartsNewSequence(int gridBefore, int nBefore, Difficulty now) =>
        gridBefore != now.gridSize || nBefore != now.nBackValue;

    /// <summary>Only a new grid size lays the houses out again.</summary>
    public static bool NeedsRelayout(int gridBefore, Difficulty now) => gridBefore != now.gridSize;
}
