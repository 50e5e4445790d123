/*
 * Opens the full result panel and its finish panels, headless and in a real window. The headless
 * tests step a TestHost and read panel fields or draw commands. The tests in the Window category
 * need a display, run the Engine on a RaylibBackend for a number of frames and save a screenshot.
 * A host or engine must be running before BuildScene, which leaves the panel unopened for the
 * caller to activate. The current game is static state, so the helpers set it before the panel
 * steps that depend on it.
 */
using Games.VodEvoraro;
using Mindorra.Data;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using Mindorra.Tests.GamePlay;
using Mindorra.Platform;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Time;
using Mindorra.UI.Game_panels.ResultPanel;

namespace Mindorra.Tests.Framework.Results;

/// <summary>
/// The finish panels are reached by invoking the buttons' click events, as a player would, so the
/// choice of next step is exercised along with the panel itself.
/// </summary>
public class ResultPanelLookTests
{
    /// <summary>A finished session of a memory game: six earlier scores, a population per age group and three result rows.</summary>
    static ResultGamePanel BuildScene()
    {
        LocalizationManager.EnsureLoaded();
        var data = new AppData();
        GameFramework.currentGameData = ResultFixture.Game("Deja Vu", GameType.Memory,
            [620, 710, 680, 840, 790, 930, 1010], [720, 860, 940, 910, 830, 760, 690]);
        var panel = ResultFixture.Panel(data);
        panel.ResultInfoUi.AddStat("Correct", 42);
        panel.ResultInfoUi.AddStat("Accuracy", "88%");
        panel.ResultInfoUi.AddStat("Longest Streak", "9");
        return panel;
    }

    /// <summary>Today's program is the fitness test with all three games just played.</summary>
    static void OpenFitnessFinish(ResultGamePanel panel)
    {
        var program = panel.trainingProgramData;
        (string Name, GameType Type, int Score)[] games = [("Deja Vu", GameType.Memory, 1010), ("Crazy Quilt", GameType.Visual, 640), ("Word Hunt", GameType.Language, 380)];
        foreach (var g in games)
        {
            var game = ResultFixture.Game(g.Name, g.Type, [g.Score], [500]);
            // The counts add up to 100, so a percentile is the running total up to the first range
            // that reaches the score. 1010 falls in the 1200 bucket and gives 100, 640 in the 800
            // bucket gives 5 + 15 + 30 + 25 = 75, and 380 in the 400 bucket gives 20.
            game.demographicDataContainer.demographicsData[0].ranges = [200, 400, 600, 800, 1000, 1200];
            game.demographicDataContainer.demographicsData[0].counts = [5, 15, 30, 25, 15, 10];
            program.AddGameDataIntoTrainingProgramGameDataList(new TrainingProgramGameData { gameData = game, isComplete = true });
        }
        GameFramework.currentGameData = program.TrainingProgramGamesData[0].gameData;
        // A program of three games is treated as the fitness test. With all three complete there
        // is no next game, so the button set up here leads to the fitness finish panel when
        // clicked.
        panel.InitNextGameButton(GameStorageType.TodayProgram);
        panel.playNextGameButton!.OnClick.Invoke();
    }

    /// <summary>The last game of a pack day that finishes the whole pack.</summary>
    static void OpenPackFinish(ResultGamePanel panel)
    {
        // The pack's only day holds one completed game, so nothing is left in the day or in the
        // pack, and the plan is the finish of the whole pack rather than of a day.
        var day = new PackDayData { day = 3, packGamesData = [new PackGameData { gameData = GameFramework.currentGameData, isComplete = true }] };
        panel.packsData.lastPackData = new PackData { title = "Sharp Memory", domain = "Memory", packDaysDatas = [day], lastDomainBrainFactor = 380 };
        panel.packsData.lastPackDayData = day;
        // The cast holds because BuildScene makes its current game with GameType.Memory; a game of
        // another domain would throw here.
        panel.data!.gamesData.memoryGameDataList = [(MemoryGameData)GameFramework.currentGameData!];
        BrainFactorController.Use(panel.data);
        panel.InitNextGameButton(GameStorageType.Pack);
        // Two clicks are needed: the first opens the finish step, and the second presses the
        // continue button found there.
        panel.playNextGameButton!.OnClick.Invoke();
        panel.finishPackContinueButton!.OnClick.Invoke();
    }

