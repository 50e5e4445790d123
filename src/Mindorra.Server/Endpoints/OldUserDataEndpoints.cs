/*
 * Answers the old client's user-data post, where the jsonp query value picks either one user's
 * welcome data or the population statistics that callers share. The welcome branch reads the
 * database on each request: it settles who the user is, then joins that user's games and latest
 * scores with the catalogue. The statistics branch goes through one TimedReply made in Map, which
 * calls DemographicsReply, and through it Distributions, when a new reply is due. Both branches
 * only read, and each wraps its JSON under the same callback name that selected it.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Mindorra.Server.Domain;
using Mindorra.Server.Hosting;
using Mindorra.Server.Storage;
using Mindorra.Server.Web;

namespace Mindorra.Server.Endpoints;

/// <summary>The old server's user-data posts: the welcome data and the population statistics.</summary>
public static class OldUserDataEndpoints
{
    public const int WelcomeScoresPerGame = 30;

    /// <summary>The statistics are the same for everyone and change slowly: the reply is rebuilt at most this often.</summary>
    public static readonly TimeSpan DemographicsReplyAge = TimeSpan.FromSeconds(2);

    public static void Map(RouteGroupBuilder old, ServerState s)
    {
        // Made once per Map call and captured by the handler, so requests share it; made inside
        // the handler, it would start afresh each time and save no work.
        var demographics = new TimedReply(DemographicsReplyAge,
            () => s.Db.Read(tx => Replies.Jsonp("demographics", DemographicsReply(tx, s))));
        old.MapPost("/userdata-post.php", async (HttpContext http) =>
        {
            var input = await RequestInput.ReadAsync(http);
            var session = http.Request.Query["sessionId"].ToString();
            // A missing jsonp value becomes an empty string here and ends in the last arm as a bad
            // request.
            return http.Request.Query["jsonp"].ToString() switch
            {
                "welcome" => s.Db.Read(tx => Replies.Jsonp("welcome", Welcome(tx, s, session, input.Get("user_id")))),
                "demographics" => demographics.Get(),
                _ => throw Rejection.BadRequest("unknown user-data kind"),
            };
        });
    }

    /// <summary>
    /// The user is found by the session; without a known, unexpired session, by the user id. A
    /// session and a user id that name different users give the empty reply.
    /// </summary>
    private static JsonObject Welcome(Tx tx, ServerState s, string session, string? userId)
    {
        var user = Users.FindBySession(tx, session, s.SessionsValidSinceMs);
        if (user is not null && userId is not null && userId != user.Id) return new JsonObject();
        user ??= Users.Find(tx, userId);
        if (user is null) return new JsonObject();

        var games = new JsonArray();
        // The scores of all games are fetched in one call and looked up by game id in the loop,
        // which spares a query per game.
        var lastScores = Plays.LastScoresByGame(tx, user.Id, WelcomeScoresPerGame);
        foreach (var g in Plays.UserGames(tx, user.Id, "recent", int.MaxValue))
        {
            // A played game that the catalogue does not know is skipped, while play_count below is
            // asked from Plays and not summed over this list.
            if (s.Catalogue.GameByDbId(g.GameId) is not { } game) continue;
            var scores = new JsonArray();
            // A game without stored scores gets an empty array. Times are cut to whole seconds by
            // integer division, so 1999 ms becomes 1.
            foreach (var sc in lastScores.GetValueOrDefault(g.GameId) ?? [])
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

    private static JsonObject DemographicsReply(Tx tx, ServerState s)
    {
        // One query serves the whole catalogue. A lookup gives an empty sequence for a missing
        // key, so a game without statistics gets an empty list where a dictionary would throw.
        var rows = Demographics.All(tx).ToLookup(r => (r.GameId, r.DayOne), r => r.Distribution);
        var list = new JsonArray();
        foreach (var game in s.Catalogue.Games)
        {
            // Built anew for each game because a JsonNode can have only one parent; adding a
            // shared array to a second object would throw. Distributions rebuilds its ranges per
            // row for the same reason.
            var groups = new JsonArray();
            foreach (var b in AgeGroups.Bounds) groups.Add(b);
            list.Add(new JsonObject
            {
                ["name"] = game.MainId.ToString(CultureInfo.InvariantCulture),
                ["demographics"] = new JsonObject
                {
                    ["ageGroups"] = groups,
                    ["demographics"] = Distributions(rows[(game.DbId, false)]),
                },
                ["demographicsDayOne"] = new JsonObject
                {
                    ["demographics"] = Distributions(rows[(game.DbId, true)]),
                },
            });
        }
        return new JsonObject { ["game_meta_data"] = list };
    }

    private static JsonArray Distributions(IEnumerable<Population.Distribution> rows)
    {
        var array = new JsonArray();
        foreach (var d in rows)
        {
            var ranges = new JsonArray();
            foreach (var r in Population.Ranges) ranges.Add(r);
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
