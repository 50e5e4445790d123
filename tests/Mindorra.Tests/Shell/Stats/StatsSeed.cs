using Mindorra.Data;
using Mindorra.Data.Demographics;

namespace Mindorra.Tests.Shell.Stats;

/// <summary>A signed-in player with a month of plays in every domain, the population of each game, and the three lists.</summary>
internal static class StatsSeed
{
    public static readonly List<int> AgeGroups = [0, 18, 25, 35, 45, 55, 65];

    /// <summary>Population records for every age group: mean <paramref name="mean"/>, deviation (max − mean) / 3 = mean / 3.</summary>
    public static void Population(GameData game, int mean)
    {
        var c = game.demographicDataContainer;
        c.ageGroups = [.. AgeGroups];
        c.demographicsData = [.. AgeGroups.Select(_ => new DemographicData { mean = mean, max = mean * 2 })];
        c.demographicsDataDayOne = [.. AgeGroups.Select(_ => new DemographicData { mean = mean, max = mean * 2 })];
    }

    /// <summary>
    /// Fills <paramref name="app"/>: the catalogue from the assets, the player signed in and 34 years old, a program
    /// of five games, and for a few games of each domain one play a day over the last month, slowly improving.
    /// </summary>
    public static AppData Month(AppData? into = null, DateTime? localToday = null)
    {
        var app = into ?? AppData.CreateFromAssets();
        if (app.gamesData.EnumerateGames().FirstOrDefault() == null) app.gamesData = AppData.CreateFromAssets().gamesData;
        app.userData.email = "ana@example.com";
        app.userData.guest.age = 34;
        var today = (localToday ?? DateTime.Now).Date;
        int domainIndex = 0;
        foreach (var domain in app.gamesData.GetAllGames())
        {
            int played = 2 + domainIndex % 3;
            for (int g = 0; g < domain.Length; g++)
            {
                var game = domain[g];
                Population(game, 500 + 40 * g);
                if (g >= played) continue;
                for (int daysBack = 29; daysBack >= 0; daysBack -= 1 + (g + daysBack) % 2)
                {
                    int score = 430 + 8 * domainIndex * 10 + (29 - daysBack) * (6 + domainIndex) + ((daysBack * 37 + g * 11) % 90);
                    var end = DateTime.SpecifyKind(today.AddDays(-daysBack).AddHours(9 + g), DateTimeKind.Local).ToUniversalTime();
                    game.scoreData.AddScore(score, 3 + (29 - daysBack) / 4, end);
                    game.playCount++;
                    game.lastPlayed = end;
                }
            }
            domainIndex++;
        }
        FillLists(app);
        return app;
    }

    /// <summary>The three statistics lists as the server would send them for the played games.</summary>
    public static void FillLists(AppData app)
    {
        var played = app.gamesData.EnumerateGames().Where(g => g.scoreData.scores.Count > 0).ToList();
        var stats = app.userData.stats;
        stats.highestRankedGames = [.. played.OrderByDescending(g => g.scoreData.bestScore).Take(6)
            .Select(g => new Mindorra.Data.Stats.HighestRankedGame { key = g.mainId, name = g.gameName, highScore = g.scoreData.bestScore, level = g.scoreData.scores[^1].level })];
        stats.mostPlayedGames = [.. played.OrderByDescending(g => g.playCount).Take(6)
            .Select(g => new Mindorra.Data.Stats.MostPlayedGame { key = g.mainId, name = g.gameName, count = g.playCount, lastPlayed = g.lastPlayed })];
        stats.recentlyPlayedGames = [.. played.OrderByDescending(g => g.lastPlayed).Take(6)
            .Select(g => new Mindorra.Data.Stats.RecentlyPlayedGame { key = g.mainId, name = g.gameName, lastScore = g.scoreData.GetLastScore(), lastPlayed = g.lastPlayed })];
    }
}