    [Fact]
    public void The_fitness_finish_panel_shows_each_games_percentile()
    {
        using var host = Platform.Testing.TestHost.Start();
        var panel = BuildScene();
        panel.ActivateGamePanel();
        OpenFitnessFinish(panel);
        host.Step(150);
        Assert.Empty(host.Errors);
        Assert.True(panel.finishTrainingPanel!.ActiveSelf);
        Assert.True(panel.resultFitnesTween!.GameObject.ActiveSelf);
        // The order is that in which the games were added to the program: 1010, 640 and 380
        // points.
        Assert.Equal(["100%", "75%", "20%"], panel.trainingGames.Select(g => g.gaugeValueText!.Value));
    }

    [Fact]
    public void The_result_panel_draws_both_graphs_headless()
    {
        using var host = Platform.Testing.TestHost.Start();
        var panel = BuildScene();
        panel.ActivateGamePanel();
        panel.InitNextGameButton(GameStorageType.Default);
        host.StepUntil(() => panel.highScorePanel!.Revealed, 900, "the score curve revealed");
        // The steps after the reveal make sure the draw list read below belongs to a frame drawn
        // with the curve complete.
        host.Step(2);
        Assert.Empty(host.Errors);
        var commands = host.LastDrawList.Commands;
        Assert.Contains(commands, c => c.Kind == DrawKind.Polyline && c.Thickness >= 5);
        Assert.Contains(commands, c => c.Kind == DrawKind.FillPolygon && c.Texture != null);
        var texts = commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!.Trim()).ToList();
        // These are the newest score, the first age label and the button text for a game opened
        // from the catalogue.
        Assert.Contains("1010", texts);
        Assert.Contains("Under 18", texts);
        Assert.Contains("Finish", texts);
    }

    /// <summary>
    /// Plays three whole sessions of the coloured-dots game headless with its automatic player (the game scene
    /// opens its full result panel), and gives back the catalogue entry with that score history and the rows of the last.
    /// </summary>
    static (GameData Game, List<(string Label, string Value)> Rows) PlaySessions()
    {
        // The host is disposed when this method returns, before the caller starts the engine on a
        // window. The rows are therefore read out as strings while their panel still exists.
        using var host = TestHost.Start();
        var data = AppData.CreateFromAssets();
        var entry = data.gamesData.EnumerateGames().First(g => g.scene == Main.SceneName);
        var rows = new List<(string, string)>();
        // One inner array per session, handed to the automatic player. The three sessions are what
        // gives the caller its three scores.
        bool[][] plans = [[true, false, true, true, false], [true, true, true, false, true, true], [true, true, true, true, false, true, true, true]];
        foreach (var plan in plans)
        {
            // The same catalogue entry is made current each time, so the scores pile up in one
            // history although the game scene is loaded anew for each plan.
            GameFramework.currentGameData = entry;
            var game = GameTestKit.Load<Main>(host, Main.SceneName);
            GameTestKit.PlayFromPreGame(host, game);
            GameTestKit.PlaySession(host, game, new VodEvoraroPlayer(game), plan);
            host.StepUntil(() => game.resultGamePanel!.IsOpen, 120, "the result panel");
            Assert.IsType<ResultGamePanel>(game.resultGamePanel);
            // Bubbles that got no row are inactive and are left out. Each session overwrites the
            // list, so the last session's rows are returned.
            rows = game.resultGamePanel!.ResultInfoUi.statParams.Where(b => b.GameObject.ActiveSelf).Select(b => (b.nameText!.Value, b.valueText!.Value)).ToList();
        }
        Assert.Empty(host.Errors);
        return (entry, rows);
    }

    [Fact]
    [Trait("Category", "Window")]
    public void A_played_session_shows_its_result_panel_in_a_window()
    {
        // Without a display the test fails with this hint instead of being skipped.
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no DISPLAY: run this test under xvfb-run");
        var shot = Environment.GetEnvironmentVariable("MINDORRA_RESULTS_PLAYED_SHOT") ?? Path.Combine(AppContext.BaseDirectory, "result-panel-played.png");
        var (game, rows) = PlaySessions();
        Assert.Equal(3, game.scoreData.scores.Count);
        // The population as the server's demographics reply would give it for the age groups.
        game.demographicDataContainer.ageGroups = [0, 18, 25, 35, 45, 55, 65];
        game.demographicDataContainer.demographicsData = [.. new[] { 260, 340, 390, 370, 330, 290, 240 }.Select(m => new Data.Demographics.DemographicData { mean = m, max = m * 2 })];
        // The using declaration disposes the window after the finally block, so the engine shuts
        // down while its backend still exists.
        using var window = new RaylibBackend();
        try
        {
            Engine.Initialize(new EngineOptions { Backend = window, FixedDeltaTime = 1f / 60f, ClearColor = Color.White });
            LocalizationManager.EnsureLoaded();
            GameFramework.currentGameData = game;
            var panel = ResultFixture.Panel(new AppData());
            // The rows were shown on a panel of the earlier host, so they are added again to this
            // new one.
            foreach (var (label, value) in rows) panel.ResultInfoUi.AddStat(label, value);
            Engine.Step();
            panel.ActivateGamePanel();
            panel.InitNextGameButton(GameStorageType.Default);
            // At 1/60 s a step, 360 steps are 6 seconds of engine time, which the panel's
            // animations have to run in before the picture is taken.
            for (var i = 0; i < 360; i++) Engine.Step();
            Assert.True(window.SaveScreenshot(shot), "the screenshot was not saved");
            Console.WriteLine($"played result panel screenshot: {shot}");
        }
        finally
        {
            // Asset loading is pointed back at a headless backend and the static current game is
            // cleared, since both outlive this test and would otherwise reach the tests that run
            // after it in the process.
            Engine.Shutdown();
            AssetStore.UseBackend(new HeadlessBackend());
            GameFramework.currentGameData = null;
        }
    }

    [Fact]
    [Trait("Category", "Window")]
    public void The_result_panel_in_a_window_saves_its_screenshot()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no DISPLAY: run this test under xvfb-run");
        var shot = Environment.GetEnvironmentVariable("MINDORRA_RESULTS_SHOT") ?? Path.Combine(AppContext.BaseDirectory, "result-panel.png");
        using var window = new RaylibBackend();
        try
        {
            Engine.Initialize(new EngineOptions { Backend = window, FixedDeltaTime = 1f / 60f, ClearColor = Color.White });
            // Built only after the engine is initialised, because it creates the canvas and the
            // panel's objects.
            var panel = BuildScene();
            Engine.Step();
            panel.ActivateGamePanel();
            // MINDORRA_RESULTS_FINISH=fitness opens the fitness test's finish panel instead.
            switch (Environment.GetEnvironmentVariable("MINDORRA_RESULTS_FINISH"))
            {
                case "fitness": OpenFitnessFinish(panel); break;
                // This opens the pack's finish and goes on past its continue button. An unset or
                // unknown value shows the ordinary result panel.
                case "pack": OpenPackFinish(panel); break;
                default: panel.InitNextGameButton(GameStorageType.Default); break;
            }
            // Sets how far the animations have run in the picture: 60 frames show the panel after
            // 1 second, and the default 360 after 6. A value that is not a whole number makes the
            // parse throw.
            var frames = Environment.GetEnvironmentVariable("MINDORRA_RESULTS_FRAMES") is { } f ? int.Parse(f, System.Globalization.CultureInfo.InvariantCulture) : 360;
            for (var i = 0; i < frames; i++) Engine.Step();
            Assert.True(window.SaveScreenshot(shot), "the screenshot was not saved");
            Console.WriteLine($"result panel screenshot: {shot} at {GameTime.Time:0.00} s");
        }
        finally
        {
            Engine.Shutdown();
            AssetStore.UseBackend(new HeadlessBackend());
        }
    }
}
