using Mindorra.Server.Catalogue;
using Mindorra.Server.Storage;

namespace Mindorra.Server.Domain;

/// <summary>
/// Score distributions per game, age group and population (all plays, or day-one plays). Seeded
/// with a plausible population once, then finished games add their scores under rules that keep
/// one player from moving the world-wide figures alone: a player counts once per game and local
/// day, a score counts at most up to the top of the score ranges, and a world-wide maximum rises
/// only to a best score that <see cref="PlayersForRecord"/> players have reached.
/// </summary>
public static class Population
{
    /// <summary>Upper score bound of each histogram range, rising.</summary>
    public static readonly int[] Ranges = Enumerable.Range(1, 20).Select(i => i * 200).ToArray();

    /// <summary>How many players must reach a score before it is the world-wide maximum.</summary>
    public const int PlayersForRecord = 3;

    public sealed record Distribution(int AgeGroup, long Total, long Sum, long Max, int[] Counts)
    {
        public long Mean => Total == 0 ? 0 : Sum / Total;
    }

    public static int RangeIndex(long score)
    {
        for (var i = 0; i < Ranges.Length; i++)
            if (score <= Ranges[i]) return i;
        return Ranges.Length - 1;
    }

    /// <summary>Adds the seeded rows that are missing (a new game in the catalogue gets its own).</summary>
    public static void Seed(Tx tx, GameCatalogue catalogue)
    {
        // Rows already held (every start after the first) are neither drawn again nor rewritten.
        var held = Demographics.HeldRows(tx);
        foreach (var game in catalogue.Games)
            for (var dayOne = 0; dayOne <= 1; dayOne++)
                for (var group = 0; group < AgeGroups.Bounds.Length; group++)
                {
                    if (held.Contains((game.DbId, dayOne == 1, group))) continue;
                    var (total, sum, max, counts) = SeedRow(game.DbId, dayOne == 1, group);
                    Demographics.Insert(tx, game.DbId, dayOne == 1, group, new Distribution(group, total, sum, max, counts));
                }
        WorldFigures.SeedMissing(tx);
    }

    /// <summary>
    /// Counts a stored finish into the figures; <paramref name="firstToday"/> says whether it is the
    /// player's first finish of the game that local day, <paramref name="ageGroup"/> is null when the
    /// player's age is not known.
    /// </summary>
    public static void AddFinish(Tx tx, string gameId, int? ageGroup, bool dayOne, int score, bool firstToday)
    {
        var record = WorldFigures.MaxScore(tx, gameId);
        if (score > record && Plays.RankedBest(tx, gameId, PlayersForRecord) is { } reached && reached > record)
        {
            WorldFigures.SetMaxScore(tx, gameId, reached);
            record = reached;
        }
        if (ageGroup is { } group && firstToday)
            Demographics.Add(tx, gameId, group, dayOne, Math.Min(score, Ranges[^1]), maxCap: record);
    }

    /// <summary>A bell-shaped population whose mean peaks in the 25–34 group and falls with age.</summary>
    private static (long Total, long Sum, long Max, int[] Counts) SeedRow(string gameId, bool dayOne, int group)
    {
        var rng = new Random(StableHash($"{gameId}/{dayOne}/{group}"));
        double[] ageFactor = [0.9, 1.0, 1.06, 1.02, 0.95, 0.87, 0.78];
        var gameBase = 850 + StableHash(gameId) % 450;
        var mean = gameBase * ageFactor[group] * (dayOne ? 0.85 : 1.0);
        var sd = mean * 0.35;
        var total = (dayOne ? 80 : 400) + rng.Next(dayOne ? 200 : 1400);
        var counts = new int[Ranges.Length];
        for (var i = 0; i < total; i++)
        {
            // Box–Muller draw, clipped to the ranges.
            var u1 = 1.0 - rng.NextDouble();
            var u2 = rng.NextDouble();
            var z = Math.Sqrt(-2.0 * Math.Log(u1)) * Math.Cos(2 * Math.PI * u2);
            var score = (int)Math.Clamp(mean + z * sd, 0, Ranges[^1]);
            counts[RangeIndex(score)]++;
        }
        long sum = 0, max = 0;
        for (var i = 0; i < counts.Length; i++)
        {
            var low = i == 0 ? 0 : Ranges[i - 1];
            sum += (long)counts[i] * (low + Ranges[i]) / 2;
            if (counts[i] > 0) max = Ranges[i] - rng.Next(60);
        }
        return (total, sum, max, counts);
    }

    private static int StableHash(string s)
    {
        unchecked
        {
            var h = (int)2166136261;
            foreach (var c in s) h = (h ^ c) * 16777619;
            return h & int.MaxValue;
        }
    }
}
