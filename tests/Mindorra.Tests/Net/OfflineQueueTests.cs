/*
 * Runs the offline report queue against a scripted local HTTP server and checks what is sent,
 * kept, set aside or dropped. A test normally builds a NetHarness, adds reports through
 * app.Offline, lets a replay or a direct send finish with app.Run, then compares the lists in
 * memory, the JSON in the settings store and the requests the server received. The store is
 * static, so the stored text can be read without going through the manager, and it stands for what
 * a restart would find. Restart tests close one harness and open a second on the same data
 * directory. The last tests cover the retry pop-up and the update panel, which the same manager
 * owns.
 */
using Mindorra.Platform.Storage;

namespace Mindorra.Tests.Net;

public class OfflineQueueTests
{
    /// <summary>
    /// The path is glued straight onto baseUrl, so baseUrl must end in a slash: "a" then reaches
    /// the server as "/a". The user field comes first because tests read Data[0].Text to tell apart
    /// two reports with the same address.
    /// </summary>
    static GameRequest Report(string baseUrl, string path, string user = "u1") =>
        new(baseUrl + path, [new FormSection("user_id", user), new FormSection("program", "single")]);

    /// <summary>
    /// Reads the store afresh on each use, so an assertion sees what has been saved by that moment
    /// and not what the manager merely holds in memory.
    /// </summary>
    static string Stored => SettingsStore.GetString(OfflineManager.StorageKey);

    /// <summary>The server's success form.</summary>
    const string Ok = "{\"data\":{\"saved\":true}}";

    /// <summary>
    /// The status is weighed before the body: a 500 stays queued even with the success form. Among
    /// the 4xx codes, 408 and 429 are kept for a retry while 400 and 404 are refusals for good. A
    /// 200 still needs a body that reads as success, so empty, cut-off or HTML text and a JSON
    /// error, even one beside "data", keep the report queued.
    /// </summary>
    [Theory]
    [InlineData(200, Ok, "delivered")]
    [InlineData(200, "Game already completed.", "delivered")]
    [InlineData(200, "", "queued")]
    [InlineData(200, "{\"data\":{\"sav", "queued")]
    [InlineData(200, "<html>It works!</html>", "queued")]
    [InlineData(200, "{\"error\":\"busy\"}", "queued")]
    [InlineData(200, "{\"data\":{},\"error\":\"busy\"}", "queued")]
    [InlineData(500, Ok, "queued")]
    [InlineData(408, "", "queued")]
    [InlineData(429, "slow down", "queued")]
    [InlineData(400, "birth_date: the year must lie from 1900 to this year", "dead letter")]
    [InlineData(404, "", "dead letter")]
    public async Task A_replayed_report_leaves_the_queue_only_for_a_reply_that_reads_as_success_and_a_refusal_for_good_is_set_aside(
        int status, string body, string fate)
    {
        await using var server = await ScriptedServer.StartAsync();
        // Only "/a" gets the row's reply. "/b" would succeed, so whether it arrives shows if the
        // head of the queue blocked it.
        server.Reply = r => Task.FromResult(r.PathAndQuery == "/a" ? (status, body) : (200, Ok));
        using var app = new NetHarness(server.BaseUrl);
        app.Offline.AddRequest(Report(server.BaseUrl, "a"));
        app.Offline.AddRequest(Report(server.BaseUrl, "b"));

        var emptied = app.Run(app.Offline.TrySendOfflineData());

        // A dead letter counts as emptied too: the replay reports true once nothing is left
        // waiting, not only when the server accepted everything.
        var queued = fate == "queued";
        Assert.Equal(!queued, emptied);
        // A report kept for a retry holds back the ones behind it; one set aside lets them go on.
        Assert.Equal(queued ? ["/a"] : ["/a", "/b"], server.Received.Select(r => r.PathAndQuery));
        Assert.Equal(queued ? 2 : 0, app.Offline.Count);
        Assert.Equal(queued ? 2 : 0, OfflineSaveData.Load(Stored).Count);
        // The refused report must be in the store as well as in memory. In the other rows this
        // must load as an empty list.
        var deadLetters = OfflineSaveData.Load(SettingsStore.GetString(OfflineManager.DeadLetterKey));
        Assert.Equal(fate == "dead letter" ? [server.BaseUrl + "a"] : [], deadLetters.Select(r => r.Url));
        Assert.Equal(deadLetters.Count, app.Offline.DeadLetters.Count);

        // Delivered or set aside for good, it is never sent again; kept, the next replay tries it once more.
        Assert.Equal(!queued, app.Run(app.Offline.TrySendOfflineData()));
        // The total is 2 in either case. A kept "/a" was sent once by each replay; otherwise "/a"
        // and "/b" went out in the first and the second sent nothing.
        Assert.Equal(2, server.Received.Count);
    }

