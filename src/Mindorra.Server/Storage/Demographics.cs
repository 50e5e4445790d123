using System.Text.Json;
using Mindorra.Server.Domain;

namespace Mindorra.Server.Storage;

/// <summary>The demographics table: one score histogram per game, population (all or day one) and age group.</summary>
public static class Demographics
{
    public sealed record Row(string GameId, bool DayOne, Population.Distribution Distribution);

    public static HashSet<(string Game, bool DayOne, int Group)> HeldRows(Tx tx) =>
        tx.Query("SELECT game_id, day_one, age_group FROM demographics",
            r => (r.GetString(0), r.GetInt64(1) != 0, (int)r.GetInt64(2))).ToHashSet();

    public static void Insert(Tx tx, string gameId, bool dayOne, int group, Population.Distribution d) =>
        tx.Exec("""
            INSERT INTO demographics (game_id, day_one, age_group, total, score_sum, max_score, counts)
            VALUES ($g, $d, $a, $t, $s, $m, $c) ON CONFLICT DO NOTHING
            """, ("$g", gameId), ("$d", dayOne ? 1 : 0), ("$a", group), ("$t", d.Total), ("$s", d.Sum), ("$m", d.Max),
            ("$c", CountsText(d.Counts)));

    /// <summary>Adds one score to the group's rows (and to the day-one rows for a day-one play); a group's maximum never passes <paramref name="maxCap"/>.</summary>
    public static void Add(Tx tx, string gameId, int ageGroup, bool dayOne, int score, long maxCap)
    {
        foreach (var d in dayOne ? [0, 1] : new[] { 0 })
        {
            var counts = tx.Scalar<string>("SELECT counts FROM demographics WHERE game_id = $g AND day_one = $d AND age_group = $a",
                ("$g", gameId), ("$d", d), ("$a", ageGroup));
            if (counts is null) continue;
            var array = ParseCounts(counts);
            array[Population.RangeIndex(score)]++;
            tx.Exec("""
                UPDATE demographics SET total = total + 1, score_sum = score_sum + $s, max_score = MAX(max_score, MIN($s, $cap)), counts = $c
                WHERE game_id = $g AND day_one = $d AND age_group = $a
                """, ("$s", score), ("$cap", maxCap), ("$c", CountsText(array)), ("$g", gameId), ("$d", d), ("$a", ageGroup));
        }
    }

    /// <summary>Every row, in game, population and age-group order, each histogram parsed once.</summary>
    public static List<Row> All(Tx tx) =>
        tx.Query("SELECT game_id, day_one, age_group, total, score_sum, max_score, counts FROM demographics ORDER BY game_id, day_one, age_group",
            r => new Row(r.GetString(0), r.GetInt64(1) != 0,
                new Population.Distribution(r.GetInt32(2), r.GetInt64(3), r.GetInt64(4), r.GetInt64(5), ParseCounts(r.GetString(6)))));

    /// <summary>
    /// The sum of the age groups' mean scores: the client divides it by the number of age groups,
    /// which gives the average of the group means.
    /// </summary>
    public static long GroupMeanSum(Tx tx, string gameId) =>
        tx.Scalar<long?>("SELECT SUM(CASE WHEN total > 0 THEN score_sum / total ELSE 0 END) FROM demographics WHERE game_id = $g AND day_one = 0",
            ("$g", gameId)) ?? 0;

    /// <summary>
    /// The game's world-wide score: the average of the age groups' mean scores, the figure the client makes of
    /// <see cref="GroupMeanSum"/>, so the games list and the finish reply give one world-wide score per game.
    /// </summary>
    public static long GroupMeanAverage(Tx tx, string gameId)
    {
        var groups = tx.Scalar<long?>("SELECT COUNT(*) FROM demographics WHERE game_id = $g AND day_one = 0", ("$g", gameId)) ?? 0;
        return groups == 0 ? 0 : GroupMeanSum(tx, gameId) / groups;
    }

    /// <summary>A histogram as its stored text, a compact JSON array of counts ("[3,0,12]").</summary>
    internal static string CountsText(int[] counts)
    {
        var text = new System.Text.StringBuilder(counts.Length * 4 + 2).Append('[');
        for (var i = 0; i < counts.Length; i++)
        {
            if (i > 0) text.Append(',');
            text.Append(counts[i].ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        return text.Append(']').ToString();
    }

    /// <summary>A stored histogram, one count per score range; text that is not plain counts is read as JSON.</summary>
    internal static int[] ParseCounts(string text)
    {
        var array = TryParsePlainCounts(text) ?? JsonSerializer.Deserialize<int[]>(text) ?? [];
        if (array.Length != Population.Ranges.Length) Array.Resize(ref array, Population.Ranges.Length);
        return array;
    }

    /// <summary>"[n,n,…]" with no spaces, as this server writes it; null for anything else.</summary>
    private static int[]? TryParsePlainCounts(string text)
    {
        if (text.Length < 2 || text[0] != '[' || text[^1] != ']') return null;
        var body = text.AsSpan(1, text.Length - 2);
        if (body.IsEmpty) return [];
        var list = new List<int>(Population.Ranges.Length);
        foreach (var range in body.Split(','))
        {
            if (!int.TryParse(body[range], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n))
                return null;
            list.Add(n);
        }
        return list.ToArray();
    }
}
