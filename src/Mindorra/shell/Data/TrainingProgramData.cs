using Mindorra.Data;

namespace Mindorra.Data;

/// <summary>One game of today's program.</summary>
public class TrainingProgramGameData : IGameStorageManager
{
    public GameData? gameData;
    bool _isComplete;
    /// <summary>The place the server gave the game; tiles are sorted by it.</summary>
    public int order;
    /// <summary>The game is being played again after it was complete.</summary>
    public bool isRetry;

    public bool isComplete { get => _isComplete; set => _isComplete = value; }

    public void SetGameCompleteStatus(bool status) => isComplete = status;
    public bool GetGameCompleteStatus() => isComplete;
}

/// <summary>
/// Today's training program, in the order the entries were added. It lives in memory only and is
/// rebuilt by the daily-training synchronisation.
/// </summary>
public class TrainingProgramData : IGameStorageData
{
    public List<TrainingProgramGameData> trainingProgramGamesData = new();

    public List<TrainingProgramGameData> TrainingProgramGamesData
    {
        get => trainingProgramGamesData;
        set => trainingProgramGamesData = value ?? new();
    }

    public void AddGameDataIntoTrainingProgramGameDataList(TrainingProgramGameData entry) =>
        TrainingProgramGamesData.Add(entry);

    public void ClearTrainingProgramGamesData() => TrainingProgramGamesData.Clear();

    /// <summary>Puts <paramref name="newGame"/> in the place of <paramref name="oldGame"/>; order and flags stay.</summary>
    public void ChangeTrainingGame(GameData oldGame, GameData newGame)
    {
        int index = GetGameIndexByName(oldGame.gameName);
        if (index >= 0) TrainingProgramGamesData[index].gameData = newGame;
    }

    public int GetGameIndexByName(string? gameName) =>
        TrainingProgramGamesData.FindIndex(e => e.gameData != null && e.gameData.gameName == gameName);

    public TrainingProgramGameData? GetTrainingProgramGameData(string? mainId) =>
        TrainingProgramGamesData.FirstOrDefault(e => e.gameData != null && string.Equals(e.gameData.mainId, mainId, StringComparison.Ordinal));

    public TrainingProgramGameData? GetTrainingProgramGameDataByName(string? gameName) =>
        TrainingProgramGamesData.FirstOrDefault(e => e.gameData != null && e.gameData.gameName == gameName);

    public IGameStorageManager? GetGameStorageManager(GameData gameData) => GetTrainingProgramGameData(gameData.mainId);

    public GameData? GetNotCompleteGame() => TrainingProgramGamesData.FirstOrDefault(e => !e.isComplete)?.gameData;

    public GameData?[] GetAllGamesData() => TrainingProgramGamesData.Select(e => e.gameData).ToArray();

    /// <summary>The games in ascending server order; equal orders keep list order.</summary>
    public GameData?[] GetAllGamesDataSortedOrder() =>
        TrainingProgramGamesData.OrderBy(e => e.order).Select(e => e.gameData).ToArray();

    public int GetCompleteGamesCount() => TrainingProgramGamesData.Count(e => e.isComplete);

    public int GetTodayGamesCount() => TrainingProgramGamesData.Count;

    /// <summary>The three-game fitness test.</summary>
    public bool isFitnessTest => TrainingProgramGamesData.Count == 3;

    public bool IsFitnessTestCompleted => !isFitnessTest || GetCompleteGamesCount() > 2;

    public bool CheckCompletion(GameData gameData) => GetTrainingProgramGameData(gameData.mainId)?.isComplete ?? false;
}

/// <summary>This week's training marks, index 0 Sunday to 6 Saturday.</summary>
public class TrainingCalendarData
{
    public bool[] trainingCalendarDaysValue = new bool[7];

    public void Clear() => trainingCalendarDaysValue = new bool[7];
}
