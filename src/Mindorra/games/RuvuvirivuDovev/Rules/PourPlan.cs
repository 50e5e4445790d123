namespace Games.RuvuvirivuDovev;

/// <summary>What one pour does: the amounts it starts from and ends at, whether it counts as a move, and which sounds it makes.</summary>
public readonly record struct PourPlan(float SourceFrom, float SourceTo, float DestFrom, float DestTo, bool CountsAsMove, int Poured, bool PourSound, bool DrainSound)
{
    /// <summary>
    /// The pour from a vial holding <paramref name="source"/> (capacity <paramref name="sourceCapacity"/>) into one holding
    /// <paramref name="dest"/> (capacity <paramref name="destCapacity"/>), or into the cauldron when there is no destination:
    /// the cauldron drains the source; the droplet (capacity 0) fills the destination to the brim; a vial gives what the
    /// other has room for, which counts as a move even when nothing fits.
    /// </summary>
    public static PourPlan For(float source, int sourceCapacity, float? dest, int destCapacity)
    {
        if (dest is not { } d) return new(source, 0f, 0f, 0f, false, 0, false, true);
        if (sourceCapacity <= 0) return new(source, source, d, destCapacity, false, 0, true, false);
        var poured = MathF.Min(source, destCapacity - d);
        var moved = poured > 0f;
        return moved
            ? new(source, source - poured, d, d + poured, true, (int)poured, true, true)
            : new(source, source, d, d, true, 0, false, false);
    }

    /// <summary>The eased share of a pour after <paramref name="t"/> of its run (0 … 1): 3s² − 2s³.</summary>
    public static float Smooth(float t)
    {
        var s = Math.Clamp(t, 0f, 1f);
        return s * s * (3f - 2f * s);
    }
}
