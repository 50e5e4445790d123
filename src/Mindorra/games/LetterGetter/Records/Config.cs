using Mindorra;
using Mindorra.Platform.Tweens;
using GridSize = Mindorra.GameFramework.XmlConfig.StandardDifficulty.GridSize;
using GridSizeWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.GridSize;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using ScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;

namespace Games.LetterGetter;

public sealed partial class LetterGetter
{
    /// <summary>The game's data file, <c>games/LetterGetter/config.json</c>; it adds nothing to the frame.</summary>
    [Serializable]
    public sealed class Config : GameFramework.XmlConfig<Config.Difficulty, Config.Weights>
    {
        /// <summary>One level: the word length, the given letters, the tiles and how many words a round asks for.</summary>
        [Serializable]
        public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
        {
            /// <summary>Its area caps the number of tiles offered.</summary>
            public GridSize gridSize = new();
            /// <summary>The word length: the number of answer slots in use.</summary>
            public int letters;
            /// <summary>Given letters, 1 to <see cref="letters"/> − 1.</summary>
            public int lettersFilled;
            /// <summary>Share of the round's possible words the player must make.</summary>
            public float requiredFactor;
            /// <summary>Most words a round asks for.</summary>
            public int hardCap;
            /// <summary>Rank budget for the given letters: 0 gives the most frequent letter at every given slot.</summary>
            public int variety;
            /// <summary>A round balance below this counts as a failed round.</summary>
            public float percentageFail;
            /// <summary>A round balance at or above this counts as a passed round.</summary>
            public float percentageSucceed;
            /// <summary>Points per right and per wrong word; <c>levelUp</c>/<c>levelDown</c> count rounds.</summary>
            public Scoring score = new();
        }

        /// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
        [Serializable]
        public sealed class Weights : GameFramework.XmlConfig.StandardWeights
        {
            public GridSizeWeights gridSize = new();
            public Curve letters = new();
            public Curve lettersFilled = new();
            public Curve requiredFactor = new();
            public Curve hardCap = new();
            public Curve variety = new();
            public Curve percentageFail = new();
            public Curve percentageSucceed = new();
            public ScoringWeights score = new();
        }
    }

    /// <summary>How often a letter occurs at some slots of some words.</summary>
    public sealed class LetterWeight
    {
        public char letter;
        public int count;

        public LetterWeight(char letter, int count)
        {
            this.letter = letter;
            this.count = count;
        }

        public override string ToString() => $"{letter}:{count}";
    }

    /// <summary>Orders letter weights by count, highest first, and equal counts by letter, so every list has one order.</summary>
    public sealed class LetterWeightSorter : IComparer<LetterWeight>
    {
        public static readonly LetterWeightSorter Instance = new();

        public int Compare(LetterWeight? x, LetterWeight? y)
        {
            if (ReferenceEquals(x, y)) return 0;
            if (x is null) return 1;
            if (y is null) return -1;
            var byCount = y.count.CompareTo(x.count);
            return byCount != 0 ? byCount : x.letter.CompareTo(y.letter);
        }
    }
}
