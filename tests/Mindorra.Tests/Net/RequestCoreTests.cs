/*
 * Runs the app's network calls against a scripted loopback server, or against an address where
 * nothing answers, and checks what is sent, logged and stored. NetHarness builds the app, and its
 * Run drives a request to its verdict. Guarded requests first ask the force-update endpoint, so
 * server scripts must answer that check before the reply under test matters. The environment
 * lookup takes its address from a static field, which its test must put back. The last class
 * checks the network view's spinner by stepping frames.
 */
using Mindorra.Data;
using Mindorra.EnvironmentAPI;
using Mindorra.NetworkAPI;
using Mindorra.Platform.Device;
using Mindorra.Platform.Storage;

namespace Mindorra.Tests.Net;

public class RequestCoreTests
{
    static Task<(int, string)> Answer(int status, string body) => Task.FromResult((status, body));

    /// <summary>
    /// Answers the update check with "no update needed" and hands other requests to the given
    /// reply. Without this split a guarded request would get the test's own body as its update
    /// check.
    /// </summary>
    static Func<ReceivedRequest, Task<(int, string)>> NoUpdateThen(Func<ReceivedRequest, (int, string)> reply) =>
        r => Task.FromResult(r.PathAndQuery.Contains("force-update", StringComparison.Ordinal) ? (200, "{\"need_update\":false}") : reply(r));

    [Fact]
    public async Task An_oversized_reply_is_refused_while_it_is_read_and_no_frame_has_to_handle_it()
    {
        await using var server = await ScriptedServer.StartAsync();
        // 1.4 MB of a profile a hostile server might send: valid JSON, all of it to be logged and parsed.
        var huge = "{\"data\":{\"name\":\"Ada\",\"pad\":[" + string.Join(",", Enumerable.Repeat("\"0123456789abcdef\"", 75_000)) + "]}}";
        server.Reply = NoUpdateThen(_ => (200, huge));
        using var app = new NetHarness(server.BaseUrl);
        using var frames = new EndToEnd.FrameCostRecorder();
        SettingsStore.SetString(UserData.KEY_userId, "u1");
        app.Host.Step(5);

        Assert.False(app.Run(app.Network.ActivateProfileInfoRequest(null)));

        Assert.NotEqual("Ada", app.App.userData.guest.name);
        // This log line ties the failure to the length limit; a false verdict alone could also
        // come from a parse error.
        Assert.Contains(app.Host.Logged, l => l.Message.Contains("Reply refused: longer than", StringComparison.Ordinal));
        Assert.DoesNotContain(app.Host.Logged, l => l.Message.Length > 100_000);
        // A frame that read, logged or parsed the reply would allocate at least its length on the main thread.
        var most = frames.Causes.Values.SelectMany(f => f).Select(c => c.Bytes).Concat(frames.Loads.Select(l => l.Bytes)).DefaultIfEmpty(0).Max();
        // The reply has about 1,425,000 characters, so the limit is about 712,000 bytes. A string
        // holding the reply takes two bytes a character, roughly four times the limit, so one copy
        // made on the main thread fails the test.
        Assert.True(most < huge.Length / 2, $"a frame allocated {most:N0} bytes on the main thread, against a reply of {huge.Length:N0} characters");
    }

    [Fact]
    public async Task Old_server_posts_carry_the_three_headers_then_the_default_fields_then_their_own()
    {
        await using var server = await ScriptedServer.StartAsync();
        server.Reply = NoUpdateThen(_ => (200, "recover({\"ok\":1});"));
        using var app = new NetHarness(server.BaseUrl);

        Assert.True(app.Run(app.Network.ActivateRecoverPasswordRequest("someone@example.org", null)));

        // The update check goes out before the guarded post, so it is the first request recorded
        // and the post the second.
        var check = server.Received[0];
        Assert.Equal("GET", check.Method);
        Assert.Equal("/api/v1/force-update/" + DeviceInfo.AppVersion, check.PathAndQuery);
        var post = server.Received[1];
        Assert.Equal("/login-post.php?jsonp=recover", post.PathAndQuery);
        foreach (var r in new[] { check, post })
        {
            Assert.Equal(DeviceInfo.AppVersion, r.Headers["mi-version"]);
            Assert.Equal("unknown", r.Headers["mi-platform"]);
            Assert.Equal(DeviceInfo.DeviceId, r.Headers["mi-device-id"]);
        }
        // The comparison covers order as well as content: the default fields come first and the
        // request's own email last. The device token is sent as a single space, not left out.
        Assert.Equal(
            [
                new("deviceid", DeviceInfo.DeviceId), new("deviceToken", " "), new("build_version", "1.1.66"),
                new("client_version", DeviceInfo.AppVersion), new("platform", "unknown"), new("email", "someone@example.org"),
            ],
            post.Form);
    }

