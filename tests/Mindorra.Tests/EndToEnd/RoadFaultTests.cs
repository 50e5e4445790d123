/*
 * Puts the app before a server that is down, answers nonsense or is slow, and checks that a
 * finished game survives and that the start-up waits on its first screen. The outage test stops
 * the real server in mid-game, kills the app, restarts both and reads the result from the plays
 * table. The other two use a ScriptedServer, whose Reply has to be set before the app is launched
 * because the start-up asks at once. They make their own temporary folder and delete it in a
 * finally block, after the app declared inside the try has been disposed.
 */
using Mindorra.NetworkAPI;
using Mindorra.Platform.Logging;
using Mindorra.Tests.GameKit;
using Mindorra.Tests.Net;
using Mindorra.Tests.Services;
using static Mindorra.Tests.EndToEnd.FirstSessionRoad;

namespace Mindorra.Tests.EndToEnd;

[Trait("Category", "EndToEnd")]
public class RoadFaultTests
{
    [Fact]
    public async Task A_finish_made_while_the_server_is_down_outlives_a_killed_app_and_reaches_the_server_exactly_once()
    {
        await using var fixture = await ServerFixture.StartAsync(allGamesAvailable: false);
        var dataDir = Path.Combine(fixture.Dir, "app");
        long Plays(string user) => fixture.CountFor("SELECT COUNT(*) FROM plays WHERE user_id = $u", user);
        string user, scene;
        int score;

        using (var app = Launch(fixture, dataDir))
        {
            ToOnboarding(app);
            user = Records.userData.UserId!;
            AnswerOnboarding(app);
            var entry = Records.trainingProgramData.TrainingProgramGamesData[0];
            scene = entry.gameData!.scene!;
            var game = OpenedGame(app, scene);
            GameTestKit.PlayFromPreGame(app.Host, game);
            // The start report must have arrived before the server stops, or it could end up in
            // the offline queue beside the finish.
            app.RunUntil(() => fixture.CountFor("SELECT COUNT(*) FROM game_starts WHERE user_id = $u", user) == 1, "the start report");

            // The server goes away mid-game; the finish waits in the offline queue and the game still counts as played.
            app.Host.Await(fixture.StopAsync(), "the server to stop");
            GameTestKit.PlaySession(app.Host, game, PlayerFor(game), Answers);
            // At 60 frames a second this allows 20 seconds, 1200 frames.
            app.Host.StepUntil(() => game.resultGamePanel is { IsOpen: true }, 60 * 20, "the result panel"); // a game may count its result up first
            // The panel can open before the report's first try has ended; the queue is looked at
            // only after that.
            app.Host.Await(game.finishRequests!, "the finish report");
            // Taken from the screen before the kill, to be compared with the score the server
            // stores after the replay.
            score = game.topGamePanel!.GetRoundedCurrentScore();
            Assert.Single(OfflineManager.Instance!.Requests, r => r.Url.EndsWith("/finish", StringComparison.Ordinal));
            // The app counts the game as done by itself, while the server, checked next, holds no
            // play yet.
            Assert.True(entry.isComplete);
            Assert.Equal(0L, Plays(user));
            // Killed here: no quit, no clean-up of the app's own.
        }

        // The server has to be back before the app starts, or the start-up would end at the
        // offline pop-up instead of the menu.
        await fixture.RestartAsync();
        using (var app = Launch(fixture, dataDir))
        {
            // The finished onboarding takes the user path, which replays the queue before today's program.
            app.RunUntil(() => ActiveScene == AppInitializer.MainMenuScene, "the menu");
            Assert.Empty(OfflineManager.Instance!.Requests);
            Assert.Equal(user, Records.userData.UserId);
            // The earlier entry belonged to the killed app, so the game is found again by its
            // scene in the newly loaded program.
            var entry = Records.trainingProgramData.TrainingProgramGamesData.Single(e => e.gameData!.scene == scene);
            Assert.True(entry.isComplete);
        }
        Assert.Equal(1L, Plays(user));
        Assert.Equal((long)score, fixture.Query("SELECT score FROM plays WHERE user_id = $u", ("$u", user)));

        // A further start sends nothing again.
        using (var app = Launch(fixture, dataDir))
            app.RunUntil(() => ActiveScene == AppInitializer.MainMenuScene, "the menu again");
        Assert.Equal(1L, Plays(user));
    }

