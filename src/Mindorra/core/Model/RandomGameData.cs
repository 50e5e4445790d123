using Mindorra.Data;

namespace Mindorra.Model;

/// <summary>Draws a number of catalogue games: a domain uniformly, then a game of it uniformly.</summary>
public class RandomGameData
{
    public int maxGameDataCount;

    public RandomGameData(int maxGameDataCount) => this.maxGameDataCount = maxGameDataCount;

    /// <summary>The same game may come more than once.</summary>
    public GameData[] Execute(GamesData games)
    {
        var domains = games.GetAllGames();
        var result = new GameData[maxGameDataCount];
        for (int i = 0; i < result.Length; i++) result[i] = domains.RandomValue().RandomValue();
        return result;
    }
}
