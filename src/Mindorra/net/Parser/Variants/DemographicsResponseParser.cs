/*
 * Reads per-game statistics in two phases: it builds a container for each known game, then hands
 * them all over. A strict number that fails throws during the first phase, so no game is left half
 * updated.
 */
using Mindorra.Data;
using Mindorra.Data.Demographics;

namespace Mindorra.Parser.Variants;

/// <summary>The population statistics of each game; every number of a record must be a whole number.</summary>
public sealed class DemographicsResponseParser(GamesData gamesData) : ReplyParser
{
    protected override bool Parse(string reply, ref string message)
    {
        if (reply.Length == 0) return true;
        var tree = ReplyNode.ReadRequired(reply);
        var read = new List<(GameData Game, DemographicDataContainer Container)>();
        foreach (var element in tree["game_meta_data"].Elements)
        {
            // Entries for games the app does not know are skipped, without failing the rest.
            var game = gamesData.GetGameDataByMainId(element["name"].OptionalText);
            if (game == null) continue;
            var container = new DemographicDataContainer();
            container.demographicsDataDayOne.AddRange(ReadRecords(element["demographicsDayOne"]["demographics"]));
            container.demographicsData.AddRange(ReadRecords(element["demographics"]["demographics"]));
            foreach (var bound in element["demographics"]["ageGroups"].Elements) container.ageGroups.Add(bound.StrictInt);
            read.Add((game, container));
        }
        foreach (var (game, container) in read) game.demographicDataContainer = container;
        return true;
    }

    /// <summary>
    /// Runs lazily, but AddRange drains it at once, so a bad number throws before anything is
    /// assigned.
    /// </summary>
    static IEnumerable<DemographicData> ReadRecords(ReplyNode list)
    {
        foreach (var element in list.Elements)
        {
            var record = new DemographicData
            {
                total = element["total"].StrictInt,
                mean = element["mean"].StrictInt,
                max = element["max"].StrictInt,
            };
            // Lenient, unlike the totals above: 2.5 becomes 0 here and keeps its position, while a
            // total of 2.5 rejects the whole reply.
            foreach (var r in element["ranges"].Elements) record.ranges.Add(r.Int);
            foreach (var c in element["counts"].Elements) record.counts.Add(c.Int);
            yield return record;
        }
    }
}
