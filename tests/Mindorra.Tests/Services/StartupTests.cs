using Mindorra.NetworkAPI;
using Mindorra.Platform.Http;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Storage;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Services.Analytics;
using Mindorra.Platform.Services.RemoteConfig;
using Mindorra.Tests.Net;

namespace Mindorra.Tests.Services;

[Trait("Category", "EndToEnd")]
public class StartupTests
{
    // What the app asks between the version lookup and its scene change; force-update checks, analytics
    // events and the bundle are left out.
    static List<string> StartupRequests(IEnumerable<string> paths) => paths
        .Where(p => !p.Contains("force-update") && !p.Contains("/version/") && !p.Contains("debug_events") && !p.Contains("/b/Android/"))
        .ToList();

    [Fact]
    public async Task A_fresh_install_takes_the_guest_path_and_a_logged_in_user_the_user_path()
    {
        await using var fixture = await ServerFixture.StartAsync();
        await using var proxy = await RecordingProxy.StartAsync(fixture.Server.BaseUrl);
        var dataDir = Path.Combine(fixture.Dir, "app");

        DailySessionManager.ResetForNewProcess();
        using (var app = new AppHarness(proxy.BaseUrl, dataDir))
        {
            // The first start counts the first app day; scene code reaches the settings record.
            Assert.Equal(1, SettingsStore.GetInt(DailySessionManager.NUMBER_DAILY_SESSION_SAVE_KEY));
            Assert.NotNull(SettingsController.Instance?.ConfigData);
            app.RunUntil(() => SceneManager.ActiveSceneName == AppInitializer.FirstLoginScene, "the onboarding scene");
            Assert.Equal(["/old/signup-post.php"], StartupRequests(proxy.Paths));
            Assert.False(SettingsStore.HasKey(AppInitializer.LogInCompleteKey));
            Assert.False(string.IsNullOrEmpty(NetworkManager.Instance!.AppData.userData.UserId));
            app.RunUntil(() => Platform.Services.Attribution.AttributionService.IsStarted, "the attribution start");
            Assert.Equal(0, app.Initializer.Retries);
        }

        var before = proxy.Paths.Count;
        DailySessionManager.ResetForNewProcess();
        using (var app = new AppHarness(proxy.BaseUrl, dataDir, () =>
               {
                   SettingsStore.SetInt(AppInitializer.LogInCompleteKey, 1);
                   RemoteConfigService.DefaultInstance.ScriptedValues = new() { ["abTestInfo"] = "onboarding,B" };
               }))
        {
            app.RunUntil(() => SceneManager.ActiveSceneName == AppInitializer.MainMenuScene, "the menu scene");
            // A second start on the same day keeps the count.
            Assert.Equal(1, DailySessionManager.GetInstance().NumberDailySession);
            Assert.True(DailySessionManager.GetInstance().IsLastUpdateToday);
            // The profile first; then side by side the time zone, (an empty offline queue sends nothing) and daily
            // training in turn, welcome, demographics, puzzles, and all games then packs: all before the menu.
            var awaited = StartupRequests(proxy.Paths.Skip(before)).Take(8).ToList();
            Assert.Equal("/api/v1/profile", awaited[0]);
            Assert.Equal(
            [
                "/api/v1/daily-training", "/api/v1/games", "/api/v1/packs", "/api/v1/profile", "/api/v1/profile/update",
                "/api/v1/puzzles", "/old/userdata-post.php", "/old/userdata-post.php",
            ], awaited.Order(StringComparer.Ordinal));
            Assert.True(awaited.IndexOf("/api/v1/profile/update") < awaited.IndexOf("/api/v1/daily-training"), "the time zone before today's program");
            Assert.True(awaited.IndexOf("/api/v1/games") < awaited.IndexOf("/api/v1/packs"), "the games before the packs");
            Assert.Equal(0, app.Initializer.Retries);

            // Then, not awaited: the A/B report and the three statistics lists.
            var later = new[] { "highest-ranked", "most-played", "recently-played" };
            app.RunUntil(() => later.All(l => proxy.Paths.Any(p => p.EndsWith(l))), "the statistics lists");
            app.RunUntil(() => NetworkManager.Instance!.ABTest.LastRequest is { IsCompleted: true }, "the A/B report");
            var id = NetworkManager.Instance!.AppData.userData.UserId!;
            Assert.Equal("onboarding,B", fixture.Query("SELECT ab_test_info FROM users WHERE id = $id", ("$id", id)));
            Assert.Equal("B", NetworkManager.Instance.ABTestConfiguration.Variant);
            Assert.Contains(AnalyticsService.Events, e => e.Name == "ab_test" && e["case"] == "B");
            Assert.DoesNotContain(app.Host.Errors, e => !e.Message.Contains("Asset Bundles"));

            // A log-in runs the same sequence; its success action runs once, after the packs request.
            var packsBefore = proxy.Paths.Count(p => p == "/api/v1/packs");
            var succeeded = 0;
            var packsAtSuccess = 0;
            var login = app.Initializer.InitializeAsUser(new AfterRequestActions(_ =>
            {
                succeeded++;
                packsAtSuccess = proxy.Paths.Count(p => p == "/api/v1/packs");
            }, _ => Assert.Fail("no failure action on success")));
            app.RunUntil(() => login.IsCompleted, "the log-in sequence");
            Assert.Equal(1, succeeded);
            Assert.Equal(packsBefore + 1, packsAtSuccess);
        }
    }