    /// <summary>
    /// Four of the replies come with status 200, so the status alone must not pass for success: a
    /// web page, JSON cut off in the middle, valid JSON of the wrong shape, and nothing at all. The
    /// last two fail by their status.
    /// </summary>
    [Theory]
    [InlineData(200, "<html><body>It works!</body></html>")]
    [InlineData(200, "{\"new_server_url\": [1, 2")]
    [InlineData(200, "[]")]
    [InlineData(200, "")]
    [InlineData(500, "{\"error\":\"internal\"}")]
    [InlineData(404, "not here")]
    public async Task A_server_that_answers_garbage_keeps_the_app_on_the_offline_pop_up(int status, string body)
    {
        await using var garbage = await ScriptedServer.StartAsync();
        garbage.Reply = _ => Task.FromResult((status, body));
        // The random part keeps the rows from sharing a data folder, so no row starts with what
        // another has saved.
        var dataDir = Path.Combine(Path.GetTempPath(), "mindorra-garbage-" + Guid.NewGuid().ToString("N")[..8]);
        try
        {
            using var app = new AppHarness(garbage.BaseUrl, dataDir);
            var offline = () => OfflineManager.Instance!;
            for (var attempt = 1; attempt <= 3; attempt++)
            {
                app.RunUntil(() => offline().IsPopupShown, "the offline pop-up, attempt " + attempt);
                // Half a second more, to show that the app stays on the start-up scene and does
                // not slip past the pop-up.
                app.Host.Step(30);
                Assert.Equal(Mindorra.StartupScene.Name, ActiveScene);
                app.Host.Tap(offline().RetryButton!.GameObject);
                // Lets the tap take effect before the next round looks for the pop-up, which
                // should be the one raised by the retry.
                app.Host.Step();
            }
            app.RunUntil(() => offline().IsPopupShown, "the offline pop-up after the last retry");
            Assert.Equal(Mindorra.StartupScene.Name, ActiveScene);
            // The first start and three retries ask at least once each, 1 + 3 = 4. Fewer would
            // mean that a tap on the button sent nothing.
            Assert.True(garbage.Received.Count >= 4);
            Assert.DoesNotContain(app.Host.Logged, e => e.Type == LogType.Exception);
        }
        finally
        {
            // A folder that cannot be deleted is left behind rather than failing the test or
            // hiding its real error.
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
    }

    [Fact]
    public async Task A_start_up_that_waits_long_for_the_server_says_so_on_the_splash_and_takes_the_note_away_when_it_moves_on()
    {
        await using var slow = await ScriptedServer.StartAsync();
        // Without this option SetResult could run the server's waiting code inside the test's own
        // call.
        var answer = new TaskCompletionSource<(int, string)>(TaskCreationOptions.RunContinuationsAsynchronously);
        // Requests share this one task: they wait until it is completed, and later ones get the
        // same answer straight away.
        slow.Reply = _ => answer.Task;
        var dataDir = Path.Combine(Path.GetTempPath(), "mindorra-slow-" + Guid.NewGuid().ToString("N")[..8]);
        try
        {
            using var app = new AppHarness(slow.BaseUrl, dataDir);
            var note = () => app.Host.Find("Splash/Waiting Note");
            // Thirty frames are about half a second, too early for the note, so a quick start-up
            // does not show it.
            app.Host.Step(30);
            Assert.False(note()!.ActiveSelf, "no note in the first moment");
            app.RunUntil(() => note()!.ActiveSelf, "the waiting note");
            Assert.Equal("Connecting to Mindorra…\nThis is taking longer than usual.", note()!.GetComponent<Platform.Ui.Text>()!.Value);

            // The version service answers nonsense: the offline pop-up takes over and the note goes.
            answer.SetResult((200, "nonsense"));
            // The note is checked only after the pop-up is up, since that is when the start-up has
            // stopped waiting.
            app.RunUntil(() => OfflineManager.Instance!.IsPopupShown, "the offline pop-up");
            app.Host.Step();
            Assert.False(note()!.ActiveSelf);
        }
        finally
        {
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
    }
}
