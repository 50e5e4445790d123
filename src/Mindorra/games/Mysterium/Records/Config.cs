using Mindorra;
using Mindorra.Platform.Tweens;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using ScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;

namespace Games.Mysterium;

public sealed partial class Mysterium
{
    /// <summary>The game's data file, <c>games/Mysterium/config.json</c>.</summary>
    [Serializable]
    public sealed class Config : GameFramework.XmlConfig<Config.Difficulty, Config.Weights>
    {
        /// <summary>One level: how many shapes a slide holds, how far back the player compares, how alike the non-matches are, and the pace.</summary>
        [Serializable]
        public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
        {
            /// <summary>Extra seconds each slide of the opening run stays on screen.</summary>
            public float stimulusUpTime;
            /// <summary>Base of every show and hide time: shapes grow in over 0.7 of it, shrink over 0.3; the buttons leave over 0.5.</summary>
            public float blankTime;
            /// <summary>n: how many slides back a question refers to (at least 1).</summary>
            public int nBackValue;
            /// <summary>Shapes per slide, 1 to 3.</summary>
            public int numShapes;
            /// <summary>Chance (0 to 1) that a shape of the slide n back stays in place in a non-matching slide.</summary>
            public float shapeSimilarPercent;
            public Scoring score = new();
        }

        /// <summary>
        /// One curve per field of <see cref="Difficulty"/>. <see cref="switchUpChance"/> and <see cref="similarities"/> are
        /// read with the data but steer nothing.
        /// </summary>
        [Serializable]
        public sealed class Weights : GameFramework.XmlConfig.StandardWeights
        {
            public Curve stimulusUpTime = new();
            public Curve blankTime = new();
            public Curve nBackValue = new();
            public Curve numShapes = new();
            public Curve shapeSimilarPercent = new();
            public Curve switchUpChance = new();
            public Curve similarities = new();
            public ScoringWeights score = new();
        }
    }
}
