using Mindorra;
using Mindorra.Platform.Tweens;
using BaseDifficulty = Mindorra.GameFramework.XmlConfig.StandardDifficulty;
using BaseWeights = Mindorra.GameFramework.XmlConfig.StandardWeights;

namespace Games.NPuzzle;

public sealed partial class NPuzzle
{
    /// <summary>The game's data file, <c>games/NPuzzle/config.json</c>.</summary>
    [Serializable]
    public sealed class Config : GameFramework.XmlConfig<Config.Difficulty, Config.Weights>
    {
        /// <summary>One level: the board's size, how hard it is scrambled, its points and the speed that moves the level.</summary>
        [Serializable]
        public sealed class Difficulty : BaseDifficulty
        {
            public GridSize gridSize = new();
            /// <summary>Random neighbour swaps per scrambling batch.</summary>
            public int SwapToSolve;
            public Scoring score = new();
            public Timing time = new();
            public RankChange rankChange = new();

            /// <summary>The board is <c>size</c> × <c>size</c>.</summary>
            [Serializable]
            public new sealed class GridSize
            {
                public int size = 3;
            }
        }

        /// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
        [Serializable]
        public sealed class Weights : BaseWeights
        {
            public GridSize gridSize = new();
            public Curve SwapToSolve = new();
            public Scoring score = new();
            public Timing time = new();
            public RankChange rankChange = new();

            [Serializable]
            public new sealed class GridSize
            {
                public Curve size = new();
            }
        }
    }
}
