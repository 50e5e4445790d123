/*
 * Sends requests to a running test server and compares status and reply text exactly, to pin down
 * how it answers unknown ids, malformed fields and broken bodies. Two tables feed the theories for
 * empty replies and for refusals, and the remaining tests cover version checks, body limits and
 * the separation of two users. xUnit builds a new instance of the class for each test case, so
 * InitializeAsync gives every case its own server and no data passes between them. Snapshot is the
 * shared tool for showing that a request changed nothing: it is taken before and after, and the
 * two texts must be equal.
 */
namespace Mindorra.Server.Tests;

/// <summary>Unknown users on start-up requests, refused input, and one user's id never reaching another's data.</summary>
public sealed class StartUpAndBadInputTests : IAsyncLifetime
{
    private TestServer _t = null!;
    private const string Unknown = "0123456789abcdef0123456789abcdef";

    public async Task InitializeAsync() => _t = await TestServer.StartAsync();
    public async Task DisposeAsync() => await _t.DisposeAsync();

    /// <summary>
    /// A path ending in "?timezone" is a marker for the test method, not a query to send. The query
    /// strings of the /old/ rows are real and go out as written. An empty user id means the user_id
    /// field is left out.
    /// </summary>
    public static TheoryData<string, string, string> StartUpRequests => new()
    {
        // path, user id sent, what the empty reply holds
        { "/api/v1/profile", Unknown, """{"data":{}}""" },
        { "/api/v1/profile", "not-an-id", """{"data":{}}""" },
        { "/api/v1/profile/update?timezone", Unknown, """{"data":{}}""" },
        { "/api/v1/daily-training", Unknown, """{"data":{"games":[],"calendar":[]}}""" },
        { "/api/v1/daily-training", "", """{"data":{"games":[],"calendar":[]}}""" },
        { "/api/v1/profile/highest-ranked", Unknown, """{"data":[]}""" },
        { "/api/v1/profile/most-played", Unknown, """{"data":[]}""" },
        { "/api/v1/profile/recently-played", Unknown, """{"data":[]}""" },
        { "/old/userdata-post.php?jsonp=welcome&sessionId=" + Unknown, Unknown, "welcome({});" },
        { "/old/userdata-post.php?jsonp=welcome&sessionId=", "", "welcome({});" },
    };

    [Theory]
    [MemberData(nameof(StartUpRequests))]
    public async Task Unknown_users_get_200_with_empty_data(string path, string userId, string expected)
    {
        var fields = new List<(string, string)> { ("meta", "0") };
        if (userId.Length > 0) fields.Add(("user_id", userId));
        // The marker is cut off and becomes a form field: "/api/v1/profile/update?timezone" is
        // posted to "/api/v1/profile/update" with timezone=60. The row thus shows that an update
        // carrying only a time zone gets an empty 200 for an unknown user, while the one with a
        // name in BadInput gets a 404.
        if (path.EndsWith("?timezone", StringComparison.Ordinal))
        {
            path = path[..path.IndexOf('?')];
            fields.Add(("timezone", "60"));
        }
        var reply = await _t.PostForm(path, fields.ToArray());
        Assert.Equal(200, reply.Status);
        Assert.Equal(expected, reply.Text);
    }

    [Theory]
    [InlineData("/api/v1/games")]
    [InlineData("/api/v1/packs")]
    [InlineData("/api/v1/puzzles")]
    [InlineData("/old/userdata-post.php?jsonp=demographics&sessionId=")]
    public async Task Catalogue_replies_answer_unknown_users_without_progress(string path)
    {
        // The length check comes first because an empty reply would also contain no "true".
        // Together the two assertions say that the catalogue is there and that no flag in it is
        // set for this user.
        var reply = await _t.PostForm(path, ("user_id", Unknown));
        Assert.Equal(200, reply.Status);
        Assert.True(reply.Json.ToJsonString().Length > 20);
        Assert.DoesNotContain("true", reply.Text);
    }

