using Mindorra;
using Mindorra.Platform.Tweens;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using ScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;

namespace Games.ZuzivadeVorezud;

/// <summary>The game's data file, <c>games/ZuzivadeVorezud/config.json</c>.</summary>
[Serializable]
public sealed class Config : GameFramework.XmlConfig<Difficulty, Weights>
{
    /// <summary>The text key of the prompt on the top description panel.</summary>
    public string promptString = "";
}

/// <summary>One level: knights in play, words per dragon, the dragon's time and the window of the word list.</summary>
[Serializable]
public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
{
    /// <summary>Knights in play, the first of the scene's; also the words offered for each dragon word.</summary>
    public int knights;
    /// <summary>Words a dragon carries: 1 (body), 2 (wings) or 3 (wings, then body).</summary>
    public int dragons;
    /// <summary>Carried with the record; the words offered are <see cref="knights"/>.</summary>
    public int answers;
    /// <summary>Seconds a dragon gives before it breathes fire.</summary>
    public float roundTime;
    /// <summary>Added to the dragon's time when a wrong arrow lands (negative: a penalty).</summary>
    public float incorrectTime;
    /// <summary>Added to the dragon's time when a right arrow lands.</summary>
    public float correctTime;
    /// <summary>The window of the word list, by position (0 common … 1 rare), questions and filler words are drawn from.</summary>
    public float lowestPercentile, highestPercentile;
    public Scoring score = new();
}

/// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
[Serializable]
public sealed class Weights : GameFramework.XmlConfig.StandardWeights
{
    public Curve knights = new();
    public Curve dragons = new();
    public Curve answers = new();
    public Curve roundTime = new();
    public Curve incorrectTime = new();
    public Curve correctTime = new();
    public Curve lowestPercentile = new();
    public Curve highestPercentile = new();
    public ScoringWeights score = new();
}
