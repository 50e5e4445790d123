using Mindorra;
using Mindorra.Platform.Maths;

namespace Games.DejaVu;

/// <summary>How one sequence is drawn: the level's n and its lure and match settings.</summary>
public readonly record struct SequenceSettings(int n, float switchUpChance, int similarities, int maxSequentialCorrect);

/// <summary>
/// Builds a face sequence over a picture set given by its names in bundle order. The result holds bundle
/// indices: the n faces to memorise first (when asked), then answer faces until there are
/// <see cref="Length"/>. Roughly half the answer faces are matches (the other picture of the person n places
/// back); the rest are lures, chosen to share skin tone, hair colour and hair style with the face before
/// them as far as the level asks. Draws come from <see cref="RandomExtensions.Source"/> (the engine's
/// random source when none is set).
/// </summary>
public static class FaceSequence
{
    public const int Length = 50;
    /// <summary>A lure is not used again while it is among this many recent lures.</summary>
    public const int RecentLures = 11;

    /// <summary>
    /// One picture per person, in bundle order: the first picture of a person with chance one half, else the
    /// second (with both listed together, '1' first).
    /// </summary>
    public static List<int> Pool(IReadOnlyList<string> names)
    {
        var pool = new List<int>();
        foreach (var (name, index) in names.Select((name, index) => (name, index)))
        {
            var last = pool.Count == 0 ? "" : FaceName.PersonKey(names[pool[^1]]);
            if (FaceName.PersonKey(name) == last) continue;
            if (Unit() >= 0.5f || name.EndsWith('2')) pool.Add(index);
        }
        return pool;
    }

    /// <summary>The face sequence as bundle indices, <see cref="Length"/> long.</summary>
    public static List<int> Build(IReadOnlyList<string> names, SequenceSettings settings)
    {
        var n = Math.Max(1, settings.n);
        var pool = Pool(names);
        if (pool.Count < Math.Max(2, n))
            throw new InvalidDataException($"the picture set holds {pool.Count} persons; a sequence over {n} faces needs more");
        pool.Shuffle();
        var faces = pool.Take(n).ToList();
        var recentLures = new List<int>();
        var run = 0;
        while (faces.Count < Length)
        {
            var similarity = Unit() < settings.switchUpChance ? 0 : Math.Clamp(settings.similarities, 0, 3);
            var lure = run > settings.maxSequentialCorrect || Unit() < 0.5f;
            if (lure)
            {
                faces.Add(Lure(names, pool, faces, recentLures, similarity, n));
                run = 0;
            }
            else if (Partner(names, faces[faces.Count - n]) is { } partner)
            {
                faces.Add(partner);
                run++;
            }
        }
        return faces;
    }

    /// <summary>
    /// A lure for the next place: the first picture of the freshly shuffled pool that shares the asked number of
    /// attributes with the face before it, is not that person, not the person n places back (that would be a
    /// match) and not a recent lure; with fewer attributes when none does, and at similarity 0 any pool picture.
    /// </summary>
    public static int Lure(IReadOnlyList<string> names, List<int> pool, List<int> faces, List<int> recentLures, int similarity, int n)
    {
        pool.Shuffle();
        if (recentLures.Count > RecentLures - 1) recentLures.RemoveAt(0);
        var before = names[faces[^1]];
        var nBack = names[faces[faces.Count - n]];
        for (var s = similarity; s > 0; s--)
        {
            foreach (var candidate in pool)
            {
                var name = names[candidate];
                if (recentLures.Contains(candidate)) continue;
                if (FaceName.PersonKey(name) == FaceName.PersonKey(before) || FaceName.SamePerson(name, nBack)) continue;
                if (!SharesAttributes(name, before, s)) continue;
                recentLures.Add(candidate);
                return candidate;
            }
        }
        var any = pool[RandomExtensions.RandomRange(0, pool.Count)];
        recentLures.Add(any);
        return any;
    }

    /// <summary>Whether two names agree in the first <paramref name="count"/> similarity fields.</summary>
    public static bool SharesAttributes(string a, string b, int count) =>
        FaceName.SimilarityFields.Take(count).All(f => FaceName.Field(a, f) == FaceName.Field(b, f));

    /// <summary>The bundle index of the other picture of the person at <paramref name="target"/>, or none.</summary>
    public static int? Partner(IReadOnlyList<string> names, int target)
    {
        var partner = FaceName.PartnerName(names[target]);
        for (var i = 0; i < names.Count; i++)
            if (names[i] == partner) return i;
        return null;
    }

    private static float Unit() => RandomExtensions.Source?.Value ?? Rand.Value;
}
