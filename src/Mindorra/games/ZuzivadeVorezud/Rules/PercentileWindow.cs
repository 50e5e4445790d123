namespace Games.ZuzivadeVorezud;

/// <summary>
/// A window of a list by position: from the integer part of <c>lowest × count</c> up to (without) the integer part of
/// <c>highest × count</c>, kept inside the list and at least one entry wide.
/// </summary>
public readonly record struct PercentileWindow(int From, int To)
{
    public int Count => To - From;

    public static PercentileWindow Of(int count, float lowest, float highest)
    {
        if (count <= 0) return new PercentileWindow(0, 0);
        var from = Math.Clamp((int)(lowest * count), 0, count - 1);
        var to = Math.Clamp((int)(highest * count), from + 1, count);
        return new PercentileWindow(from, to);
    }

    /// <summary>One more entry on each side, as far as the list goes.</summary>
    public PercentileWindow Widened(int count) => new(Math.Max(0, From - 1), Math.Min(count, To + 1));

    public bool Covers(int count) => From <= 0 && To >= count;
}
