using Mindorra;
using Mindorra.Platform.Tweens;
using BaseScoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using BaseScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;

namespace Games.CubeCount;

public sealed partial class CubeCount
{
    /// <summary>The game's data file, <c>games/CubeCount/config.json</c>: the frame's fields and nothing more.</summary>
    [Serializable]
    public sealed class Config : GameFramework.XmlConfig<Config.Difficulty, Config.Weights>
    {
        /// <summary>One level: the block of cubes dropped each round and the points of an answer.</summary>
        [Serializable]
        public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
        {
            public Field field = new();
            public BaseScoring score = new();

            /// <summary>The block: width × length columns of <see cref="height"/> cubes, some taken away.</summary>
            [Serializable]
            public sealed class Field
            {
                /// <summary>Columns along x.</summary>
                public int width;
                /// <summary>Columns along z.</summary>
                public int length;
                /// <summary>Cubes in a full column.</summary>
                public int height;
                /// <summary>The fewest cubes taken away.</summary>
                public int minHoles;
                /// <summary>The bound of the cubes taken away: their number is drawn from [minHoles, maxHoles).</summary>
                public int maxHoles;
                /// <summary>Carried with the data; the game does not read it.</summary>
                public int multicoloredCubesNumber;

                public int Volume => width * length * height;
            }
        }

        /// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
        [Serializable]
        public sealed class Weights : GameFramework.XmlConfig.StandardWeights
        {
            public Field field = new();
            public BaseScoringWeights score = new();

            [Serializable]
            public sealed class Field
            {
                public Curve width = new();
                public Curve length = new();
                public Curve height = new();
                public Curve minHoles = new();
                public Curve maxHoles = new();
                public Curve multicoloredCubesNumber = new();
            }
        }
    }
}
