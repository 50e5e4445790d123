using Mindorra;
using Mindorra.Platform.Tweens;

namespace Games.VeveriZerodu;

/// <summary>The game's data file, <c>games/VeveriZerodu/config.json</c>.</summary>
[Serializable]
public sealed class Config : GameFramework.XmlConfig<Difficulty, Weights>
{
    /// <summary>Level change per finishing place.</summary>
    public RankAdjustment rankAdjustment = new();
    /// <summary>Text keys of the full mode hint, by <see cref="GameMode"/> value.</summary>
    public string[] modeHelperText = [];
    /// <summary>Text keys of the short mode hint, shown once the mode has been answered right.</summary>
    public string[] modeHelperTextShort = [];
}

/// <summary>Added to the level when the player finishes first, second or third.</summary>
[Serializable]
public sealed class RankAdjustment
{
    public int first, second, third;

    public int For(int place) => place switch { 1 => first, 2 => second, _ => third };
}

/// <summary>One level of the race: the game frogs' pace, how often the mode switches, the score table.</summary>
[Serializable]
public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
{
    /// <summary>Seconds between the hard frog's jump attempts.</summary>
    public float averageResponseTimeFast;
    /// <summary>Seconds between the easy frog's jump attempts.</summary>
    public float averageResponseTimeSlow;
    /// <summary>Chance per round, once the mode's budget is used up, that the mode switches.</summary>
    public float modeChangeRate;
    /// <summary>Round budget of a new mode, drawn in [min, max).</summary>
    public int modeChangeMinRounds, modeChangeMaxRounds;
    /// <summary>Read in order: a right answer faster than an entry's time earns its score; the entry at 0 s holds a wrong answer's.</summary>
    public Scoring[] scoring = [];

    [Serializable]
    public new sealed class Scoring
    {
        public float stimuliTime;
        public int score;
    }
}

/// <summary>One curve per field of <see cref="Difficulty"/>; the score table element by element.</summary>
[Serializable]
public sealed class Weights : GameFramework.XmlConfig.StandardWeights
{
    public Curve averageResponseTimeFast = new();
    public Curve averageResponseTimeSlow = new();
    public Curve modeChangeRate = new();
    public Curve modeChangeMinRounds = new();
    public Curve modeChangeMaxRounds = new();
    public Scoring[] scoring = [];

    [Serializable]
    public new sealed class Scoring
    {
        public Curve stimuliTime = new();
        public Curve score = new();
    }
}
