namespace Games.ShopKeeper;

/// <summary>How the product row below the shelves is laid out: items per line, cell width and the second line's shift.</summary>
public static class ProductRow
{
    /// <summary>Up to four products stand on one line; more share lines of at least <paramref name="minPerRow"/>.</summary>
    public static int ItemsPerLine(int answers, int minPerRow) =>
        answers <= 4 ? answers : (int)Math.Ceiling(Math.Max(answers * 0.5, minPerRow));

    /// <summary>The cell width that keeps the row as wide as four default cells.</summary>
    public static float CellWidth(int defaultCellWidth, int itemsPerLine) => defaultCellWidth * 4f / Math.Max(1, itemsPerLine);

    /// <summary>
    /// The sideways shift of the products on the second line (index ≥ items per line): half a cell when the row is long
    /// (answers ≥ <paramref name="maxPerRow"/>) and the count is odd, so the shorter line sits centred under the first.
    /// </summary>
    public static float SecondLineShift(int answers, int maxPerRow, int activeProducts, float cellWidth) =>
        answers >= maxPerRow && activeProducts % 2 == 1 ? cellWidth / 2f : 0f;
}
