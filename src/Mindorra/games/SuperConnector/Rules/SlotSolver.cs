namespace Games.SuperConnector;

/// <summary>
/// Fits pieces into slots the way a player must: a piece goes into a free slot of its length, and where two slots
/// cross, the two pieces show the same shape. Searches by backtracking, longest pieces first.
/// </summary>
public static class SlotSolver
{
    /// <summary>For each piece the index of its slot, or null when the pieces cannot fill the slots.</summary>
    public static int[]? Solve(IReadOnlyList<IReadOnlyList<(int X, int Y)>> slots, IReadOnlyList<IReadOnlyList<string>> pieces)
    {
        if (slots.Count != pieces.Count) return null;
        var order = Enumerable.Range(0, pieces.Count).OrderByDescending(p => pieces[p].Count).ToArray();
        var shown = new Dictionary<(int, int), (string Shape, int Count)>();
        var slotOf = new int[pieces.Count];
        var used = new bool[slots.Count];
        return Place(0) ? slotOf : null;

        bool Place(int at)
        {
            if (at == order.Length) return true;
            var piece = pieces[order[at]];
            for (var s = 0; s < slots.Count; s++)
            {
                if (used[s] || slots[s].Count != piece.Count || !Agrees(slots[s], piece)) continue;
                Put(slots[s], piece, +1);
                used[s] = true;
                slotOf[order[at]] = s;
                if (Place(at + 1)) return true;
                used[s] = false;
                Put(slots[s], piece, -1);
            }
            return false;
        }

        bool Agrees(IReadOnlyList<(int X, int Y)> slot, IReadOnlyList<string> piece)
        {
            for (var k = 0; k < slot.Count; k++)
                if (shown.TryGetValue(slot[k], out var s) && s.Count > 0 && s.Shape != piece[k]) return false;
            return true;
        }

        void Put(IReadOnlyList<(int X, int Y)> slot, IReadOnlyList<string> piece, int change)
        {
            for (var k = 0; k < slot.Count; k++)
            {
                shown.TryGetValue(slot[k], out var s);
                var count = s.Count + change;
                shown[slot[k]] = (count > 0 ? piece[k] : "", count);
            }
        }
    }
}
