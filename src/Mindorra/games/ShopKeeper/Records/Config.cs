using Mindorra;
using Mindorra.Platform.Tweens;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using ScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;

namespace Games.ShopKeeper;

/// <summary>The game's data file, <c>games/ShopKeeper/config.json</c>.</summary>
[Serializable]
public sealed class Config : GameFramework.XmlConfig<Difficulty, Weights>
{
    /// <summary>Seconds that a judged round stays in view.</summary>
    public float answerDisplayTime;
    /// <summary>Text key of the prompt while the products are shown.</summary>
    public string displayAnswersPrompt = "";
    /// <summary>Text key of the prompt while the player puts the products back.</summary>
    public string awaintingAnswersPrompt = "";
}

/// <summary>One level's round: the shelf unit in use, how many products to put back, and how long they show.</summary>
[Serializable]
public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
{
    /// <summary>Shelves in use.</summary>
    public int shelves;
    /// <summary>Slots per shelf, two or three.</summary>
    public int columns;
    /// <summary>Answer slots, which is also the number of products offered in the row.</summary>
    public int answers;
    /// <summary>Seconds that the filled shelves stay in view.</summary>
    public float displayTime;
    /// <summary>Seconds between the appearance of two slots.</summary>
    public float placeItemsTime;
    /// <summary>Chance that the answers start with a whole shelf.</summary>
    public float entireRowFrequency;
    /// <summary>Chance that the answers start with a whole column.</summary>
    public float entireColumnFrequency;
    public Scoring score = new();
}

/// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
[Serializable]
public sealed class Weights : GameFramework.XmlConfig.StandardWeights
{
    public Curve shelves = new();
    public Curve columns = new();
    public Curve answers = new();
    public Curve displayTime = new();
    public Curve placeItemsTime = new();
    public Curve entireRowFrequency = new();
    public Curve entireColumnFrequency = new();
    public ScoringWeights score = new();
}
