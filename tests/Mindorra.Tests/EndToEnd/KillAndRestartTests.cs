/*
 * Ends the app at chosen points of the onboarding or of a game, starts it again on the same data
 * folder, and checks the app's state and the server's rows. The end of a using block over an
 * AppHarness is the kill, so whatever stands last in the block decides the moment. Where a request
 * must be caught on its way, a FaultProxy sits in between: HoldPath and HoldAt choose the request
 * and the stage, the test waits on Held, and HoldPath is cleared before the restart. The other
 * tests launch straight at the fixture's server. User ids are copied out of Records in the first
 * run, to compare or query with later.
 */
using Mindorra.Tests.GameKit;
using Mindorra.Tests.Net;
using Mindorra.Tests.Services;
using static Mindorra.Tests.EndToEnd.FirstSessionRoad;

namespace Mindorra.Tests.EndToEnd;

/// <summary>
/// The app killed (its host abandoned, nothing cleaned up) at chosen moments of a report's way to the server,
/// then started again on the same data folder: nothing the player did is lost and nothing arrives twice.
/// </summary>
[Trait("Category", "EndToEnd")]
public class KillAndRestartTests
{
    /// <summary>The moment of the kill: while the report waits before the server, after the server took it (its reply lost), or after its reply arrived.</summary>
    public static TheoryData<string> Moments => ["before the server", "after the server", "after the reply"];

