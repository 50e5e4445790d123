namespace Games.Tourist;

/// <summary>
/// The order in which the pieces drop off a board at the end of a round: again and again the first piece with nothing
/// of another piece below it in its columns goes next, and its cells count as free from then on, so a solved board
/// empties from the bottom row up. Pieces still blocked when the passes run out follow in their own order.
/// </summary>
public static class FallOrder
{
    /// <param name="letters">The board's letters, row-major, <paramref name="width"/> per row ('_' = free); cleared as pieces go.</param>
    /// <param name="cells">Per candidate, the indexes of the board cells it occupies.</param>
    /// <returns>The candidates' indexes in drop order.</returns>
    public static List<int> Order(char[] letters, int width, IReadOnlyList<IReadOnlyCollection<int>> cells)
    {
        var rows = width == 0 ? 0 : letters.Length / width;
        var left = Enumerable.Range(0, cells.Count).ToList();
        var order = new List<int>();
        var n = left.Count;
        var passes = n * n * n - 1;
        for (var pass = 0; pass < passes && left.Count > 0; pass++)
        {
            var free = left.FirstOrDefault(i => IsFree(letters, width, rows, cells[i]), -1);
            if (free < 0) continue;
            foreach (var k in cells[free]) letters[k] = ShapeTemplates.Empty;
            left.Remove(free);
            order.Add(free);
        }
        order.AddRange(left);
        return order;
    }

    private static bool IsFree(char[] letters, int width, int rows, IReadOnlyCollection<int> own)
    {
        foreach (var k in own)
            for (var r = k / width; r < rows; r++)
            {
                var below = r * width + k % width;
                if (!own.Contains(below) && letters[below] != ShapeTemplates.Empty) return false;
            }
        return true;
    }
}