    [Fact]
    public async Task A_guest_request_the_server_fails_twice_is_retried_through_the_offline_pop_up()
    {
        await using var fixture = await ServerFixture.StartAsync();
        await using var proxy = await RecordingProxy.StartAsync(fixture.Server.BaseUrl);
        var failures = 2;
        proxy.Intercept = path => path == "/old/signup-post.php" && Interlocked.Decrement(ref failures) >= 0 ? (500, "") : null;
        int Guests() => proxy.Paths.Count(p => p == "/old/signup-post.php");

        using var app = new AppHarness(proxy.BaseUrl, Path.Combine(fixture.Dir, "app"));
        var offline = () => OfflineManager.Instance!;
        for (var attempt = 1; attempt <= 2; attempt++)
        {
            app.RunUntil(() => Guests() == attempt && offline().IsPopupShown, "the offline pop-up after failure " + attempt);
            app.Host.Step(30);
            // Nothing after the failing request runs while the pop-up waits.
            Assert.Equal(attempt, Guests());
            Assert.NotEqual(AppInitializer.FirstLoginScene, SceneManager.ActiveSceneName);
            app.Host.Tap(offline().RetryButton!.GameObject);
        }
        app.RunUntil(() => SceneManager.ActiveSceneName == AppInitializer.FirstLoginScene, "the onboarding scene");
        Assert.Equal(3, Guests());
        Assert.Equal(2, app.Initializer.Retries);
        Assert.False(offline().IsPopupShown);
    }

    [Fact]
    public void A_step_that_throws_is_retried_and_a_required_update_holds_the_loop_without_the_pop_up()
    {
        ServiceStandIns.Reset();
        using var host = TestHost.Start();
        var go = new GameObject("App");
        var network = go.AddComponent<NetworkManager>(n => n.appData = new AppData());
        go.AddComponent<OfflineManager>(o => o.networkManager = network);
        // Disabled, so its own start-up never runs: only the loop under test shows the pop-up, not a lookup of the real
        // version service failing whenever this machine gets round to it.
        var init = go.AddComponent<AppInitializer>(i =>
        {
            i.network = network;
            i.Enabled = false;
        });
        host.Step();

        var calls = 0;
        var loop = init.Request(() => ++calls == 1 ? throw new InvalidOperationException("broken step") : Task.FromResult(calls > 2));
        host.StepUntil(() => OfflineManager.Instance!.IsPopupShown, 600, "the pop-up after the exception");
        Assert.Contains(host.Errors, e => e.Message.Contains("broken step"));
        host.Tap(OfflineManager.Instance!.RetryButton!.GameObject);
        host.StepUntil(() => calls == 2 && OfflineManager.Instance.IsPopupShown, 600, "the pop-up after the failed try");
        host.Tap(OfflineManager.Instance.RetryButton.GameObject);
        host.StepUntil(() => loop.IsCompleted, 600, "the loop to end");
        Assert.Equal(3, calls);

        // While the server requires an update the pop-up stays away; the request is tried again now and then.
        network.AppData.forceUpdateData.isNeedForceUpdate = true;
        calls = 0;
        loop = init.Request(() => Task.FromResult(++calls > 1 && !network.AppData.forceUpdateData.isNeedForceUpdate));
        host.Step(5);
        Assert.False(OfflineManager.Instance.IsPopupShown);
        Assert.Equal(1, calls);
        network.AppData.forceUpdateData.isNeedForceUpdate = false;
        host.StepSeconds(AppInitializer.ForceUpdateRecheckSeconds + 0.5f);
        Assert.True(loop.IsCompletedSuccessfully);
        Assert.Equal(2, calls);
    }

    [Fact]
    public async Task A_server_that_accepts_and_never_answers_costs_the_start_up_a_few_seconds_of_its_clock_then_the_offline_pop_up()
    {
        await using var fixture = await ServerFixture.StartAsync();
        await using var proxy = await FaultProxy.StartAsync(fixture.Server.BaseUrl);
        proxy.HoldPath = "/";
        proxy.HoldAt = HoldStage.BeforeServer;
        // Only the start-up's own limit can end a send here.
        var longLimit = HttpService.Timeout;
        HttpService.Timeout = TimeSpan.FromHours(1);
        try
        {
            using var app = new AppHarness(proxy.BaseUrl, Path.Combine(fixture.Dir, "app"));
            var offline = () => OfflineManager.Instance!;
            app.RunUntil(() => proxy.Held.Count > 0, "the version lookup on its way");
            app.Host.StepUntil(() => app.Initializer.IsWaitingLong, 600, "the splash's waiting note");
            // The limit is on the real-time clock: just short of it the try still waits, just past it the pop-up comes.
            app.Time.Advance(TimeSpan.FromSeconds(AppInitializer.RequestTimeoutSeconds - 0.01));
            app.Host.Step(30);
            Assert.False(offline().IsPopupShown);
            app.Time.Advance(TimeSpan.FromSeconds(0.02));
            app.RunUntil(() => offline().IsPopupShown, "the offline pop-up after the start-up's limit");

            // The server answers again: Retry goes on to the onboarding as after any failed start-up request.
            proxy.HoldPath = null;
            app.Host.Tap(offline().RetryButton!.GameObject);
            app.RunUntil(() => SceneManager.ActiveSceneName == AppInitializer.FirstLoginScene, "the onboarding scene");
            Assert.Equal(1, app.Initializer.Retries);
        }
        finally
        {
            HttpService.Timeout = longLimit;
        }
    }
}
