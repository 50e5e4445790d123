/*
 * Serves the user's training program for the current local day and lets one unfinished game in it
 * be swapped. The first route tries a read transaction and turns to a write only when no program
 * exists yet; the second does its checks and the swap inside one write transaction. Both work out
 * the day from the user's time zone and answer through Reply, so the client gets the same shape
 * from either.
 */
using System.Text.Json.Nodes;
using Mindorra.Server.Domain;
using Mindorra.Server.Storage;
using Mindorra.Server.Hosting;
using Mindorra.Server.Web;

namespace Mindorra.Server.Endpoints;

/// <summary>Today's program with the week's completed days, and swapping a game of it.</summary>
public static class DailyTrainingEndpoints
{
    public static void Map(WebApplication app, ServerState s)
    {
        app.MapPost("/api/v1/daily-training", async (HttpContext http) =>
        {
            var input = await RequestInput.ReadAsync(http);
            var userId = input.Get("user_id");
            // Most calls find today's program already made: answer those from a read transaction.
            var reply = s.Db.Read(tx =>
            {
                // An unknown user gets empty lists rather than an error, here and in the write
                // below.
                if (Users.FindZone(tx, userId) is not { } user) return Replies.Data(Empty());
                var day = s.LocalDay(user.TimezoneMinutes);
                // Null means that the user exists but has no program for the day, which sends the
                // call on to the write.
                return DailyPrograms.Find(tx, user.Id, day) is { } program ? Replies.Data(Reply(tx, program, user.Id, day)) : null;
            });
            return reply ?? await s.Db.WriteAsync(tx =>
            {
                // User and day are looked up again because the read transaction has ended, and
                // another call may have changed the user or made the program since.
                if (Users.Find(tx, userId) is not { } user) return Replies.Data(Empty());
                var day = s.LocalDay(user.TimezoneMinutes);
                var program = DailyPlanner.GetOrCreate(tx, s.Catalogue, user.Id, day);
                return Replies.Data(Reply(tx, program, user.Id, day));
            });
        });

        app.MapPost("/api/v1/daily-training/change-game", async (HttpContext http) =>
        {
            var input = await RequestInput.ReadAsync(http);
            return await FixedTexts.ReportAsync(() => s.Db.WriteAsync(tx => ReplayableReports.Run(tx, s, input, () =>
            {
                var user = Users.Find(tx, input.Required("user_id")) ?? throw Rejection.NotFound("unknown user");
                var newGame = s.Catalogue.GameByDbId(input.Required("new_game_id")) ?? throw Rejection.NotFound("unknown game");
                var order = input.RequiredInt("current_game_order", 0, 100);
                // Without a time zone the user's day is not known, so this answer comes before any
                // program is looked up.
                if (user.TimezoneMinutes is null) return Replies.Text(FixedTexts.NoTimeZone);
                var day = s.LocalDay(user.TimezoneMinutes);
                var program = DailyPrograms.Find(tx, user.Id, day) ?? throw Rejection.NotFound("no program today");
                if (program.FitnessTest) return Replies.Text(FixedTexts.NotFinishedFitnessTest);
                // The order is matched against each game's own Order value, not used as a position
                // in the list.
                var entry = program.Games.FirstOrDefault(g => g.Order == order) ?? throw Rejection.NotFound("no game with that order today");
                if (entry.Completed) return Replies.Text(FixedTexts.GameAlreadyComplete);
                // Compares with all of today's games, including the one being replaced and those
                // completed, so a swap cannot put the same game in the program twice.
                if (program.Games.Any(g => g.GameId == newGame.DbId)) return Replies.Text(FixedTexts.ChangeToSame);
                if (!newGame.Available) throw Rejection.BadRequest("that game is not available");
                DailyPrograms.Replace(tx, user.Id, day, order, newGame.DbId);
                // The program in hand still lists the old game, so it is read again after the
                // replacement. It was found earlier in this same transaction, hence the
                // null-forgiving mark.
                return Replies.Data(Reply(tx, DailyPrograms.Find(tx, user.Id, day)!, user.Id, day));
            })));
        });
    }

    /// <summary>
    /// Has the same two keys as Reply, so a client can read both answers alike.
    /// </summary>
    private static JsonObject Empty() => new() { ["games"] = new JsonArray(), ["calendar"] = new JsonArray() };

    private static JsonObject Reply(Tx tx, DailyPrograms.Program program, string userId, DateOnly day)
    {
        var games = new JsonArray();
        foreach (var g in program.Games)
            games.Add(new JsonObject { ["id"] = g.GameId, ["order"] = g.Order, ["is_completed"] = g.Completed });
        var calendar = new JsonArray();
        foreach (var d in DailyPrograms.CompletedDaysOfWeek(tx, userId, day)) calendar.Add(d);
        return new JsonObject { ["games"] = games, ["calendar"] = calendar };
    }
}
