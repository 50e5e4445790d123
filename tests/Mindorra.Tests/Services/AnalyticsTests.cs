/*
 * Checks where analytics calls end up: the analytics service, attribution, and the old server
 * played by a ScriptedServer. BackEnds puts a wrapper for each into the scene, and calls on the
 * static analytics classes then reach them. The first two record into static lists that can be
 * read at once, while server posts arrive over the network and have to be awaited through WaitFor
 * before they are read. Further tests cover stored one-time markers, the screen stack and the
 * analytics buttons.
 */
using Mindorra.AnalyticsButton;
using Mindorra.AnalyticsPanel;
using Mindorra.AnalyticsPopup;
using Mindorra.Corvane.Core.RemoteConfigurations;
using Mindorra.Data;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Services.Analytics;
using Mindorra.Platform.Services.Attribution;
using Mindorra.Platform.Storage;
using Mindorra.Tests.Net;
using Mindorra.Wrappers;

namespace Mindorra.Tests.Services;

public class AnalyticsTests
{
    /// <summary>The three back-ends over a scripted old server.</summary>
    static NetHarness BackEnds(ScriptedServer server)
    {
        // The service logs are static, so events from an earlier test would otherwise be counted
        // here.
        ServiceStandIns.Reset();
        var app = new NetHarness(server.BaseUrl);
        var go = new GameObject("Analytics");
        go.AddComponent<FirebaseAnalyticsWrapper>();
        go.AddComponent<AdjustAnalyticsWrapper>();
        // The server wrapper sends through the harness's network, which points at the scripted
        // server's address.
        go.AddComponent<BackendAnalyticsWrapper>(b => b.network = app.Network);
        return app;
    }

    /// <summary>
    /// Waits until enough posts have arrived, then demands the exact number, so a surplus post
    /// already received fails the test as well.
    /// </summary>
    static void WaitFor(NetHarness app, ScriptedServer server, int posts)
    {
        app.Host.AwaitUntil(() => server.Received.Count >= posts, posts + " posts at the server");
        Assert.Equal(posts, server.Received.Count);
    }

    static string Field(ReceivedRequest r, string name) => r.Form.FirstOrDefault(f => f.Key == name).Value;

    [Fact]
    public async Task Each_back_end_takes_what_it_serves_events_screens_and_the_log_in()
    {
        await using var server = await ScriptedServer.StartAsync();
        using var app = BackEnds(server);

        AnalyticsWrapperBase.SendEvent("x");
        // The three entries are an empty key, a null value and a usable number. Only the last may
        // pass, and it is delivered as the text "5".
        AnalyticsWrapperBase.SendEvent("first_training_complete", new Dictionary<string, object?> { [""] = "a", ["k"] = null, ["n"] = 5 });
        AnalyticsWrapperBase.SendEvent("First_Game_Complete");
        AnalyticsWrapperBase.SendEvent("guest_create");
        AnalyticsWrapperBase.AdvanceTo("main_screen");
        AnalyticsWrapperBase.OnLogin("u1");
        // Four events, one screen and one log-in make six posts.
        WaitFor(app, server, 6);

        // The analytics service: every event, entries without a key or a value left out; no screens, no log-in.
        Assert.Equal(["x", "first_training_complete", "First_Game_Complete", "guest_create"], AnalyticsService.Events.Select(e => e.Name));
        Assert.Empty(AnalyticsService.Events[0].Parameters);
        Assert.Equal([new Parameter("n", "5")], AnalyticsService.Events[1].Parameters);
        Assert.Contains("event first_training_complete n=5", File.ReadAllText(AnalyticsService.LogFilePath));

        // Attribution: only names in its token table, matched exactly, with the second token.
        Assert.Equal(["w8z2gc", "x4m9pa"], AttributionService.Events.Select(e => e.Token));
        Assert.Equal([new KeyValuePair<string, string>("n", "5")], AttributionService.Events[0].CallbackParameters);
        // Every other name is dropped with a warning.
        Assert.Equal(["cannot create event x", "cannot create event First_Game_Complete"],
            app.Host.Logged.Where(l => l.Message.StartsWith("cannot create event", StringComparison.Ordinal)).Select(l => l.Message));
        // The log line lists the entries unfiltered: the keys "", "k" and "n" join to ",k,n" and
        // the values "a", null and 5 to "a,,5".
        Assert.Contains(app.Host.Logged, l => l.Message.EndsWith("Event send: first_training_complete ,k,n a,,5"));

        // The old server: everything, the screen as an event of its own name, the log-in as "user_id_is_set".
        var posts = server.Received;
        Assert.All(posts, p => Assert.Equal("/debug_events.php", p.PathAndQuery));
        // The posts travel side by side, so they may arrive in any order.
        Assert.Equal(new[] { "x", "first_training_complete", "First_Game_Complete", "guest_create", "main_screen", "user_id_is_set" }.Order(),
            posts.Select(p => Field(p, "event_name")).Order());
        // A screen carries its name twice, as the event name and in the screen_name field.
        Assert.Equal("main_screen", Field(posts.Single(p => Field(p, "event_name") == "main_screen"), "screen_name"));
        Assert.Equal("5", Field(posts.Single(p => Field(p, "event_name") == "first_training_complete"), "n"));
    }

