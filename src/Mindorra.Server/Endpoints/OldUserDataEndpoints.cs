using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Mindorra.Server.Domain;
using Mindorra.Server.Hosting;
using Mindorra.Server.Web;

namespace Mindorra.Server.Endpoints;

/// <summary>The old server's user-data posts: the welcome data and the population statistics.</summary>
public static class OldUserDataEndpoints
{
    public const int WelcomeScoresPerGame = 30;

    public static void Map(RouteGroupBuilder old, ServerState s)
    {
        old.MapPost("/userdata-post.php", async (HttpContext http) =>
        {
            var input = await RequestInput.ReadAsync(http);
            var session = http.Request.Query["sessionId"].ToString();
            return http.Request.Query["jsonp"].ToString() switch
            {
                "welcome" => s.Db.Read(tx => Replies.Jsonp("welcome", Welcome(tx, s, session, input.Get("user_id")))),
                "demographics" => s.Db.Read(tx => Replies.Jsonp("demographics", DemographicsReply(tx, s))),
                _ => throw Rejection.BadRequest("unknown user-data kind"),
            };
        });
    }

    /// <summary>
    /// The user is found by the session; without a known session, by the user id. A session and a
    /// user id that name different users give the empty reply.
    /// </summary>
    private static JsonObject Welcome(SqliteTransaction tx, ServerState s, string session, string? userId)
    {
        var user = Users.FindBySession(tx, session);
        if (user is not null && userId is not null && userId != user.Id) return new JsonObject();
        user ??= Users.Find(tx, userId);
        if (user is null) return new JsonObject();

        var games = new JsonArray();
        foreach (var g in Plays.UserGames(tx, user.Id, "recent", int.MaxValue))
        {
            if (s.Catalogue.GameByDbId(g.GameId) is not { } game) continue;
            var scores = new JsonArray();
            foreach (var sc in Plays.LastScores(tx, user.Id, g.GameId, WelcomeScoresPerGame))
                scores.Add(new JsonObject
                {
                    ["score"] = sc.Value,
                    ["level"] = sc.Level,
                    ["_end"] = new JsonObject { ["sec"] = sc.FinishedMs / 1000 },
                });
            games.Add(new JsonObject
            {
                ["name"] = game.MainId.ToString(CultureInfo.InvariantCulture),
                ["playCount"] = g.PlayCount,
                ["difficultyLevel"] = g.LastLevel,
                ["bestScore"] = g.BestScore,
                ["scores"] = scores,
            });
        }
        return new JsonObject
        {
            ["user"] = new JsonObject
            {
                ["name"] = user.Name,
                ["username"] = user.Username.Length > 0 ? user.Username : user.Name,
                ["email"] = user.ClientEmail,
                ["created"] = user.CreatedMs / 1000,
            },
            ["play_count"] = Plays.PlayCount(tx, user.Id),
            ["game_user_data"] = games,
        };
    }

    private static JsonObject DemographicsReply(SqliteTransaction tx, ServerState s)
    {
        var list = new JsonArray();
        var groups = new JsonArray();
        foreach (var b in AgeGroups.Bounds) groups.Add(b);
        foreach (var game in s.Catalogue.Games)
        {
            list.Add(new JsonObject
            {
                ["name"] = game.MainId.ToString(CultureInfo.InvariantCulture),
                ["demographics"] = new JsonObject
                {
                    ["ageGroups"] = groups.DeepClone(),
                    ["demographics"] = Distributions(Domain.Demographics.ForGame(tx, game.DbId, dayOne: false)),
                },
                ["demographicsDayOne"] = new JsonObject
                {
                    ["demographics"] = Distributions(Domain.Demographics.ForGame(tx, game.DbId, dayOne: true)),
                },
            });
        }
        return new JsonObject { ["game_meta_data"] = list };
    }

    private static JsonArray Distributions(List<Domain.Demographics.Distribution> rows)
    {
        var array = new JsonArray();
        foreach (var d in rows)
        {
            var ranges = new JsonArray();
            foreach (var r in Domain.Demographics.Ranges) ranges.Add(r);
            var counts = new JsonArray();
            foreach (var c in d.Counts) counts.Add(c);
            array.Add(new JsonObject
            {
                ["ranges"] = ranges,
                ["counts"] = counts,
                ["total"] = d.Total,
                ["mean"] = d.Mean,
                ["max"] = d.Max,
            });
        }
        return array;
    }
}
