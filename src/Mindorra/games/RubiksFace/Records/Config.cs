using Mindorra;
using Mindorra.Platform.Tweens;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using ScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;
using Timing = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Timing;
using TimingWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Timing;

namespace Games.RubiksFace;

public sealed partial class RubiksFace
{
    /// <summary>The game's data file, <c>games/RubiksFace/config.json</c>.</summary>
    [Serializable]
    public sealed class Config : GameFramework.XmlConfig<Config.Difficulty, Config.Weights>
    {
        /// <summary>One level: how many colours the pattern holds and how many shifts scramble it.</summary>
        [Serializable]
        public sealed class Difficulty : StandardDifficulty
        {
            /// <summary>Palette colours in the pattern (at least 2, at most the palette).</summary>
            public int ColorCount;
            /// <summary>Shifts between the start pattern and the target.</summary>
            public int Swaps;
            /// <summary>Points of a solved round.</summary>
            public Scoring score = new();
            /// <summary>How the points shrink with the solving time, and how that time moves the level.</summary>
            public Timing time = new();
            /// <summary>Carried with the data; the game does not read it.</summary>
            public float timeToComplete;
        }

        /// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
        [Serializable]
        public sealed class Weights : StandardWeights
        {
            public Curve ColorCount = new();
            public Curve Swaps = new();
            public ScoringWeights score = new();
            public TimingWeights time = new();
            public Curve timeToComplete = new();
        }
    }
}
