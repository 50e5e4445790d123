/*
 * Builds the packs in a list of its own and hands them to PacksData only after the last element is
 * read, so an exception on the way leaves the old packs in place. Games are looked up in GamesData
 * by database id, a value GamesResponseParser stores, so the links depend on what is stored by
 * then.
 */
using Mindorra.Data;

namespace Mindorra.Parser.Variants;

/// <summary>The training packs with their days and games.</summary>
public sealed class PackResponseParser(PacksData packsData, GamesData gamesData) : ReplyParser
{
    protected override bool Parse(string reply, ref string message)
    {
        if (reply.Length == 0) return false;
        var tree = ReplyNode.ReadRequired(reply);
        var packs = new List<PackData>();
        foreach (var element in tree["data"].Elements)
        {
            var pack = new PackData
            {
                id = element["_id"].Text,
                title = element["title"].Text,
                description = element["description"].Text,
                domain = element["domain"]["title"].Text,
                isComplete = element["completed"].Bool,
                daysCount = element["duration"].Int,
            };
            foreach (var d in element["days"].Elements)
            {
                // ToArray runs the game lookups here and now; a lazy query would repeat them at
                // each read.
                pack.packDaysDatas.Add(new PackDayData
                {
                    day = d["day"].Int,
                    isComplete = d["completed"].Bool,
                    packGamesData = d["games"].Elements.Select(g => new PackGameData
                    {
                        gameData = gamesData.GetGameDataByDataBaseId(g["id"].Text),
                        isComplete = g["completed"].Bool,
                    }).ToArray(),
                });
            }
            packs.Add(pack);
        }
        // The same list object is refilled, so holders of it see the new packs.
        packsData.packDataList.Clear();
        packsData.packDataList.AddRange(packs);
        return true;
    }
}
