using Mindorra;
using Mindorra.Platform.Tweens;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using ScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;

namespace Games.NestingBirds;

public sealed partial class NestingBirds
{
    /// <summary>The game's data file, <c>games/NestingBirds/config.json</c>.</summary>
    [Serializable]
    public sealed class Config : GameFramework.XmlConfig<Config.Difficulty, Config.Weights>
    {
        /// <summary>Key of the prompt shown in the top panel every round.</summary>
        public string promptString = "";

        /// <summary>One level: the branch, how many words it asks, and how deep its categories and words lie.</summary>
        [Serializable]
        public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
        {
            /// <summary>Nests on the branch; it picks the branch.</summary>
            public int nests;
            /// <summary>Fewest words asked on one branch (the size of the answer pool).</summary>
            public int answers;
            /// <summary>Levels the nest-category walk descends from the root: 2 gives top-level categories.</summary>
            public int discreteness;
            /// <summary>Levels the shown word lies below its nest's category: 0 shows the category's own name.</summary>
            public int relatedness;
            public Scoring score = new();
        }

        /// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
        [Serializable]
        public sealed class Weights : GameFramework.XmlConfig.StandardWeights
        {
            public Curve nests = new();
            public Curve answers = new();
            public Curve discreteness = new();
            public Curve relatedness = new();
            public ScoringWeights score = new();
        }
    }

    /// <summary>
    /// One node of the category graph: a category (it has members) or a plain word (it has none). A member naming a
    /// category of the file is that category's own node, so a category can have several parents.
    /// </summary>
    public sealed class WordCategory(string word)
    {
        public readonly string word = word;
        /// <summary>The members, keyed by their word, in file order.</summary>
        public readonly Dictionary<string, WordCategory> categories = new(StringComparer.Ordinal);

        /// <summary>Every node below this one, each once (the graph may reach a node along several paths).</summary>
        public IEnumerable<WordCategory> Descendants()
        {
            var seen = new HashSet<WordCategory>(ReferenceEqualityComparer.Instance);
            var stack = new Stack<WordCategory>(categories.Values);
            while (stack.Count > 0)
            {
                var c = stack.Pop();
                if (!seen.Add(c)) continue;
                yield return c;
                foreach (var m in c.categories.Values) stack.Push(m);
            }
        }

        public override string ToString() => word;
    }
}
