/*
 * Sends the app through its first session behind a proxy that garbles replies, or with a queued
 * report the server will refuse, and then compares the server's tables with what the player did.
 * The helpers of FirstSessionRoad do the tapping; the tests read the app's side from the statics
 * Records and OfflineManager.Instance while an AppHarness is open, and the server's side through
 * the fixture's queries. The user id is copied to a local during onboarding because the queries
 * after the app has gone need it. The data folder lies under the fixture's directory, and
 * reopening it is what hands the offline queue to the next app.
 */
using Mindorra.NetworkAPI;
using Mindorra.Tests.Net;
using Mindorra.Tests.Services;
using static Mindorra.Tests.EndToEnd.FirstSessionRoad;

namespace Mindorra.Tests.EndToEnd;

/// <summary>The app between a hostile network and the real server: garbled replies, and a report the server refuses for good.</summary>
[Trait("Category", "EndToEnd")]
public class HostileNetworkTests
{
    [Fact]
    public async Task With_a_third_of_the_replies_garbled_onboarding_and_two_games_lose_nothing_once_the_garbling_stops()
    {
        // Disposal runs in reverse order, so the proxy goes before the server it was started on.
        await using var fixture = await ServerFixture.StartAsync(allGamesAvailable: false);
        await using var proxy = await FaultProxy.StartAsync(fixture.Server.BaseUrl);
        proxy.Seed(24);
        proxy.GarbleShare = 0.33;
        var dataDir = Path.Combine(fixture.Dir, "app");
        string user;
        var scenes = new List<string>();

        using (var app = new AppHarness(proxy.BaseUrl, dataDir))
        {
            // A player on a bad line taps Retry whenever the offline pop-up asks.
            app.EachStep = () =>
            {
                // The pattern also covers the first steps, when no OfflineManager exists yet.
                // Without this tap, a garbled reply that raises the pop-up would leave the waits
                // below stuck behind it.
                if (OfflineManager.Instance is { IsPopupShown: true } offline && offline.RetryButton != null) app.Host.Tap(offline.RetryButton.GameObject);
            };
            ToOnboarding(app);
            user = Records.userData.UserId!;
            AnswerOnboarding(app);
            var program = Records.trainingProgramData;
            // The games at index 0 and 1 are played below as fitness games, so the program has to
            // be the fitness test.
            Assert.True(program.isFitnessTest);

            var panel = PlayToResults(app, OpenedGame(app, program.TrainingProgramGamesData[0].gameData!.scene!));
            scenes.Add(ActiveScene);
            // Read before the tap, because the wait compares the active scene with this name.
            var second = program.TrainingProgramGamesData[1].gameData!.scene!;
            TapThrough(app, panel.playNextGameButton!, () => ActiveScene == second, "the second fitness game");
            PlayToResults(app, OpenedGame(app, second));
            scenes.Add(ActiveScene);
            // Guards against a run that passes because hardly anything went wrong. At a share of
            // 0.33, the six garbled replies needed here take about 18 replies on average.
            Assert.True(proxy.Garbled > 5, "the line garbled " + proxy.Garbled + " replies");

            // The line heals; the next replay (here the program's synchronisation) sends whatever is still kept.
            proxy.GarbleShare = 0;
            // Sends already under way are waited out first, so that the empty queue below is the
            // result of the replay and not of a race with them.
            app.RunUntil(() => OfflineManager.Instance!.SendingCount == 0, "the reports on their first way out");
            app.Host.Await(NetworkManager.Instance!.SynchronizeDailyTraining(), "the replay");
            Assert.Empty(OfflineManager.Instance!.Requests);
            // A garbled reply must not be taken for a final refusal, which would set the report
            // aside instead of sending it again.
            Assert.Empty(OfflineManager.Instance.DeadLetters);
        }

        Assert.Equal("Robin", fixture.Query("SELECT name FROM users WHERE id = $u", ("$u", user)));
        Assert.Equal(DateTime.Today.AddYears(-41).ToString("yyyy-MM-dd"), fixture.Query("SELECT birth_date FROM users WHERE id = $u", ("$u", user)));
        Assert.Equal((long)Platform.Device.DeviceInfo.TimeZoneOffsetMinutes, fixture.Query("SELECT timezone_minutes FROM users WHERE id = $u", ("$u", user)));
        // The three counts work together: two plays of one distinct game would mean one finish was
        // stored twice and the other lost, which the first count alone would not show.
        Assert.Equal(2L, fixture.CountFor("SELECT COUNT(*) FROM plays WHERE user_id = $u", user));
        Assert.Equal(2L, fixture.CountFor("SELECT COUNT(DISTINCT game_id) FROM plays WHERE user_id = $u", user));
        Assert.Equal(2L, fixture.CountFor("SELECT COUNT(*) FROM game_starts WHERE user_id = $u", user));
    }

