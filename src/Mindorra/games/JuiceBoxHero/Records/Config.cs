using Mindorra;
using Mindorra.Platform.Tweens;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using ScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;

namespace Games.JuiceBoxHero;

public sealed partial class JuiceBoxHero
{
    /// <summary>The game's data file, <c>games/JuiceBoxHero/config.json</c>: the level steps and the curves, nothing of its own.</summary>
    [Serializable]
    public sealed class Config : GameFramework.XmlConfig<Config.Difficulty, Config.Weights>
    {
        /// <summary>One level: how often the attributes of a stimulus disagree, how long a mode runs, and which modes come up.</summary>
        [Serializable]
        public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
        {
            /// <summary>The chance that each pair of attributes is made to differ.</summary>
            public AllowedModes modes = new();
            /// <summary>Rounds played in one mode before a new one is drawn.</summary>
            public int modeSequenceLength;
            /// <summary>Weights of the four modes in the draw.</summary>
            public float bubbleColorFrequency;
            public float fruitColorFrequency;
            public float wordColorFrequency;
            public float wordMeaningFrequency;
            /// <summary>Points for a right and a wrong box; the level moves with every answer, so its thresholds are not read.</summary>
            public Scoring score = new();

            /// <summary>Chances from 0 to 1 that the two attributes named are made to differ.</summary>
            [Serializable]
            public sealed class AllowedModes
            {
                public float fruitColorBubbleWord;
                public float fruitColorWordColor;
                public float fruitColorBubbleColor;
                public float bubbleWordWordColor;
                public float bubbleWordBubbleColor;
                public float wordColorBubbleColor;
            }
        }

        /// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
        [Serializable]
        public sealed class Weights : GameFramework.XmlConfig.StandardWeights
        {
            public AllowedModes modes = new();
            public Curve modeSequenceLength = new();
            public Curve bubbleColorFrequency = new();
            public Curve fruitColorFrequency = new();
            public Curve wordColorFrequency = new();
            public Curve wordMeaningFrequency = new();
            public ScoringWeights score = new();

            [Serializable]
            public sealed class AllowedModes
            {
                public Curve fruitColorBubbleWord = new();
                public Curve fruitColorWordColor = new();
                public Curve fruitColorBubbleColor = new();
                public Curve bubbleWordWordColor = new();
                public Curve bubbleWordBubbleColor = new();
                public Curve wordColorBubbleColor = new();
            }
        }
    }

    /// <summary>What the customer asks for: the word's ink, the bubble, the fruit, or the colour the word names; Default before the first round.</summary>
    public enum GameMode
    {
        WordColor = 0,
        BubbleColor = 1,
        FruitColor = 2,
        BubbleWord = 3,
        Default = 4,
    }
}
