using Mindorra;
using Mindorra.Platform.Tweens;
using LowHighRangeInt = Mindorra.GameFramework.XmlConfig.StandardDifficulty.LowHighRangeInt;
using LowHighWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.LowHighRange;

namespace Games.FireLine;

/// <summary>The game's data file, <c>games/FireLine/config.json</c>.</summary>
[Serializable]
public sealed class Config : GameFramework.XmlConfig<Difficulty, Weights>
{
    /// <summary>A single tapped number is already evaluated and submitted.</summary>
    public bool allowSingleNumbers;
    /// <summary>Clearing the equation shows the minus sign at full strength.</summary>
    public bool allowTrailingNegation;
    /// <summary>The exponent of a match's length factor.</summary>
    public float scorePower = 1.5f;
    /// <summary>Below this many tappable tiles, with none burning, the field scrolls <see cref="factorForSpeedup"/> times faster.</summary>
    public int minTilesForSpeedup;
    public int factorForSpeedup = 1;
}

/// <summary>One level of the field: the answers, the numbers, how fast the rows fall and how often tiles carry power-ups.</summary>
[Serializable]
public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
{
    public int numberOfAnswers;
    /// <summary>Seconds for one full cycle of the field's rows.</summary>
    public int fallingSpeed;
    /// <summary>The moving share of a step (0..1); the rest is a pause before the move.</summary>
    public float fallingSmoothness;
    public float hardSolutionChance;
    public float explosiveNumberChance;
    public float freezeNumberChance;
    public float frozenTime;
    public float thawTime;
    public LowHighRangeInt numbersPerRow = new();
    public LowHighRangeInt numberRange = new();
    public LowHighRangeInt answerRange = new();
    public FireScoring score = new();

    /// <summary>The standard points plus the points of each burned tile (negative takes points away).</summary>
    [Serializable]
    public sealed class FireScoring : Scoring
    {
        public int burnPenalty;
    }
}

/// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
[Serializable]
public sealed class Weights : GameFramework.XmlConfig.StandardWeights
{
    public Curve numberOfAnswers = new();
    public Curve fallingSpeed = new();
    public Curve fallingSmoothness = new();
    public Curve hardSolutionChance = new();
    public Curve explosiveNumberChance = new();
    public Curve freezeNumberChance = new();
    public Curve frozenTime = new();
    public Curve thawTime = new();
    public LowHighWeights numbersPerRow = new();
    public LowHighWeights numberRange = new();
    public LowHighWeights answerRange = new();
    public FireScoring score = new();

    [Serializable]
    public sealed class FireScoring : Scoring
    {
        public Curve burnPenalty = new();
    }
}

/// <summary>The power-ups of the operators in the equation being built.</summary>
[Flags]
public enum EquationPowerups
{
    None = 0,
    Freeze = 1,
    Explode = 2,
    Both = 3,
}

/// <summary>The steps of the match script.</summary>
public enum MatchedState
{
    ShowSolution = 0,
    HighlightAnswer = 1,
    RemoveNumbers = 2,
    ResumeGame = 3,
}

/// <summary>One step of the match script; its time is kept with the table and delays nothing.</summary>
public readonly record struct MatchedStep(MatchedState state, float time);
