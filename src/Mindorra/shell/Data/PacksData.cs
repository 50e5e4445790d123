using Mindorra.OldScript;
using Mindorra.Platform.Logging;

namespace Mindorra.Data;

/// <summary>All training packs and the pack day launched last.</summary>
public class PacksData
{
    public List<PackData> packDataList = new();
    public PackData? lastPackData;
    public PackDayData? lastPackDayData;
    public string? lastCalledPackId;
    public int lastCalledPackDay;

    public PackData? GetPackById(string? id) => packDataList.FirstOrDefault(p => string.Equals(p.id, id, StringComparison.Ordinal));
}

/// <summary>One multi-day training pack.</summary>
public class PackData
{
    public string? id;
    public string? title;
    public string? description;
    public int daysCount;
    /// <summary>The server's completion flag of the whole pack.</summary>
    public bool isComplete;
    /// <summary>The skill domain as text.</summary>
    public string? domain;
    public List<PackDayData> packDaysDatas = new();
    /// <summary>The domain's brain factor x 400 when a game of the pack was last launched; -1 before.</summary>
    public float lastDomainBrainFactor = -1;

    /// <summary>Marks complete every day that has no open game; never clears a mark.</summary>
    public void CheckCheckCompletePacks()
    {
        foreach (var day in packDaysDatas)
            if (day.GetNotCompleteGame() == null) day.isComplete = true;
    }

    public bool IsComplete
    {
        get
        {
            CheckCheckCompletePacks();
            return packDaysDatas.All(d => d.isComplete);
        }
    }

    /// <summary>The number of completed days.</summary>
    public int GetCompletedPacksCount()
    {
        CheckCheckCompletePacks();
        return packDaysDatas.Count(d => d.isComplete);
    }

    public static DomainCategory GetDomainOld(string? domain)
    {
        switch (domain)
        {
            case "Attention": return DomainCategory.Attention;
            case "Critical Thinking": return DomainCategory.ExecutiveFunctions;
            case "Language": return DomainCategory.Language;
            case "Memory": return DomainCategory.Memory;
            case "Problem solving": return DomainCategory.ProblemSolving;
            case "Visual": return DomainCategory.VisualSpatial;
            default:
                Log.Error("DomainCategory value not found = '" + domain + "'");
                return DomainCategory.None;
        }
    }
}

/// <summary>One day of a pack.</summary>
public class PackDayData : IGameStorageData
{
    /// <summary>The day number shown to the user.</summary>
    public int day;
    public bool isComplete;
    /// <summary>The day is being played again after it was done.</summary>
    public bool isRetry;
    public PackGameData[] packGamesData = [];
    public int currentGameIndex;

    /// <summary>Computed from the games: true when none is open (a day without games is complete).</summary>
    public bool IsComplete => GetNotCompleteGame() == null;

    public GameData? GetNotCompleteGame() => packGamesData.FirstOrDefault(g => !g.isComplete)?.gameData;

    public int GetCompleteGameCount() => packGamesData.Count(g => g.isComplete);

    public GameData?[] GetAllGames() => packGamesData.Select(g => g.gameData).ToArray();

    public PackGameData? GetPackGameDataByGameID(string? mainId) =>
        packGamesData.FirstOrDefault(g => g.gameData != null && string.Equals(g.gameData.mainId, mainId, StringComparison.Ordinal));

    public IGameStorageManager? GetGameStorageManager(GameData gameData) => GetPackGameDataByGameID(gameData.mainId);

    public GameData? GetCurrentGame() =>
        currentGameIndex >= 0 && currentGameIndex < packGamesData.Length ? packGamesData[currentGameIndex].gameData : null;

    public GameData? GetNextGame() =>
        currentGameIndex >= 0 && currentGameIndex + 1 < packGamesData.Length ? packGamesData[currentGameIndex + 1].gameData : null;

    public int GetCurrentGameNumber() => currentGameIndex;

    public void SetNextGame() =>
        currentGameIndex = packGamesData.Length == 0 ? currentGameIndex + 1 : (currentGameIndex + 1) % packGamesData.Length;

    public void ResetCurrentGameIndex() => currentGameIndex = 0;
}

/// <summary>One game of a pack day.</summary>
public class PackGameData : IGameStorageManager
{
    /// <summary>None when the server named a game the catalogue lacks.</summary>
    public GameData? gameData;
    public bool isComplete;

    public void SetGameCompleteStatus(bool status) => isComplete = status;
    public bool GetGameCompleteStatus() => isComplete;
}
