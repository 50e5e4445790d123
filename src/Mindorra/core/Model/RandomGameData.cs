using Mindorra.Data;

namespace Mindorra.Model;

/// <summary>Draws a number of catalogue games: a domain uniformly, then a game of it uniformly.</summary>
public class RandomGameData
{
    public int maxGameDataCount;
    /// <summary>Which games may be drawn; every game when unset. Domains with none are left out of the draw.</summary>
    public Func<GameData, bool>? eligible;

    public RandomGameData(int maxGameDataCount, Func<GameData, bool>? eligible = null)
    {
        this.maxGameDataCount = maxGameDataCount;
        this.eligible = eligible;
    }

    /// <summary>The same game may come more than once; no games at all when no domain has one to give.</summary>
    public GameData[] Execute(GamesData games)
    {
        var domains = games.GetAllGames()
            .Select(a => a.Where(g => g != null && (eligible?.Invoke(g) ?? true)).ToArray())
            .Where(a => a.Length > 0)
            .ToList();
        if (domains.Count == 0) return [];
        var result = new GameData[maxGameDataCount];
        for (int i = 0; i < result.Length; i++) result[i] = domains.RandomValue().RandomValue();
        return result;
    }
}
