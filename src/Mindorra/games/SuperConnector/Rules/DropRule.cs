namespace Games.SuperConnector;

/// <summary>When a piece may lie in a slot, and when lying there counts as right.</summary>
public static class DropRule
{
    /// <summary>
    /// Every cell of the slot shows nothing, or is a crossing that already shows exactly the piece's shape at that
    /// index (the other piece through it put it there).
    /// </summary>
    public static bool Fits(IReadOnlyList<(string Shown, bool Crossing)> slot, IReadOnlyList<string> piece)
    {
        if (slot.Count != piece.Count) return false;
        for (var k = 0; k < slot.Count; k++)
        {
            var (shown, crossing) = slot[k];
            if (shown.Length == 0) continue;
            if (!crossing || shown != piece[k]) return false;
        }
        return true;
    }

    /// <summary>Right in its own slot, or in another whose own piece shows the very same shapes.</summary>
    public static bool CountsAsRight(object slot, object? ownSlot, IReadOnlyList<string> slotShapes, IReadOnlyList<string> pieceShapes) =>
        ReferenceEquals(slot, ownSlot) || slotShapes.SequenceEqual(pieceShapes);
}