    [Fact]
    public async Task A_queued_report_the_server_refuses_for_good_is_set_aside_and_the_menu_and_later_reports_go_on()
    {
        await using var fixture = await ServerFixture.StartAsync(allGamesAvailable: false);
        var dataDir = Path.Combine(fixture.Dir, "app");
        string user;
        using (var app = Launch(fixture, dataDir))
        {
            ToOnboarding(app);
            user = Records.userData.UserId!;
            AnswerOnboarding(app);
            // The queue has to be empty before the two reports are added, or leftovers of the
            // onboarding would mix with them and blur the counts after the restart.
            app.RunUntil(() => OfflineManager.Instance!.Count == 0, "the upload's reports to arrive");
            // An older app's answers with a birth year the server refuses, and a game start behind them.
            var server = Records.environmentData.currentNewEnvironmentUrl;
            var offline = OfflineManager.Instance!;
            offline.AddRequest(new GameRequest(server + "api/v1/profile/update", ReportId.Add(
                [new FormSection("user_id", user), new FormSection("birth_date", "1899-06-01T00:00:00.0000000")])));
            // Queued second on purpose: it reaches the server only if the refusal of the report
            // ahead of it does not block the queue.
            offline.AddRequest(new GameRequest(server + "api/v1/games/1011/start", ReportId.Add(
                [new FormSection("user_id", user), new FormSection("program", "single")])));
            // Killed with both queued.
        }
        // A baseline rather than a fixed number, since the onboarding may already have led to a
        // game start of its own.
        var starts = fixture.CountFor("SELECT COUNT(*) FROM game_starts WHERE user_id = $u", user);

        await fixture.RestartAsync();
        using (var app = Launch(fixture, dataDir))
        {
            app.RunUntil(() => ActiveScene == AppInitializer.MainMenuScene, "the menu");
            // Zero retries means the refused report did not hold up the start-up even once.
            Assert.Equal(0, app.Initializer.Retries);
            var offline = OfflineManager.Instance!;
            Assert.Empty(offline.Requests);
            var refused = Assert.Single(offline.DeadLetters);
            Assert.EndsWith("/api/v1/profile/update", refused.Url, StringComparison.Ordinal);
            Assert.Contains(app.Host.Logged, l => l.Message.StartsWith("Offline manager: the server refused a report for good", StringComparison.Ordinal));
        }
        // One more than the baseline: the start behind the refused report arrived, and arrived
        // once.
        Assert.Equal(starts + 1, fixture.CountFor("SELECT COUNT(*) FROM game_starts WHERE user_id = $u", user));
        // Still the date given in the onboarding, so nothing of the refused 1899 report was
        // stored.
        Assert.Equal(DateTime.Today.AddYears(-41).ToString("yyyy-MM-dd"), fixture.Query("SELECT birth_date FROM users WHERE id = $u", ("$u", user)));

        // Set aside for good: the next start sends it no more.
        using (var app = Launch(fixture, dataDir))
        {
            app.RunUntil(() => ActiveScene == AppInitializer.MainMenuScene, "the menu again");
            // One entry shows both that the set-aside report outlived the restart and that it was
            // not refused and added a second time.
            Assert.Single(OfflineManager.Instance!.DeadLetters);
            Assert.Equal(0, app.Initializer.Retries);
        }
    }
}
