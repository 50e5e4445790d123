using Mindorra;
using Mindorra.Platform.Tweens;
using GridSize = Mindorra.GameFramework.XmlConfig.StandardDifficulty.GridSize;
using GridSizeWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.GridSize;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using ScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;
using Timing = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Timing;
using TimingWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Timing;

namespace Games.SuperConnector;

public sealed partial class SuperConnector
{
    /// <summary>The game's data file, <c>games/SuperConnector/config.json</c>.</summary>
    [Serializable]
    public sealed class Config : GameFramework.XmlConfig<Config.Difficulty, Config.Weights>
    {
        /// <summary>Kept with the data; no step of the game reads it.</summary>
        public float answerDisplayTime;

        /// <summary>One level's board: its size, how many slots it holds and how long they run.</summary>
        [Serializable]
        public sealed class Difficulty : StandardDifficulty
        {
            public GridSize gridSize = new();
            /// <summary>Slots, and pieces, in a round.</summary>
            public int answers;
            /// <summary>A slot's length is drawn in [min, max): the maximum itself is never drawn.</summary>
            public int minWordLength;
            public int maxWordLength;
            public Scoring score = new();
            public Timing time = new();
            /// <summary>Kept with the data; the game reads nothing from it.</summary>
            public int words;
        }

        /// <summary>One curve per field of <see cref="Difficulty"/>, and <c>timeToComplete</c>, which nothing reads.</summary>
        [Serializable]
        public sealed class Weights : StandardWeights
        {
            public GridSizeWeights gridSize = new();
            public Curve answers = new();
            public Curve minWordLength = new();
            public Curve maxWordLength = new();
            public ScoringWeights score = new();
            public TimingWeights time = new();
            public Curve words = new();
            public Curve timeToComplete = new();
        }
    }

    /// <summary>What the scene remembers across sessions: the largest sum of slot lengths dealt.</summary>
    public sealed class Stats
    {
        public int highestComplexity;
    }

    /// <summary>A candidate start cell of a slot.</summary>
    public readonly record struct Coordinate(int x, int y);
}
