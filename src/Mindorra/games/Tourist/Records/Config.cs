using Mindorra;
using Mindorra.Platform.Tweens;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using ScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;
using Timing = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Timing;
using TimingWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Timing;

namespace Games.Tourist;

public sealed partial class Tourist
{
    /// <summary>The game's data file, <c>games/Tourist/config.json</c>.</summary>
    [Serializable]
    public sealed class Config : GameFramework.XmlConfig<Config.Difficulty, Config.Weights>
    {
        /// <summary>One level's board: how many tetrominoes it is cut into and how many of them are drawn on it already.</summary>
        [Serializable]
        public sealed class Difficulty : StandardDifficulty
        {
            /// <summary>Tetrominoes on the board, which has 4 × as many cells.</summary>
            public int shapes;
            /// <summary>Pieces drawn on the board before the player starts; fewer than <see cref="shapes"/>.</summary>
            public int placedShapes;
            /// <summary>Points of a solved board.</summary>
            public Scoring score = new();
            /// <summary>How the points shrink with the solving time, and how that time moves the level.</summary>
            public Timing time = new();
        }

        /// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
        [Serializable]
        public sealed class Weights : StandardWeights
        {
            public Curve shapes = new();
            public Curve placedShapes = new();
            public ScoringWeights score = new();
            public TimingWeights time = new();
        }
    }
}
