using Mindorra;
using Mindorra.Platform.Tweens;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using ScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;

namespace Games.WildRecall;

public sealed partial class WildRecall
{
    /// <summary>The game's data file, <c>games/WildRecall/config.json</c>.</summary>
    [Serializable]
    public sealed class Config : GameFramework.XmlConfig<Config.Difficulty, Config.Weights>
    {
        /// <summary>One level: how far back the player compares, how the next animal is drawn, and the pace.</summary>
        [Serializable]
        public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
        {
            /// <summary>n: how many pictures back the answer compares (at least 1).</summary>
            public int nBackValue;
            /// <summary>Weight of drawing by the background of the picture n back.</summary>
            public int similarBackgroundWeight;
            /// <summary>Weight of drawing by the animal type of the picture n back.</summary>
            public int similarFamilyWeight;
            /// <summary>Weight of a free draw.</summary>
            public int uniqueWeight;
            /// <summary>Seconds of a picture's change; its entry, exit and fade each take half.</summary>
            public float transitionTime;
            /// <summary>Seconds an opening picture stays up, and the pause before a new opening run.</summary>
            public float stimulusUpTime;
            public Scoring score = new();
        }

        /// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
        [Serializable]
        public sealed class Weights : GameFramework.XmlConfig.StandardWeights
        {
            public Curve nBackValue = new();
            public Curve similarBackgroundWeight = new();
            public Curve similarFamilyWeight = new();
            public Curve uniqueWeight = new();
            public Curve transitionTime = new();
            public Curve stimulusUpTime = new();
            public ScoringWeights score = new();
        }
    }
}
