namespace Games.FaceAce;

/// <summary>How the answer slots stand: lines of 6 or 5, a short last line centred under the full ones.</summary>
public static class SlotLayout
{
    /// <summary>6 slots per line when the count leaves 0 or 5 over from lines of 6, else 5.</summary>
    public static int PerLine(int slots) => slots % 6 is 0 or 5 ? 6 : 5;

    /// <summary>Slots in the short last line, or 0 when every line is full or there is only one line (centred as it stands).</summary>
    public static int ShortLine(int slots)
    {
        var perLine = PerLine(slots);
        return slots > perLine ? slots % perLine : 0;
    }

    /// <summary>How far right the short last line moves: half the cells it lacks.</summary>
    public static float ShortLineShift(int slots, float cellWidth)
    {
        var g = ShortLine(slots);
        return g == 0 ? 0f : cellWidth * (PerLine(slots) - g) * 0.5f;
    }
}
