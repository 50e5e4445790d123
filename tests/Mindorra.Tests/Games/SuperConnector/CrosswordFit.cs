namespace Mindorra.Tests.GamePlay;

/// <summary>
/// The player's own fitting of tray pieces into the board's slots: slot by slot, a piece of the slot's length whose
/// shapes agree with every cell already filled by a crossing slot; backtracks on a dead end, bounded by the
/// placements it tries.
/// </summary>
public static class CrosswordFit
{
    /// <summary>For each piece the index of its slot, or null when no fit is found within the bound.</summary>
    public static int[]? Fit(IReadOnlyList<IReadOnlyList<(int X, int Y)>> slots, IReadOnlyList<IReadOnlyList<string>> pieces, int maxTries = 100_000)
    {
        if (slots.Count != pieces.Count) return null;
        var filled = new Dictionary<(int, int), string>();
        var slotOf = Enumerable.Repeat(-1, pieces.Count).ToArray();
        var tries = 0;
        return Fill(0) ? slotOf : null;

        bool Fill(int slot)
        {
            if (slot == slots.Count) return true;
            var cells = slots[slot];
            for (var p = 0; p < pieces.Count; p++)
            {
                if (slotOf[p] >= 0 || pieces[p].Count != cells.Count) continue;
                if (++tries > maxTries) return false;
                if (Enumerable.Range(0, cells.Count).Any(k => filled.TryGetValue(cells[k], out var shape) && shape != pieces[p][k])) continue;
                var added = Enumerable.Range(0, cells.Count).Where(k => filled.TryAdd(cells[k], pieces[p][k])).ToList();
                slotOf[p] = slot;
                if (Fill(slot + 1)) return true;
                slotOf[p] = -1;
                foreach (var k in added) filled.Remove(cells[k]);
            }
            return false;
        }
    }
}
