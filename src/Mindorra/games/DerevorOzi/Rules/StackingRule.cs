namespace Games.DerevorOzi;

/// <summary>What a released box does.</summary>
public enum DropOutcome
{
    /// <summary>A legal move: the box comes to rest on the target column.</summary>
    Moved,
    /// <summary>Dropped back on its own column: it springs home without a word.</summary>
    ReturnedSilently,
    /// <summary>No column, or a smaller box beneath: it flashes red and springs back.</summary>
    Refused,
}

/// <summary>The stacking rule: a box rests on an empty floor or on a box of a smaller rank (<c>thisItem</c>).</summary>
public static class StackingRule
{
    /// <summary>
    /// Judges a release over <paramref name="hasTarget"/> (a column under the finger) whose top box has rank
    /// <paramref name="targetTop"/> (null when the column is empty). The dragged box still stands in its own column,
    /// so a drop there meets its own rank and returns silently; a box of equal rank is refused the same way, unflashed.
    /// </summary>
    public static DropOutcome Judge(bool hasTarget, int? targetTop, int moving)
    {
        if (!hasTarget) return DropOutcome.Refused;
        if (targetTop is not int top || top < moving) return DropOutcome.Moved;
        return top == moving ? DropOutcome.ReturnedSilently : DropOutcome.Refused;
    }

    /// <summary>Whether a box of rank <paramref name="moving"/> may rest on a column whose top is <paramref name="targetTop"/>.</summary>
    public static bool MayRest(int? targetTop, int moving) => targetTop is not int top || top < moving;
}