    [Fact]
    public async Task A_server_that_takes_no_analytics_posts_costs_the_player_no_error_line()
    {
        // A production server does not serve the debug posts: every event gets a 404, which nothing waits for.
        await using var server = await ScriptedServer.StartAsync();
        server.Reply = _ => Task.FromResult((404, "not found"));
        using var app = BackEnds(server);
        AnalyticsWrapperBase.SendEvent("guest_create");
        AnalyticsWrapperBase.AdvanceTo("main_screen");
        WaitFor(app, server, 2);
        // The posts reach the server before their replies are handled, so the test also waits for
        // both refusals to be logged; checking for errors earlier could pass too soon.
        app.Host.AwaitUntil(() => app.Host.Logged.Count(l => l.Message.Contains("[Debug Api] Server does not respond", StringComparison.Ordinal)) == 2,
            "both refusals noted in the log file");
        Assert.Empty(app.Host.Errors);
    }

    /// <summary>
    /// Sets two ids before the remote services exist. Attribution holds one value that the later id
    /// replaces, whereas analytics must hold both back and deliver them in order.
    /// </summary>
    [Fact]
    public async Task The_user_id_reaches_attribution_at_once_and_analytics_once_the_remote_services_are_up()
    {
        await using var server = await ScriptedServer.StartAsync();
        using var app = BackEnds(server);
        AnalyticsWrapperBase.SetUserId("first");
        AnalyticsWrapperBase.SetUserId("second");
        app.Host.Step(5);
        Assert.Equal("second", AttributionService.SessionParameters["ServerUserID"]);
        // Still empty after five frames, which shows that the ids are held back and not just late
        // by a frame.
        Assert.Empty(AnalyticsService.UserIds);
        // Only now does the scene get the controller whose IsInit releases the waiting ids.
        var remote = new GameObject("Remote").AddComponent<FirebaseController>();
        app.Host.StepUntil(() => remote.IsInit, 30, "the remote services");
        app.Host.Step(2);
        Assert.Equal(["first", "second"], AnalyticsService.UserIds);
    }

    /// <summary>
    /// Only "prod" leads to the production environment; the other two names both lead to the
    /// sandbox.
    /// </summary>
    [Theory]
    [InlineData("prod", AttributionEnvironment.Production)]
    [InlineData("stage", AttributionEnvironment.Sandbox)]
    [InlineData("dev", AttributionEnvironment.Sandbox)]
    public void The_attribution_service_starts_with_the_template_of_the_environment(string env, AttributionEnvironment expected)
    {
        ServiceStandIns.Reset();
        using var host = Platform.Testing.TestHost.Start();
        var data = new AppData();
        // The environment has to be known before Init, which picks the template by it.
        data.environmentData.SetupEnvironmentType(env);
        var adjust = new GameObject("App").AddComponent<AdjustManager>(a =>
        {
            a.appData = data;
            a._adjustAndroid = Template(AttributionEnvironment.Production);
            a._adjustAndroidSandbox = Template(AttributionEnvironment.Sandbox);
        });
        adjust.Init();
        host.Step(3);
        // Exactly one start is allowed, so this also fails if both templates or the wrong one came
        // to life.
        Assert.Equal(expected, Assert.Single(AttributionService.Starts).Environment);
        Assert.NotNull(GameObject.Find("Adjust"));
        Assert.Contains(host.Logged, l => l.Message == "Tracker name: Organic");
    }

