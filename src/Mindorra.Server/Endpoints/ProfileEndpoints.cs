/*
 * Serves the profile routes, which find the user by the user_id in the request. Reading gives an
 * unknown user an empty object or list, while updating and deleting reject one, apart from an
 * update that carries only the time zone. An update runs through ReplayableReports inside a write
 * transaction, where ApplyUpdate checks and stores each form the request carries. The statistics
 * routes share one handler, MapStats, and differ only in the order they ask Plays for and the
 * extra fields they add.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Mindorra.Server.Catalogue;
using Mindorra.Server.Domain;
using Mindorra.Server.Storage;
using Mindorra.Server.Hosting;
using Mindorra.Server.Web;

namespace Mindorra.Server.Endpoints;

/// <summary>Profile, its five kinds of update, account deletion and the three statistics lists.</summary>
public static class ProfileEndpoints
{
    private const int StatsListLength = 10;

    public static void Map(WebApplication app, ServerState s)
    {
        app.MapPost("/api/v1/profile", async (HttpContext http) =>
        {
            var input = await RequestInput.ReadAsync(http);
            return s.Db.Read(tx => Replies.Data(Users.Find(tx, input.Get("user_id")) is { } user ? Profile(user, s) : new JsonObject()));
        });

        app.MapPost("/api/v1/profile/update", async (HttpContext http) =>
        {
            var input = await RequestInput.ReadAsync(http);
            return await s.Db.WriteAsync(tx => ReplayableReports.Run(tx, s, input, () =>
            {
                // This list must match the forms ApplyUpdate handles. If a new form were missing
                // here, an unknown user sending it together with a time zone would get an empty
                // success reply and not the 404.
                var onlyTimezone = input.Has("timezone") && !input.Has("birth_date") && !input.Has("name") && !input.Has("color_blind")
                    && !input.Has("fluent_in_english") && !input.Has("reminder") && !input.Has("puzzles_settings") && !input.Has("ab_test_info");
                var user = Users.Find(tx, input.Get("user_id"));
                if (user is null)
                {
                    // The time-zone update belongs to start-up, which must go on for a user the server does not know.
                    if (onlyTimezone) return Replies.Data(new JsonObject());
                    if (input.Get("user_id") is null) throw Rejection.BadRequest("user_id is required");
                    throw Rejection.NotFound("unknown user");
                }
                // Forms are stored one after another, so a bad later value throws when earlier
                // ones have already been set; leaving nothing half applied therefore depends on
                // the surrounding transaction.
                var changed = ApplyUpdate(tx, s, user, input);
                // The flag tells that a form was present, not that a value differs: sending the
                // current name again still counts as an update.
                if (!changed) throw Rejection.BadRequest("nothing to update");
                return Replies.Data(new JsonObject { ["updated"] = true });
            }));
        });

        app.MapPost("/api/v1/profile/delete-account", async (HttpContext http) =>
        {
            var input = await RequestInput.ReadAsync(http);
            var reply = await s.Db.WriteAsync(tx =>
            {
                var id = input.Required("user_id");
                // Looked up first so that an unknown id is answered with a 404 and not with a
                // deletion that did nothing.
                if (Users.Find(tx, id) is null) throw Rejection.NotFound("unknown user");
                Users.Delete(tx, id);
                return Replies.Data(new JsonObject { ["deleted"] = true });
            });
            // The account's events go in the writes that follow; one that fails (the server stopping) is left to the
            // next retention pass.
            _ = AccountPurges.RunAsync(s.Db).ContinueWith(t => _ = t.Exception, TaskContinuationOptions.OnlyOnFaulted);
            // Returned without waiting for the purge started above; the account's own deletion has
            // already been awaited.
            return reply;
        });

        MapStats(app, s, "highest-ranked", "best", (g, game) => new JsonObject
        {
            ["highScore"] = g.BestScore,
            ["level"] = g.LastLevel,
        });
        MapStats(app, s, "most-played", "count", (g, game) => new JsonObject
        {
            ["count"] = g.PlayCount,
            ["lastPlayed"] = g.LastPlayedMs,
        });
        MapStats(app, s, "recently-played", "recent", (g, game) => new JsonObject
        {
            ["lastScore"] = g.LastScore,
            ["lastPlayed"] = g.LastPlayedMs,
        });
    }

    /// <summary>
    /// The order goes to Plays.UserGames and decides which games make the list, not just how they
    /// are sorted, since the length limit is applied in that same call.
    /// </summary>
    private static void MapStats(WebApplication app, ServerState s, string segment, string order, Func<Plays.UserGame, CatalogueGame, JsonObject> fields)
    {
        app.MapPost("/api/v1/profile/" + segment, async (HttpContext http) =>
        {
            var input = await RequestInput.ReadAsync(http);
            return s.Db.Read(tx =>
            {
                var list = new JsonArray();
                if (Users.Find(tx, input.Get("user_id")) is { } user)
                    foreach (var g in Plays.UserGames(tx, user.Id, order, StatsListLength))
                    {
                        // The limit was applied before this skip, so ten rows with one game
                        // unknown to the catalogue give a list of nine.
                        if (s.Catalogue.GameByDbId(g.GameId) is not { } game) continue;
                        var item = new JsonObject
                        {
                            ["key"] = game.MainId.ToString(CultureInfo.InvariantCulture),
                            ["name"] = game.Name,
                            ["domain"] = Domains.Name(game.Domain),
                        };
                        // The values already belong to the object that fields returned, and a
                        // JsonNode cannot have two parents, so each is cloned before it is
                        // attached to the item.
                        foreach (var (k, v) in fields(g, game)) item[k] = v?.DeepClone();
                        list.Add(item);
                    }
                return Replies.Data(list);
            });
        });
    }

    /// <summary>
    /// Optional values are left out when unset, not sent as null, so a client must treat a missing
    /// key as "never chosen".
    /// </summary>
    public static JsonObject Profile(UserRow user, ServerState s)
    {
        var data = new JsonObject
        {
            ["name"] = user.Name,
            ["email"] = user.ClientEmail,
            ["cheatmenu"] = s.Settings.CheatMenu,
        };
        if (user.BirthDate is { } b) data["birth_date"] = b.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        // Parsed so that the reply holds a JSON object and not a quoted string. Parse throws on
        // malformed text, so whatever writes this column must store valid JSON.
        if (user.ReminderJson is { } r) data["reminder"] = JsonNode.Parse(r);
        // Sound decides whether the settings appear at all; music alone is not reported. With
        // sound false and music unset, the reply has sound false and music true.
        if (user.PuzzleSound is { } sound)
            data["puzzles_settings"] = new JsonObject { ["sound"] = sound, ["music"] = user.PuzzleMusic ?? true };
        return data;
    }

    /// <summary>Applies whichever of the update forms the request carries; false when it carries none.</summary>
    private static bool ApplyUpdate(Tx tx, ServerState s, UserRow user, RequestInput input)
    {
        var changed = false;
        if (input.Has("timezone"))
        {
            // The value is in minutes and may run from -960 to 960; five and a half hours is 330.
            Users.Set(tx, user.Id, "timezone_minutes", input.RequiredInt("timezone", -16 * 60, 16 * 60));
            changed = true;
        }
        if (input.Get("birth_date") is { } birth)
        {
            // Parsed and checked against today, then written back in one fixed,
            // culture-independent form, whatever text the client sent.
            Users.Set(tx, user.Id, "birth_date", ProfileValues.BirthDate(birth, s.Today).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
            changed = true;
        }
        if (input.Get("name") is { } name)
        {
            Users.Set(tx, user.Id, "name", ProfileValues.Name(name));
            changed = true;
        }
        // The pattern tests that a value was given, not that it is true, so an explicit false is
        // stored as 0. The next form works the same way.
        if (input.OptionalBool("color_blind") is { } colorBlind)
        {
            Users.Set(tx, user.Id, "color_blind", colorBlind ? 1 : 0);
            changed = true;
        }
        if (input.OptionalBool("fluent_in_english") is { } fluent)
        {
            Users.Set(tx, user.Id, "fluent_english", fluent ? 1 : 0);
            changed = true;
        }
        if (input.Object("reminder") is { } reminder)
        {
            Users.Set(tx, user.Id, "reminder_json", ProfileValues.Reminder(reminder));
            changed = true;
        }
        // Both settings must come together: an object with only sound is rejected when music is
        // read, after sound has been set in this transaction.
        if (input.Object("puzzles_settings") is { } puzzles)
        {
            Users.Set(tx, user.Id, "puzzle_sound", JsonBool(puzzles, "sound") ? 1 : 0);
            Users.Set(tx, user.Id, "puzzle_music", JsonBool(puzzles, "music") ? 1 : 0);
            changed = true;
        }
        if (input.Get("ab_test_info") is { } ab)
        {
            if (ab.Length > 200) throw Rejection.BadRequest("ab_test_info is too long");
            Users.Set(tx, user.Id, "ab_test_info", ab);
            changed = true;
        }
        return changed;
    }

    /// <summary>
    /// Accepts only JSON true and false; the string "true", the number 1 and null are rejected. The
    /// kind is tested first because TryGetProperty throws on anything but an object.
    /// </summary>
    private static bool JsonBool(JsonElement o, string name) =>
        o.ValueKind == JsonValueKind.Object && o.TryGetProperty(name, out var v)
            ? v.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Rejection.BadRequest($"puzzles_settings.{name} must be true or false"),
            }
            : throw Rejection.BadRequest($"puzzles_settings.{name} is required");
}
