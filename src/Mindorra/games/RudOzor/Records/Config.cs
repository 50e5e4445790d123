using Mindorra;
using Mindorra.Platform.Tweens;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using ScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;

namespace Games.RudOzor;

/// <summary>The game's data file, <c>games/RudOzor/config.json</c>.</summary>
[Serializable]
public sealed class Config : GameFramework.XmlConfig<Difficulty, Weights>
{
    /// <summary>A level change re-configures belts, handlers and wanted types at once.</summary>
    public bool dynamicDifficultyChange;
    /// <summary>Kept with the record; play does not read it.</summary>
    public bool clearBagsOnDifficultyChange;
}

/// <summary>One level of the baggage hall: belts, their pace, the share of wanted bags, handlers and their reach.</summary>
[Serializable]
public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
{
    public Score score = new();
    /// <summary>Added to the level when the counter reaches levelUp (up) or levelDown (down, with its own sign).</summary>
    public RankChange rankChange = new();
    /// <summary>Belts in use.</summary>
    public int numConveyors;
    /// <summary>Seconds a bag takes from the start of a belt to its end.</summary>
    public int conveyorSpeed;
    /// <summary>Bags on one belt at a time: a new one every conveyorSpeed / bagDensity seconds.</summary>
    public int bagDensity;
    /// <summary>Percent chance that a new bag is of a wanted type.</summary>
    public int chanceForNeededBag;
    /// <summary>Scale of each handler's grab zone.</summary>
    public float handlerScale;
    /// <summary>Wanted types at a time.</summary>
    public int numBagTypes;
    /// <summary>Handlers in use.</summary>
    public int numHandlers;

    /// <summary>Points of a grab and of a wrong grab and the counts that move the level, with the points of a missed bag.</summary>
    [Serializable]
    public sealed class Score : Scoring
    {
        public int miss;
        public int outOfRange;
    }
}

/// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
[Serializable]
public sealed class Weights : GameFramework.XmlConfig.StandardWeights
{
    public Score score = new();
    public RankChange rankChange = new();
    public Curve numConveyors = new();
    public Curve conveyorSpeed = new();
    public Curve bagDensity = new();
    public Curve chanceForNeededBag = new();
    public Curve handlerScale = new();
    public Curve numBagTypes = new();
    public Curve numHandlers = new();

    [Serializable]
    public sealed class Score : ScoringWeights
    {
        public Curve miss = new();
        public Curve outOfRange = new();
    }
}
