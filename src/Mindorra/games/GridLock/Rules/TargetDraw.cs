using Mindorra;

namespace Games.GridLock;

/// <summary>The round's target and layout from the level file.</summary>
public static class TargetDraw
{
    /// <summary>
    /// The target: the <c>moves</c> of a random record within [min, max] (a value carried by several records is
    /// proportionally likelier); with none, a random value in the range.
    /// </summary>
    public static int Target(IReadOnlyList<GridLock.GridLockData> records, int min, int max)
    {
        var pool = records.Where(r => r.moves >= min && r.moves <= max).Select(r => r.moves).ToList();
        if (pool.Count == 0) pool.Add(RandomExtensions.RandomRange(min, max + 1));
        return pool.RandomValue();
    }

    /// <summary>
    /// The layout text: <paramref name="useLayout"/> when set, else a random layout of the first record carrying the
    /// target (a later record with the same target only makes that target likelier), else the built-in layout.
    /// </summary>
    public static string Layout(IReadOnlyList<GridLock.GridLockData> records, int target, string useLayout)
    {
        if (!string.IsNullOrEmpty(useLayout)) return useLayout;
        var layouts = records.FirstOrDefault(r => r.moves == target)?.layouts;
        return layouts is { Count: > 0 } ? layouts.RandomValue() : LayoutText.BuiltIn;
    }
}
