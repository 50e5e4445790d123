using Mindorra;
using Mindorra.Platform.Tweens;
using RankChange = Mindorra.GameFramework.XmlConfig.StandardDifficulty.RankChange;
using RankChangeWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.RankChange;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using ScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;

namespace Games.SpottyRecall;

public sealed partial class SpottyRecall
{
    /// <summary>The task of a round.</summary>
    public enum GameMode
    {
        Default = 0,
        SpecificNumber = 1,
        SpecificColor = 2,
        OrderOfNumbers = 3,
        OrderOfAppearance = 4,
    }

    /// <summary>The game's data file, <c>games/SpottyRecall/config.json</c>.</summary>
    [Serializable]
    public sealed class Config : GameFramework.XmlConfig<Config.Difficulty, Config.Weights>
    {
        /// <summary>Seconds a spot takes to come into view at speed 1.</summary>
        public float baseAppearTweenDuration;
        /// <summary>Seconds from a spot's appearance until it starts to fade, at speed 1.</summary>
        public float baseDisappearTweenDelay;
        /// <summary>Seconds of a spot's whole fade at speed 1.</summary>
        public float baseDisappearTweenDuration;

        /// <summary>One level's modes, spots and points.</summary>
        [Serializable]
        public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
        {
            public GameModes gameModes = new();
            public DifficultyRamp difficultyRamp = new();
            /// <summary>Points of a right answer and of a round's first wrong tap; the counts that move the level.</summary>
            public Scoring score = new();
            /// <summary>What a right answer and a wrong tap count, and the level steps.</summary>
            public RankChange rankChange = new();

            /// <summary>Relative weights of the four tasks (0 leaves a task out).</summary>
            [Serializable]
            public sealed class GameModes
            {
                public float orderOfNumbers;
                public float specificNumber;
                public float orderOfAppearance;
                public float specificColor;
            }

            /// <summary>How the spots are shown.</summary>
            [Serializable]
            public sealed class DifficultyRamp
            {
                /// <summary>Divides every spot timing: above 1 is faster.</summary>
                public float speedOfDotsAppearance;
                public int numberOfDots;
                /// <summary>0 the Circle layout, 1 the Rect layout, 2 random places on a 3 × 3 grid.</summary>
                public int patternOfDots;
            }
        }

        /// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
        [Serializable]
        public sealed class Weights : GameFramework.XmlConfig.StandardWeights
        {
            public GameModesWeights gameModes = new();
            public DifficultyRampWeights difficultyRamp = new();
            public ScoringWeights score = new();
            public RankChangeWeights rankChange = new();

            [Serializable]
            public sealed class GameModesWeights
            {
                public Curve orderOfNumbers = new();
                public Curve specificNumber = new();
                public Curve orderOfAppearance = new();
                public Curve specificColor = new();
            }

            [Serializable]
            public sealed class DifficultyRampWeights
            {
                public Curve speedOfDotsAppearance = new();
                public Curve numberOfDots = new();
                public Curve patternOfDots = new();
            }
        }
    }
}
