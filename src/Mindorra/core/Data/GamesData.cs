using Mindorra.OldScript;

namespace Mindorra.Data;

/// <summary>The game catalogue as six arrays, one per domain, in domain order.</summary>
public class GamesData
{
    public MemoryGameData[] memoryGameDataList = [];
    public AttentionGameData[] attentionGameDataList = [];
    public VisualGameData[] visualGameDataList = [];
    public LanguageGameData[] languageGameDataList = [];
    public ProblemSolvingGameData[] problemSolvingGameDataList = [];
    public CriticalThinkingGameData[] criticalThinkingGameDataList = [];
    public List<GameData[]> allGames = new();

    /// <summary>The six domain arrays in domain order; built on first use and reused.</summary>
    public List<GameData[]> GetAllGames()
    {
        if (allGames.Count == 0)
        {
            allGames.Add(memoryGameDataList);
            allGames.Add(attentionGameDataList);
            allGames.Add(visualGameDataList);
            allGames.Add(languageGameDataList);
            allGames.Add(problemSolvingGameDataList);
            allGames.Add(criticalThinkingGameDataList);
        }
        return allGames;
    }

    /// <summary>Every game, in domain order and then array order.</summary>
    public IEnumerable<GameData> EnumerateGames() => GetAllGames().SelectMany(a => a);

    public GameData? GetGameDataByDataBaseId(string? id) =>
        EnumerateGames().FirstOrDefault(g => string.Equals(g.dataBaseId, id, StringComparison.Ordinal));

    public GameData? GetGameDataByMainId(string? id) =>
        EnumerateGames().FirstOrDefault(g => string.Equals(g.mainId, id, StringComparison.Ordinal));

    public int GetAllGamesPlayCount() => EnumerateGames().Sum(g => g.playCount);

    public GameData[] GetGamesByCategory(DomainCategory category) => category switch
    {
        DomainCategory.Memory => memoryGameDataList,
        DomainCategory.Attention => attentionGameDataList,
        DomainCategory.VisualSpatial => visualGameDataList,
        DomainCategory.Language => languageGameDataList,
        DomainCategory.ProblemSolving => problemSolvingGameDataList,
        DomainCategory.ExecutiveFunctions => criticalThinkingGameDataList,
        _ => throw new ArgumentException("not a domain: " + category, nameof(category)),
    };

    /// <summary>The first game of each domain, in domain order; a domain without games gives none.</summary>
    public GameData[] GetFreeGames() => GetAllGames().Where(a => a.Length > 0).Select(a => a[0]).ToArray();
}
