using Mindorra.Data.HowToPlay;
using Mindorra.Data.TrainingSkillsData;
using Mindorra.Platform.Logging;

namespace Mindorra.Data;

/// <summary>
/// One catalogue entry per mini-game. Pictures are asset paths relative to the assets folder and
/// the scene is the scene's registered name.
/// </summary>
public abstract class GameData
{
    public string? gameName;
    /// <summary>Catalogue id used by the newer server's game lists.</summary>
    public string? mainId;
    /// <summary>Database id used by packs and the daily program.</summary>
    public string? dataBaseId;
    public string? previewImage;
    public string? preGameIcon;
    public string? preGameBackground;
    public string? scene;
    public HowToPlayData howToPlayData = new();
    public DemographicDataContainer demographicDataContainer = new();
    public List<TrainingSkillData> trainingSkillsData = new();
    /// <summary>Science text; a backslash followed by n stands for a line break.</summary>
    public string? scienceDescription;
    public string? pregameDescription;
    public ScoreData scoreData = new();
    public int highScore;
    public DateTime lastPlayed;
    public int playCount;
    /// <summary>Last reached level, the starting level of the next session.</summary>
    public int lastLevel;
    /// <summary>The game needs colour vision.</summary>
    public bool isColorblind;
    /// <summary>The game needs fluent English.</summary>
    public bool isFluentEnglish;
    public IGameStorageManager? gameStorageManager;
    public GameType gameType;
    public GameStorageType gameStorageType;
    /// <summary>Whether the game can be played in this build.</summary>
    public bool isAvailable;

    /// <summary>The <see cref="Weight"/> of a game the server's games list does not place: after every placed game.</summary>
    public const int UnlistedWeight = 999;

    int _weight;
    bool _isInit;

    public int Weight { get => _weight; set => _weight = value; }
    public bool IsInit { get => _isInit; set => _isInit = value; }
    public GameType GameType => gameType;
    public GameStorageType GameStorageType { get => gameStorageType; set => gameStorageType = value; }

    /// <summary>Settings key of the per-game "how-to-play shown" flag (the space is part of it).</summary>
    public string HowToPlayKey => "Htp-Show " + gameName;

    public bool isShowHTP
    {
        get => HowToPlayKey.LoadKey(false);
        set => HowToPlayKey.SaveKey(value);
    }

    /// <summary>The program name sent with the game start and finish requests.</summary>
    public string GetGameProgram() => gameStorageType switch
    {
        GameStorageType.TodayProgram => "daily_training",
        GameStorageType.Pack => "packs",
        _ => "single",
    };

    public string GetGameTypeName()
    {
        switch (gameType)
        {
            case GameType.Memory: return "Memory";
            case GameType.Attention: return "Attention";
            case GameType.Visual: return "Visual";
            case GameType.Language: return "Language";
            case GameType.ProblemSolving: return "Problem Solving";
            case GameType.CriticalThinking: return "Critical Thinking";
            default:
                Log.Error("GetGameTypeName = " + gameType);
                return "None";
        }
    }

    /// <summary>A new catalogue record of the subclass that matches <paramref name="type"/>.</summary>
    public static GameData Create(GameType type) => type switch
    {
        GameType.Memory => new MemoryGameData(),
        GameType.Attention => new AttentionGameData(),
        GameType.Visual => new VisualGameData(),
        GameType.Language => new LanguageGameData(),
        GameType.ProblemSolving => new ProblemSolvingGameData(),
        GameType.CriticalThinking => new CriticalThinkingGameData(),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "not a game domain"),
    };
}

public class MemoryGameData : GameData { public MemoryGameData() { gameType = GameType.Memory; } }
public class AttentionGameData : GameData { public AttentionGameData() { gameType = GameType.Attention; } }
public class VisualGameData : GameData { public VisualGameData() { gameType = GameType.Visual; } }
public class LanguageGameData : GameData { public LanguageGameData() { gameType = GameType.Language; } }
public class ProblemSolvingGameData : GameData { public ProblemSolvingGameData() { gameType = GameType.ProblemSolving; } }
public class CriticalThinkingGameData : GameData { public CriticalThinkingGameData() { gameType = GameType.CriticalThinking; } }
