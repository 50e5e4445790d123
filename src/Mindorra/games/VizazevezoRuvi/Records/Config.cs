using Mindorra;
using Mindorra.Platform.Tweens;

namespace Games.VizazevezoRuvi;

/// <summary>The game's data file, <c>games/VizazevezoRuvi/config.json</c>: the easiest and hardest race and their curves.</summary>
[Serializable]
public sealed class Config : GameFramework.XmlConfig<Difficulty, Weights>
{
}

/// <summary>One level of the race: the equation's form and numbers, the answer buttons and the opponent's pace.</summary>
[Serializable]
public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
{
    /// <summary>The equation's form: 1 "X = a", 2 "X = a ± b", 3 "X ± b = a".</summary>
    public int gameMode;
    /// <summary>Element kind of the first number (see <see cref="NumberKind"/>).</summary>
    public int number1;
    /// <summary>Element kind of the second number, in forms 2 and 3.</summary>
    public int number2;
    /// <summary>Answer buttons in play, 1 to 5.</summary>
    public int numAnswers;
    /// <summary>Starting half-width of the range the wrong answers are drawn from around the right one.</summary>
    public int answerVariance;
    /// <summary>Chance, at each of the opponent's steps, that it gains ground.</summary>
    public float enemyCorrectChance;
    /// <summary>Points of a right and a wrong answer and the counts that move the level.</summary>
    public Scoring score = new();
}

/// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
[Serializable]
public sealed class Weights : GameFramework.XmlConfig.StandardWeights
{
    public Curve gameMode = new();
    public Curve number1 = new();
    public Curve number2 = new();
    public Curve numAnswers = new();
    public Curve answerVariance = new();
    public Curve enemyCorrectChance = new();
    public Scoring score = new();
}