    /// <summary>
    /// The test puts a new guest's id in place of {u}. Refusals come in two forms that clients can
    /// tell apart only by endpoint: game start and finish and puzzle save answer 200 with the text
    /// "Bad Request Exception", the other rows a 4xx status with a reason. The birth dates sit just
    /// outside the accepted range, 1899-12-31 and 2027-01-05, whereas a year of 99999 is refused as
    /// no date at all.
    /// </summary>
    public static TheoryData<string, string, int, string> BadInput => new()
    {
        // path, fields as name=value&…, status, reply
        { "/api/v1/profile/update", "user_id={u}&birth_date=yesterday", 400, "birth_date must be a date such as 1990-05-17" },
        { "/api/v1/profile/update", "user_id={u}&birth_date=1850-01-01", 400, "birth_date is out of range" },
        { "/api/v1/profile/update", "user_id={u}&birth_date=1899-12-31", 400, "birth_date is out of range" },
        { "/api/v1/profile/update", "user_id={u}&birth_date=2027-01-05", 400, "birth_date is out of range" },
        { "/api/v1/profile/update", "user_id={u}&birth_date=99999-01-05", 400, "birth_date must be a date such as 1990-05-17" },
        { "/old/signup-post.php?jsonp", "deviceid=d9&email=y9@example.com&password=secret1&birth_date_y=99999&birth_date_m=5&birth_date_d=7",
            400, "birth_date_y must be a whole number from 1900 to 2026" },
        { "/old/signup-post.php?jsonp", "deviceid=d9&email=y9@example.com&password=secret1&birth_date_y=1899&birth_date_m=5&birth_date_d=7",
            400, "birth_date_y must be a whole number from 1900 to 2026" },
        { "/old/signup-post.php?jsonp", "deviceid=d9&email=y9@example.com&password=secret1&birth_date_y=2001&birth_date_m=2&birth_date_d=30",
            400, "birth_date is not a calendar date" },
        { "/api/v1/profile/update", "user_id={u}&color_blind=maybe", 400, "color_blind must be True or False" },
        { "/api/v1/profile/update", "user_id={u}&timezone=east", 400, "timezone must be a whole number from -960 to 960" },
        { "/api/v1/profile/update", "user_id={u}", 400, "nothing to update" },
        { "/api/v1/profile/update", "name=Ann", 400, "user_id is required" },
        { "/api/v1/profile/update", "user_id=" + Unknown + "&name=Ann", 404, "unknown user" },
        { "/api/v1/profile/delete-account", "user_id=" + Unknown, 404, "unknown user" },
        { "/api/v1/profile/delete-account", "", 400, "user_id is required" },
        { "/api/v1/force-update/latest", "", 400, "the app version must look like 1.2.3" },
        { "/api/v1/games/1001/finish", "user_id={u}&program=single&level=1", 200, "Bad Request Exception" },
        { "/api/v1/games/1001/finish", "user_id={u}&program=single&level=1&score=12.5", 200, "Bad Request Exception" },
        { "/api/v1/games/1001/finish", "user_id={u}&program=single&level=-1&score=10", 200, "Bad Request Exception" },
        { "/api/v1/games/1001/finish", "user_id={u}&program=arcade&level=1&score=10", 200, "Bad Request Exception" },
        { "/api/v1/games/1001/finish", "user_id={u}&program=packs&level=1&score=10", 200, "Bad Request Exception" },
        { "/api/v1/games/9999/finish", "user_id={u}&program=single&level=1&score=10", 200, "Bad Request Exception" },
        { "/api/v1/games/1001/start", "user_id=" + Unknown + "&program=single", 200, "Bad Request Exception" },
        { "/api/v1/games/1001/start", "program=single", 200, "Bad Request Exception" },
        { "/api/v1/puzzles/save", "user_id={u}&puzzle_id=location-9&riddle_id=x", 200, "Bad Request Exception" },
        { "/old/signup-post.php?jsonp=quick", "platform=Android", 400, "deviceid is required" },
        { "/old/signup-post.php?jsonp=other", "deviceid=d", 400, "unknown sign-up kind" },
        { "/old/login-post.php?jsonp=other", "email=a@b.cd", 400, "unknown log-in kind" },
        { "/old/debug_events.php", "user_id={u}", 400, "event_name is required" },
        { "/api/v1/nothing-here", "", 404, "not found" },
    };

