using Mindorra;
using Mindorra.Platform.Tweens;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;
using ScoringWeights = Mindorra.GameFramework.XmlConfig.StandardWeights.Scoring;

namespace Games.DudeduzIruv;

/// <summary>The game's data file, <c>games/DudeduzIruv/config.json</c>: sizes of the swarm fish and the answers allowed a round.</summary>
[Serializable]
public sealed class Config : GameFramework.XmlConfig<Difficulty, Weights>
{
    /// <summary>Kept with the record; the game reads no value from it.</summary>
    public int fishSizeRounding = 10;
    /// <summary>Side of a normal swarm fish in pixels, and the cell of the formation.</summary>
    public int answerFishSize = 90;
    /// <summary>Side of a small swarm fish in pixels.</summary>
    public int answerFishSizeSmall = 56;
    /// <summary>Answers allowed a round; the wrong answer that reaches this count is judged.</summary>
    public int incorrectAnswerAttempts = 2;
    /// <summary>Declared for the scene; the game uses the fixed prompt keys.</summary>
    public string matchColorPrompt = "", matchSmallestPrompt = "", matchBiggestPrompt = "";
}

/// <summary>One level of the game: the tank, the swarm, the modes and the score.</summary>
[Serializable]
public sealed class Difficulty : GameFramework.XmlConfig.StandardDifficulty
{
    /// <summary>Fish swimming in the background tank, set once when play begins.</summary>
    public int ambientFishCount;
    /// <summary>How many of the fish types a round uses.</summary>
    public int fishTypes;
    /// <summary>The smallest and the largest swarm, the target included.</summary>
    public int minSwarmSize, maxSwarmSize;
    /// <summary>Seconds before each new swarm, and before the result rows.</summary>
    public float delayBetweenSwarms;
    /// <summary>Chances of the colour mode, then of the biggest-fish mode, at a mode draw; the third is compared and the mode is Smallest either way.</summary>
    public float colorPromptFrequency, biggestPromptFrequency, smallestPromptFrequency;
    /// <summary>Rounds a mode stays before a new one is drawn.</summary>
    public int promptSequenceLength;
    /// <summary>Chance that a swarm fish other than the target turns when it arrives.</summary>
    public float someFishFrequency;
    public Scoring score = new();
}

/// <summary>One curve per field of <see cref="Difficulty"/>.</summary>
[Serializable]
public sealed class Weights : GameFramework.XmlConfig.StandardWeights
{
    public Curve ambientFishCount = new();
    public Curve fishTypes = new();
    public Curve minSwarmSize = new();
    public Curve maxSwarmSize = new();
    public Curve delayBetweenSwarms = new();
    public Curve colorPromptFrequency = new();
    public Curve biggestPromptFrequency = new();
    public Curve smallestPromptFrequency = new();
    public Curve promptSequenceLength = new();
    public Curve someFishFrequency = new();
    public ScoringWeights score = new();
}

/// <summary>The answers given in the current round.</summary>
[Serializable]
public sealed class Stats
{
    public int IncorrectAttempts;
}

/// <summary>The prompt in force. <see cref="None"/> is the state before the first round and <see cref="Default"/> a passing value before the first draw.</summary>
public enum GameMode { None = 0, Default = 1, Smallest = 2, Biggest = 3, UniqueColor = 4 }

/// <summary>The way the target faces; answers are compared by these names.</summary>
public enum AnswerDirection { Up = 0, Down = 1, Left = 2, Right = 3 }
