using Mindorra;
using Mindorra.Platform.Tweens;
using BaseScoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using BaseScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;

namespace Games.GridLock;

public sealed partial class GridLock
{
    /// <summary>The game's data file, <c>games/GridLock/config.json</c>.</summary>
    [Serializable]
    public sealed class Config : GameFramework.XmlConfig<Config.Difficulty, Config.Weights>
    {
        /// <summary>Seconds between the correct chime and the board leaving.</summary>
        public float finishedHoldTime;
        /// <summary>Seconds between the horn and the answer block leaving by itself.</summary>
        public float autoFinishTime;

        /// <summary>One level: the range of target moves a round is drawn from, and its points.</summary>
        [Serializable]
        public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
        {
            public int targetMovesMin;
            /// <summary>Inclusive.</summary>
            public int targetMovesMax;
            public Scoring score = new();
            /// <summary>Carried with the data; the game does not read it.</summary>
            public float timeToComplete;

            /// <summary><c>levelUp</c> and <c>levelDown</c> count moves: target moves up, extra moves down.</summary>
            [Serializable]
            public new sealed class Scoring : BaseScoring
            {
                /// <summary>Points of a round solved in the target number of moves.</summary>
                public int correctHigh;
                /// <summary>The fewest points of a solved round.</summary>
                public int correctLow;
            }
        }

        /// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
        [Serializable]
        public sealed class Weights : GameFramework.XmlConfig.StandardWeights
        {
            public Curve targetMovesMin = new();
            public Curve targetMovesMax = new();
            public Scoring score = new();
            public Curve timeToComplete = new();

            [Serializable]
            public new sealed class Scoring : BaseScoringWeights
            {
                public Curve correctHigh = new();
                public Curve correctLow = new();
            }
        }
    }

    /// <summary>One record of the level file: layouts that each take exactly <see cref="moves"/> moves.</summary>
    [Serializable]
    public sealed class GridLockData
    {
        public int moves;
        public List<string> layouts = [];
    }
}
