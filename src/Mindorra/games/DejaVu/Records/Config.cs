using System.Runtime.Serialization;
using Mindorra;
using Mindorra.Platform.Tweens;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using ScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;

namespace Games.DejaVu;

public sealed partial class DejaVu
{
    /// <summary>The game's data file, <c>games/DejaVu/config.json</c>.</summary>
    [Serializable]
    public sealed class Config : GameFramework.XmlConfig<Config.Difficulty, Config.Weights>
    {
        /// <summary>Text keys of the memorising prompt (n = 1, and the pattern for more).</summary>
        public string levelStartTextSingular = "";
        public string levelStartTextPlural = "";
        /// <summary>Text keys of the answering prompt.</summary>
        public string answerSequenceTextSingular = "";
        public string answerSequenceTextPlural = "";

        /// <summary>One level's sequence and pace.</summary>
        [Serializable]
        public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
        {
            /// <summary>Seconds each face of the memorising phase stays fully shown.</summary>
            public float stimulusUpTime;
            /// <summary>Seconds of blank screen before each answer face (twice that before a new memorising phase).</summary>
            public float blankTime;
            /// <summary>Chance that a lure is drawn at random instead of by likeness.</summary>
            public float switchUpChance;
            /// <summary>How many attributes a lure shares with the face before it (0–3).</summary>
            public int similarities;
            /// <summary>A match may follow while the run of matches is at most this long.</summary>
            public int maxSequentialCorrect;
            /// <summary>n: how many faces back the comparison reaches.</summary>
            public int previousMatchingImages;
            public Scoring score = new();

            [IgnoreDataMember] public SequenceSettings Sequence => new(previousMatchingImages, switchUpChance, similarities, maxSequentialCorrect);
        }

        /// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
        [Serializable]
        public sealed class Weights : GameFramework.XmlConfig.StandardWeights
        {
            public Curve stimulusUpTime = new();
            public Curve blankTime = new();
            public Curve switchUpChance = new();
            public Curve similarities = new();
            public Curve maxSequentialCorrect = new();
            public Curve previousMatchingImages = new();
            public ScoringWeights score = new();
        }
    }
}
