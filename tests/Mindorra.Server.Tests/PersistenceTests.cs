/*
 * Writes data through the HTTP endpoints of a running server, then checks what is left in storage,
 * either by asking again after a restart or by opening the SQLite file directly. The tests start a
 * TestServer of their own, so they share no data and can run in any order. The restart test relies
 * on comparing whole reply texts, while the other two read single columns, because no endpoint
 * used here gives those values back. The bundle checks also write files into the data folder while
 * the server is running.
 */
using Microsoft.Data.Sqlite;

namespace Mindorra.Server.Tests;

/// <summary>What the server stored survives a restart on the same data folder; analytics events are kept.</summary>
public sealed class PersistenceTests
{
    [Fact]
    public async Task Users_plays_programs_and_progress_survive_a_restart()
    {
        await using var t = await TestServer.StartAsync();
        var (user, session) = await t.NewGuest("device-restart");
        var program = await NewUserFlowTests.Program(t, user);
        await NewUserFlowTests.Finish(t, user, program[0].Id, score: 1500);
        await t.PostForm("/api/v1/puzzles/save", ("user_id", user), ("puzzle_id", "location-1"), ("riddle_id", "location-1-riddle-2"));
        await t.PostJson("/api/v1/profile/update", $$"""{"user_id": "{{user}}", "reminder": {"period":"am","hours":7,"minutes":30,"days":["su"]} }""");
        // The replies are kept as raw text, so a changed member, value or member order shows as a
        // difference. Both arrays must ask in the same order, because they are compared position
        // by position.
        var before = new[]
        {
            (await t.PostForm("/api/v1/profile", ("user_id", user))).Text,
            (await t.PostForm("/api/v1/daily-training", ("user_id", user))).Text,
            (await t.PostForm("/api/v1/puzzles", ("user_id", user))).Text,
            (await t.PostForm($"/old/userdata-post.php?jsonp=welcome&sessionId={session}")).Text,
            (await t.PostForm("/old/userdata-post.php?jsonp=demographics&sessionId=")).Text,
        };

        // The session from before the restart is used again below, so it has to be stored along
        // with the user.
        await t.RestartAsync();

        var after = new[]
        {
            (await t.PostForm("/api/v1/profile", ("user_id", user))).Text,
            (await t.PostForm("/api/v1/daily-training", ("user_id", user))).Text,
            (await t.PostForm("/api/v1/puzzles", ("user_id", user))).Text,
            (await t.PostForm($"/old/userdata-post.php?jsonp=welcome&sessionId={session}")).Text,
            (await t.PostForm("/old/userdata-post.php?jsonp=demographics&sessionId=")).Text,
        };
        Assert.Equal(before, after);
        // Signing up again with the same device id must lead back to the same user, which proves
        // that the link from device to user was stored too. It comes after the comparison so that
        // it cannot influence the replies compared.
        var guest = (await t.PostForm("/old/signup-post.php?jsonp=quick", ("deviceid", "device-restart"), ("platform", "Android"))).Json;
        Assert.Equal(user, guest["_id"]!["$id"]!.GetValue<string>());
    }

    [Fact]
    public async Task The_ab_test_label_is_stored_and_the_bundle_folder_serves_only_its_own_files()
    {
        await using var t = await TestServer.StartAsync();
        var (user, _) = await t.NewGuest();
        (await t.PostForm("/api/v1/profile/update", ("deviceid", "d1"), ("user_id", user), ("ab_test_info", "onboarding,B"))).AssertOk();
        // Pooling is off so that disposing the connection really closes the database file instead
        // of leaving it open in the pool.
        using (var db = new SqliteConnection($"Data Source={t.Server.DatabasePath};Mode=ReadOnly;Pooling=False"))
        {
            db.Open();
            using var cmd = db.CreateCommand();
            cmd.CommandText = "SELECT ab_test_info FROM users WHERE id = $id";
            cmd.Parameters.AddWithValue("$id", user);
            Assert.Equal("onboarding,B", cmd.ExecuteScalar());
        }

        // The same path gives 404 now and the text once the file is written, without a restart, so
        // the server looks for the file when asked. The Android part of the path is not part of
        // the location on disk.
        Assert.Equal(404, (await t.Get("/old/b/Android/panels.manifest")).Status);
        File.WriteAllText(Path.Combine(t.DataDir, "bundles", "panels.manifest"), "0123456789abcdef0123456789abcdef");
        File.WriteAllText(Path.Combine(t.DataDir, "secret.txt"), "not for you");
        Assert.Equal("0123456789abcdef0123456789abcdef", (await t.Get("/old/b/Android/panels.manifest")).AssertOk().Text);
        // secret.txt lies one level above bundles, so the path would reach an existing file if it
        // were followed; the 404 is a refusal, not a missing file. The encoded slash keeps the
        // client from collapsing the two dots before sending.
        Assert.Equal(404, (await t.Get("/old/b/Android/..%2Fsecret.txt")).Status);
        Assert.Equal(404, (await t.Get("/old/b/Android/%2E%2E%2Fsecret.txt")).Status);
    }

    [Fact]
    public async Task Analytics_events_are_stored_without_the_device_token()
    {
        await using var t = await TestServer.StartAsync();
        var (user, _) = await t.NewGuest();
        (await t.PostForm("/old/debug_events.php", ("deviceid", "d1"), ("deviceToken", "secret-token"), ("build_version", "1.1.66"),
            ("user_id", user), ("event_name", "game_end"), ("score", "120"), ("game", "puffer"))).AssertOk();
        (await t.PostForm("/old/debug_data.php", ("user_id", user), ("server", "x"), ("note", "hello"))).AssertOk();

        using var db = new SqliteConnection($"Data Source={t.Server.DatabasePath};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var cmd = db.CreateCommand();
        // Ordering by id gives the rows in the order they were posted, which the two reads below
        // depend on.
        cmd.CommandText = "SELECT kind, user_id, name, fields FROM events ORDER BY id";
        using var r = cmd.ExecuteReader();
        Assert.True(r.Read());
        Assert.Equal(("event", user, "game_end"), (r.GetString(0), r.GetString(1), r.GetString(2)));
        // Form values are stored as JSON strings, so the number 120 appears in quotes.
        Assert.Contains("\"score\":\"120\"", r.GetString(3));
        Assert.DoesNotContain("secret-token", r.GetString(3));
        Assert.True(r.Read());
        // The second post carries no event_name, and its row is named debug_data.
        Assert.Equal(("debug", "debug_data"), (r.GetString(0), r.GetString(2)));
    }
}
