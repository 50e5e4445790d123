using Mindorra;
using Mindorra.Platform.Tweens;
using GridSize = Mindorra.GameFramework.XmlConfig.StandardDifficulty.GridSize;
using GridSizeWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.GridSize;
using LowHighRangeInt = Mindorra.GameFramework.XmlConfig.StandardDifficulty.LowHighRangeInt;
using LowHighRangeWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.LowHighRange;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using ScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;

namespace Games.NumberNodes;

public sealed partial class NumberNodes
{
    /// <summary>The game's data file, <c>games/NumberNodes/config.json</c>.</summary>
    [Serializable]
    public sealed class Config : GameFramework.XmlConfig<Config.Difficulty, Config.Weights>
    {
        /// <summary>One level's board, numbers and target path.</summary>
        [Serializable]
        public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
        {
            /// <summary>Board width and height in cells; each is made even when the level is computed.</summary>
            public GridSize gridSize = new();
            /// <summary><c>correct</c> points per cell of a winning path, <c>incorrect</c> points a loss takes; the level steps.</summary>
            public Scoring score = new();
            /// <summary>Cell numbers are drawn from [<c>low</c>, <c>high</c>).</summary>
            public LowHighRangeInt value = new();
            /// <summary>Cells of the hidden walk whose sum is the target.</summary>
            public int pathLength;
        }

        /// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
        [Serializable]
        public sealed class Weights : GameFramework.XmlConfig.StandardWeights
        {
            public GridSizeWeights gridSize = new();
            public ScoringWeights score = new();
            public LowHighRangeWeights value = new();
            public Curve pathLength = new();
        }
    }
}
