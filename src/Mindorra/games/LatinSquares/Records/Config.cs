using Mindorra;
using Mindorra.Platform.Tweens;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using ScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;
using Timing = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Timing;
using TimingWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Timing;

namespace Games.LatinSquares;

public sealed partial class LatinSquares
{
    /// <summary>The game's data file, <c>games/LatinSquares/config.json</c>; the fruit game reads its own file of the same records.</summary>
    [Serializable]
    public sealed class Config : GameFramework.XmlConfig<Config.Difficulty, Config.Weights>
    {
        /// <summary>One level: the board's size and complexity, the hints, the points and the time rule.</summary>
        [Serializable]
        public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
        {
            /// <summary>The board is size × size (the level files must hold boards of this size).</summary>
            public int size;
            /// <summary>The complexity list the board is drawn from; lower lists are the fallback.</summary>
            public int complexity;
            /// <summary>Squares filled by the hint step at set-up, beyond the given ones.</summary>
            public int additionalBaked;
            /// <summary><c>correct</c>: base points of a solved board; <c>incorrect</c>: points of a wrong full board.</summary>
            public Scoring score = new();
            /// <summary>The time bonus and the solve-time rule that moves the level.</summary>
            public Timing time = new();
            /// <summary>Seconds a solved board stays on screen after its celebration.</summary>
            public float finishedHoldTime;
            /// <summary>Carried with the data; the game does not read it.</summary>
            public float timeToComplete;
        }

        /// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
        [Serializable]
        public sealed class Weights : GameFramework.XmlConfig.StandardWeights
        {
            public Curve size = new();
            public Curve complexity = new();
            public Curve additionalBaked = new();
            public ScoringWeights score = new();
            public TimingWeights time = new();
            public Curve finishedHoldTime = new();
            public Curve timeToComplete = new();
        }
    }
}
