/*
 * Lists the catalogue's packs as nested days and games, each level marked with whether the user
 * has completed it. One database read finds the user and the set of finished (pack, day, game)
 * triples, and the loops then test each playable game against that set. Completion is carried
 * upwards: a day is complete when its listed games are, and a pack when its listed days are.
 */
using System.Text.Json.Nodes;
using Mindorra.Server.Catalogue;
using Mindorra.Server.Domain;
using Mindorra.Server.Storage;
using Mindorra.Server.Hosting;
using Mindorra.Server.Web;

namespace Mindorra.Server.Endpoints;

/// <summary>
/// The packs with the user's progress. Only games the app can play are listed; a day left without
/// games is left out, and so is a pack left without days.
/// </summary>
public static class PackEndpoints
{
    public static void Map(WebApplication app, ServerState s)
    {
        app.MapPost("/api/v1/packs", async (HttpContext http) =>
        {
            var input = await RequestInput.ReadAsync(http);
            return s.Db.Read(tx =>
            {
                var user = Users.Find(tx, input.Get("user_id"));
                // An unknown user gets an empty set, so the packs are still listed, with nothing
                // completed.
                var done = user is null ? [] : PackProgress.ForUser(tx, user.Id);
                var list = new JsonArray();
                foreach (var pack in s.Catalogue.Packs)
                {
                    var days = new JsonArray();
                    var packDone = true;
                    foreach (var day in pack.Days)
                    {
                        var games = new JsonArray();
                        var dayDone = true;
                        foreach (var id in day.GameDbIds)
                        {
                            // Skipped before dayDone is touched, so an unplayable game cannot hold
                            // a day back: with games 1, 2 and 3, where 3 is unavailable and the
                            // others are done, the day is complete.
                            if (s.Catalogue.GameByDbId(id) is not { Available: true }) continue;
                            var completed = done.Contains((pack.Id, day.Day, id));
                            dayDone &= completed;
                            games.Add(new JsonObject { ["id"] = id, ["completed"] = completed });
                        }
                        // dayDone is still true for a day without games, so without this skip an
                        // empty day would be listed as completed.
                        if (games.Count == 0) continue;
                        packDone &= dayDone;
                        days.Add(new JsonObject { ["day"] = day.Day, ["completed"] = dayDone, ["games"] = games });
                    }
                    if (days.Count == 0) continue;
                    // The duration counts listed days while each day keeps its catalogue number,
                    // so days 1 and 3 alone give a duration of 2.
                    list.Add(new JsonObject
                    {
                        ["_id"] = pack.Id,
                        ["title"] = pack.Title,
                        ["description"] = pack.Description,
                        ["domain"] = new JsonObject { ["title"] = Domains.PackTitle(pack.Domain) },
                        ["completed"] = packDone,
                        ["duration"] = days.Count,
                        ["days"] = days,
                    });
                }
                return Replies.Data(list);
            });
        });
    }
}
