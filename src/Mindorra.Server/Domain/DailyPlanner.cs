using Mindorra.Server.Catalogue;
using Mindorra.Server.Storage;

namespace Mindorra.Server.Domain;

/// <summary>
/// Makes each day's training program. Until the fitness test is finished every day's program is
/// the three-game fitness test (games already finished stay finished); after that each day gets 4
/// or 5 available games from different domains, or 2 while fewer than 4 are available. A program
/// of exactly three games would read as the fitness test, so later programs never hold 3.
/// </summary>
public static class DailyPlanner
{
    /// <summary>The fitness test's games, by scene name.</summary>
    public static readonly string[] FitnessTestScenes = ["VodEvoraro", "CrazyQuilt", "DejaVu"];

    /// <summary>Today's program, made when the day has none yet (needs a write transaction).</summary>
    public static DailyPrograms.Program GetOrCreate(Tx tx, GameCatalogue catalogue, string userId, DateOnly day)
    {
        if (DailyPrograms.Find(tx, userId, day) is { } existing) return existing;
        var fitnessDone = DailyPrograms.FitnessTestDone(tx, userId);
        var games = fitnessDone ? PlanTraining(tx, catalogue, userId) : PlanFitnessTest(tx, catalogue, userId);
        DailyPrograms.Insert(tx, userId, day, fitnessTest: !fitnessDone, games);
        return DailyPrograms.Find(tx, userId, day)!;
    }

    /// <summary>The fitness test, carrying over the games finished on an earlier day.</summary>
    private static List<DailyPrograms.Entry> PlanFitnessTest(Tx tx, GameCatalogue catalogue, string userId)
    {
        var ids = new List<string>();
        foreach (var scene in FitnessTestScenes)
            if (catalogue.GameByScene(scene) is { } g) ids.Add(g.DbId);
        // A catalogue without one of them still gets a three-game test from the available games.
        foreach (var g in catalogue.AvailableGames.Concat(catalogue.Games))
        {
            if (ids.Count >= 3) break;
            if (!ids.Contains(g.DbId)) ids.Add(g.DbId);
        }
        var earlier = DailyPrograms.FitnessGamesFinished(tx, userId);
        return ids.Select((id, i) => new DailyPrograms.Entry(i + 1, id, earlier.Contains(id))).ToList();
    }

    /// <summary>Games from as many domains as possible, avoiding those of the last two programs.</summary>
    private static List<DailyPrograms.Entry> PlanTraining(Tx tx, GameCatalogue catalogue, string userId)
    {
        var available = catalogue.AvailableGames.ToList();
        var count = available.Count switch
        {
            >= 5 => Random.Shared.Next(4, 6),
            4 => 4,
            _ => Math.Min(2, available.Count),
        };
        var recent = DailyPrograms.RecentGames(tx, userId);
        var byDomain = available.GroupBy(g => g.Domain)
            .Select(d => d.OrderBy(g => recent.Contains(g.DbId) ? 1 : 0).ThenBy(_ => Random.Shared.Next()).ToList())
            .OrderBy(_ => Random.Shared.Next())
            .ToList();
        var chosen = new List<string>();
        for (var round = 0; chosen.Count < count && round < available.Count; round++)
            foreach (var domain in byDomain)
            {
                if (chosen.Count >= count) break;
                if (round < domain.Count) chosen.Add(domain[round].DbId);
            }
        return chosen.Select((id, i) => new DailyPrograms.Entry(i + 1, id, false)).ToList();
    }
}
