/*
 * Plays one whole session against a running test server, from guest sign-in through the pre-game
 * panel, slides, countdown, answers, pause and results to a replay and a quit to the menu. Every
 * stage builds on the one before: the user id from the sign-in selects the database rows, and the
 * analytics counts add up over the run. Screens are reached by tapping their buttons and stepping
 * the host. Results are checked on the panels, in the analytics events and in the server's tables.
 */
using Mindorra.Data;
using Mindorra.Model;
using Mindorra.Platform.Time;
using Mindorra.Tests.Net;
using static Mindorra.Tests.Framework.Session.SessionSteps;

namespace Mindorra.Tests.Framework.Session;

[Trait("Category", "EndToEnd")]
public class SessionEndToEndTests : IDisposable
{
    public void Dispose() => Release();

    [Fact]
    public async Task A_whole_session_reports_its_start_and_finish_and_replays_from_the_result_panel()
    {
        await using var fixture = await ServerFixture.StartAsync();
        using var app = fixture.StartApp();
        Reset();
        RegisterScenes();
        Assert.True(app.Run(app.Network.ActivateGuestRequest()));
        var user = app.App.userData.UserId!;
        var catalogue = app.App.gamesData.EnumerateGames().First(g => g.mainId == "7");
        // The game takes both ids and the demographic container from a real catalogue entry, so
        // its reports refer to a game that the app's catalogue knows.
        var game = Game(catalogue.mainId!, catalogue.dataBaseId!);
        game.demographicDataContainer = catalogue.demographicDataContainer;
        // Must be set before the scene loads, since the pre-game panel takes its texts from the
        // current game.
        GameFramework.currentGameData = game;
        var analytics = Analytics();
        var host = app.Host;

        // The pre-game panel comes first, with the game's texts and no scores yet.
        var session = Load(host);
        Assert.True(PreGame.IsOpen);
        Assert.Equal(game.gameName, PreGame.gameNameValueText!.Value);
        Assert.Equal("-", PreGame.scoreDescriptionUi.bestScoreValue!.Value);
        Assert.Equal(1, analytics.Count("start_game_preview"));
        Assert.False(session.topGamePanel!.GameObject.ActiveSelf);

        // Play: the slides for first viewing, labelled "Play"; then the countdown.
        host.Step(40);
        host.Tap(PreGame.playGameButton!.GameObject);
        host.Step(30);
        Assert.True(Slides.IsOpen);
        Assert.Equal("Play", PanelUi.LabelOf(Slides.playButton!)!.Value);
        Assert.Equal(2, Slides.contentRoot!.ChildCount);
        Assert.True(game.isShowHTP);
        host.Tap(Slides.playButton!.GameObject);
        host.Step();
        Assert.True(Countdown.IsRunning);
        Assert.True(GameFramework.gameIsStarting);
        Assert.True(session.topGamePanel.GameObject.ActiveSelf);
        // Tapping Play only begins the countdown; the start is reported once play itself begins,
        // as the check after the wait shows.
        Assert.Equal(0, analytics.Count("game_start"));
        var frames = host.StepUntil(() => session.Waiting, 400, "play");
        Assert.InRange(frames, 3 * 60, 4 * 60); // three numbers of a second each, with the fades
        Assert.False(PreGame.GameObject.ActiveSelf);
        Assert.Equal(["game_name", "source"], analytics.Last("game_start").Keys);
        Assert.Equal("games_catalog", analytics.Last("game_start")["source"]);
        // The start reaches the server some time after the event is logged, so the table is polled
        // every 10 ms until a row for this user appears.
        app.Run(Task.Run(async () =>
        {
            while (fixture.CountFor("SELECT COUNT(*) FROM game_starts WHERE user_id = $u", user) == 0) await Task.Delay(10);
        }));

        // A right answer, then a pause that freezes the game clock, then the rest.
        Answer(host, true);
        Assert.Equal(100, session.topGamePanel.GetCurrentScore());
        host.Tap(session.topGamePanel.pauseButton!.GameObject);
        host.Step(30);
        Assert.True(Pause.IsOpen);
        Assert.Equal(0f, GameTime.TimeScale);
        // With a time scale of 0 the host goes on stepping, but 90 frames must not move the game
        // clock.
        var frozen = GameTime.Time;
        host.Step(90);
        Assert.Equal(frozen, GameTime.Time);
        Assert.False(session.Waiting && host.Find("Right") == null);
        host.Tap(Pause.resumeButton!.GameObject);
        host.Step(30);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.False(Pause.GameObject.ActiveSelf);
        Assert.Equal(1, analytics.Count("game_resume"));
        Answer(host, false);
        Answer(host, true);

        // The results: the score stored, the finish received by the server, the buttons given their actions.
        host.StepUntil(() => session.resultGamePanel!.IsOpen, 60, "the result panel");
        // Two right answers at 100 each and a wrong one that adds nothing make 200; the same three
        // answers give the 2, 1 and 3 in the event below.
        Assert.Equal(200, game.scoreData.GetLastScore());
        var end = analytics.Last("game_end");
        Assert.Equal(["game_name", "status", "start_level", "end_level", "score", "time_elapsed", "correct_answers", "incorrect_answers",
            "total_answers", "total_moves", "longest_streak", "avg_response", "accuracy", "num_rounds", "source"], end.Keys);
        Assert.Equal(("success", "2", "1", "3", "0"), (end["status"], end["correct_answers"], end["incorrect_answers"], end["total_answers"], end["time_elapsed"]));
        // The finish requests must be done before the table is read, or the row might not be there
        // yet.
        app.Run(session.finishRequests!);
        Assert.Equal(200L, fixture.Query("SELECT score FROM plays WHERE user_id = $u", ("$u", user)));
        app.SettleReports();
        // An empty offline queue after settling means that no report was left waiting to be sent.
        Assert.Empty(app.Offline.Requests);

        // Play again: the scene reloads straight into the countdown.
        var result = (SessionResultPanel)session.resultGamePanel!;
        host.Step(30);
        host.Tap(result.restartGameButton!.GameObject);
        host.Step(2);
        // The reload creates a new session object, so the one held so far belongs to the old scene
        // and must not be used from here on.
        var replay = Current;
        Assert.NotSame(session, replay);
        Assert.True(SceneTransitionSystem.GetInstance().IsCurrentSceneContainsParam(SceneParameterType.RestartGame));
        Assert.False(PreGame.GameObject.ActiveSelf);
        Assert.True(Countdown.IsRunning);
        // Still 1 from the first load: a restart goes past the pre-game panel and reports no
        // second preview.
        Assert.Equal(1, analytics.Count("start_game_preview"));
        WaitForPlay(host);

        // Quit from the pause panel back to the menu the game came from.
        host.Back();
        host.Step(30);
        Assert.True(Pause.IsOpen);
        host.Tap(Pause.exitButton!.GameObject);
        host.Step(2);
        Assert.NotNull(host.Find(MenuMarker));
        Assert.Equal("pause_quit", analytics.Last("game_end")["status"]);
        // Leaving from the pause must restore the time scale, or the menu would start with a
        // frozen clock.
        Assert.Equal(1f, GameTime.TimeScale);
        // The launch source has to survive the restart and the quit, so that the menu knows which
        // section the player came from.
        var launch = (GameLaunchSourceParam)SceneTransitionSystem.GetInstance().GetCurrentSceneParam(SceneParameterType.GameLaunchSource)!;
        Assert.Equal(UIData.MenuType.Today, launch.GameLaunchSource);
        // Covers the whole run, so an error logged at any earlier stage fails the test here.
        Assert.DoesNotContain(host.Errors, _ => true);
    }
}
