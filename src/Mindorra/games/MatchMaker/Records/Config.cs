using Mindorra;
using Mindorra.Platform.Tweens;
using GridSize = Mindorra.GameFramework.XmlConfig.StandardDifficulty.GridSize;
using GridSizeWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.GridSize;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using ScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;

namespace Games.MatchMaker;

public sealed partial class MatchMaker
{
    /// <summary>The game's data file, <c>games/MatchMaker/config.json</c>.</summary>
    [Serializable]
    public sealed class Config : GameFramework.XmlConfig<Config.Difficulty, Config.Weights>
    {
        /// <summary>Boards up to this many cards wide use <see cref="cardSizeLarge"/>.</summary>
        public int cardUpscaleCount;
        /// <summary>The card size of narrow boards.</summary>
        public int cardSizeLarge;
        /// <summary>Text key of the prompt while the dealt cards show their pictures.</summary>
        public string _showCardsMessage = "";
        /// <summary>Text key of the prompt while the player turns cards.</summary>
        public string _findCardsMessage = "";

        /// <summary>One level's board, sets and pace.</summary>
        [Serializable]
        public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
        {
            /// <summary>Cards per line (<c>width</c>) and lines; <c>area</c> cards are dealt.</summary>
            public GridSize gridSize = new();
            /// <summary>The round is double-sided from 0.5 on: after the fronts, the backs are matched.</summary>
            public float doubleSided;
            /// <summary>Cards per set.</summary>
            public int matchingCards;
            /// <summary>Seconds the dealt cards stay face up before they turn.</summary>
            public float showTime;
            /// <summary>Seconds the cards of a wrong attempt stay turned.</summary>
            public float incorrectShowTime;
            /// <summary>Points per set found and per wrong attempt, and the counts that change the level.</summary>
            public Scoring score = new();

            public bool IsDoubleSided => doubleSided >= 0.5f;
        }

        /// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
        [Serializable]
        public sealed class Weights : GameFramework.XmlConfig.StandardWeights
        {
            public GridSizeWeights gridSize = new();
            public Curve doubleSided = new();
            public Curve matchingCards = new();
            public Curve showTime = new();
            public Curve incorrectShowTime = new();
            public ScoringWeights score = new();
        }
    }

    /// <summary>Which side the player is matching.</summary>
    public enum MatchMode { FrontFace = 0, BackFace = 1 }
}