    [Fact]
    public async Task A_required_update_blocks_a_guarded_request_but_not_the_unguarded_ones()
    {
        await using var server = await ScriptedServer.StartAsync();
        server.Reply = r => Answer(200, r.PathAndQuery.Contains("force-update", StringComparison.Ordinal) ? "{\"need_update\":true}" : "{}");
        using var app = new NetHarness(server.BaseUrl);
        SettingsStore.SetString(UserData.KEY_userId, "u1");
        var calls = new List<string>();
        var actions = new AfterRequestActions(_ => calls.Add("ok"), _ => calls.Add("failed"));

        // The check answers that an update is needed, so the login ends with false before its own
        // post is sent, and neither callback runs. A caller therefore learns of the block from the
        // verdict or from isNeedForceUpdate.
        Assert.False(app.Run(app.Network.ActivateLogInRequest("a@b.cd", "pw", actions)));
        Assert.True(app.App.forceUpdateData.isNeedForceUpdate);
        Assert.Empty(calls);
        Assert.All(server.Received, r => Assert.Contains("force-update", r.PathAndQuery));

        // The timezone request skips the check, so it reaches the server even while the update
        // flag is set.
        Assert.True(app.Run(app.Network.ActivateTimezoneRequest()));
        Assert.Equal("/api/v1/profile/update", server.Received[^1].PathAndQuery);
    }

    [Fact]
    public async Task An_error_status_reaches_the_parser_as_the_empty_reply_and_runs_the_failure_callback()
    {
        await using var server = await ScriptedServer.StartAsync();
        // The body is a valid profile on purpose: if an error status let its body through, the
        // guest's name would change from Ada to Mallory.
        server.Reply = NoUpdateThen(_ => (500, "{\"data\":{\"name\":\"Mallory\"}}"));
        using var app = new NetHarness(server.BaseUrl);
        SettingsStore.SetString(UserData.KEY_userId, "u1");
        app.App.userData.guest.name = "Ada";
        string? failure = null;

        var ok = app.Run(app.Network.ActivateProfileInfoRequest(new AfterRequestActions(null, m => failure = m)));

        Assert.False(ok);
        // The variable starts as null, so an empty string shows both that the failure callback ran
        // and that it was given the empty message.
        Assert.Equal("", failure);
        Assert.Equal("Ada", app.App.userData.guest.name);
        Assert.Contains(app.Host.Logged, l => l.Message.StartsWith("API request: [Profile Stats API] Server does not respond : HTTP", StringComparison.Ordinal));
    }

    [Fact]
    public void Offline_nothing_is_sent_and_each_pipeline_gives_its_own_verdict()
    {
        using var app = new NetHarness("http://127.0.0.1:9/", online: false);
        SettingsStore.SetString(UserData.KEY_userId, "u1");
        // These two report success although nothing could be sent, so true from them is no proof
        // of delivery.
        Assert.True(app.Run(app.Network.ActivateSetReminderRequest()));
        Assert.True(app.Run(app.Network.ActivateTimezoneRequest()));
        Assert.Contains(app.Host.Logged, l => l.Message == "API request: [Profile Stats API] Server does not respond : ");

        // A guarded request offline: the check and the request each log one line; the verdict is the parser's on "".
        app.App.forceUpdateData.isNeedForceUpdate = false;
        // Both requests parse the same empty reply, yet the game list accepts it and the pack
        // request does not.
        Assert.True(app.Run(app.Network.ActivateAllGameRequest()));
        Assert.False(app.Run(app.Network.ActivatePackRequest()));
        // Two guarded requests account for both lines, so the reminder and timezone requests above
        // made no update check.
        Assert.Equal(2, app.Host.Logged.Count(l => l.Message == "API request: [Force Update API] Server does not respond : "));
        Assert.Equal(1, app.Host.Logged.Count(l => l.Message == "API request: [Games API] Server does not respond : "));
    }

