using Mindorra;
using Mindorra.Platform.Tweens;
using LowHighRangeFloat = Mindorra.GameFramework.XmlConfig.StandardDifficulty.LowHighRangeFloat;
using LowHighRangeInt = Mindorra.GameFramework.XmlConfig.StandardDifficulty.LowHighRangeInt;
using LowHighRangeWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.LowHighRange;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using ScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;

namespace Games.HamsterMath;

public sealed partial class HamsterMath
{
    /// <summary>The game's data file, <c>games/HamsterMath/config.json</c>.</summary>
    [Serializable]
    public sealed class Config : GameFramework.XmlConfig<Config.Difficulty, Config.Weights>
    {
        /// <summary>Seconds the last hamster of a round waits before it counts as popped by itself.</summary>
        public float graceTime;
        /// <summary>Text key of the ascending instruction.</summary>
        public string lowText = "";
        /// <summary>Text key of the descending instruction.</summary>
        public string highText = "";

        /// <summary>One level's numbers, equations, hamsters and pace.</summary>
        [Serializable]
        public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
        {
            /// <summary>Plain numbers and operands are drawn from [<c>low</c>, <c>high</c>).</summary>
            public LowHighRangeInt numberRange = new();
            /// <summary>A hamster's value lies in [<c>low</c>, <c>high</c>], both included.</summary>
            public LowHighRangeInt answerRange = new();
            /// <summary>Carried with the level; the hamsters keep one size.</summary>
            public LowHighRangeFloat hamsterSizeRange = new();
            /// <summary>Hamsters per round: drawn from [<c>low</c>, <c>high</c>).</summary>
            public LowHighRangeInt hamsterCountRange = new();
            /// <summary>Carried with the level; the drawn speed moves nothing.</summary>
            public LowHighRangeInt rotationSpeedRange = new();
            /// <summary>Points per tap (rounded to tens) and the taps in a row that change the level.</summary>
            public Scoring score = new();
            /// <summary>1: plain numbers; 2: equations.</summary>
            public int numberOfStimuli;
            /// <summary>Chance, in percent, that the session starts in ascending order.</summary>
            public int startAscendingPercent;
            /// <summary>Cleared rounds before the order flips.</summary>
            public int sequenceLength;
            /// <summary>How many of +, −, ×, ÷ (in that order) equations may use: 1 to 4.</summary>
            public int numberOfOperators;
        }

        /// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
        [Serializable]
        public sealed class Weights : GameFramework.XmlConfig.StandardWeights
        {
            public LowHighRangeWeights numberRange = new();
            public LowHighRangeWeights answerRange = new();
            public LowHighRangeWeights hamsterSizeRange = new();
            public LowHighRangeWeights hamsterCountRange = new();
            public LowHighRangeWeights rotationSpeedRange = new();
            public ScoringWeights score = new();
            public Curve numberOfStimuli = new();
            public Curve startAscendingPercent = new();
            public Curve sequenceLength = new();
            public Curve numberOfOperators = new();
        }
    }

    /// <summary>What the hamsters' bubbles hold.</summary>
    public enum GameType { Numbers = 0, Equations = 1 }

    /// <summary>The operators of an equation, in the order the level unlocks them.</summary>
    public enum Operator { Add = 0, Subtract = 1, Multiply = 2, Divide = 3 }

    /// <summary>An integer range [<c>_lower</c>, <c>_upper</c>).</summary>
    [Serializable]
    public sealed class Range
    {
        public int _lower, _upper;

        public Range() { }
        public Range(int lower, int upper) => (_lower, _upper) = (lower, upper);
    }

    /// <summary>The settings of the round being played.</summary>
    [Serializable]
    public sealed class GameInfo
    {
        public int _count;
        public GameType _type;
        public bool _ascending;
        public Range _range = new();
        public int _operatorCount;
        public Range _rotateSpeed = new();
    }

    /// <summary>Orders hamsters by value, ascending or descending.</summary>
    public sealed class Sorter(bool ascending) : IComparer<Hamster>
    {
        public readonly bool _ascending = ascending;

        public int Compare(Hamster? a, Hamster? b)
        {
            if (a == null || b == null) return a == null ? (b == null ? 0 : 1) : -1;
            return (int)(_ascending ? a.value - b.value : b.value - a.value);
        }
    }
}
