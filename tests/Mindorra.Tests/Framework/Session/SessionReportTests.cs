/*
 * Plays whole games against a scripted server and checks what the finish report leaves behind: the
 * offline queue, the last score, and the marks in the training program and calendar. Each test
 * scripts the replies, lets Harness build an app that points at the server, and hands both app and
 * game to PlayToTheFinish, which returns once the report has run. Only then are the received
 * requests and the app's data read.
 */
using Mindorra.Data;
using Mindorra.Tests.Net;
using static Mindorra.Tests.Framework.Session.SessionSteps;

namespace Mindorra.Tests.Framework.Session;

[Trait("Category", "EndToEnd")]
public class SessionReportTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each theory row and disposes it afterwards, so the static
    /// session state is reset between rows too.
    /// </summary>
    public void Dispose() => Release();

    private static NetHarness Harness(ScriptedServer server)
    {
        // The reset comes first, so that it can't undo what the harness and the scene registration
        // set up.
        Reset();
        var app = new NetHarness(server.BaseUrl + "/");
        RegisterScenes();
        app.App.userData.UserId = "4f1c2a";
        return app;
    }

    /// <summary>Plays <paramref name="game"/> from its pre-game panel through every round and waits for its finish report.</summary>
    private static void PlayToTheFinish(NetHarness app, GameData game)
    {
        // With isShowHTP set, play leads to the countdown without the first-time slides.
        game.isShowHTP = true;
        GameFramework.currentGameData = game;
        var host = app.Host;
        Load(host);
        PlayFromPreGame(host);
        for (var i = 0; i < SessionGame.Rounds; i++) Answer(host, true);
        // The task exists only after the last round, so the game is stepped until it appears, and
        // app.Run then carries it to its end.
        host.StepUntil(() => Current.finishRequests != null, 60, "the finish report");
        app.Run(Current.finishRequests!);
    }

    [Theory]
    [InlineData(500, "oops", 1)]                  // an error status: queued for later
    [InlineData(200, "<html>not json</html>", 1)] // a reply that does not read as the success: queued for later too
    public async Task A_finish_that_fails_or_reads_badly_still_gives_the_result_buttons_their_actions(int status, string body, int queued)
    {
        await using var server = await ScriptedServer.StartAsync();
        // Only the finish path gets the row's reply. Other requests succeed, so the one queued
        // request must be the finish.
        server.Reply = r => Task.FromResult(r.PathAndQuery.Contains("/finish", StringComparison.Ordinal) ? (status, body) : (200, "{\"data\":{}}"));
        using var app = Harness(server);
        var game = Game();
        PlayToTheFinish(app, game);
        var host = app.Host;

        Assert.Contains(server.Received, r => r.PathAndQuery.EndsWith("/1007/finish", StringComparison.Ordinal));
        app.SettleReports();
        Assert.Equal(queued, app.Offline.Requests.Count);
        // Three right answers at 100 points each: the score is kept locally even though the report
        // failed.
        Assert.Equal(300, game.scoreData.GetLastScore());
        var result = (SessionResultPanel)Current.resultGamePanel!;
        host.Step(30);
        var before = Current;
        host.Tap(result.restartGameButton!.GameObject);
        host.Step(2);
        Assert.NotSame(before, Current);
        Assert.True(Countdown.IsRunning);
    }

    [Theory]
    [InlineData(GameStorageType.TodayProgram, true)] // the daily report: the game's entry and, with every game done, today's mark
    [InlineData(GameStorageType.Default, false)]     // the same game from the catalogue: the day is not trained by it
    public async Task A_game_of_todays_program_marks_its_entry_and_the_day_when_it_finishes_and_the_same_game_from_the_catalogue_does_not(
        GameStorageType storage, bool marked)
    {
        await using var server = await ScriptedServer.StartAsync();
        server.Reply = _ => Task.FromResult((200, "{\"data\":{}}"));
        using var app = Harness(server);
        var game = Game(storage: storage);
        var entry = new TrainingProgramGameData { gameData = game };
        // This is the program's only game, so finishing it completes the day as well. The entry is
        // there in both rows, which leaves the storage type to decide the marks.
        app.App.trainingProgramData.TrainingProgramGamesData.Add(entry);
        PlayToTheFinish(app, game);

        Assert.Contains(server.Received, r => r.PathAndQuery.EndsWith("/1007/finish", StringComparison.Ordinal));
        Assert.Equal(marked, entry.isComplete);
        Assert.Equal(marked ? 1 : 0, app.App.trainingCalendarData.trainingCalendarDaysValue.Count(day => day));
    }
}
