/*
 * Calls the endpoints as one prepared user and compares the replies with a table of member paths
 * and JSON types. InitializeAsync gives that user a reminder, puzzle settings, a daily program and
 * a finished game before each test, so that the replies have content to check. The theory turns a
 * table row into a request and passes its members one by one to Shape.Check. The other tests look
 * at details a type check cannot see, such as the server addresses, the escaping inside JSONP and
 * the form of new ids.
 */
using Mindorra.Server.Security;

namespace Mindorra.Server.Tests;

/// <summary>Every endpoint's reply, for a user who has played, has the members the client reads.</summary>
public sealed class ReplyShapeTests : IAsyncLifetime
{
    private TestServer _t = null!;
    /// <summary>
    /// Filled by InitializeAsync and specific to one test, because xUnit builds a new instance for
    /// each.
    /// </summary>
    private string _user = "", _session = "";

    /// <summary>
    /// The guest has to come first, since the later requests need its id. The program is fetched
    /// before the game is reported as part of daily_training, and that finish leaves a score and a
    /// play for the history and best-score lists.
    /// </summary>
    public async Task InitializeAsync()
    {
        _t = await TestServer.StartAsync();
        (_user, _session) = await _t.NewGuest("shape-device");
        (await _t.PostJson("/api/v1/profile/update", $$"""{"user_id": "{{_user}}", "reminder": {"period":"pm","hours":8,"minutes":0,"days":["mo","we"]} }""")).AssertOk();
        (await _t.PostJson("/api/v1/profile/update", $$"""{"user_id": "{{_user}}", "puzzles_settings": {"sound":true,"music":false} }""")).AssertOk();
        (await _t.PostForm("/api/v1/daily-training", ("user_id", _user))).AssertOk();
        (await _t.PostForm($"/api/v1/games/{FixtureCatalogue.ColorDots}/finish", ("user_id", _user), ("program", "daily_training"),
            ("level", "3"), ("score", "1200"))).AssertOk();
    }

    public async Task DisposeAsync() => await _t.DisposeAsync();

    /// <summary>
    /// A member is written as a path with dots, with [] after an array whose elements are meant,
    /// and the JSON type after the colon. For example, data.reminder.days[]:string asks for strings
    /// inside the days array. The {session} in a path is filled in by the test, because this static
    /// table exists before any session does.
    /// </summary>
    public static TheoryData<string, string, string[]> Endpoints => new()
    {
        { "GET", "/api/v1/version/1.1.66", ["new_server:string", "old_server:string", "env:string"] },
        { "GET", "/api/v1/force-update/1.1.66", ["need_update:bool"] },
        { "POST", "/api/v1/profile", ["data.name:string", "data.email:string", "data.birth_date:string", "data.cheatmenu:bool",
            "data.reminder.period:string", "data.reminder.hours:int", "data.reminder.minutes:int", "data.reminder.days[]:string",
            "data.puzzles_settings.sound:bool", "data.puzzles_settings.music:bool"] },
        { "POST", "/api/v1/profile/highest-ranked", ["data[].key:string", "data[].name:string", "data[].domain:string", "data[].highScore:int", "data[].level:int"] },
        { "POST", "/api/v1/profile/most-played", ["data[].key:string", "data[].name:string", "data[].domain:string", "data[].count:int", "data[].lastPlayed:int"] },
        { "POST", "/api/v1/profile/recently-played", ["data[].key:string", "data[].name:string", "data[].domain:string", "data[].lastScore:int", "data[].lastPlayed:int"] },
        { "POST", "/api/v1/games", ["data[].title_internal:string", "data[]._id:string", "data[].title:string", "data[].best_score:int",
            "data[].max_worldwide_score:int", "data[].training_skills[]._id:string", "data[].training_skills[].title:string",
            "data[].training_skills[].description:string", "data[].training_skills[].icon:string"] },
        { "POST", "/api/v1/packs", ["data[]._id:string", "data[].title:string", "data[].description:string", "data[].domain.title:string",
            "data[].completed:bool", "data[].duration:int", "data[].days[].day:int", "data[].days[].completed:bool",
            "data[].days[].games[].id:string", "data[].days[].games[].completed:bool"] },
        { "POST", "/api/v1/puzzles", ["data[].custom_id:int", "data[].id:string", "data[].title:string", "data[].riddles[].id:string",
            "data[].riddles[].is_completed:bool"] },
        { "POST", "/api/v1/daily-training", ["data.games[].id:string", "data.games[].order:int", "data.games[].is_completed:bool", "data.calendar:array"] },
        { "POST", "/api/v1/games/1003/start?program=daily_training", ["data:object"] },
        { "POST", "/api/v1/games/1003/finish?program=daily_training", ["data.last_scores[]:int", "data.avg_worldwide_score:int"] },
        { "POST", "/old/userdata-post.php?jsonp=welcome&sessionId={session}", ["user.name:string", "user.username:string", "user.email:string",
            "user.created:int", "play_count:int", "game_user_data[].name:string", "game_user_data[].playCount:int",
            "game_user_data[].difficultyLevel:int", "game_user_data[].bestScore:int", "game_user_data[].scores[].score:int",
            "game_user_data[].scores[].level:int", "game_user_data[].scores[]._end.sec:int"] },
        { "POST", "/old/userdata-post.php?jsonp=demographics&sessionId={session}", ["game_meta_data[].name:string",
            "game_meta_data[].demographics.ageGroups[]:int", "game_meta_data[].demographics.demographics[].ranges[]:int",
            "game_meta_data[].demographics.demographics[].counts[]:int", "game_meta_data[].demographics.demographics[].total:int",
            "game_meta_data[].demographics.demographics[].mean:int", "game_meta_data[].demographics.demographics[].max:int",
            "game_meta_data[].demographicsDayOne.demographics[].mean:int"] },
        { "POST", "/old/signup-post.php?jsonp=quick", ["device_token:string", "sessionId:string", "_id.$id:string", "username:string", "email:string"] },
        { "POST", "/old/debug_events.php", ["status:string"] },
    };

