using System.Text.Json;
using Microsoft.Data.Sqlite;
using Mindorra.Server.Catalogue;
using Mindorra.Server.Storage;

namespace Mindorra.Server.Domain;

/// <summary>
/// Score distributions per game, age group and population (all plays, or day-one plays). Seeded
/// with a plausible population once, then every finished game adds its score.
/// </summary>
public static class Demographics
{
    /// <summary>Upper score bound of each histogram range, rising.</summary>
    public static readonly int[] Ranges = Enumerable.Range(1, 20).Select(i => i * 200).ToArray();

    public sealed record Distribution(int AgeGroup, long Total, long Sum, long Max, int[] Counts)
    {
        public long Mean => Total == 0 ? 0 : Sum / Total;
    }

    public static int RangeIndex(int score)
    {
        for (var i = 0; i < Ranges.Length; i++)
            if (score <= Ranges[i]) return i;
        return Ranges.Length - 1;
    }

    /// <summary>Adds the seeded rows that are missing (a new game in the catalogue gets its own).</summary>
    public static void Seed(SqliteTransaction tx, GameCatalogue catalogue)
    {
        // Rows already held (every start after the first) are neither drawn again nor rewritten.
        var held = tx.Query("SELECT game_id, day_one, age_group FROM demographics",
            r => (r.GetString(0), (int)r.GetInt64(1), (int)r.GetInt64(2))).ToHashSet();
        foreach (var game in catalogue.Games)
            for (var dayOne = 0; dayOne <= 1; dayOne++)
                for (var group = 0; group < AgeGroups.Bounds.Length; group++)
                {
                    if (held.Contains((game.DbId, dayOne, group))) continue;
                    var (total, sum, max, counts) = SeedRow(game.DbId, dayOne == 1, group);
                    tx.Exec("""
                        INSERT OR IGNORE INTO demographics (game_id, day_one, age_group, total, score_sum, max_score, counts)
                        VALUES ($g, $d, $a, $t, $s, $m, $c)
                        """, ("$g", game.DbId), ("$d", dayOne), ("$a", group), ("$t", total), ("$s", sum), ("$m", max),
                        ("$c", JsonSerializer.Serialize(counts)));
                }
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

    public static void Add(SqliteTransaction tx, string gameId, int ageGroup, bool dayOne, int score)
    {
        foreach (var d in dayOne ? [0, 1] : new[] { 0 })
        {
            var counts = tx.Scalar<string>("SELECT counts FROM demographics WHERE game_id = $g AND day_one = $d AND age_group = $a",
                ("$g", gameId), ("$d", d), ("$a", ageGroup));
            if (counts is null) continue;
            var array = JsonSerializer.Deserialize<int[]>(counts) ?? new int[Ranges.Length];
            if (array.Length != Ranges.Length) Array.Resize(ref array, Ranges.Length);
            array[RangeIndex(score)]++;
            tx.Exec("""
                UPDATE demographics SET total = total + 1, score_sum = score_sum + $s, max_score = MAX(max_score, $s), counts = $c
                WHERE game_id = $g AND day_one = $d AND age_group = $a
                """, ("$s", score), ("$c", JsonSerializer.Serialize(array)), ("$g", gameId), ("$d", d), ("$a", ageGroup));
        }
    }

    public static List<Distribution> ForGame(SqliteTransaction tx, string gameId, bool dayOne) =>
        tx.Query("SELECT age_group, total, score_sum, max_score, counts FROM demographics WHERE game_id = $g AND day_one = $d ORDER BY age_group",
            r => new Distribution(r.GetInt32(0), r.GetInt64(1), r.GetInt64(2), r.GetInt64(3),
                JsonSerializer.Deserialize<int[]>(r.GetString(4)) ?? []),
            ("$g", gameId), ("$d", dayOne ? 1 : 0));

    /// <summary>
    /// The sum of the age groups' mean scores: the client divides it by the number of age groups,
    /// which gives the average of the group means.
    /// </summary>
    public static long GroupMeanSum(SqliteTransaction tx, string gameId) =>
        tx.Scalar<long?>("SELECT SUM(CASE WHEN total > 0 THEN score_sum / total ELSE 0 END) FROM demographics WHERE game_id = $g AND day_one = 0",
            ("$g", gameId)) ?? 0;

    public static long MaxScore(SqliteTransaction tx, string gameId) =>
        tx.Scalar<long?>("SELECT MAX(max_score) FROM demographics WHERE game_id = $g AND day_one = 0", ("$g", gameId)) ?? 0;
}
