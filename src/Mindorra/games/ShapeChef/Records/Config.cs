using Mindorra;
using Mindorra.Platform.Tweens;

namespace Games.ShapeChef;

/// <summary>The numbers of one level of the game.</summary>
public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
{
    /// <summary>The tray cakes in use: <c>width</c> per line, <c>area</c> in all.</summary>
    public GridSize gridSize = new();
    /// <summary>Seconds an order takes to slide along the track.</summary>
    public float answerDuration;
    /// <summary>How many of its four traits a new cake takes from the traits already used in the round.</summary>
    public int minCommonTraits, maxCommonTraits;
    /// <summary>How many different orders a round has.</summary>
    public int minAnswers, maxAnswers;
    /// <summary>Tray cakes each order stands for.</summary>
    public int repeats;
    /// <summary>Points per served order and per wrong tap or missed order, and the counts that move the level.</summary>
    public Scoring score = new();
}

/// <summary>How each difficulty number moves from the lowest to the highest level.</summary>
public sealed class Weights : GameFramework.XmlConfig.StandardWeights
{
    public GridSize gridSize = new();
    public Curve answerDuration = new();
    public Curve minCommonTraits = new();
    public Curve maxCommonTraits = new();
    public Curve minAnswers = new();
    public Curve maxAnswers = new();
    public Curve repeats = new();
    public Scoring score = new();
}

/// <summary>The game's data file (<c>assets/games/ShapeChef/config.json</c>).</summary>
public sealed class Config : GameFramework.XmlConfig<Difficulty, Weights> { }
