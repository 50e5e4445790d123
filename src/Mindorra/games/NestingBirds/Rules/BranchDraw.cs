using System.Text;
using Mindorra;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Maths;
using WordCategory = Games.NestingBirds.NestingBirds.WordCategory;

namespace Games.NestingBirds;

/// <summary>
/// The categories of a branch's nests: each from a walk <c>discreteness</c> levels down from the root that prefers
/// members with more members, never a used word nor a category already on the branch; and the answer pool.
/// Each walk tried is one step of <see cref="WorkCounter"/>.
/// </summary>
public static class BranchDraw
{
    /// <summary>Tries of the walk per nest before the draw gives up.</summary>
    public const int TriesPerNest = 200;
    /// <summary>Whole draws before a branch with a category above another is let through with a warning.</summary>
    public const int Redraws = 50;

    /// <summary>One category per nest, none above another in the graph; null when the graph cannot fill the nests.</summary>
    public static List<WordCategory>? Categories(WordCategory root, int nests, int discreteness)
    {
        for (var draw = 0; draw < Redraws; draw++)
        {
            var chosen = Walks(root, nests, discreteness);
            if (chosen == null) return null;
            if (!AnyAbove(chosen)) return chosen;
            Log.Info("nests: a category lies above another, drawn again");
        }
        Log.DeveloperWarning("nests: no branch without a category above another in " + Redraws + " draws");
        return null;
    }

    /// <summary>The walks of one draw, as the nests are labelled in turn; null after too many rejected tries.</summary>
    public static List<WordCategory>? Walks(WordCategory root, int nests, int discreteness)
    {
        var pool = new List<WordCategory>();
        var used = new HashSet<string>(StringComparer.Ordinal);
        for (var tries = 0; pool.Count < nests; tries++)
        {
            if (tries >= TriesPerNest * nests) return null;
            WorkCounter.Step();
            var chain = new List<WordCategory>();
            var node = root;
            var trace = new StringBuilder("nest[").Append(pool.Count).Append("]: ");
            for (var i = 0; i < discreteness; i++)
            {
                trace.Append(node.word).Append(':').Append(node.categories.Count).Append(' ');
                if (node.categories.Count == 0 || used.Contains(node.word) || pool.Contains(node)) break;
                chain.Add(node);
                node = WeightedMember(node);
            }
            if (chain.Count == 0) return null;
            var q = chain[^1];
            var stop = node;
            Log.Info($"{trace} => {q.word}:{q.categories.Count} ({used.Contains(q.word)} || {used.Contains(stop.word)})");
            if (used.Contains(q.word) || used.Contains(stop.word) || pool.Contains(q) || pool.Contains(stop)) continue;
            used.Add(stop.categories.Count > 0 ? q.word : stop.word);
            pool.Add(q);
        }
        return pool;
    }

    /// <summary>A member drawn with weight (its own member count + 1).</summary>
    public static WordCategory WeightedMember(WordCategory node)
    {
        var keys = new List<string>();
        foreach (var (key, member) in node.categories)
            for (var i = 0; i <= member.categories.Count; i++) keys.Add(key);
        return node.categories[keys.RandomValue()];
    }

    /// <summary>The answer pool: every nest's category once, then random repeats up to <paramref name="answers"/>, shuffled.</summary>
    public static List<WordCategory> Pool(IReadOnlyList<WordCategory> chosen, int answers)
    {
        var pool = chosen.ToList();
        while (pool.Count < answers && pool.Count > 0) pool.Add(pool.RandomValue());
        pool.ShuffleUniform();
        return pool;
    }

    /// <summary>Some category of the list lies below another one of it.</summary>
    public static bool AnyAbove(IReadOnlyList<WordCategory> categories) =>
        categories.Any(a => categories.Any(b => !ReferenceEquals(a, b) && Below(b, a)));

    /// <summary><paramref name="node"/> lies somewhere below <paramref name="category"/>.</summary>
    public static bool Below(WordCategory node, WordCategory category) => category.Descendants().Any(c => ReferenceEquals(c, node));

    /// <summary>The distinct categories a full walk of <paramref name="discreteness"/> levels can end on (they have members).</summary>
    public static HashSet<WordCategory> Reachable(WordCategory root, int discreteness)
    {
        HashSet<WordCategory> level = new(ReferenceEqualityComparer.Instance) { root };
        for (var depth = 1; depth < discreteness; depth++)
            level = level.SelectMany(c => c.categories.Values).Where(c => c.categories.Count > 0).ToHashSet<WordCategory>(ReferenceEqualityComparer.Instance);
        return level;
    }
}
