namespace Mindorra.Data;

public enum GameType
{
    None = 0,
    Memory = 1,
    Attention = 2,
    Visual = 3,
    Language = 4,
    ProblemSolving = 5,
    CriticalThinking = 6,
}

/// <summary>How a game was started.</summary>
public enum GameStorageType
{
    /// <summary>From the catalogue or the statistics screens.</summary>
    Default = 0,
    /// <summary>From a training pack.</summary>
    Pack = 1,
    /// <summary>From today's program.</summary>
    TodayProgram = 2,
}

/// <summary>The completion flag of one game inside the program or pack day it was launched from.</summary>
public interface IGameStorageManager
{
    void SetGameCompleteStatus(bool status);
    bool GetGameCompleteStatus();
}

/// <summary>A container of games (today's program, a pack day) that finds a game's completion store.</summary>
public interface IGameStorageData
{
    IGameStorageManager? GetGameStorageManager(GameData gameData);
}
