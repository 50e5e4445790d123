using Mindorra;
using Mindorra.Platform.Tweens;
using GridSize = Mindorra.GameFramework.XmlConfig.StandardDifficulty.GridSize;
using GridSizeWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.GridSize;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using ScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;

namespace Games.FaceAce;

public sealed partial class FaceAce
{
    /// <summary>The game's data file, <c>games/FaceAce/config.json</c>.</summary>
    [Serializable]
    public sealed class Config : GameFramework.XmlConfig<Config.Difficulty, Config.Weights>
    {
        /// <summary>Seconds of pause before each round is built; a celebration lasts 1.5 times this.</summary>
        public float correctAnswerHoldTime;
        /// <summary>Seconds of pause before the expected faces are revealed, and after each revealed face.</summary>
        public float incorrectAnswerHoldTime;
        /// <summary>Text key of the prompt while the sequence plays.</summary>
        public string rememberText = "";
        /// <summary>Text key of the prompt while the player answers.</summary>
        public string repeatText = "";

        /// <summary>One level's grid, sequence and pace.</summary>
        [Serializable]
        public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
        {
            /// <summary>Faces on the grid: <c>width</c> per line, <c>width</c> × <c>height</c> in all.</summary>
            public GridSize gridSize = new();
            /// <summary>Faces in the sequence, and answer slots in use.</summary>
            public int sequenceLength;
            /// <summary>Seconds each face of the sequence stays after its pop-in.</summary>
            public float stimulusUpTime;
            /// <summary>Seconds of pause before the sequence starts.</summary>
            public float questionDelayTime;
            /// <summary>Points for a right and a wrong tap, and the counts of taps that change the level.</summary>
            public Scoring score = new();
        }

        /// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
        [Serializable]
        public sealed class Weights : GameFramework.XmlConfig.StandardWeights
        {
            public GridSizeWeights gridSize = new();
            public Curve sequenceLength = new();
            public Curve stimulusUpTime = new();
            public Curve questionDelayTime = new();
            public ScoringWeights score = new();
        }
    }
}
