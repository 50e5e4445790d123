/*
 * Tests sign-in limits, the signing key, device ids, file rights, score figures and stored events
 * by acting as different clients of a running server. Time is moved through the server's clock, so
 * the waits are checked without real delays. LogIn reduces a sign-in to its error text or "signed
 * in", which lets the tests follow a sequence of tries step by step. Where a reply would not show
 * the effect, the tests query the database, the log or the data folder. Most tests use the shared
 * field for their server; those that need other settings or another folder start an extra one.
 */
using Mindorra.Server.Endpoints;
using Mindorra.Server.Security;

namespace Mindorra.Server.Tests;

/// <summary>Password guessing, shared guest accounts, forged scores and credentials in the stored events.</summary>
public sealed class SecurityTests : IAsyncLifetime
{
    /// <summary>
    /// Failed sign-ins and the clock are state of the server, so the tests would disturb each other
    /// without a new one for each. xUnit's new instance per test provides that.
    /// </summary>
    private TestServer _t = null!;

    public async Task InitializeAsync() => _t = await TestServer.StartAsync();
    public async Task DisposeAsync() => await _t.DisposeAsync();

    private Task<string> LogIn(string email, string password) => LogIn(_t.Http, email, password);

    /// <summary>
    /// A refused sign-in still passes AssertOk and carries its reason in the error member. Without
    /// that member the result is "signed in". The client is a parameter because failures are
    /// counted by where the request comes from.
    /// </summary>
    private async Task<string> LogIn(HttpClient via, string email, string password) =>
        (await _t.PostForm(via, "/old/login-post.php?jsonp=email", false, ("deviceid", "any"), ("email", email), ("password", password)))
            .AssertOk().Json["error"]?.GetValue<string>() ?? "signed in";

    /// <summary>
    /// The accounts share one password, and the device id is built from the email, so different
    /// accounts also get different devices.
    /// </summary>
    private Task<Reply> SignUp(string email) =>
        _t.PostForm("/old/signup-post.php?jsonp", ("deviceid", "d-" + email), ("email", email), ("password", "right password"));

    [Fact]
    public async Task Repeated_wrong_passwords_make_the_account_wait_even_for_the_right_one()
    {
        (await SignUp("guess@example.com")).AssertOk();
        // The loop makes one failure less than the limit and the line after it makes the last, so
        // exactly FreeAccountFailures tries are answered as wrong before the wait begins.
        for (var i = 1; i < LogInLimiter.FreeAccountFailures; i++)
            Assert.Equal(OldAccountEndpoints.WrongLogIn, await LogIn("guess@example.com", "wrong " + i));
        Assert.Equal(OldAccountEndpoints.WrongLogIn, await LogIn("guess@example.com", "wrong again"));
        // The right password gets the waiting answer too, so a guesser cannot learn during the
        // wait that it was right.
        Assert.Equal(OldAccountEndpoints.TooManyAttempts, await LogIn("guess@example.com", "right password"));

        // The wait doubles with each failure after it; once it has passed the right password works and clears the count.
        _t.Clock.Now += TimeSpan.FromSeconds(1.5);
        // The first wait is over after 1.5 seconds, so this try is judged again. The capital
        // letters show that the failure counts for the same account whatever the case of the
        // email.
        Assert.Equal(OldAccountEndpoints.WrongLogIn, await LogIn("GUESS@example.com", "wrong once more"));
        _t.Clock.Now += TimeSpan.FromSeconds(1.5);
        // The wait is longer now: 1.5 seconds are not enough, but 2.5 are. The refused try in
        // between does not start the wait again, or the sign-in one second later would still be
        // refused.
        Assert.Equal(OldAccountEndpoints.TooManyAttempts, await LogIn("guess@example.com", "right password"));
        _t.Clock.Now += TimeSpan.FromSeconds(1);
        Assert.Equal("signed in", await LogIn("guess@example.com", "right password"));
        // After a success the count starts from nothing, so one wrong password causes no wait and
        // the right one works at once.
        Assert.Equal(OldAccountEndpoints.WrongLogIn, await LogIn("guess@example.com", "a fresh wrong one"));
        Assert.Equal("signed in", await LogIn("guess@example.com", "right password"));
    }

