using Mindorra.Platform.Scene;
using GridSize = Mindorra.GameFramework.XmlConfig.StandardDifficulty.GridSize;

namespace Games.ROruv;

/// <summary>The grid's shape rules: its size range, its cell size and the reading order of its tiles.</summary>
public static class GridShape
{
    public const int MinColumns = 2, MaxColumns = 5, MinRows = 2, MaxRows = 7;
    /// <summary>Every tile the play field holds: the largest grid.</summary>
    public const int TileCount = MaxColumns * MaxRows;

    /// <summary>Forces the grid into 2…5 columns and 2…7 rows, writing the corrected values into the record.</summary>
    public static void Clamp(GridSize size)
    {
        size.width = Math.Clamp(size.width, MinColumns, MaxColumns);
        size.height = Math.Clamp(size.height, MinRows, MaxRows);
    }

    /// <summary>Tiles and cells: the small size with 5 columns, else the large one.</summary>
    public static int CellSize(GridSize size) => size.width == MaxColumns ? Main.SmallSize : Main.LargeSize;

    /// <summary>Reading order: a higher tile first, and on the same height the one further left.</summary>
    public static int ReadingOrder(Transform a, Transform b)
    {
        var byHeight = b.LocalPosition.Y.CompareTo(a.LocalPosition.Y);
        return byHeight != 0 ? byHeight : a.LocalPosition.X.CompareTo(b.LocalPosition.X);
    }
}