    [Theory]
    [MemberData(nameof(BadInput))]
    public async Task Bad_input_is_refused_with_a_short_reason_and_writes_nothing(string path, string fields, int status, string expected)
    {
        var (user, _) = await _t.NewGuest();
        var before = await Snapshot(user);
        // Splits at '&', then at the first '=', so "user_id={u}&birth_date=yesterday" gives two
        // pairs and a value may itself contain '='. Values are sent as they stand, without URL
        // decoding. A part with no '=' would throw here, so table rows must always have one; an
        // empty text gives no fields.
        var pairs = fields.Length == 0 ? [] : fields.Replace("{u}", user, StringComparison.Ordinal).Split('&')
            .Select(f => (f[..f.IndexOf('=')], f[(f.IndexOf('=') + 1)..])).ToArray();
        // The version check is a GET, so the fields of its row are not sent.
        var reply = path.Contains("force-update", StringComparison.Ordinal) ? await _t.Get(path) : await _t.PostForm(path, pairs);
        Assert.Equal((status, expected), (reply.Status, reply.Text));
        // The guest's data must read the same as before the refusal, which catches an update that
        // stores some fields and then rejects another.
        Assert.Equal(before, await Snapshot(user));
    }

    /// <summary>
    /// The first day of the earliest accepted year and a day late in the last one: the accepting
    /// side of the limits whose refusing side is in BadInput.
    /// </summary>
    [Theory]
    [InlineData("1900-01-01")]
    [InlineData("2026-12-16")]
    public async Task Birth_years_from_1900_to_this_year_are_taken(string date)
    {
        var (user, _) = await _t.NewGuest();
        (await _t.PostForm("/api/v1/profile/update", ("user_id", user), ("birth_date", date))).AssertOk();
        Assert.Equal(date, (await _t.PostForm("/api/v1/profile", ("user_id", user))).Json["data"]!["birth_date"]!.GetValue<string>());
    }

    /// <summary>
    /// A missing third number counts as zero, so 1.0 equals the minimum 1.0.0. A suffix after '-'
    /// or '+' does not make a version older: 1.0.0-preview.2 needs no update, although semantic
    /// versioning would rank it below 1.0.0.
    /// </summary>
    [Theory]
    [InlineData("0.9.9", true)]
    [InlineData("1.0", false)]
    [InlineData("1.0.0-preview.2", false)]
    [InlineData("2.0.0+abc", false)]
    public async Task Force_update_compares_with_the_minimum_version(string version, bool needed)
    {
        // The minimum version is a start-up setting, so this test starts a second server with its
        // own settings instead of using the shared field.
        await using var t = await TestServer.StartAsync(settings: new Dictionary<string, string?> { ["MIN_APP_VERSION"] = "1.0.0" });
        Assert.Equal($$"""{"need_update":{{(needed ? "true" : "false")}}}""", (await t.Get($"/api/v1/force-update/{version}")).AssertOk().Text);
    }

    [Fact]
    public async Task Oversized_and_malformed_bodies_are_refused()
    {
        var (user, _) = await _t.NewGuest();
        // The name alone is 71,680 characters. With expectContinue the client holds the body back
        // until the server agrees to take it, so the 413 can be read instead of being lost in a
        // connection that closes during the upload.
        var big = await _t.PostForm("/api/v1/profile/update", expectContinue: true, ("user_id", user), ("name", new string('x', 70 * 1024)));
        Assert.Equal((413, "request body too large"), (big.Status, big.Text));
        // The text ends inside the reminder object, so parsing fails before any field is looked
        // at. The next request is well-formed JSON, and its refusal therefore comes from the check
        // of the reminder's own values.
        var json = await _t.PostJson("/api/v1/profile/update", "{\"user_id\": \"" + user + "\", \"reminder\": {");
        Assert.Equal((400, "malformed JSON body"), (json.Status, json.Text));
        var reminder = await _t.PostJson("/api/v1/profile/update", $$"""{"user_id": "{{user}}", "reminder": {"period":"noon","hours":8,"minutes":0,"days":[]} }""");
        Assert.Equal((400, "reminder.period must be am or pm"), (reminder.Status, reminder.Text));
        // A half-valid update (good name, bad flag) changes nothing.
        var half = await _t.PostForm("/api/v1/profile/update", ("user_id", user), ("name", "Changed"), ("color_blind", "perhaps"));
        Assert.Equal(400, half.Status);
        // "Ann" is the name the guest was created with. It also shows that the oversized request
        // above stored nothing of its name.
        Assert.Equal("Ann", (await _t.PostForm("/api/v1/profile", ("user_id", user))).Json["data"]!["name"]!.GetValue<string>());
    }

