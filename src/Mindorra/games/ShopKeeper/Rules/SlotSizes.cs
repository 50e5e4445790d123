using System.Numerics;

namespace Games.ShopKeeper;

/// <summary>How wide the slots and products are for a number of answers, and where a slot takes drops.</summary>
public static class SlotSizes
{
    /// <summary>Fewer than 3 answers: 130; 3: 120; 4: 110; 5 or more: 100.</summary>
    public static int SlotWidth(int answers) => answers switch { < 3 => 130, 3 => 120, 4 => 110, _ => 100 };

    /// <summary>A slot's box hit area: 1.3 w wide, 0.8 w high, centred 0.4 w above the slot's origin.</summary>
    public static (Vector3 Size, Vector3 Centre) HitArea(int width) =>
        (new Vector3(1.3f * width, 0.8f * width, 0), new Vector3(0, 0.4f * width, 0));

    /// <summary>Cell width of a shelf's slot grid: half as wide again with two columns, so two slots span the shelf.</summary>
    public static float ShelfCellWidth(float defaultGridWidth, int columns) => columns == 2 ? defaultGridWidth * 1.5f : defaultGridWidth;

    /// <summary>True when the hit areas of neighbouring slots, <paramref name="cellWidth"/> apart, do not overlap.</summary>
    public static bool NeighboursApart(float cellWidth, int slotWidth) => HitArea(slotWidth).Size.X <= cellWidth;
}