    [Fact]
    public async Task Environment_lookup_reads_a_good_reply_and_treats_non_json_and_no_answer_as_failures()
    {
        await using var server = await ScriptedServer.StartAsync();
        // The lookup address is static and outlives this test, so it is saved here and restored in
        // the finally block even when an assertion fails.
        var saved = EnvironmentProvider.serverUrl;
        EnvironmentProvider.serverUrl = server.BaseUrl;
        try
        {
            using var app = new NetHarness(server.BaseUrl);
            var env = app.App.environmentData;
            var switched = new List<EnvironmentType>();
            env.OnSwitchEnvironment += switched.Add;

            server.Reply = _ => Answer(200, "{\"new_server\":\"http://n\",\"old_server\":\"http://o\",\"env\":\"stage\"}");
            Assert.True(app.Run(app.Network.FetchEnvironmentData()));
            // The reply's addresses have no trailing slash; the stored ones do, so that paths can
            // be appended directly.
            Assert.Equal(("http://n/", "http://o/"), (env.currentNewEnvironmentUrl, env.currentOldEnvironmentUrl));
            Assert.Equal([EnvironmentType.Stage], switched);
            Assert.Equal("/api/v1/version/" + DeviceInfo.AppVersion, server.Received[0].PathAndQuery);
            // The lookup goes out without the mi- headers that the old-server posts and update
            // checks carry.
            Assert.DoesNotContain(server.Received[0].Headers.Keys, h => h.StartsWith("mi-", StringComparison.Ordinal));

            server.Reply = _ => Answer(200, "<html>maintenance</html>");
            Assert.False(app.Run(app.Network.FetchEnvironmentData()));
            // A 200 status with a body that is not JSON counts as a failure and clears the
            // addresses kept from the good reply.
            Assert.Equal(("", ""), (env.currentNewEnvironmentUrl, env.currentOldEnvironmentUrl));

            server.Reply = _ => Answer(200, "{\"new_server\":\"http://n\",\"old_server\":\"http://o\",\"env\":\"Prod\"}");
            Assert.True(app.Run(app.Network.FetchEnvironmentData()));
            // With "Prod" in capitalised form the lookup still succeeds, but the type stays at
            // Stage from the first reply.
            Assert.Equal(EnvironmentType.Stage, env.currentEnvironmentType);

            EnvironmentProvider.serverUrl = "http://127.0.0.1:9/";
            Assert.False(app.Run(app.Network.FetchEnvironmentData()));
            Assert.Contains(app.Host.Logged, l => l.Message.StartsWith("API Request failed: NoEthernet http://127.0.0.1:9/api/v1/version/", StringComparison.Ordinal));
            // Four lookups raised the switch event once, for the first reply; the failures and the
            // "Prod" reply raised none.
            Assert.Single(switched);
        }
        finally
        {
            EnvironmentProvider.serverUrl = saved;
        }
    }
}

/// <summary>
/// Frames are stepped by hand, so the spinner's angle changes only as the test advances the host.
/// </summary>
public class NetworkViewTests
{
    [Fact]
    public void The_spinner_turns_while_shown_and_stops_where_it_is_when_hidden()
    {
        using var app = new NetHarness("http://127.0.0.1:9/");
        var view = app.Network.networkView!;
        var spinner = view.spinner!;

        app.Network.ActivateNetworkView();
        app.Host.Step(9);
        Assert.True(view.GameObject.ActiveSelf);
        var turned = spinner.LocalEulerAngles.Z;
        Assert.NotEqual(0f, turned);

        app.Network.DeactivateNetworkView();
        // The angle is read after hiding and before more frames run, so the five steps below would
        // reveal a spinner that still turns.
        var stopped = spinner.LocalEulerAngles.Z;
        app.Host.Step(5);
        Assert.False(view.GameObject.ActiveSelf);
        Assert.False(view.IsSpinning);
        Assert.Equal(stopped, spinner.LocalEulerAngles.Z);
        Assert.Contains(app.Host.Logged, l => l.Message == "NetworkView.Activate");
        Assert.Contains(app.Host.Logged, l => l.Message == "NetworkView.Deactivate");
    }
}