    [Fact]
    public async Task Someone_elses_wrong_passwords_never_keep_the_owner_out_but_keep_the_guesser_waiting()
    {
        (await SignUp("owner@example.com")).AssertOk();
        // A client on another loopback address, which the server sees as a different machine.
        using var owner = TestServer.ClientFrom("127.0.0.2");
        // The answer changes from wrong to waiting during the loop, so the test checks just that
        // no guess signs in.
        for (var i = 0; i < LogInLimiter.FreeAccountFailures + 3; i++)
            Assert.NotEqual("signed in", await LogIn("owner@example.com", "guess " + i));
        Assert.Equal(OldAccountEndpoints.TooManyAttempts, await LogIn("owner@example.com", "right password"));

        // The owner, on another machine, signs in at once, and a typo there costs nothing of the guesser's wait.
        Assert.Equal(OldAccountEndpoints.WrongLogIn, await LogIn(owner, "owner@example.com", "rihgt password"));
        Assert.Equal("signed in", await LogIn(owner, "owner@example.com", "right password"));
        // The owner's success clears nothing for the guesser. The wait therefore belongs to the
        // account together with the client, not to the account alone.
        Assert.Equal(OldAccountEndpoints.TooManyAttempts, await LogIn("owner@example.com", "right password"));
    }

    [Fact]
    public async Task One_client_guessing_over_many_addresses_is_limited_too()
    {
        (await SignUp("other@example.com")).AssertOk();
        // The addresses are all different, so no single account gathers failures and the client's
        // own total has to trigger the limit. An address without an account gets the same answer
        // as a wrong password.
        for (var i = 0; i < LogInLimiter.FreeClientFailures; i++)
            Assert.Equal(OldAccountEndpoints.WrongLogIn, await LogIn($"nobody{i}@example.com", "x"));
        // The account and password are right and this account has had no failure; the client is
        // what has to wait.
        Assert.Equal(OldAccountEndpoints.TooManyAttempts, await LogIn("other@example.com", "right password"));
        _t.Clock.Now += TimeSpan.FromSeconds(2);
        Assert.Equal("signed in", await LogIn("other@example.com", "right password"));
    }

    [Fact]
    public async Task The_sign_in_key_is_made_once_per_data_folder_unless_a_setting_names_one()
    {
        // Signs a token with the given key and offers it to the server, so a missing error means
        // that the server checks tokens with that same key.
        Task<Reply> Apple(TestServer t, string key) =>
            t.PostForm("/old/signup-post.php?jsonp=apple", ("deviceid", "key-device"), ("jwt_token", new SignInTokens(key).Sign("apple", "ap-9")));
        var keyFile = Path.Combine(_t.DataDir, SignInKeyFile.FileName);
        var key = File.ReadAllText(keyFile);
        Assert.True(Convert.FromBase64String(key).Length >= 32);
        // Unix file modes are not supported on Windows, so the check that the owner alone may read
        // and write the key is left out there.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyFile));
        // A new key at the restart would make tokens signed with the old one invalid, so both the
        // file and a token signed with its text are checked afterwards.
        await _t.RestartAsync();
        Assert.Equal(key, File.ReadAllText(keyFile));
        Assert.Null((await Apple(_t, key)).AssertOk().Json["error"]);

        await using var named = await TestServer.StartAsync(settings: new Dictionary<string, string?> { ["SIGNIN_KEY"] = "a key from the settings" });
        Assert.Null((await Apple(named, "a key from the settings")).AssertOk().Json["error"]);
        // This token is properly signed, but with the first server's key, so it must be refused
        // here. With a key from the settings no key file is written either.
        Assert.NotNull((await Apple(named, key)).Json["error"]);
        Assert.False(File.Exists(Path.Combine(named.DataDir, SignInKeyFile.FileName)));
    }