    [Theory]
    [InlineData("/api/v1/profile/update")]
    [InlineData("/api/v1/games/1011/finish")]
    [InlineData("/old/signup-post.php?jsonp=quick")]
    [InlineData("/old/debug_events.php")]
    public async Task A_multipart_body_cut_before_its_closing_boundary_is_a_400_and_no_error(string path)
    {
        // The part is opened with "--zz" but the closing "--zz--" is missing, as when a connection
        // drops during an upload. The bytes are built by hand and posted through the plain HTTP
        // client, because the body must be invalid at exactly this point.
        var body = new ByteArrayContent("--zz\r\nContent-Disposition: form-data; name=\"user_id\"\r\n\r\nabc"u8.ToArray());
        body.Headers.TryAddWithoutValidation("Content-Type", "multipart/form-data; boundary=zz");
        using var reply = await _t.Http.PostAsync(_t.Url(path), body);
        Assert.Equal((400, "malformed form body"), ((int)reply.StatusCode, await reply.Content.ReadAsStringAsync()));
        // A broken body is the client's mistake, so it must not appear in the server's error log
        // either.
        Assert.Empty(_t.Log.Errors);
    }

    [Fact]
    public async Task One_users_id_never_reads_or_changes_another_users_data()
    {
        var (ann, annSession) = await _t.NewGuest();
        var (bob, bobSession) = await _t.NewGuest();
        await NewUserFlowTests.Program(_t, ann);
        await NewUserFlowTests.Finish(_t, ann, FixtureCatalogue.ColorDots);
        await _t.PostForm("/api/v1/puzzles/save", ("user_id", ann), ("puzzle_id", "location-1"), ("riddle_id", "location-1-riddle-1"));
        // Ann has a finished game and a puzzle entry by now, so a leak to Bob or a change made
        // through Bob has something to show up in.
        var annBefore = await Snapshot(ann);

        Assert.Equal("""{"data":[]}""", (await _t.PostForm("/api/v1/profile/recently-played", ("user_id", bob))).Text);
        Assert.All(await NewUserFlowTests.Program(_t, bob), g => Assert.False(g.Done));
        Assert.DoesNotContain("true", (await _t.PostForm("/api/v1/puzzles", ("user_id", bob))).Text);
        // Bob's session with Ann's id reads nothing; Bob's own session reads Bob.
        Assert.Equal("welcome({});", (await _t.PostForm($"/old/userdata-post.php?jsonp=welcome&sessionId={bobSession}", ("user_id", ann))).Text);
        // Session and user_id must belong together: the same session that gave an empty reply with
        // Ann's id answers for Bob, whose count is still 0 because only Ann has played.
        Assert.Equal(0, (await _t.PostForm($"/old/userdata-post.php?jsonp=welcome&sessionId={bobSession}", ("user_id", bob))).Json["play_count"]!.GetValue<int>());

        // Bob's changes land on Bob only.
        await NewUserFlowTests.Finish(_t, bob, FixtureCatalogue.CrazyQuilt);
        await _t.PostForm("/api/v1/profile/update", ("user_id", bob), ("name", "Bob"));
        await _t.PostForm("/api/v1/profile/delete-account", ("user_id", bob));
        Assert.Equal(annBefore, await Snapshot(ann));
        // No user_id is sent here, so the session alone identifies Ann. Her count of 1 is the
        // single game finished above; Bob's play and the deletion of his account have not touched
        // it.
        Assert.Equal(1, (await _t.PostForm($"/old/userdata-post.php?jsonp=welcome&sessionId={annSession}")).Json["play_count"]!.GetValue<int>());
        // A deleted user gets the same empty reply as an id that never existed.
        Assert.Equal("""{"data":{}}""", (await _t.PostForm("/api/v1/profile", ("user_id", bob))).Text);
    }

    /// <summary>Everything the server tells about one user.</summary>
    private async Task<string> Snapshot(string user)
    {
        // Joins the replies of five endpoints in a fixed order, so one string comparison covers
        // profile, daily training, recent plays, packs and puzzles. The callers rely on two
        // snapshots with nothing in between being equal; an endpoint whose reply changes from call
        // to call, such as one that includes the time, would break them if added here.
        var parts = new List<string>();
        foreach (var path in new[] { "/api/v1/profile", "/api/v1/daily-training", "/api/v1/profile/recently-played", "/api/v1/packs", "/api/v1/puzzles" })
            parts.Add((await _t.PostForm(path, ("user_id", user))).Text);
        return string.Join("\n", parts);
    }
}