    /// <summary>
    /// Builds an inactive object with a configured attribution component. Two templates exist in
    /// the test but a single start is expected, so they must not start by themselves.
    /// </summary>
    static GameObject Template(AttributionEnvironment environment)
    {
        var go = new GameObject("Template " + environment);
        go.AddComponent<AttributionComponent>(c => c.environment = environment);
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Covers three kinds of marker in turn: events sent once, the count of different games played,
    /// and the steps of the fitness test. The analytics log is reset between the parts, while the
    /// stored settings stay.
    /// </summary>
    [Fact]
    public async Task One_time_events_milestones_and_the_fitness_test_follow_the_stored_markers()
    {
        await using var server = await ScriptedServer.StartAsync();
        using var app = BackEnds(server);
        // Reads the log anew at each call, so it stays right after the resets below.
        List<string> Sent() => AnalyticsService.Events.Select(e => e.Name).ToList();

        CommonAnalytics.Calendar();
        CommonAnalytics.Calendar();
        LoginAnalytics.CreateAccountEmail();
        LoginAnalytics.CreateAccountEmail();
        // The repeated email call sends nothing, but the Facebook one sends account_create again:
        // that event comes along with each kind of account and is not limited to once overall.
        LoginAnalytics.CreateAccountFB();
        GameAnalytics.GameComplete(0);
        GameAnalytics.GameStart(4);
        // Counts without a milestone of their own send nothing (an event without a name is refused by the server).
        Assert.Equal(["calendar", "account_created_email", "account_create", "account_created_fb", "account_create"], Sent());
        // Counts without a milestone must not leave a marker under a nameless key.
        Assert.False(SettingsStore.HasKey(""));

        // Whole ids: "12" is stored, so "1" and "2" are new games.
        AnalyticsService.Reset();
        SettingsStore.SetString(GameAnalytics.PlayedGamesKey, "12,");
        foreach (var id in new[] { "1", "2", "12", "1" }) GameAnalytics.TryToSendPlayedGames(id);
        Assert.Equal("12,1,2,", SettingsStore.GetString(GameAnalytics.PlayedGamesKey));
        // The store holds three ids by now; these six make nine, one short of the milestone.
        foreach (var id in new[] { "3", "4", "5", "6", "7", "8" }) GameAnalytics.TryToSendPlayedGames(id);
        Assert.Empty(Sent());
        GameAnalytics.TryToSendPlayedGames("9"); // the tenth
        // An eleventh id and a repeated one add no event, so the milestone is sent on reaching ten
        // and not for every count from ten up.
        GameAnalytics.TryToSendPlayedGames("10");
        GameAnalytics.TryToSendPlayedGames("9");
        Assert.Equal(["played_10_games"], Sent());

        // The fitness test: three games of today's program.
        AnalyticsService.Reset();
        var program = app.Network.AppData.trainingProgramData;
        // The query adds each game to the program as a side effect, so ToArray is needed to run it
        // once, right here; enumerating it again later would add the games again.
        var games = Enumerable.Range(1, 3).Select(i =>
        {
            var g = GameData.Create(GameType.Memory);
            g.mainId = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            g.gameStorageType = GameStorageType.TodayProgram;
            program.AddGameDataIntoTrainingProgramGameDataList(new TrainingProgramGameData { gameData = g });
            return g;
        }).ToArray();
        var fitness = new FitnessTestAnalytics();
        fitness.GameStart(games[0]);
        // Completion is set before the finish is reported, because the game just finished has to
        // count as done already.
        program.TrainingProgramGamesData[0].isComplete = true;
        fitness.GameFinish(games[0]);
        // The second game is completed without its own report, so the expected list goes from the
        // first to the third. Finishing the last open game also sends first_training_complete.
        program.TrainingProgramGamesData[1].isComplete = program.TrainingProgramGamesData[2].isComplete = true;
        fitness.GameFinish(games[2]);
        // The replay of a finished game reports nothing, so the list below ends with the first
        // completion.
        program.TrainingProgramGamesData[2].isRetry = true;
        fitness.GameFinish(games[2]);
        Assert.Equal(["FirstGameStarted", "start_fitness_test", "First_Game_Complete", "Third_Game_Complete", "first_training_complete"], Sent());
    }

    /// <summary>
    /// Walks through screens, presses and a popup, and compares what the server got with what the
    /// analytics service got.
    /// </summary>
    [Fact]
    public async Task The_screen_flow_keeps_its_stack_and_names_presses_after_their_screen()
    {
        await using var server = await ScriptedServer.StartAsync();
        using var app = BackEnds(server);

        // This screen is reported and counts as set, but it is not put on the stack.
        UiAnalytics.AdvanceTo(AnalyticPanelType.ConnectFacebook);
        Assert.Empty(UiAnalytics.PanelStack);
        Assert.True(UiAnalytics.ScreenSet);
        // With an empty stack there is nothing to go back to, and no post is sent.
        UiAnalytics.AdvanceToPrevious();
        UiAnalytics.AdvanceTo(AnalyticPanelType.MainScreen);
        // The event joins the button's name and that of the current screen: back and main_screen
        // give back_main_screen.
        UiAnalytics.PressCurrentPanelButton(AnalyticButtonType.Back);
        UiAnalytics.AdvanceTo(AnalyticPanelType.PreGame);
        // Returning from PreGame reports main_screen a second time, which is why it appears twice
        // among the eight posts.
        UiAnalytics.AdvanceToPrevious();
        Assert.Equal(AnalyticPanelType.MainScreen, UiAnalytics.CurrentPanel);
        UiAnalytics.PressButton(AnalyticButtonType.Yes, AnalyticPopupType.ExitGame);
        // A button value without a name is sent as its digits, which gives 99_game_results.
        UiAnalytics.PressButton((AnalyticButtonType)99, AnalyticPanelType.GameResults);
        UiAnalytics.ShowPopup(AnalyticPopupType.PrePush);
        WaitFor(app, server, 8);
        Assert.Equal(new[] { "connect_facebook", "main_screen", "back_main_screen", "PreGame", "main_screen", "yes_exit_game", "99_game_results", "pre_push" }.Order(),
            server.Received.Select(p => Field(p, "event_name")).Order());
        // Screens are not events of the analytics service.
        Assert.Equal(["back_main_screen", "yes_exit_game", "99_game_results", "pre_push"], AnalyticsService.Events.Select(e => e.Name));
    }

    [Fact]
    public async Task Analytic_buttons_report_their_press_and_the_back_button_returns()
    {
        await using var server = await ScriptedServer.StartAsync();
        using var app = BackEnds(server);
        var go = new GameObject("Play");
        go.AddComponent<Platform.Ui.RectTransform>();
        var button = go.AddComponent<Platform.Ui.Button>();
        // The play button both reports its press and moves the flow on to PlayGame.
        go.AddComponent<AnalyticAdvancePanelButton>(b =>
        {
            b.buttonType = AnalyticButtonType.Play;
            b.advanceToPanel = AnalyticPanelType.PlayGame;
        });
        var back = new GameObject("Back");
        var backButton = back.AddComponent<Platform.Ui.Button>();
        back.AddComponent<AnalyticBackButton>();
        // The components need a frame to attach themselves to their buttons before the presses
        // below can have an effect.
        app.Host.Step();
        UiAnalytics.AdvanceTo(AnalyticPanelType.Games);
        button.Press();
        backButton.Press();
        Assert.Equal(["play_game", "back_game"], AnalyticsService.Events.Select(e => e.Name));
        // Play moved the flow to PlayGame, so being at Games again shows that the back button
        // changed the screen as well as reporting its press.
        Assert.Equal(AnalyticPanelType.Games, UiAnalytics.CurrentPanel);
    }
}