    [Fact]
    public async Task Blank_and_placeholder_device_ids_are_refused_and_ids_are_trimmed_before_they_name_a_guest()
    {
        // The list mixes blanks, zeros, placeholder words in different case and with spaces around
        // them, and the zero GUID with and without braces. If one were accepted, the devices
        // sending it would share one guest account.
        foreach (var none in new[] { " ", "   ", "\t", " \t\r\n", "0", "00", "null", "NULL", " undefined ", "(null)", "nil", "none",
                     "unknown", "NaN", "-1", "[object Object]", "00000000-0000-0000-0000-000000000000", "{00000000-0000-0000-0000-000000000000}" })
        {
            var reply = await _t.PostForm("/old/signup-post.php?jsonp=quick", ("deviceid", none), ("platform", "Android"));
            // This refusal has status 400, and the message names the value, since the loop would
            // not show which one failed.
            Assert.True((400, "deviceid is required") == (reply.Status, reply.Text), $"the device id '{none}' named a guest");
        }
        // The spaces and the tab around the second id are removed before the lookup, so both
        // sign-ups reach the same user.
        var (plain, _) = await _t.NewGuest("device-77");
        var (padded, _) = await _t.NewGuest("  device-77\t", withProfile: false);
        Assert.Equal(plain, padded);
        // Real ids may hold zeros and placeholder words among other characters.
        var (zeros, _) = await _t.NewGuest("00000000-0000-0000-0000-000000000001", withProfile: false);
        // The placeholder words are matched against the whole id, so one that merely begins with
        // null is accepted.
        var (word, _) = await _t.NewGuest("null-device-5", withProfile: false);
        Assert.NotEqual(zeros, word);
    }

