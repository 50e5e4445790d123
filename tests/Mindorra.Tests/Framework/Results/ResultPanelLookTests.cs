using Mindorra.Data;
using Mindorra.Platform;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Time;
using Mindorra.UI.Game_panels.ResultPanel;

namespace Mindorra.Tests.Framework.Results;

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
            game.demographicDataContainer.demographicsData[0].ranges = [200, 400, 600, 800, 1000, 1200];
            game.demographicDataContainer.demographicsData[0].counts = [5, 15, 30, 25, 15, 10];
            program.AddGameDataIntoTrainingProgramGameDataList(new TrainingProgramGameData { gameData = game, isComplete = true });
        }
        GameFramework.currentGameData = program.TrainingProgramGamesData[0].gameData;
        panel.InitNextGameButton(GameStorageType.TodayProgram);
        panel.playNextGameButton!.OnClick.Invoke();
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
        host.Step(2);
        Assert.Empty(host.Errors);
        var commands = host.LastDrawList.Commands;
        Assert.Contains(commands, c => c.Kind == DrawKind.Polyline && c.Thickness >= 5);
        Assert.Contains(commands, c => c.Kind == DrawKind.FillPolygon && c.Texture != null);
        var texts = commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!.Trim()).ToList();
        Assert.Contains("1010", texts);
        Assert.Contains("Under 18", texts);
        Assert.Contains("Finish", texts);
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
            var panel = BuildScene();
            Engine.Step();
            panel.ActivateGamePanel();
            // MINDORRA_RESULTS_FINISH=fitness opens the fitness test's finish panel instead.
            if (Environment.GetEnvironmentVariable("MINDORRA_RESULTS_FINISH") == "fitness") OpenFitnessFinish(panel);
            else panel.InitNextGameButton(GameStorageType.Default);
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
