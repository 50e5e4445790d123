using Mindorra.Server.Endpoints;
using Mindorra.Server.Security;

namespace Mindorra.Server.Tests;

/// <summary>Password guessing, shared guest accounts, forged scores and credentials in the stored events.</summary>
public sealed class SecurityTests : IAsyncLifetime
{
    private TestServer _t = null!;

    public async Task InitializeAsync() => _t = await TestServer.StartAsync();
    public async Task DisposeAsync() => await _t.DisposeAsync();

    private async Task<string> LogIn(string email, string password) =>
        (await _t.PostForm("/old/login-post.php?jsonp=email", ("deviceid", "any"), ("email", email), ("password", password))).AssertOk()
            .Json["error"]?.GetValue<string>() ?? "signed in";

    private Task<Reply> SignUp(string email) =>
        _t.PostForm("/old/signup-post.php?jsonp", ("deviceid", "d-" + email), ("email", email), ("password", "right password"));

    [Fact]
    public async Task Repeated_wrong_passwords_make_the_account_wait_even_for_the_right_one()
    {
        (await SignUp("guess@example.com")).AssertOk();
        for (var i = 1; i < LogInLimiter.FreeAccountFailures; i++)
            Assert.Equal(OldAccountEndpoints.WrongLogIn, await LogIn("guess@example.com", "wrong " + i));
        Assert.Equal(OldAccountEndpoints.WrongLogIn, await LogIn("guess@example.com", "wrong again"));
        Assert.Equal(OldAccountEndpoints.TooManyAttempts, await LogIn("guess@example.com", "right password"));

        // The wait doubles with each failure after it; once it has passed the right password works and clears the count.
        _t.Clock.Now += TimeSpan.FromSeconds(1.5);
        Assert.Equal(OldAccountEndpoints.WrongLogIn, await LogIn("GUESS@example.com", "wrong once more"));
        _t.Clock.Now += TimeSpan.FromSeconds(1.5);
        Assert.Equal(OldAccountEndpoints.TooManyAttempts, await LogIn("guess@example.com", "right password"));
        _t.Clock.Now += TimeSpan.FromSeconds(1);
        Assert.Equal("signed in", await LogIn("guess@example.com", "right password"));
        Assert.Equal(OldAccountEndpoints.WrongLogIn, await LogIn("guess@example.com", "a fresh wrong one"));
        Assert.Equal("signed in", await LogIn("guess@example.com", "right password"));
    }

    [Fact]
    public async Task One_client_guessing_over_many_addresses_is_limited_too()
    {
        (await SignUp("other@example.com")).AssertOk();
        for (var i = 0; i < LogInLimiter.FreeClientFailures; i++)
            Assert.Equal(OldAccountEndpoints.WrongLogIn, await LogIn($"nobody{i}@example.com", "x"));
        Assert.Equal(OldAccountEndpoints.TooManyAttempts, await LogIn("other@example.com", "right password"));
        _t.Clock.Now += TimeSpan.FromSeconds(2);
        Assert.Equal("signed in", await LogIn("other@example.com", "right password"));
    }