    [Fact]
    public async Task A_report_is_queued_before_it_goes_out_and_a_replay_meanwhile_leaves_it_to_its_own_send()
    {
        await using var server = await ScriptedServer.StartAsync();
        // Holds back the reply to "/fresh" until the test releases it, so that the replay runs
        // while the direct send is still in flight.
        var release = new TaskCompletionSource();
        server.Reply = async r =>
        {
            if (r.PathAndQuery == "/fresh") await release.Task;
            return (200, Ok);
        };
        using var app = new NetHarness(server.BaseUrl);
        app.Offline.AddRequest(Report(server.BaseUrl, "old"));

        // Not awaited or run yet, so the next check passes only if Send stores the report before
        // it hands back its pending task.
        var send = GameReports.Send(Report(server.BaseUrl, "fresh"));
        // Stored before a byte went out: an app killed now still has it.
        Assert.Equal([server.BaseUrl + "old", server.BaseUrl + "fresh"], OfflineSaveData.Load(Stored).Select(r => r.Url));
        // True although "fresh" is still listed: a report that its own send is handling is neither
        // sent by the replay nor counted as a failure.
        Assert.True(app.Run(app.Offline.TrySendOfflineData()));
        Assert.Equal([server.BaseUrl + "fresh"], app.Offline.Requests.Select(r => r.Url));

        release.SetResult();
        Assert.Equal(RequestError.None, app.Run(send).Error);
        Assert.Equal(0, app.Offline.Count);
        // Sorted because the direct send and the replay run side by side, so their arrival order
        // is not fixed. Two entries also prove that "fresh" went out just once.
        Assert.Equal(["/fresh", "/old"], server.Received.Select(r => r.PathAndQuery).Order());
    }

    [Fact]
    public async Task Replay_goes_in_order_and_stops_at_the_first_failure_keeping_it_and_the_rest()
    {
        await using var server = await ScriptedServer.StartAsync();
        // A 500 is a retry case, so "b" stays at the head and "c" must not overtake it.
        server.Reply = r => Task.FromResult(r.PathAndQuery == "/b" ? (500, "") : (200, Ok));
        using var app = new NetHarness(server.BaseUrl);
        foreach (var p in new[] { "a", "b", "c" }) app.Offline.AddRequest(Report(server.BaseUrl, p));

        Assert.False(app.Run(app.Offline.TrySendOfflineData()));

        Assert.Equal(["/a", "/b"], server.Received.Select(r => r.PathAndQuery));
        Assert.Equal([server.BaseUrl + "b", server.BaseUrl + "c"], app.Offline.Requests.Select(r => r.Url));
        Assert.Equal(2, OfflineSaveData.Load(Stored).Count);
        // The panel has to come down after a failed replay too, or it would stay over the app.
        Assert.False(app.Offline.IsUpdatePanelShown);
        // The replay adds the request headers the first try did not carry.
        Assert.True(server.Received[0].Headers.ContainsKey("mi-device-id"));
    }

    /// <summary>
    /// No server is started, so success here can't depend on a connection.
    /// </summary>
    [Fact]
    public void An_empty_replay_stores_the_empty_queue_and_succeeds()
    {
        using var app = new NetHarness("http://127.0.0.1:9/");
        Assert.True(app.Run(app.Offline.TrySendOfflineData()));
        // The replay saves even with nothing to send, which leaves an empty list under the key
        // instead of no key.
        Assert.Equal("{\"requests\":[]}", Stored);
        Assert.Contains(app.Host.Logged, l => l.Message == "Offline manager: Try send offline data for 0 entries.");
    }