    /// <summary>
    /// Null means nothing is held and the kill comes after the reply. Any text not listed falls
    /// into that case too, so a new held moment has to be added here as well as to the test data.
    /// </summary>
    static HoldStage? Hold(string moment) => moment switch
    {
        "before the server" => HoldStage.BeforeServer,
        "after the server" => HoldStage.AfterServer,
        _ => null,
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public async Task A_finish_killed_at_any_moment_is_held_by_the_server_exactly_once_after_the_restart(string moment)
    {
        await using var fixture = await ServerFixture.StartAsync(allGamesAvailable: false);
        await using var proxy = await FaultProxy.StartAsync(fixture.Server.BaseUrl);
        var dataDir = Path.Combine(fixture.Dir, "app");
        // Asks the database anew at each call, so the same helper serves before the kill and after
        // the restart.
        long Plays(string user) => fixture.CountFor("SELECT COUNT(*) FROM plays WHERE user_id = $u", user);
        string user, scene;

        using (var app = new AppHarness(proxy.BaseUrl, dataDir))
        {
            ToOnboarding(app);
            user = Records.userData.UserId!;
            AnswerOnboarding(app);
            var entry = Records.trainingProgramData.TrainingProgramGamesData[0];
            // Kept outside the block because the restarted app loads its program again, and the
            // game's entry is then found by its scene name.
            scene = entry.gameData!.scene!;
            var game = OpenedGame(app, scene);
            // The hold is set only once the game is open, so the requests of the sign-in and
            // onboarding pass freely. The path carries the game's id, for example
            // /api/v1/games/1011/finish, and so does not catch another game's report.
            if (Hold(moment) is { } stage)
            {
                proxy.HoldPath = "/api/v1/games/" + entry.gameData.dataBaseId + "/finish";
                proxy.HoldAt = stage;
            }
            if (Hold(moment) == null)
            {
                PlayToResults(app, game);
                // The reply has arrived, so the finish must have left the queue; the restart then
                // has nothing to send again.
                Assert.DoesNotContain(OfflineManager.Instance!.Requests, r => r.Url.EndsWith("/finish", StringComparison.Ordinal));
            }
            else
            {
                GameTestKit.PlayFromPreGame(app.Host, game);
                GameTestKit.PlaySession(app.Host, game, PlayerFor(game), Answers);
                // Waits for the proxy to hold the report instead of for the results, because that
                // is the instant at which the kill has to fall.
                app.RunUntil(() => proxy.Held.Count == 1, "the finish report on its way");
                // Kept before it went out, so the kill cannot lose it.
                Assert.Single(OfflineManager.Instance!.Requests, r => r.Url.EndsWith("/finish", StringComparison.Ordinal));
            }
            // Held before the server, no play is stored yet and the restart must bring the count
            // from 0 to 1. In the other two cases it is already 1 and must stay there.
            Assert.Equal(moment == "before the server" ? 0L : 1L, Plays(user));
            // Killed here.
        }

        // Otherwise the report replayed by the next app would match the path and be held again.
        proxy.HoldPath = null;
        using (var app = new AppHarness(proxy.BaseUrl, dataDir))
        {
            app.RunUntil(() => ActiveScene == AppInitializer.MainMenuScene, "the menu");
            Assert.Empty(OfflineManager.Instance!.Requests);
            Assert.True(Records.trainingProgramData.TrainingProgramGamesData.Single(e => e.gameData!.scene == scene).isComplete);
            Assert.Equal(0, app.Initializer.Retries);
        }
        // The hardest case is "after the server": the play is stored but the app never heard so,
        // and sends its kept report again. The count stays at 1 only if the server recognises the
        // repeat.
        Assert.Equal(1L, Plays(user));
    }

    /// <summary>The kill during the onboarding's last step: its answers on their way, or the sign-in after them.</summary>
    public static TheoryData<string, string> UploadMoments => new()
    {
        { "/api/v1/profile/update", "before the server" },
        { "/api/v1/profile/update", "after the server" },
        { "/api/v1/daily-training", "before the server" },
    };

    [Theory]
    [MemberData(nameof(UploadMoments))]
    public async Task An_onboarding_killed_during_its_upload_is_not_asked_again_and_its_answers_arrive_once(string path, string moment)
    {
        await using var fixture = await ServerFixture.StartAsync(allGamesAvailable: false);
        await using var proxy = await FaultProxy.StartAsync(fixture.Server.BaseUrl);
        var dataDir = Path.Combine(fixture.Dir, "app");
        string user;
        string? answers = null;

        using (var app = new AppHarness(proxy.BaseUrl, dataDir))
        {
            ToOnboarding(app);
            user = Records.userData.UserId!;
            // Set after the onboarding is reached, so that requests made on the way there are not
            // held.
            proxy.HoldPath = path;
            // The rows of UploadMoments name held stages only; a row with "after the reply" would
            // give null and throw here.
            proxy.HoldAt = Hold(moment)!.Value;
            AnswerQuestions(app);
            app.RunUntil(() => proxy.Held.Count > 0, "the upload on its way");
            if (path.EndsWith("update", StringComparison.Ordinal))
            {
                // The answers are recognised by their birth_date section, and their report id is
                // kept to look for on the server later. When the daily-training request is held
                // instead, the id stays null and the last check is skipped.
                var kept = Assert.Single(OfflineManager.Instance!.Requests, r => r.Data.Any(d => d.sectionName == "birth_date"));
                answers = ReportId.Of(kept);
            }
            // Proves that the kill falls while the onboarding is still open, which is what makes
            // skipping it after the restart worth testing.
            Assert.Equal(AppInitializer.FirstLoginScene, ActiveScene);
            // Killed here, before the sign-in ended.
        }

        proxy.HoldPath = null;
        using (var app = new AppHarness(proxy.BaseUrl, dataDir))
        {
            ToMenuWithoutTheOnboarding(app);
            Assert.Empty(OfflineManager.Instance!.Requests);
            Assert.True(Records.trainingProgramData.isFitnessTest);
        }
        Assert.Equal("Robin", fixture.Query("SELECT name FROM users WHERE id = $u", ("$u", user)));
        Assert.Equal(DateTime.Today.AddYears(-41).ToString("yyyy-MM-dd"), fixture.Query("SELECT birth_date FROM users WHERE id = $u", ("$u", user)));
        // With the reply lost after the server took the report, the restarted app sends the same
        // id again; a single row shows that it was handled once.
        if (answers != null)
            Assert.Equal(1L, fixture.Query("SELECT COUNT(*) FROM report_replies WHERE user_id = $u AND report_id = $r", ("$u", user), ("$r", answers)));
    }

    /// <summary>
    /// No hold is used here: the block ends right after the last tap, and that is the kill. A wait
    /// added after AnswerQuestions would give the upload time to leave and the test would lose its
    /// point.
    /// </summary>
    [Fact]
    public async Task An_onboarding_killed_in_the_frame_of_its_last_tap_keeps_its_answers_and_sends_them_on_the_next_start()
    {
        await using var fixture = await ServerFixture.StartAsync(allGamesAvailable: false);
        var dataDir = Path.Combine(fixture.Dir, "app");
        string user;
        using (var app = Launch(fixture, dataDir))
        {
            ToOnboarding(app);
            user = Records.userData.UserId!;
            // The last page's button clicked in the window as a quick click comes (press and release in one poll);
            // killed two frames (a thirtieth of a second) later.
            AnswerQuestions(app, lastTapAsWindowClick: true);
        }

        using (var app = Launch(fixture, dataDir))
        {
            ToMenuWithoutTheOnboarding(app);
            Assert.Empty(OfflineManager.Instance!.Requests);
        }
        Assert.Equal("Robin", fixture.Query("SELECT name FROM users WHERE id = $u", ("$u", user)));
        Assert.Equal(DateTime.Today.AddYears(-41).ToString("yyyy-MM-dd"), fixture.Query("SELECT birth_date FROM users WHERE id = $u", ("$u", user)));
    }

    [Fact]
    public async Task A_settings_file_damaged_after_a_kill_is_restored_from_its_last_good_copy_and_only_both_damaged_start_over_saying_so()
    {
        await using var fixture = await ServerFixture.StartAsync(allGamesAvailable: false);
        var dataDir = Path.Combine(fixture.Dir, "app");
        var settings = Path.Combine(dataDir, Platform.Storage.SettingsStore.DefaultFileName);
        static void Damage(string file)
        {
            // Fills the file with 8192 bytes of a wrapping pattern (7, 38, 69 and so on), so it
            // exists and has a size but is no readable database.
            File.WriteAllBytes(file, Enumerable.Range(0, 8192).Select(i => (byte)(i * 31 + 7)).ToArray());
            // These are SQLite's side files; a log left behind could still hold good pages.
            // Deleting one that does not exist is no error.
            foreach (var suffix in new[] { "-wal", "-shm" }) File.Delete(file + suffix);
        }
        string user;
        using (var app = Launch(fixture, dataDir))
        {
            ToOnboarding(app);
            user = Records.userData.UserId!;
            AnswerOnboarding(app);
            // Killed in the fitness test; the disk then spoils the settings file.
        }
        // Run after the block, when the app no longer writes. The ".last-good" copy is left whole.
        Damage(settings);

        using (var app = Launch(fixture, dataDir))
        {
            ToMenuWithoutTheOnboarding(app);
            // The same user alone would not prove a restore, since an install with wiped settings
            // gets its user back too. The skipped onboarding and the missing notice are what show
            // it.
            Assert.Equal(user, Records.userData.UserId);
            Assert.Null(Platform.Services.Notifications.NotificationToast.Current);
        }

        // The main file is damaged again because the run in between had working settings; this
        // time the copy goes as well, leaving nothing to restore from.
        Damage(settings);
        Damage(settings + ".last-good");
        using (var app = Launch(fixture, dataDir))
        {
            app.RunUntil(() => Platform.Services.Notifications.NotificationToast.Current != null, "the notice that the settings were lost");
            var notice = Platform.Services.Notifications.NotificationToast.Current!;
            Assert.Equal("Your settings were reset", notice.Title);
            Assert.Equal("The settings saved on this device couldn't be read, so Mindorra started over.", notice.Body);
            ToOnboarding(app);
        }
    }

    /// <summary>Runs a restarted app to the menu, which it reaches without passing the onboarding.</summary>
    static void ToMenuWithoutTheOnboarding(AppHarness app)
    {
        var scenes = new HashSet<string>();
        // The condition also notes the scene at each check. Looking at the final scene alone would
        // miss an onboarding that was passed on the way.
        app.RunUntil(() =>
        {
            scenes.Add(ActiveScene);
            return ActiveScene == AppInitializer.MainMenuScene;
        }, "the menu");
        Assert.DoesNotContain(AppInitializer.FirstLoginScene, scenes);
    }

    [Fact]
    public async Task A_returning_guest_whose_settings_were_wiped_answers_again_but_is_not_sent_into_the_fitness_test_again()
    {
        await using var fixture = await ServerFixture.StartAsync(allGamesAvailable: false);
        var dataDir = Path.Combine(fixture.Dir, "app");
        string user;
        using (var app = Launch(fixture, dataDir))
        {
            ToOnboarding(app);
            user = Records.userData.UserId!;
            AnswerOnboarding(app);
            PlayFitnessTest(app);
        }
        // The settings store is gone; the install (its device id) and the server's record stay.
        foreach (var file in Directory.GetFiles(dataDir, "settings.sqlite*")) File.Delete(file);

        using (var app = Launch(fixture, dataDir))
        {
            ToOnboarding(app);
            Assert.Equal(user, Records.userData.UserId);
            AnswerOnboarding(app);
            // After the same answers a new player lands in a fitness game; this one goes to the
            // menu because the server still knows the test as done.
            Assert.Equal(AppInitializer.MainMenuScene, ActiveScene);
            Assert.True(Records.trainingProgramData.IsFitnessTestCompleted);
        }
        // The three plays of the first run and no more: a repeated fitness test would have added
        // to them.
        Assert.Equal(3L, fixture.CountFor("SELECT COUNT(*) FROM plays WHERE user_id = $u", user));
    }
}