    [Theory]
    [MemberData(nameof(Endpoints))]
    public async Task Reply_has_the_members_the_client_reads(string method, string path, string[] members)
    {
        path = path.Replace("{session}", _session, StringComparison.Ordinal);
        // These fields go with each POST whether the endpoint needs them or not, so one list
        // serves the whole table. A GET is sent without them.
        var fields = new List<(string, string)> { ("user_id", _user), ("deviceid", "shape-device"), ("event_name", "game_end") };
        // Report fields ride in the query of the table only to keep it on one line.
        if (path.Contains("?program=", StringComparison.Ordinal))
        {
            // The value is fixed and not taken from the query, so a row with another program in
            // its path would still be sent as daily_training.
            fields.Add(("program", "daily_training"));
            fields.Add(("level", "2"));
            fields.Add(("score", "900"));
            // Cuts the query off, so "/api/v1/games/1003/start?program=daily_training" is posted
            // to "/api/v1/games/1003/start". Paths with ?jsonp= do not enter this block and keep
            // their query.
            path = path[..path.IndexOf('?')];
        }
        var reply = method == "GET" ? await _t.Get(path) : await _t.PostForm(path, fields.ToArray());
        reply.AssertOk();
        // Json also reads the JSONP replies of the old endpoints, where the object is wrapped in a
        // function call.
        var json = reply.Json;
        foreach (var m in members) Shape.Check(json, m);
    }

    [Fact]
    public async Task Version_service_names_both_servers_on_its_own_host_without_a_trailing_slash()
    {
        var json = (await _t.Get("/api/v1/version/1.1.66")).AssertOk().Json;
        // Both addresses are compared exactly, so an added slash at the end would fail.
        Assert.Equal(_t.Server.BaseUrl, json["new_server"]!.GetValue<string>());
        Assert.Equal(_t.Server.BaseUrl + "/old", json["old_server"]!.GetValue<string>());
    }

    [Fact]
    public async Task Jsonp_values_never_contain_round_brackets_and_booleans_and_numbers_are_json_types()
    {
        (await _t.PostForm("/api/v1/profile/update", ("user_id", _user), ("name", "Ann (the best);"))).AssertOk();
        // The name set above contains both brackets and a semicolon, the same characters that
        // close the JSONP call, so unescaped text would be visible in the reply.
        var welcome = (await _t.PostForm($"/old/userdata-post.php?jsonp=welcome&sessionId={_session}", ("user_id", _user))).AssertOk().Text;
        Assert.StartsWith("welcome(", welcome);
        Assert.EndsWith(");", welcome);
        // Removes the 8 characters of "welcome(" at the front and the 2 of ");" at the end. What
        // is left must be free of brackets.
        var inner = welcome["welcome(".Length..^2];
        Assert.DoesNotContain("(", inner);
        Assert.DoesNotContain(")", inner);
        // The brackets have to be escaped, not dropped: after parsing, the name is the same as the
        // one sent.
        Assert.Equal("Ann (the best);", new Reply(200, welcome).Json["user"]!["name"]!.GetValue<string>());

        var program = (await _t.PostForm("/api/v1/daily-training", ("user_id", _user))).Text;
        // The game finished in InitializeAsync supplies the completed entry. The value has no
        // quotes around it, so it is a JSON boolean and not a string.
        Assert.Contains("\"is_completed\":true", program);
        Assert.Contains("\"order\":1", program);
    }

    [Fact]
    public void Ids_are_random_128_bit_hex()
    {
        // Checks the form of the ids and that fifty of them differ. With 128 random bits a repeat
        // by chance is practically impossible, so a failure points to the generator.
        var ids = Enumerable.Range(0, 50).Select(_ => Ids.New()).ToList();
        Assert.All(ids, id => Assert.True(Ids.IsWellFormed(id)));
        Assert.Equal(50, ids.Distinct().Count());
    }
}
