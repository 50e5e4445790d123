using Mindorra;
using Mindorra.Platform.Tweens;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using ScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;

namespace Games.Zookeeper;

public sealed partial class Zookeeper
{
    /// <summary>The game's data file, <c>games/Zookeeper/config.json</c>.</summary>
    [Serializable]
    public sealed class Config : GameFramework.XmlConfig<Config.Difficulty, Config.Weights>
    {
        /// <summary>One level: the lane moves, the types in play and the buttons.</summary>
        [Serializable]
        public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
        {
            public int minimumClusterSize, maximumClusterSize;
            /// <summary>Seconds of one animal's walk.</summary>
            public float walkOnTime;
            /// <summary>Seconds the lanes keep moving.</summary>
            public float roundTime;
            /// <summary>Distinct types in the round, named and decoy.</summary>
            public int numberOfTypes;
            public float percentageOfDecoys;
            /// <summary>1: one named type; 2: two.</summary>
            public int promptType;
            /// <summary>Which lane lets animals in or out.</summary>
            public int movementType;
            /// <summary>Most animals of the named types the lanes let into the zoo.</summary>
            public int maxAmount;
            public int buttonAmount;
            public Scoring score = new();
        }

        [Serializable]
        public sealed class Weights : GameFramework.XmlConfig.StandardWeights
        {
            public Curve minimumClusterSize = new(), maximumClusterSize = new(), walkOnTime = new(), roundTime = new();
            public Curve numberOfTypes = new(), percentageOfDecoys = new(), promptType = new(), movementType = new();
            public Curve maxAmount = new(), buttonAmount = new();
            public ScoringWeights score = new();
        }
    }
}
