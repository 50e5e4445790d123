/*
 * Registers two POST routes that share the catalogue for what exists and PuzzleProgress for what a
 * user has solved. The list route only reads, joining both into one JSON array. The save route
 * checks user, location and riddle in that order and then marks the riddle, all in one database
 * write. A solved riddle is identified by its location's Id together with the riddle id, in both
 * routes.
 */
using System.Text.Json.Nodes;
using Mindorra.Server.Domain;
using Mindorra.Server.Hosting;
using Mindorra.Server.Storage;
using Mindorra.Server.Web;

namespace Mindorra.Server.Endpoints;

/// <summary>Picture-puzzle locations with the user's solved riddles, and saving a solved riddle.</summary>
public static class PuzzleEndpoints
{
    public static void Map(WebApplication app, ServerState s)
    {
        app.MapPost("/api/v1/puzzles", async (HttpContext http) =>
        {
            var input = await RequestInput.ReadAsync(http);
            return s.Db.Read(tx =>
            {
                var user = Users.Find(tx, input.Get("user_id"));
                // An unknown user is no error here: the set stays empty, so the whole catalogue is
                // still listed with is_completed false.
                var solved = user is null ? [] : PuzzleProgress.ForUser(tx, user.Id);
                var list = new JsonArray();
                foreach (var location in s.Catalogue.Puzzles)
                {
                    var riddles = new JsonArray();
                    foreach (var riddle in location.RiddleIds)
                        riddles.Add(new JsonObject { ["id"] = riddle, ["is_completed"] = solved.Contains((location.Id, riddle)) });
                    list.Add(new JsonObject
                    {
                        ["custom_id"] = location.LocationId,
                        ["id"] = location.Id,
                        ["title"] = location.Name,
                        ["riddles"] = riddles,
                    });
                }
                return Replies.Data(list);
            });
        });

        app.MapPost("/api/v1/puzzles/save", async (HttpContext http) =>
        {
            var input = await RequestInput.ReadAsync(http);
            // The callback runs with the write's own tx, so the lookups and the mark belong to the
            // same unit of work.
            return await FixedTexts.ReportAsync(() => s.Db.WriteAsync(tx => ReplayableReports.Run(tx, s, input, () =>
            {
                var user = Users.Find(tx, input.Required("user_id")) ?? throw Rejection.NotFound("unknown user");
                var location = s.Catalogue.PuzzleById(input.Required("puzzle_id")) ?? throw Rejection.NotFound("unknown puzzle");
                var riddle = input.Required("riddle_id");
                // The riddle must belong to the location just found; an id from another location
                // is refused before anything is marked.
                if (!location.RiddleIds.Contains(riddle)) throw Rejection.NotFound("unknown riddle");
                PuzzleProgress.MarkSolved(tx, user.Id, location.Id, riddle, s.NowMs);
                return Replies.Data(new JsonObject { ["saved"] = true });
            })));
        });
    }
}
