using Mindorra;
using BaseScoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using BaseScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;

namespace Games.DontLiftFinger;

public sealed partial class DontLiftFinger
{
    /// <summary>The game's data file, <c>games/DontLiftFinger/config.json</c>.</summary>
    [Serializable]
    public sealed class Config : GameFramework.XmlConfig<Config.Difficulty, Config.Weights>
    {
        /// <summary>The text key of the prompt shown before every figure.</summary>
        public string howtoPrompt = "";

        /// <summary>One level: the points of a won trace and those a lost one takes away, and the level steps.</summary>
        [Serializable]
        public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
        {
            public BaseScoring score = new();
        }

        /// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
        [Serializable]
        public sealed class Weights : GameFramework.XmlConfig.StandardWeights
        {
            public BaseScoringWeights score = new();
        }
    }
}