    [Fact]
    public async Task The_data_folder_the_database_and_its_log_are_the_owners_alone()
    {
        if (OperatingSystem.IsWindows()) return;
        var root = Directory.CreateTempSubdirectory("mindorra-rights-").FullName;
        try
        {
            // Neither of these two folders exists yet, so the server has to create them itself,
            // with the right access.
            var dataDir = Path.Combine(root, "made", "by the server");
            await using (var t = await TestServer.StartAsync(dataDir: dataDir))
            {
                await t.NewGuest();
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(dataDir));
                // SQLite keeps the -wal and -shm files while the database is open and normally
                // removes them on the last close, so the check has to run while the server is up.
                foreach (var file in new[] { "server.db", "server.db-wal", "server.db-shm", SignInKeyFile.FileName })
                {
                    var path = Path.Combine(dataDir, file);
                    Assert.True(File.Exists(path), file);
                    // Clears the owner's read and write bits and expects nothing to remain; a file
                    // others may read would leave their read bits. The file name is in both tuples
                    // so that a failure shows it.
                    Assert.Equal((file, UnixFileMode.None), (file, File.GetUnixFileMode(path) & ~(UnixFileMode.UserRead | UnixFileMode.UserWrite)));
                }
            }

            // A database an older server left readable by all is narrowed at the next start.
            File.SetUnixFileMode(Path.Combine(dataDir, "server.db"), (UnixFileMode)0b110_100_100);
            // The first server has been disposed, and the mode set above lets group and others
            // read the file. The second start on the same folder must bring it back to the owner's
            // read and write.
            await using (var t = await TestServer.StartAsync(dataDir: dataDir))
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(t.Server.DatabasePath));
        }
        finally
        {
            // Runs when an assertion fails as well. By then the servers are disposed and no longer
            // hold the files.
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public async Task The_debug_posts_keep_what_they_are_sent_only_on_a_dev_server_and_log_none_of_it()
    {
        (await _t.PostForm("/old/debug_data.php", ("note", "a-secret-note-value"))).AssertOk();
        // First shows that the note was stored, so its absence from the log is not simply due to
        // the post being dropped.
        Assert.Equal(1, _t.Count("SELECT COUNT(*) FROM events WHERE fields LIKE '%a-secret-note-value%'"));
        Assert.DoesNotContain(_t.Log.Lines, l => l.Text.Contains("a-secret-note-value", StringComparison.Ordinal));

        foreach (var environment in new[] { "prod", "stage" })
        {
            await using var player = await TestServer.StartAsync(settings: new Dictionary<string, string?> { ["ENV"] = environment });
            var (user, _) = await player.NewGuest();
            var events = await player.PostForm("/old/debug_events.php", ("user_id", user), ("event_name", "start"), ("note", "kept?"));
            var data = await player.PostForm("/old/debug_data.php", ("user_id", user), ("note", "kept?"));
            Assert.Equal((404, 404), (events.Status, data.Status));
            // Counts the whole table, so a row stored without the user or under another name would
            // be found as well.
            Assert.Equal(0, player.Count("SELECT COUNT(*) FROM events"));
        }
    }

    [Fact]
    public async Task One_forged_score_moves_neither_the_world_wide_maximum_nor_a_groups_mean()
    {
        // The games list shows the world-wide score (the average of the groups' means); the maximum is kept beside it.
        async Task<long> WorldScore() => (await _t.PostForm("/api/v1/games")).Json["data"]!.AsArray()
            .Single(g => g!["_id"]!.GetValue<string>() == FixtureCatalogue.Puffer)!["max_worldwide_score"]!.GetValue<long>();
        // Read from the table, because the max_worldwide_score member of the games list carries
        // the average score and not this maximum.
        long WorldMax() => _t.Count("SELECT max_score FROM world_figures WHERE game_id = $g", ("$g", FixtureCatalogue.Puffer));
        // Adds up the means of the groups. SQLite gives NULL when it divides by zero and SUM
        // leaves NULL out, so a group without entries does no harm.
        long GroupMeans() => _t.Count("SELECT SUM(score_sum / total) FROM demographics WHERE game_id = $g AND day_one = 0",
            ("$g", FixtureCatalogue.Puffer));
        // The figures are not empty at the start, so the checks below work with differences from
        // these values.
        var seededMax = WorldMax();
        var seededMeans = GroupMeans();
        var seededScore = await WorldScore();

        var (cheat, _) = await _t.NewGuest();
        // Ten million is refused outright. The 19,000 used further down is accepted, so there the
        // protection has to come from how the figures are calculated.
        var refused = await _t.PostForm($"/api/v1/games/{FixtureCatalogue.Puffer}/finish", ("user_id", cheat), ("program", "single"),
            ("level", "1"), ("score", "10000000"));
        Assert.Equal("Bad Request Exception", refused.Text);
        for (var i = 0; i < 20; i++) await NewUserFlowTests.Finish(_t, cheat, FixtureCatalogue.Puffer, "single", 19_000);
        Assert.Equal(seededMax, WorldMax());
        // Twenty high plays by one player may lift the sum of the means by 20 points at most, and
        // the world-wide score by 3. Small rises are allowed because the player does count once.
        Assert.InRange(GroupMeans() - seededMeans, 0, 20);
        Assert.InRange(await WorldScore() - seededScore, 0, 3);

        // A score three players have reached is the new maximum; one player beyond it is not.
        for (var i = 0; i < 2; i++)
        {
            var (player, _) = await _t.NewGuest();
            await NewUserFlowTests.Finish(_t, player, FixtureCatalogue.Puffer, "single", 15_000);
        }
        // Three players have now reached 15,000: the two new ones and the first with 19,000. Only
        // one has reached 19,000, so the maximum stops at 15,000.
        Assert.Equal(15_000, WorldMax());
    }

    [Fact]
    public async Task Stored_events_keep_device_ids_only_masked()
    {
        var (user, _) = await _t.NewGuest("secret-device-42");
        (await _t.PostForm("/old/debug_events.php", ("deviceid", "secret-device-42"), ("user_id", user), ("event_name", "start"))).AssertOk();
        (await _t.PostForm("/old/debug_data.php", ("device_id", "secret-device-42"), ("note", "x"))).AssertOk();
        (await _t.PostForm("/old/debug_events.php", ("deviceid", "another-device"), ("event_name", "start"))).AssertOk();
        // Searches the full stored text, so a raw id under any field name would be found.
        Assert.Equal(0, _t.Count("SELECT COUNT(*) FROM events WHERE fields LIKE '%secret-device%' OR fields LIKE '%another-device%'"));
        // The same device gives the same mask, so one device's events still read together.
        Assert.Equal(2, _t.Count("SELECT COUNT(DISTINCT json_extract(fields, '$.deviceid')) FROM events"));
        // Joins a deviceid to an equal device_id in another row. One pair is expected, the two
        // posts of secret-device-42, so the mask depends on neither the field name nor the
        // endpoint.
        Assert.Equal(1, _t.Count("""
            SELECT COUNT(*) FROM events a JOIN events b ON json_extract(a.fields, '$.deviceid') = json_extract(b.fields, '$.device_id')
            """));
    }
}