    [Fact]
    public void The_queue_is_stored_in_its_json_form_and_comes_back_after_a_restart()
    {
        // A fresh random name for each run keeps the test from loading a queue left by another
        // one.
        var dir = Path.Combine(Path.GetTempPath(), "mindorra-net-" + Guid.NewGuid().ToString("N")[..8]);
        try
        {
            // The block form of using disposes the first harness before the second opens the same
            // directory, which is what makes this a restart.
            using (var first = new NetHarness("http://127.0.0.1:9/", dataDir: dir))
            {
                first.Offline.AddRequest(Report("http://127.0.0.1:9/", "api/v1/games/1001/start"));
                first.Offline.AddRequest(Report("http://127.0.0.1:9/", "api/v1/puzzles/save", "u2"));
                // Pins the stored format, since a queue already on a device must stay readable.
                // Section data is a list of UTF-8 byte values: "u1" becomes [117,49].
                Assert.StartsWith("{\"requests\":[{\"Url\":\"http://127.0.0.1:9/api/v1/games/1001/start\",\"Data\":[{\"sectionName\":\"user_id\",\"sectionData\":[117,49],\"fileName\":\"\",\"contentType\":\"text/plain; encoding=utf-8\"},{\"sectionName\":\"program\",\"sectionData\":[115,105,110,103,108,101]",
                    Stored);
            }
            using var second = new NetHarness("http://127.0.0.1:9/", dataDir: dir);
            var queued = second.Offline.Requests.ToList();
            Assert.Equal(["http://127.0.0.1:9/api/v1/games/1001/start", "http://127.0.0.1:9/api/v1/puzzles/save"], queued.Select(r => r.Url));
            // Looks at the second entry to show that sections stay with their own report and in
            // their order.
            Assert.Equal(["user_id", "program"], queued[1].Data.Select(s => s.sectionName));
            Assert.Equal("u2", queued[1].Data[0].Text);
            Assert.All(queued.SelectMany(r => r.Data), s =>
            {
                // The empty fileName in the stored JSON has to come back as null, so a reloaded
                // text section is not taken for a file.
                Assert.Null(s.fileName);
                Assert.Equal(FormSection.TextContentType, s.contentType);
            });
        }
        finally
        {
            // The second harness is disposed when the try block ends, before this runs, so it no
            // longer uses the directory being deleted.
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public async Task Settled_reports_stay_settled_after_a_restart_and_a_kept_one_follows_its_server_to_its_new_address()
    {
        await using var server = await ScriptedServer.StartAsync();
        server.Reply = _ => Task.FromResult((200, Ok));
        var dir = Path.Combine(Path.GetTempPath(), "mindorra-net-" + Guid.NewGuid().ToString("N")[..8]);
        try
        {
            using (var first = new NetHarness("http://127.0.0.1:9/", dataDir: dir))
            {
                var offline = first.Offline;
                // Keep stores a report as being sent and Settle records how that ended, so these
                // pairs play out three sends without a network. Retry leaves the report in the
                // queue, Refused moves it to the dead letters and Delivered removes it.
                offline.Settle(offline.Keep(Report("http://127.0.0.1:9/", "api/v1/games/1002/finish")), ReportOutcome.Retry);
                offline.Settle(offline.Keep(Report("http://127.0.0.1:9/", "api/v1/games/1001/finish")), ReportOutcome.Refused);
                // The app stops right after a delivery: the stored queue already knows.
                offline.Settle(offline.Keep(Report("http://127.0.0.1:9/", "api/v1/games/1001/start")), ReportOutcome.Delivered);
            }
            // The next start: the server has moved.
            using var second = new NetHarness(server.BaseUrl, dataDir: dir);
            // Loading leaves the old address in the entry. The swap to the new server shows only
            // in the request that arrives below.
            Assert.Equal(["http://127.0.0.1:9/api/v1/games/1002/finish"], second.Offline.Requests.Select(r => r.Url));
            Assert.Equal(["http://127.0.0.1:9/api/v1/games/1001/finish"], second.Offline.DeadLetters.Select(r => r.Url));

            Assert.True(second.Run(second.Offline.TrySendOfflineData()));
            Assert.Equal(["/api/v1/games/1002/finish"], server.Received.Select(r => r.PathAndQuery));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Only_the_latest_refused_reports_are_kept_aside()
    {
        using var app = new NetHarness("http://127.0.0.1:9/");
        // Runs one past the limit because of <=. With a limit of 3, r0 to r3 would be refused and
        // r1 to r3 kept, so the oldest is the one dropped.
        for (var i = 0; i <= OfflineManager.DeadLettersKept; i++)
            app.Offline.Settle(app.Offline.Keep(Report("http://127.0.0.1:9/", "r" + i)), ReportOutcome.Refused);

        var kept = Enumerable.Range(1, OfflineManager.DeadLettersKept).Select(i => "http://127.0.0.1:9/r" + i);
        Assert.Equal(kept, app.Offline.DeadLetters.Select(r => r.Url));
        Assert.Equal(kept, OfflineSaveData.Load(SettingsStore.GetString(OfflineManager.DeadLetterKey)).Select(r => r.Url));
        // A report pushed out of the dead letters is gone for good and does not fall back into the
        // queue.
        Assert.Empty(OfflineSaveData.Load(Stored));
    }

    [Fact]
    public void A_newer_report_of_the_same_kind_replaces_a_queued_one_but_never_one_being_sent()
    {
        using var app = new NetHarness("http://127.0.0.1:9/");
        var offline = app.Offline;
        // Shows each entry as the last part of its address and its user field, such as "zone old",
        // in queue order.
        string[] Queue() => [.. offline.Requests.Select(r => r.Url.Split('/')[^1] + " " + r.Data[0].Text)];
        // Settling as Retry ends the send, so this entry is merely waiting and may be replaced.
        offline.Settle(offline.Keep(Report("http://127.0.0.1:9/", "zone", "old")), ReportOutcome.Retry);
        offline.Settle(offline.Keep(Report("http://127.0.0.1:9/", "other")), ReportOutcome.Retry);

        // The waiting "zone old" is dropped although its user field differs, and the new one joins
        // at the end, behind "other". No Settle follows, so "zone new" still counts as being sent.
        offline.Keep(Report("http://127.0.0.1:9/", "zone", "new"), supersede: true);
        Assert.Equal(["other u1", "zone new"], Queue());

        // The new one is still on its way: a later one of its kind queues behind it instead of dropping it.
        offline.Keep(Report("http://127.0.0.1:9/", "zone", "newest"), supersede: true);
        Assert.Equal(["other u1", "zone new", "zone newest"], Queue());
        Assert.Equal(3, OfflineSaveData.Load(Stored).Count);
    }

    [Fact]
    public async Task Nothing_is_lost_while_the_server_is_down_for_the_whole_replay_and_it_goes_out_once_it_is_up()
    {
        await using var server = await ScriptedServer.StartAsync();
        using var app = new NetHarness(server.BaseUrl);
        // This address is not the harness's server, and the list of received requests at the end
        // shows that the report was not redirected there.
        app.Offline.AddRequest(Report("http://127.0.0.1:9/", "api/v1/games/1001/finish"));
        app.Offline.AddRequest(Report(server.BaseUrl, "api/v1/games/1002/finish"));

        // Online but no server listening: the report stays queued.
        Assert.False(app.Run(app.Offline.TrySendOfflineData()));
        Assert.Equal(2, app.Offline.Count);
        // Clears the unreachable report, which would otherwise stay at the head and block the rest
        // of the test.
        app.Offline.Discard();

        // A server that is up but failing keeps every report too.
        app.Offline.AddRequest(Report(server.BaseUrl, "api/v1/games/1001/finish"));
        app.Offline.AddRequest(Report(server.BaseUrl, "api/v1/games/1002/finish"));
        server.Reply = _ => Task.FromResult((503, "down"));
        Assert.False(app.Run(app.Offline.TrySendOfflineData()));
        Assert.Equal(2, OfflineSaveData.Load(Stored).Count);

        server.Reply = _ => Task.FromResult((200, Ok));
        Assert.True(app.Run(app.Offline.TrySendOfflineData()));
        Assert.Equal(0, app.Offline.Count);
        // The 503 round reached only the head, giving one request; the round after recovery sent
        // both, which makes three.
        Assert.Equal(["/api/v1/games/1001/finish", "/api/v1/games/1001/finish", "/api/v1/games/1002/finish"],
            server.Received.Select(r => r.PathAndQuery));
    }

    [Fact]
    public async Task A_second_replay_started_meanwhile_joins_the_running_one_so_the_head_goes_out_once()
    {
        await using var server = await ScriptedServer.StartAsync();
        server.Reply = async _ =>
        {
            await Task.Delay(100);
            return (200, Ok);
        };
        using var app = new NetHarness(server.BaseUrl);
        app.Offline.AddRequest(Report(server.BaseUrl, "one"));

        var first = app.Offline.TrySendOfflineData();
        var second = app.Offline.TrySendOfflineData();
        // Both callers get the very same task, so they share one result and running the first also
        // finishes the second.
        Assert.Same(first, second);
        Assert.True(app.Run(first));
        Assert.Single(server.Received);
    }

    [Fact]
    public void The_queue_survives_a_full_clean_up_of_the_settings_and_is_dropped_with_the_account()
    {
        using var app = new NetHarness("http://127.0.0.1:9/");
        app.Offline.AddRequest(Report("http://127.0.0.1:9/", "x"));

        // Together with "x" this sets up the three states: one report waiting, one set aside and
        // one still being sent.
        app.Offline.Settle(app.Offline.Keep(Report("http://127.0.0.1:9/", "refused")), ReportOutcome.Refused);
        app.Offline.Keep(Report("http://127.0.0.1:9/", "on its way"));

        SettingsStore.DeleteAll();
        // The two are "x" and the unsettled report. DeleteAll must spare both keys, or clearing
        // settings would lose unsent results.
        Assert.Equal(2, OfflineSaveData.Load(Stored).Count);
        Assert.Single(OfflineSaveData.Load(SettingsStore.GetString(OfflineManager.DeadLetterKey)));

        // Unlike DeleteAll, this removes the keys themselves and also forgets the reports being
        // sent, so none can pass to the next account.
        app.Offline.Discard();
        Assert.False(SettingsStore.HasKey(OfflineManager.StorageKey));
        Assert.False(SettingsStore.HasKey(OfflineManager.DeadLetterKey));
        Assert.Equal((0, 0, 0), (app.Offline.Count, app.Offline.DeadLetters.Count, app.Offline.SendingCount));
    }

    [Fact]
    public void A_stored_entry_without_an_address_is_left_out()
    {
        // The null entry and the one with an empty address are skipped without failing the load.
        // Empty Data alone is no reason to drop an entry.
        var loaded = OfflineSaveData.Load("{\"requests\":[null,{\"Url\":\"\",\"Data\":[]},{\"Url\":\"http://x/a\",\"Data\":[]}]}");
        Assert.Equal(["http://x/a"], loaded.Select(r => r.Url));
    }

    [Fact]
    public void The_pop_up_says_continue_then_retry_and_one_tap_completes_every_wait()
    {
        using var app = new NetHarness("http://127.0.0.1:9/");
        var offline = app.Offline;
        // Show returns a task that completes after a press. The caption depends on whether the
        // pop-up is already open: "Continue" on the first call, "Retry" on the next.
        var first = offline.Show();
        Assert.Equal("Continue", offline.Caption);
        var second = offline.Show();
        Assert.Equal("Retry", offline.Caption);
        app.Host.Step(3);
        Assert.False(first.IsCompleted || second.IsCompleted);
        Assert.True(offline.OfflinePanel!.ActiveInHierarchy);

        app.Host.Tap("RetryButton");
        app.Run(Task.WhenAll(first, second));
        Assert.False(offline.IsPopupShown);
        Assert.False(offline.OfflinePanel!.ActiveSelf);
        Assert.Equal("", offline.Caption);

        offline.ShowOk();
        Assert.Equal("Ok", offline.Caption);
        app.Host.Step();
        app.Host.Tap("RetryButton");
        Assert.False(offline.IsPopupShown);
        // The button must end with no listeners, or handlers would pile up and an old one would
        // run on a later press.
        Assert.Equal(0, offline.RetryButton!.OnClick.ListenerCount);
        Assert.Empty(app.Host.Errors);
    }

    [Fact]
    public void A_wait_begun_after_the_press_keeps_the_pop_up_until_the_next_press()
    {
        using var app = new NetHarness("http://127.0.0.1:9/");
        var offline = app.Offline;
        var first = offline.Show();
        // Invokes the click directly so that no step passes before the next Show, which puts the
        // second wait between the press and the first wait noticing it.
        offline.RetryButton!.OnClick.Invoke();
        // Another start-up step fails before the first wait has seen the press.
        var second = offline.Show();
        app.Host.Step(3);
        // Each wait answers only to a press made after it began, so this press ends the first and
        // leaves the second its pop-up.
        Assert.True(first.IsCompleted);
        Assert.False(second.IsCompleted);
        Assert.True(offline.IsPopupShown && offline.OfflinePanel!.ActiveSelf, "the later wait lost its pop-up");

        app.Host.Tap("RetryButton");
        app.Run(second);
        Assert.False(offline.IsPopupShown);
        Assert.Equal(0, offline.RetryButton.OnClick.ListenerCount);
    }

    [Fact]
    public async Task The_update_panel_is_shown_while_a_replay_runs()
    {
        await using var server = await ScriptedServer.StartAsync();
        var answer = new TaskCompletionSource();
        server.Reply = async _ =>
        {
            await answer.Task;
            return (200, Ok);
        };
        using var app = new NetHarness(server.BaseUrl);
        app.Offline.AddRequest(Report(server.BaseUrl, "slow"));

        var replay = app.Offline.TrySendOfflineData();
        // Lets the interface run while the server still withholds its answer, so the panel is seen
        // in the middle of a replay.
        app.Host.Step(2);
        Assert.True(app.Offline.UpdatePanel!.ActiveSelf);
        answer.SetResult();
        Assert.True(app.Run(replay));
        Assert.False(app.Offline.UpdatePanel.ActiveSelf);
    }
}
