namespace Games.ShopKeeper;

/// <summary>What a full fill of the answer slots earns: which placed products are right, which wrong.</summary>
public static class FillJudge
{
    /// <summary>True when every answer slot holds the product that belongs there.</summary>
    public static bool AllRight<TSlot>(IReadOnlyDictionary<TSlot, string> answers, IEnumerable<(TSlot Slot, string Product)> placed)
        where TSlot : notnull =>
        placed.Count(p => answers.TryGetValue(p.Slot, out var want) && want == p.Product) == answers.Count;

    /// <summary>Splits the placed, not yet scored products into right and wrong ones; products outside the answer slots are neither.</summary>
    public static (List<T> Right, List<T> Wrong) Split<T, TSlot>(IReadOnlyDictionary<TSlot, string> answers, IEnumerable<T> placed,
        Func<T, TSlot> slotOf, Func<T, string> productOf, Func<T, bool> scored) where TSlot : notnull
    {
        var right = new List<T>();
        var wrong = new List<T>();
        foreach (var p in placed)
        {
            if (scored(p) || !answers.TryGetValue(slotOf(p), out var want)) continue;
            (want == productOf(p) ? right : wrong).Add(p);
        }
        return (right, wrong);
    }
}
