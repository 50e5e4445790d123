using Mindorra.Platform.Logging;

namespace Mindorra;

/// <summary>
/// Random choice, subsets, binary sequences and shuffles. Many games lay out their rounds with
/// these, so the permutation laws below are part of how those games behave.
/// </summary>
public static class RandomExtensions
{
    /// <summary>Source of the draws; none means the engine's global random source.</summary>
    public static IRandomSource? Source { get; set; }

    static int Int(int minInclusive, int maxExclusive) =>
        Source?.Range(minInclusive, maxExclusive) ?? EngineRandom.Range(minInclusive, maxExclusive);

    /// <summary>A random int in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>) from the app's source.</summary>
    public static int RandomRange(int minInclusive, int maxExclusive) => Int(minInclusive, maxExclusive);

    static float Unit() => Source?.Value ?? EngineRandom.Value;

    /// <summary>
    /// The draws <see cref="RandomRange"/>(0, b) would make for each bound b in turn, whose values nobody needs: the
    /// source moves on as those draws would move it, without making them where it can.
    /// </summary>
    public static void Discard(ReadOnlySpan<int> maxExclusive)
    {
        if (Source is { } source) source.Discard(maxExclusive);
        else EngineRandom.Discard(maxExclusive);
    }

    /// <summary>A random float in [0, 1], both ends included, from the app's source.</summary>
    public static float RandomUnit() => Unit();

    /// <summary><paramref name="targets"/> distinct integers from 0..total-1 in random order (cyclic law).</summary>
    public static List<int> RandomSubset(this List<int> list, int targets, int total)
    {
        var result = new List<int>(Math.Max(total, 0));
        for (int i = 0; i < total; i++) result.Add(i);
        result.Shuffle();
        return Truncate(result, targets);
    }

    /// <summary>Like <see cref="RandomSubset(List{int}, int, int)"/>, but every ordered subset is equally likely.</summary>
    public static List<int> RandomSubsetUniform(this List<int> list, int targets, int total)
    {
        var result = new List<int>(Math.Max(total, 0));
        for (int i = 0; i < total; i++) result.Add(i);
        result.ShuffleUniform();
        return Truncate(result, targets);
    }

    /// <summary><paramref name="targets"/> distinct elements of <paramref name="list"/> in random order (cyclic law); the list is left as it is.</summary>
    public static List<T> RandomSubset<T>(this IList<T> list, int targets)
    {
        var copy = new List<T>(list);
        copy.Shuffle();
        return Truncate(copy, targets);
    }

    /// <summary>Like <see cref="RandomSubset{T}(IList{T}, int)"/>, but every ordered subset is equally likely.</summary>
    public static List<T> RandomSubsetUniform<T>(this IList<T> list, int targets)
    {
        var copy = new List<T>(list);
        copy.ShuffleUniform();
        return Truncate(copy, targets);
    }

    /// <summary><paramref name="total"/> flags of which exactly <paramref name="targets"/> are true, by selection sampling.</summary>
    public static List<bool> BinarySequence(this List<bool> list, int targets, int total)
    {
        var result = new List<bool>(Math.Max(total, 0));
        int sum = 0;
        for (int i = 0; i < total; i++)
        {
            int remaining = total - i;
            bool flag = Unit() < (float)(targets - sum) / remaining;
            result.Add(flag);
            if (flag) sum++;
        }
        return result;
    }

    public static T RandomValue<T>(this IList<T> list) => list[Int(0, list.Count)];

    /// <summary>A random declared value of the enumeration <typeparamref name="T"/>.</summary>
    public static T RandomEnum<T>()
    {
        if (!typeof(T).IsEnum)
        {
            Log.Error("Type error: " + typeof(T).Name + " is not a enum.");
            return default!;
        }
        return ((T[])Enum.GetValues(typeof(T))).RandomValue();
    }

    /// <summary>
    /// Shuffles in place, drawing each swap partner strictly below the current position. The
    /// result is a uniformly random cyclic permutation: with two or more elements none stays put.
    /// </summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (int i = list.Count - 1; i >= 1; i--)
        {
            int k = Int(0, i);
            (list[k], list[i]) = (list[i], list[k]);
        }
    }

    /// <summary>Shuffles in place so that every order is equally likely (an element may stay put).</summary>
    public static void ShuffleUniform<T>(this IList<T> list)
    {
        for (int i = list.Count - 1; i >= 1; i--)
        {
            int k = Int(0, i + 1);
            (list[k], list[i]) = (list[i], list[k]);
        }
    }

    static List<T> Truncate<T>(List<T> list, int targets)
    {
        int keep = Math.Clamp(targets, 0, list.Count);
        list.RemoveRange(keep, list.Count - keep);
        return list;
    }
}
