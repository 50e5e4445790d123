using Mindorra.Platform.Logging;
using Mindorra.Platform.Maths;

namespace Games.RudOzor;

/// <summary>
/// Which bag types are wanted. A type's wanted flag never flips while bags of it ride the belts: it is marked in
/// transition instead, gets no new bags, keeps its old meaning for grabs and belt ends, and flips once its last bag
/// has left.
/// </summary>
public sealed class BagTypes
{
    /// <summary>Counts at or above this are never chosen to flip.</summary>
    public const int CountCeiling = 100;

    /// <summary>The type is wanted: the key panel shows exactly these.</summary>
    public readonly bool[] bagActive;
    /// <summary>The type's wanted flag flips once none of its bags is left on the belts.</summary>
    public readonly bool[] bagInTransition;
    /// <summary>Bags of the type now on the belts.</summary>
    public readonly int[] bagCount;
    /// <summary>Wanted types once the pending transitions are complete.</summary>
    public int typeCount;

    public BagTypes(int types)
    {
        bagActive = new bool[types];
        bagInTransition = new bool[types];
        bagCount = new int[types];
    }

    public int Count => bagActive.Length;

    /// <summary>Makes one more type wanted: the unwanted type with the fewest bags out (the lowest on a tie). False when none can be.</summary>
    public bool ActivateBag() => Flip(wanted: false);

    /// <summary>Makes one wanted type unwanted, chosen the same way. False when none can be.</summary>
    public bool DeactivateBag() => Flip(wanted: true);

    /// <summary>
    /// A type already in transition is no candidate: choosing it again would move <see cref="typeCount"/> a second time
    /// for a single flip.
    /// </summary>
    private bool Flip(bool wanted)
    {
        var chosen = -1;
        var best = CountCeiling;
        for (var i = 0; i < Count; i++)
        {
            if (bagActive[i] != wanted || bagInTransition[i]) continue;
            if (bagCount[i] < best)
            {
                best = bagCount[i];
                chosen = i;
            }
        }
        if (chosen < 0) return false;
        if (bagCount[chosen] == 0) bagActive[chosen] = !wanted;
        else bagInTransition[chosen] = true;
        typeCount += wanted ? -1 : 1;
        return true;
    }

    /// <summary>Brings the wanted set to <paramref name="wantedTypes"/> types; when it is that size already, one type is switched in and one out.</summary>
    public void Configure(int wantedTypes)
    {
        if (typeCount == wantedTypes)
        {
            ActivateBag();
            DeactivateBag();
            return;
        }
        while (typeCount > wantedTypes && DeactivateBag()) { }
        while (typeCount < wantedTypes && ActivateBag()) { }
    }

    /// <summary>Flips every type in transition whose bags have all left; true when any did.</summary>
    public bool CompleteTransitions()
    {
        var changed = false;
        for (var i = 0; i < Count; i++)
        {
            if (!bagInTransition[i] || bagCount[i] > 0) continue;
            bagInTransition[i] = false;
            bagActive[i] = !bagActive[i];
            changed = true;
        }
        return changed;
    }

    /// <summary>
    /// The type of a new bag: wanted with <paramref name="chanceForNeededBag"/> percent, else unwanted, drawn evenly among
    /// the types of that kind not in transition. When no such type exists the other kind is used; when no type at all
    /// is free, none (-1), with a line in the log.
    /// </summary>
    public int DrawType(int chanceForNeededBag)
    {
        var wanted = Rand.Range(0, 100) < chanceForNeededBag;
        var fitting = Fitting(wanted);
        if (fitting.Count == 0) fitting = Fitting(!wanted);
        if (fitting.Count == 0)
        {
            Log.Info("RudOzor: every bag type is in transition; no bag this frame");
            return -1;
        }
        return fitting[Rand.Range(0, fitting.Count)];
    }

    private List<int> Fitting(bool wanted)
    {
        var list = new List<int>(Count);
        for (var i = 0; i < Count; i++)
            if (bagActive[i] == wanted && !bagInTransition[i]) list.Add(i);
        return list;
    }

    public void AddBag(int type) => bagCount[type]++;

    public void RemoveBag(int type)
    {
        if (bagCount[type] > 0) bagCount[type]--;
    }
}
