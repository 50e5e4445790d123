/*
 * Follows users through the HTTP API from guest sign-up to daily programs and the calendar, moving
 * the server's clock instead of waiting for real days. Program, Calendar and Finish wrap the
 * requests, and other test classes use them as well. Program and Calendar read different parts of
 * the same daily-training reply. A day enters the calendar only once its whole program is
 * finished, so the tests fetch the program, finish its games and then look at the calendar.
 */
using System.Text.Json.Nodes;

namespace Mindorra.Server.Tests;

/// <summary>The road of a new user: guest, guest data, profile, fitness test, the next day's program.</summary>
public sealed class NewUserFlowTests
{
    /// <summary>
    /// The order matters: the program's ids are compared with this list as a sequence.
    /// </summary>
    private static readonly string[] FitnessTest = [FixtureCatalogue.ColorDots, FixtureCatalogue.CrazyQuilt, FixtureCatalogue.DejaVu];

    [Fact]
    public async Task Guest_plays_the_fitness_test_then_gets_a_training_of_four_or_five_available_games()
    {
        await using var t = await TestServer.StartAsync();
        var device = "device-new-user";
        var guest = (await t.PostForm("/old/signup-post.php?jsonp=quick", ("deviceid", device), ("platform", "Android"))).AssertOk();
        // The jsonp query value names the function that wraps the reply, so the raw text starts
        // with "quick(".
        Assert.StartsWith("quick(", guest.Text);
        Assert.Equal("guest", guest.Json["email"]!.GetValue<string>());
        var user = guest.Json["_id"]!["$id"]!.GetValue<string>();

        // The same device gets the same guest back, with a new session.
        var again = (await t.PostForm("/old/signup-post.php?jsonp=quick", ("deviceid", device), ("platform", "Android"))).Json;
        Assert.Equal(user, again["_id"]!["$id"]!.GetValue<string>());
        Assert.NotEqual(guest.Json["sessionId"]!.GetValue<string>(), again["sessionId"]!.GetValue<string>());

        (await t.PostForm("/api/v1/profile/update", ("user_id", user), ("timezone", "-300"))).AssertOk();
        (await t.PostForm("/api/v1/profile/update", ("user_id", user), ("birth_date", "1990-05-17T00:00:00.0000000+02:00"),
            ("name", "Mia"), ("color_blind", "True"), ("fluent_in_english", "False"))).AssertOk();
        var profile = (await t.PostForm("/api/v1/profile", ("user_id", user))).AssertOk().Json["data"]!;
        Assert.Equal("Mia", profile["name"]!.GetValue<string>());
        // The date must come back as it was written. Midnight at +02:00 is 22:00 UTC on the 16th,
        // so converting to UTC before cutting off the time would give 1990-05-16.
        Assert.Equal("1990-05-17", profile["birth_date"]!.GetValue<string>());
        Assert.Equal("guest", profile["email"]!.GetValue<string>());

        var first = await Program(t, user);
        Assert.Equal(FitnessTest, first.Select(g => g.Id));
        Assert.Equal([1, 2, 3], first.Select(g => g.Order));

        // Two of three on day one; the test carries over to the next day with those two done.
        foreach (var id in FitnessTest[..2]) await Finish(t, user, id);
        t.Clock.AddDays(1);
        var carried = await Program(t, user);
        // An unfinished test isn't replaced at the change of day: the same three games return in
        // the same order, with their done marks kept.
        Assert.Equal(FitnessTest, carried.Select(g => g.Id));
        Assert.Equal([true, true, false], carried.Select(g => g.Done));
        await Finish(t, user, FitnessTest[2]);
        Assert.All(await Program(t, user), g => Assert.True(g.Done));
        var calendar = await Calendar(t, user);
        // The test was spread over two days but counts once, because only the second day ended
        // with a completed program.
        Assert.Single(calendar);

        t.Clock.AddDays(1);
        var training = await Program(t, user);
        Assert.InRange(training.Count, 4, 5);
        // No game may appear twice within one training.
        Assert.Equal(training.Count, training.Select(g => g.Id).Distinct().Count());
        Assert.DoesNotContain(FixtureCatalogue.Unavailable, training.Select(g => g.Id));
        Assert.All(training, g => Assert.False(g.Done));
        Assert.Equal(Enumerable.Range(1, training.Count), training.Select(g => g.Order));

        foreach (var g in training) await Finish(t, user, g.Id);
        // Both completed days must lie in the same calendar week, which starts on Sunday. A
        // different starting date for the test clock could therefore break this count.
        Assert.Equal(2, (await Calendar(t, user)).Count);
    }

