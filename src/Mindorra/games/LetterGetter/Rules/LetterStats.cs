using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using static Games.LetterGetter.LetterGetter;

namespace Games.LetterGetter;

/// <summary>Letter counts over slots of words, sorted by <see cref="LetterWeightSorter"/>.</summary>
public static class LetterStats
{
    /// <summary>The letters at <paramref name="slot"/> of every word, most frequent first.</summary>
    public static List<LetterWeight> AtSlot(IEnumerable<string> words, int slot) => Count(words.Select(w => w[slot]));

    /// <summary>
    /// <see cref="AtSlot"/> of a word list that stays as it is while rounds are drawn from it (the game's candidates
    /// of one length): counted once per list and slot, and shared, so it is only read.
    /// </summary>
    public static IReadOnlyList<LetterWeight> AtSlotOf(IReadOnlyList<string> words, int slot)
    {
        var slots = BySlot.GetValue(words, _ => new ConcurrentDictionary<int, List<LetterWeight>>());
        return slots.GetOrAdd(slot, s => AtSlot(words, s));
    }

    private static readonly ConditionalWeakTable<IReadOnlyList<string>, ConcurrentDictionary<int, List<LetterWeight>>> BySlot = new();

    /// <summary>The letters at every free slot (given[i] false) of every word, counts added up, most frequent first.</summary>
    public static List<LetterWeight> AtFreeSlots(IEnumerable<string> words, IReadOnlyList<bool> given) =>
        Count(words.SelectMany(w => Enumerable.Range(0, given.Count).Where(i => !given[i]).Select(i => w[i])));

    private static List<LetterWeight> Count(IEnumerable<char> letters)
    {
        var weights = new List<LetterWeight>();
        var byLetter = new Dictionary<char, LetterWeight>();
        foreach (var c in letters)
        {
            if (byLetter.TryGetValue(c, out var w)) w.count++;
            else
            {
                w = new LetterWeight(c, 1);
                byLetter.Add(c, w);
                weights.Add(w);
            }
        }
        weights.Sort(LetterWeightSorter.Instance);
        return weights;
    }
}