    [Fact]
    public async Task The_sign_in_key_is_made_once_per_data_folder_unless_a_setting_names_one()
    {
        Task<Reply> Apple(TestServer t, string key) =>
            t.PostForm("/old/signup-post.php?jsonp=apple", ("deviceid", "key-device"), ("jwt_token", new SignInTokens(key).Sign("apple", "ap-9")));
        var keyFile = Path.Combine(_t.DataDir, SignInKeyFile.FileName);
        var key = File.ReadAllText(keyFile);
        Assert.True(Convert.FromBase64String(key).Length >= 32);
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyFile));
        await _t.RestartAsync();
        Assert.Equal(key, File.ReadAllText(keyFile));
        Assert.Null((await Apple(_t, key)).AssertOk().Json["error"]);

        await using var named = await TestServer.StartAsync(settings: new Dictionary<string, string?> { ["SIGNIN_KEY"] = "a key from the settings" });
        Assert.Null((await Apple(named, "a key from the settings")).AssertOk().Json["error"]);
        Assert.NotNull((await Apple(named, key)).Json["error"]);
        Assert.False(File.Exists(Path.Combine(named.DataDir, SignInKeyFile.FileName)));
    }

    [Fact]
    public async Task Blank_device_ids_are_refused_and_ids_are_trimmed_before_they_name_a_guest()
    {
        foreach (var blank in new[] { " ", "   ", "\t", " \t\r\n" })
        {
            var reply = await _t.PostForm("/old/signup-post.php?jsonp=quick", ("deviceid", blank), ("platform", "Android"));
            Assert.Equal((400, "deviceid is required"), (reply.Status, reply.Text));
        }
        var (plain, _) = await _t.NewGuest("device-77");
        var (padded, _) = await _t.NewGuest("  device-77\t", withProfile: false);
        Assert.Equal(plain, padded);
    }

    [Fact]
    public async Task One_forged_score_moves_neither_the_world_wide_maximum_nor_a_groups_mean()
    {
        // The games list shows the world-wide score (the average of the groups' means); the maximum is kept beside it.
        async Task<long> WorldScore() => (await _t.PostForm("/api/v1/games")).Json["data"]!.AsArray()
            .Single(g => g!["_id"]!.GetValue<string>() == FixtureCatalogue.Puffer)!["max_worldwide_score"]!.GetValue<long>();
        long WorldMax() => _t.Count("SELECT max_score FROM world_figures WHERE game_id = $g", ("$g", FixtureCatalogue.Puffer));
        long GroupMeans() => _t.Count("SELECT SUM(score_sum / total) FROM demographics WHERE game_id = $g AND day_one = 0",
            ("$g", FixtureCatalogue.Puffer));
        var seededMax = WorldMax();
        var seededMeans = GroupMeans();
        var seededScore = await WorldScore();

        var (cheat, _) = await _t.NewGuest();
        var refused = await _t.PostForm($"/api/v1/games/{FixtureCatalogue.Puffer}/finish", ("user_id", cheat), ("program", "single"),
            ("level", "1"), ("score", "10000000"));
        Assert.Equal("Bad Request Exception", refused.Text);
        for (var i = 0; i < 20; i++) await NewUserFlowTests.Finish(_t, cheat, FixtureCatalogue.Puffer, "single", 19_000);
        Assert.Equal(seededMax, WorldMax());
        Assert.InRange(GroupMeans() - seededMeans, 0, 20);
        Assert.InRange(await WorldScore() - seededScore, 0, 3);

        // A score three players have reached is the new maximum; one player beyond it is not.
        for (var i = 0; i < 2; i++)
        {
            var (player, _) = await _t.NewGuest();
            await NewUserFlowTests.Finish(_t, player, FixtureCatalogue.Puffer, "single", 15_000);
        }
        Assert.Equal(15_000, WorldMax());
    }

    [Fact]
    public async Task Stored_events_keep_device_ids_only_masked()
    {
        var (user, _) = await _t.NewGuest("secret-device-42");
        (await _t.PostForm("/old/debug_events.php", ("deviceid", "secret-device-42"), ("user_id", user), ("event_name", "start"))).AssertOk();
        (await _t.PostForm("/old/debug_data.php", ("device_id", "secret-device-42"), ("note", "x"))).AssertOk();
        (await _t.PostForm("/old/debug_events.php", ("deviceid", "another-device"), ("event_name", "start"))).AssertOk();
        Assert.Equal(0, _t.Count("SELECT COUNT(*) FROM events WHERE fields LIKE '%secret-device%' OR fields LIKE '%another-device%'"));
        // The same device gives the same mask, so one device's events still read together.
        Assert.Equal(2, _t.Count("SELECT COUNT(DISTINCT json_extract(fields, '$.deviceid')) FROM events"));
        Assert.Equal(1, _t.Count("""
            SELECT COUNT(*) FROM events a JOIN events b ON json_extract(a.fields, '$.deviceid') = json_extract(b.fields, '$.device_id')
            """));
    }
}
