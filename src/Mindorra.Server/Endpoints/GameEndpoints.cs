/*
 * Lists the catalogue's games with the user's best scores, and takes the reports of game starts
 * and finishes. Both report routes run in a write transaction and pass through ReadReport, which
 * checks the user, game and program before anything is recorded. A start then stores one row,
 * while Finish stores the play, feeds the world-wide figures, marks daily or pack progress and
 * returns the recent scores. These steps share one transaction and depend on their order.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Mindorra.Server.Storage;
using Mindorra.Server.Catalogue;
using Mindorra.Server.Domain;
using Mindorra.Server.Hosting;
using Mindorra.Server.Web;

namespace Mindorra.Server.Endpoints;

/// <summary>The games list and the game start and finish reports.</summary>
public static class GameEndpoints
{
    /// <summary>
    /// Outer bounds for the numbers in a finish report; a score must also stay within the
    /// ScoreCeiling of its game.
    /// </summary>
    public const int MaxScore = 10_000_000, MaxLevel = 10_000;

    public static void Map(WebApplication app, ServerState s)
    {
        app.MapPost("/api/v1/games", async (HttpContext http) =>
        {
            var input = await RequestInput.ReadAsync(http);
            return s.Db.Read(tx =>
            {
                var user = Users.Find(tx, input.Get("user_id"));
                // The order is irrelevant here and int.MaxValue lifts the row limit, since the
                // rows only fill a lookup. ToDictionary needs unique keys, which holds because
                // user_games keeps one row per user and game. An unknown user, or a game never
                // finished, shows a best score of 0.
                var best = user is null ? new Dictionary<string, long>()
                    : Plays.UserGames(tx, user.Id, "best", int.MaxValue).ToDictionary(g => g.GameId, g => g.BestScore);
                var list = new JsonArray();
                foreach (var game in s.Catalogue.Games)
                {
                    var skills = new JsonArray();
                    foreach (var skill in TrainingSkills.For(game.Domain))
                        skills.Add(new JsonObject
                        {
                            ["_id"] = skill.Id,
                            ["title"] = skill.Title,
                            ["description"] = skill.Description,
                            ["icon"] = skill.Icon,
                        });
                    list.Add(new JsonObject
                    {
                        ["title_internal"] = game.MainId.ToString(CultureInfo.InvariantCulture),
                        ["_id"] = game.DbId,
                        ["title"] = game.Name,
                        ["training_skills"] = skills,
                        ["best_score"] = best.GetValueOrDefault(game.DbId),
                        ["max_worldwide_score"] = Demographics.GroupMeanAverage(tx, game.DbId),
                    });
                }
                return Replies.Data(list);
            });
        });

        app.MapPost("/api/v1/games/{dbId}/start", async (HttpContext http, string dbId) =>
        {
            var input = await RequestInput.ReadAsync(http);
            return await FixedTexts.ReportAsync(() => s.Db.WriteAsync(tx => ReplayableReports.Run(tx, s, input, () =>
            {
                var report = ReadReport(tx, s, dbId, input);
                GameStarts.Record(tx, report.User.Id, report.Game.DbId, report.Program, report.PackId, report.PackDay, s.NowMs);
                return Replies.Data(new JsonObject { ["started"] = true });
            })));
        });

        app.MapPost("/api/v1/games/{dbId}/finish", async (HttpContext http, string dbId) =>
        {
            var input = await RequestInput.ReadAsync(http);
            return await FixedTexts.ReportAsync(() => s.Db.WriteAsync(tx => ReplayableReports.Run(tx, s, input, () =>
            {
                var report = ReadReport(tx, s, dbId, input);
                var level = input.RequiredInt("level", 0, MaxLevel);
                var score = input.RequiredInt("score", 0, MaxScore);
                // Refused before Finish runs, so such a score reaches neither the plays nor the
                // world-wide figures.
                if (score > report.Game.ScoreCeiling) throw Rejection.BadRequest("the score is above what the game can give");
                return Finish(tx, s, report, level, score);
            })));
        });
    }

    /// <summary>
    /// PackId and PackDay are both set when Program is packs and both null otherwise.
    /// </summary>
    private sealed record Report(UserRow User, CatalogueGame Game, string Program, string? PackId, int? PackDay);

    private static Report ReadReport(Tx tx, ServerState s, string dbId, RequestInput input)
    {
        var user = Users.Find(tx, input.Required("user_id")) ?? throw Rejection.NotFound("unknown user");
        var game = s.Catalogue.GameByDbId(dbId) ?? throw Rejection.NotFound("unknown game");
        var program = input.Required("program");
        if (!Programs.IsKnown(program)) throw Rejection.BadRequest("program must be single, packs or daily_training");
        // Pack fields sent along with another program are ignored, not refused.
        if (program != Programs.Packs) return new Report(user, game, program, null, null);
        var pack = s.Catalogue.PackById(input.Required("pack_id")) ?? throw Rejection.NotFound("unknown pack");
        var dayNumber = input.RequiredInt("pack_day", 1, 1000);
        // Finds the day by its number, not by its position in the list.
        var day = pack.Days.FirstOrDefault(d => d.Day == dayNumber) ?? throw Rejection.NotFound("unknown pack day");
        if (!day.GameDbIds.Contains(game.DbId)) throw Rejection.BadRequest("the game is not part of that pack day");
        return new Report(user, game, program, pack.Id, dayNumber);
    }

    private static TextReply Finish(Tx tx, ServerState s, Report r, int level, int score)
    {
        var today = s.LocalDay(r.User.TimezoneMinutes);
        // Has to be asked before RecordFinish: afterwards this very play would be found, and no
        // finish would count as the day's first.
        var firstToday = !Plays.PlayedOn(tx, r.User.Id, r.Game.DbId, today);
        Plays.RecordFinish(tx, r.User.Id, r.Game.DbId, r.Program, r.PackId, r.PackDay, level, score, s.NowMs, today);
        // The sign-up moment is moved into the user's present time zone to compare calendar days.
        // An account made at 23:30 UTC on 1 May with an offset of 120 minutes has 2 May as its
        // first day.
        var firstDay = DateOnly.FromDateTime(DateTimeOffset.FromUnixTimeMilliseconds(r.User.CreatedMs).UtcDateTime
            .AddMinutes(r.User.TimezoneMinutes ?? 0));
        // Without a known age the group is null; AddFinish then leaves the age distributions alone
        // but can still raise the world-wide maximum.
        var ageGroup = AgeGroups.Age(r.User.BirthDate, today) is { } age ? AgeGroups.IndexFor(age) : (int?)null;
        // Comes after RecordFinish because AddFinish expects the finish to be stored already.
        Population.AddFinish(tx, r.Game.DbId, ageGroup, firstDay == today, score, firstToday);

        // A single game has no case, as it belongs to no program whose progress could be marked.
        switch (r.Program)
        {
            case Programs.DailyTraining:
                // Today's program is nearly always made already (the client fetched it to start the game).
                if (!DailyPrograms.MarkCompleted(tx, r.User.Id, today, r.Game.DbId))
                {
                    // Reached when nothing was marked, for instance when no program exists yet for
                    // the day. The result of the second try is not looked at, so the play stays
                    // recorded even if it completes nothing.
                    DailyPlanner.GetOrCreate(tx, s.Catalogue, r.User.Id, today);
                    DailyPrograms.MarkCompleted(tx, r.User.Id, today, r.Game.DbId);
                }
                break;
            case Programs.Packs:
                // The null-forgiving marks rely on ReadReport, which fills in both pack values for
                // this program.
                PackProgress.MarkCompleted(tx, r.User.Id, r.PackId!, r.PackDay!.Value, r.Game.DbId, s.NowMs);
                break;
        }

        // Read after the play was stored, so this finish is the last entry, preceded by at most
        // nine older ones.
        var last = new JsonArray();
        foreach (var sc in Plays.LastScores(tx, r.User.Id, r.Game.DbId, Plays.LastScoresCount)) last.Add(sc.Value);
        // avg_worldwide_score carries a sum of group means, not a finished average, so replacing
        // it with an average would make the client divide twice.
        return Replies.Data(new JsonObject
        {
            ["last_scores"] = last,
            ["avg_worldwide_score"] = Demographics.GroupMeanSum(tx, r.Game.DbId),
        });
    }
}
