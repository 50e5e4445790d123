/*
 * Tests the SQLite storage at two levels: some tests open a Database on a temporary directory and
 * call it directly, others drive a whole TestServer and then count rows in its file. The direct
 * tests look at the write-ahead log's size, at writes grouped into one commit and at connections
 * after a failure. The server tests look at query plans, expired sessions, retention and the
 * removal of a deleted account's events. Clean-up work runs when a server starts, so several tests
 * stop the server, prepare rows in its file through a Database of their own, and restart it.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Mindorra.Server.Hosting;
using Mindorra.Server.Security;
using Mindorra.Server.Storage;

namespace Mindorra.Server.Tests;

/// <summary>Query plans, the write-ahead log's bound, grouped commits, session expiry and retention.</summary>
public sealed partial class StorageTests
{
    /// <summary>Tables that grow with the users: a statement may search them by an index, never read them whole.</summary>
    private static readonly HashSet<string> PerUserTables =
    [
        "users", "sessions", "game_starts", "plays", "user_games", "daily_programs", "daily_program_games", "pack_progress",
        "puzzle_progress", "report_replies", "events",
    ];

    /// <summary>
    /// Runs the whole flow, then asks SQLite for the plan of each statement the server prepared and
    /// collects those that scan a table. It fails with the full list, so one run shows every
    /// offender.
    /// </summary>
    [Fact]
    public async Task No_statement_reads_a_per_user_table_whole()
    {
        await using var t = await TestServer.StartAsync();
        // Must come before the statements are read: Sql.Statements holds what has been prepared so
        // far, and a statement that no request has triggered would go unchecked.
        await WholeFlow(t);

        using var db = new SqliteConnection($"Data Source={t.Server.DatabasePath};Mode=ReadOnly;Pooling=False");
        db.Open();
        var statements = Sql.Statements.Keys.ToList();
        // Guards against an empty success: with few or no statements recorded, the list of scans
        // would be empty and the test would pass without proving anything.
        Assert.True(statements.Count > 40, $"only {statements.Count} statements were seen");
        // Deleting a user cascades to every table that refers to it: those deletes must find their rows by index too.
        foreach (var table in PerUserTables.Where(x => x is not ("users" or "events" or "daily_program_games")))
            statements.Add($"DELETE FROM {table} WHERE user_id = $u");

        var scans = new List<string>();
        foreach (var sql in statements)
        {
            using var cmd = db.CreateCommand();
            // EXPLAIN QUERY PLAN only plans the statement, so even the DELETEs change nothing.
            // Parameters still need a value before the command will run, hence the nulls; a name
            // used twice in the SQL is bound once.
            cmd.CommandText = "EXPLAIN QUERY PLAN " + sql;
            foreach (var name in Parameter().Matches(sql).Select(m => m.Value).Distinct())
                cmd.Parameters.AddWithValue(name, DBNull.Value);
            using var r = cmd.ExecuteReader();
            // Column 3 is the plan's description. "SCAN plays" matches and is reported, "SEARCH
            // plays USING INDEX ..." does not match. Any scanned name counts except the three
            // listed, so a new table that may be read whole has to be added here. CONSTANT comes
            // from plan lines about constant rows, not from a table.
            while (r.Read())
                if (Scan().Match(r.GetString(3)) is { Success: true } m && m.Groups[1].Value is not ("demographics" or "world_figures" or "CONSTANT"))
                    scans.Add($"{r.GetString(3)} in: {sql.ReplaceLineEndings(" ")}");
        }
        Assert.True(scans.Count == 0, string.Join("\n", scans));
    }

    [GeneratedRegex(@"\$\w+")]
    private static partial Regex Parameter();

    /// <summary>
    /// Group 1 is the word after SCAN, which is the alias when the statement gives its table one.
    /// </summary>
    [GeneratedRegex(@"^SCAN (\w+)")]
    private static partial Regex Scan();

    /// <summary>Every endpoint once, so every statement has been prepared.</summary>
    private static async Task WholeFlow(TestServer t)
    {
        var (user, session) = await t.NewGuest();
        foreach (var g in await NewUserFlowTests.Program(t, user)) await NewUserFlowTests.Finish(t, user, g.Id);
        (await t.PostForm("/api/v1/games/1001/start", ("user_id", user), ("program", "single"), ("report_id", Guid.NewGuid().ToString()))).AssertOk();
        await NewUserFlowTests.Finish(t, user, FixtureCatalogue.HamsterMath, "packs", 800, ("pack_id", "mind-mix"), ("pack_day", "1"));
        (await t.PostForm("/api/v1/puzzles/save", ("user_id", user), ("puzzle_id", "location-1"), ("riddle_id", "location-1-riddle-1"))).AssertOk();
        foreach (var path in new[] { "/api/v1/games", "/api/v1/packs", "/api/v1/puzzles", "/api/v1/profile", "/api/v1/profile/highest-ranked",
                     "/api/v1/profile/most-played", "/api/v1/profile/recently-played", $"/old/userdata-post.php?jsonp=welcome&sessionId={session}",
                     "/old/userdata-post.php?jsonp=demographics&sessionId=" })
            (await t.PostForm(path, ("user_id", user))).AssertOk();
        // The first day's games have all been finished above, so the game change is made in the
        // next day's program.
        t.Clock.AddDays(1);
        var program = await NewUserFlowTests.Program(t, user);
        // Picks a game outside today's program. First throws when there is none, so the fixture
        // catalogue must have more available games than one program holds.
        var spare = FixtureCatalogue.Available.First(g => program.All(p => p.Id != g));
        (await t.PostForm("/api/v1/daily-training/change-game", ("user_id", user), ("new_game_id", spare), ("current_game_order", "1"))).AssertOk();
        (await t.PostForm("/old/signup-post.php?jsonp", ("deviceid", "flow-device"), ("email", "flow@example.com"), ("password", "secret1"))).AssertOk();
        (await t.PostForm("/old/login-post.php?jsonp=email", ("email", "flow@example.com"), ("password", "secret1"))).AssertOk();
        // The token is signed with the key from the server's own data directory, so the server
        // accepts it and the statements behind this sign-up are reached.
        var key = File.ReadAllText(Path.Combine(t.DataDir, SignInKeyFile.FileName));
        (await t.PostForm("/old/signup-post.php?jsonp=apple", ("deviceid", "flow-device-2"), ("jwt_token", new SignInTokens(key).Sign("apple", "ap-1")),
            ("apple_email", "ap@example.com"))).AssertOk();
        (await t.PostForm("/old/debug_events.php", ("user_id", user), ("event_name", "x"))).AssertOk();
        (await t.PostForm("/api/v1/profile/delete-account", ("user_id", user))).AssertOk();
        await t.RestartAsync(); // retention runs at start
    }

    [Fact]
    public async Task The_write_ahead_log_stays_bounded_under_sustained_writes_and_reads()
    {
        var dir = Directory.CreateTempSubdirectory("mindorra-wal-test-").FullName;
        const long limit = 256 * 1024;
        try
        {
            using var db = new Database(Path.Combine(dir, "server.db"), limit);
            // Each row carries 911 characters of JSON. The target works out as 12 * 262,144 / 1000
            // = 3,145 writes, so the rows alone come to about 2.8 MB, more than ten times the
            // limit.
            var fields = "{\"note\":\"" + new string('w', 900) + "\"}";
            // Runs until enough has been written to restart the log several times (or, as a guard against a hang, 300 s pass on a
            // very busy machine), so the test does not depend on how fast this machine writes.
            const long target = 12 * limit / 1000;
            var deadline = Stopwatch.GetTimestamp() + 300 * Stopwatch.Frequency;
            // The writers share the counter and change it through Interlocked. The peak needs no
            // such care: only the watcher sets it, and it is read after all tasks have ended.
            long peak = 0, written = 0;
            // Writers test this before they write, so the count may pass the target by up to seven
            // when all eight are past the test at once.
            bool Running() => Interlocked.Read(ref written) < target && Stopwatch.GetTimestamp() < deadline;
            var writers = Enumerable.Range(0, 8).Select(w => Task.Run(async () =>
            {
                while (Running())
                {
                    await db.WriteAsync(tx => { Events.Insert(tx, "debug", null, "w" + w, fields, 1); return 0; });
                    Interlocked.Increment(ref written);
                }
            }));
            // SQLite can start the log again from its beginning only when no reader still depends
            // on it. Four readers without a pause are therefore the hard case for keeping the log
            // short.
            var readers = Enumerable.Range(0, 4).Select(_ => Task.Run(() =>
            {
                while (Running())
                    db.Read(tx => tx.Scalar<long>("SELECT COUNT(*) FROM events WHERE user_id = 'nobody'"));
            }));
            var watcher = Task.Run(async () =>
            {
                while (Running())
                {
                    // The log file may not exist at the moment of a sample; that raises a
                    // FileNotFoundException, which is an IOException, and the sample is skipped.
                    // Sampling every 5 ms can miss a short peak, so the writer's own figure is
                    // checked below as well.
                    try { peak = Math.Max(peak, new FileInfo(db.FilePath + "-wal").Length); } catch (IOException) { }
                    await Task.Delay(5);
                }
            });
            await Task.WhenAll([.. writers, .. readers, watcher]);

            // Asks for at least 2,098 writes, fewer than the target, so a slow machine that ran
            // into the deadline can still pass if it wrote enough to make the size checks
            // meaningful.
            Assert.True(written * 1000 > 8 * limit, $"only {written} writes");
            Assert.True(db.WalRestarts >= 3, $"{db.WalRestarts} restarts");
            // Four times the limit is 1,048,576 bytes, less than the rows written even at the
            // minimum above, so a log that was never restarted would exceed it.
            Assert.True(peak < 4 * limit, $"peak WAL {peak} bytes, limit {limit}");
            Assert.True(db.PeakWalBytes < 4 * limit, $"peak WAL seen by the writer {db.PeakWalBytes} bytes");
        }
        finally
        {
            // The Database is already disposed here, because its using ends with the try block.
            // Pooled connections can still hold the file open, and on Windows that would make the
            // deletion fail.
            SqliteConnection.ClearAllPools();
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public async Task Writes_sharing_a_commit_fail_alone()
    {
        var dir = Directory.CreateTempSubdirectory("mindorra-batch-test-").FullName;
        try
        {
            using var db = new Database(Path.Combine(dir, "server.db"));
            // ToList starts all 60 writes before the first is awaited, which gives the writer the
            // chance to put several into one commit. Awaiting them one by one would test single
            // commits only.
            var tasks = Enumerable.Range(0, 60).Select(i => db.WriteAsync(tx =>
            {
                Events.Insert(tx, "debug", null, "n" + i, "{}", 1);
                // Throws after the insert, so there is a row to undo. Numbers 0, 5, ... 55 fail,
                // which is 12 of 60, and the other 48 rows must survive in commits they may share
                // with a failed one.
                if (i % 5 == 0) throw new InvalidOperationException("refused " + i);
                return i;
            })).ToList();
            for (var i = 0; i < tasks.Count; i++)
            {
                if (i % 5 == 0) Assert.Equal("refused " + i, (await Assert.ThrowsAsync<InvalidOperationException>(() => tasks[i])).Message);
                else Assert.Equal(i, await tasks[i]);
            }
            var names = db.Read(tx => tx.Query("SELECT name FROM events WHERE received_ms = 1", r => r.GetString(0))).ToHashSet();
            Assert.Equal(Enumerable.Range(0, 60).Where(i => i % 5 != 0).Select(i => "n" + i).ToHashSet(), names);
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(dir, recursive: true);
        }
    }

    [Theory]
    [InlineData("[3,0,12]", "3,0,12")]
    [InlineData("[ 3, 0, 12 ]", "3,0,12")] // written by another JSON writer: read as JSON
    [InlineData("[]", "")]
    public void Stored_histograms_read_back_in_the_form_older_files_hold(string stored, string counts)
    {
        // The stored list may be shorter than the number of ranges: "[3,0,12]" reads back as 3, 0,
        // 12 and then zeros, and "[]" as zeros only. Writing is checked with the unpadded counts
        // and gives the compact form without spaces.
        var expected = new int[Domain.Population.Ranges.Length];
        var given = counts.Length == 0 ? [] : counts.Split(',').Select(int.Parse).ToArray();
        given.CopyTo(expected, 0);
        Assert.Equal(expected, Demographics.ParseCounts(stored));
        Assert.Equal(stored.Replace(" ", ""), Demographics.CountsText(given));
    }

    [Fact]
    public async Task A_failed_unit_of_work_leaves_its_connection_ready_for_the_next()
    {
        var dir = Directory.CreateTempSubdirectory("mindorra-tx-test-").FullName;
        try
        {
            using var db = new Database(Path.Combine(dir, "server.db"));
            // A write alone in its commit, refused half-way: nothing of it stays, and the writer goes on.
            await Assert.ThrowsAsync<InvalidOperationException>(() => db.WriteAsync<int>(tx =>
            {
                Events.Insert(tx, "debug", null, "refused", "{}", 1);
                throw new InvalidOperationException("refused");
            }));
            await db.WriteAsync(tx => { Events.Insert(tx, "debug", null, "kept", "{}", 1); return 0; });
            // A read that fails ends its transaction: the pooled connection then sees later commits.
            for (var i = 0; i < 3; i++)
                Assert.Throws<InvalidOperationException>(() => db.Read<int>(tx =>
                {
                    // The query runs before the throw so that the read has really begun. Were its
                    // transaction left open, the connection would go back to the pool with an old
                    // view of the data, and the last query could miss "later".
                    tx.Scalar<long>("SELECT COUNT(*) FROM events WHERE received_ms = 1");
                    throw new InvalidOperationException("read failed");
                }));
            await db.WriteAsync(tx => { Events.Insert(tx, "debug", null, "later", "{}", 1); return 0; });
            var names = db.Read(tx => tx.Query("SELECT name FROM events WHERE received_ms = 1 ORDER BY id", r => r.GetString(0)));
            Assert.Equal(["kept", "later"], names);
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public async Task A_backlog_of_expired_rows_is_removed_in_batches_and_a_stop_during_it_loses_nothing()
    {
        await using var t = await TestServer.StartAsync();
        var (user, session) = await t.NewGuest("backlog-device");
        var current = t.Count("SELECT COUNT(*) FROM sessions WHERE user_id = $u", ("$u", user));
        await t.Server.StopAsync();
        // More expired sessions than several batches hold, written while the server is off.
        var expired = t.Clock.Now.AddDays(-91).ToUnixTimeMilliseconds();
        using (var db = new Database(t.Server.DatabasePath))
            await db.WriteAsync(tx =>
            {
                // Three full batches and 50 rows more, so a pass that stops after one batch, or
                // drops the last partial one, leaves rows behind and fails the count.
                for (var i = 0; i < 3 * Retention.BatchRows + 50; i++)
                    tx.Exec("INSERT INTO sessions (id, user_id, created_ms) VALUES ($id, $u, $t)", ("$id", Ids.New()), ("$u", user), ("$t", expired));
                return 0;
            });

        // A server stopped at once, its pass perhaps under way, closes cleanly; the next start finishes the pass.
        var early = await LocalServer.StartAsync(new ServerOptions { DataDir = t.DataDir, CatalogueDir = t.CatalogueDir, Clock = t.Clock });
        await early.StopAsync();
        await t.RestartAsync();

        // The two counts belong together: the whole backlog is gone, and the guest's own session,
        // which has the same user but a current date, is still there.
        Assert.Equal(0, t.Count("SELECT COUNT(*) FROM sessions WHERE created_ms = $t", ("$t", expired)));
        Assert.Equal(current, t.Count("SELECT COUNT(*) FROM sessions WHERE user_id = $u", ("$u", user)));
        Assert.NotEqual("welcome({});", (await t.PostForm($"/old/userdata-post.php?jsonp=welcome&sessionId={session}")).Text);
    }

    [Fact]
    public async Task A_deleted_accounts_events_go_in_the_writes_after_its_deletion_and_a_start_takes_up_those_left_waiting()
    {
        await using var t = await TestServer.StartAsync();
        var (user, _) = await t.NewGuest("purged-device");
        var (other, _) = await t.NewGuest("kept-device");
        foreach (var who in new[] { user, user, other })
            (await t.PostForm("/old/debug_events.php", ("user_id", who), ("event_name", "e"))).AssertOk();
        (await t.PostForm("/api/v1/profile/delete-account", ("user_id", user))).AssertOk();
        // The deletion is answered before the account's events are gone; they are removed by later
        // writes, which must finish before the rows are counted.
        await t.Server.WritesQueued();
        Assert.Equal((0L, 1L, 0L), (t.Count("SELECT COUNT(*) FROM events WHERE user_id = $u", ("$u", user)),
            t.Count("SELECT COUNT(*) FROM events WHERE user_id = $u", ("$u", other)), t.Count("SELECT COUNT(*) FROM account_purges")));

        // A server stopped before a deleted account's events went, more of them than one write removes: the next start does.
        await t.Server.StopAsync();
        using (var db = new Database(t.Server.DatabasePath))
            await db.WriteAsync(tx =>
            {
                // More rows than two writes can remove. They carry the current time, so removal by
                // age cannot take them and only the waiting purge entry can account for their
                // disappearance.
                for (var i = 0; i < 2 * AccountPurges.BatchRows + 10; i++) Events.Insert(tx, "debug", "deleted-user", "e", "{}", t.Clock.Now.ToUnixTimeMilliseconds());
                AccountPurges.Add(tx, "deleted-user");
                return 0;
            });
        await t.RestartAsync();
        Assert.Equal((0L, 1L, 0L), (t.Count("SELECT COUNT(*) FROM events WHERE user_id = $u", ("$u", "deleted-user")),
            t.Count("SELECT COUNT(*) FROM events WHERE user_id = $u", ("$u", other)), t.Count("SELECT COUNT(*) FROM account_purges")));
    }

    [Fact]
    public async Task Sessions_expire_and_retention_removes_what_only_grows()
    {
        await using var t = await TestServer.StartAsync();
        var (user, session) = await t.NewGuest("expiry-device");
        (await t.PostForm("/api/v1/games/1001/start", ("user_id", user), ("program", "single"))).AssertOk();
        (await t.PostForm("/old/debug_events.php", ("user_id", user), ("event_name", "old"))).AssertOk();
        Assert.NotEqual("welcome({});", (await t.PostForm($"/old/userdata-post.php?jsonp=welcome&sessionId={session}")).Text);

        t.Clock.AddDays(91);
        // No restart has happened since the clock moved, so this shows that an old session is
        // refused when it is used, without waiting for retention to delete its row.
        Assert.Equal("welcome({});", (await t.PostForm($"/old/userdata-post.php?jsonp=welcome&sessionId={session}")).Text);
        (await t.PostForm("/old/debug_events.php", ("user_id", user), ("event_name", "new"))).AssertOk();
        await t.RestartAsync();

        foreach (var table in new[] { "sessions", "game_starts" })
            Assert.Equal(0, t.Count($"SELECT COUNT(*) FROM {table} WHERE user_id = $u", ("$u", user)));
        // This event was recorded after the clock moved and is fresh at the restart, whereas "old"
        // is 91 days old by then and must go.
        Assert.Equal(1, t.Count("SELECT COUNT(*) FROM events WHERE user_id = $u AND name = 'new'", ("$u", user)));
        Assert.Equal(0, t.Count("SELECT COUNT(*) FROM events WHERE name = 'old'"));
        // The user stays, and signing in again gives a session that works.
        var (again, fresh) = await t.NewGuest("expiry-device", withProfile: false);
        // The same device id leads back to the same user, so losing a session does not lose the
        // account. The count below is 0 because the game was started but not finished.
        Assert.Equal(user, again);
        Assert.Contains("\"play_count\":0", (await t.PostForm($"/old/userdata-post.php?jsonp=welcome&sessionId={fresh}")).Text);
    }
}