    [Fact]
    public async Task While_fewer_than_four_games_are_available_a_training_holds_two()
    {
        // Switches all the games off, then three back on by matching the scene next to its flag.
        // This leaves puffer, skiSpree and cubeCount, one below the four named in the test.
        var games = FixtureCatalogue.Games.Replace("\"available\": true}", "\"available\": false}")
            .Replace("\"scene\": \"puffer\", \"available\": false", "\"scene\": \"puffer\", \"available\": true")
            .Replace("\"scene\": \"skiSpree\", \"available\": false", "\"scene\": \"skiSpree\", \"available\": true")
            .Replace("\"scene\": \"cubeCount\", \"available\": false", "\"scene\": \"cubeCount\", \"available\": true");
        await using var t = await TestServer.StartAsync(FixtureCatalogue.Write(games));
        var (user, _) = await t.NewGuest();
        // The first program has to be finished before a training is handed out the next day.
        foreach (var g in await Program(t, user)) await Finish(t, user, g.Id);
        t.Clock.AddDays(1);
        var training = await Program(t, user);
        // Three games are available, yet the training holds two, so it doesn't simply take all it
        // can get.
        Assert.Equal(2, training.Count);
        Assert.All(training, g => Assert.Contains(g.Id, new[] { FixtureCatalogue.Puffer, FixtureCatalogue.SkiSpree, FixtureCatalogue.CubeCount }));
    }

    [Fact]
    public async Task Calendar_lists_only_completed_days_of_the_current_week()
    {
        await using var t = await TestServer.StartAsync();
        // The clock is set before the guest is created, so the account has no activity under
        // another date.
        t.Clock.Now = new DateTimeOffset(2026, 12, 12, 12, 0, 0, TimeSpan.Zero); // a Saturday
        var (user, _) = await t.NewGuest();
        foreach (var g in await Program(t, user)) await Finish(t, user, g.Id);
        Assert.Equal(["2026-12-12"], await Calendar(t, user));
        t.Clock.AddDays(1); // Sunday starts a new week
        // Saturday's entry is gone although only one day has passed: the list covers the current
        // week, not the last seven days.
        Assert.Empty(await Calendar(t, user));
        foreach (var g in await Program(t, user)) await Finish(t, user, g.Id);
        Assert.Equal(["2026-12-13"], await Calendar(t, user));
    }

    public sealed record Game(string Id, int Order, bool Done);

    /// <summary>
    /// Asking for the program goes through the same route as the app's daily training, and AssertOk
    /// stops the test at a failed reply before its JSON is read.
    /// </summary>
    public static async Task<List<Game>> Program(TestServer t, string user)
    {
        var json = (await t.PostForm("/api/v1/daily-training", ("user_id", user))).AssertOk().Json;
        return json["data"]!["games"]!.AsArray().Select(g => new Game(g!["id"]!.GetValue<string>(), g["order"]!.GetValue<int>(),
            g["is_completed"]!.GetValue<bool>())).ToList();
    }

    public static async Task<List<string>> Calendar(TestServer t, string user)
    {
        var json = (await t.PostForm("/api/v1/daily-training", ("user_id", user))).AssertOk().Json;
        return json["data"]!["calendar"]!.AsArray().Select(d => d!.GetValue<string>()).ToList();
    }

    /// <summary>
    /// Returns the reply's JSON after checking its status. The defaults describe a daily-training
    /// result; other programs pass their own fields through extra, such as pack_id and pack_day for
    /// "packs".
    /// </summary>
    public static async Task<JsonNode> Finish(TestServer t, string user, string game, string program = "daily_training", int score = 1000,
        params (string, string)[] extra)
    {
        var fields = new List<(string, string)> { ("user_id", user), ("program", program) };
        fields.AddRange(extra);
        fields.Add(("level", "2"));
        // The invariant culture keeps the number's format the same on machines with other regional
        // settings.
        fields.Add(("score", score.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        return (await t.PostForm($"/api/v1/games/{game}/finish", fields.ToArray())).AssertOk().Json;
    }
}
