namespace Games.DerevorOzi;

/// <summary>Where boxes rest in a column (the column's local y, up positive): on the floor or on the top box.</summary>
public static class ColumnGeometry
{
    /// <summary>The local y of a box on an empty column.</summary>
    public const float KFloorHeight = -270f;
    /// <summary>Share of a box's height at which the next box rests on it.</summary>
    public const float KRestHeightPercent = 90f;

    /// <summary>The height at which the next box rests on a box standing at <paramref name="y"/>.</summary>
    public static float RestHeight(float y, float boxHeight) => y + boxHeight * KRestHeightPercent / 100f;

    /// <summary>The local y of each box of a stack of the given heights, bottom first, and where the next would rest.</summary>
    public static (float[] Heights, float Top) Stack(IReadOnlyList<float> boxHeights)
    {
        var at = new float[boxHeights.Count];
        var y = KFloorHeight;
        for (var i = 0; i < boxHeights.Count; i++)
        {
            at[i] = y;
            y = RestHeight(y, boxHeights[i]);
        }
        return (at, y);
    }
}
