using Mindorra.Data;
using Mindorra.Data.Demographics;
using Mindorra.Platform;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Ui;

namespace Mindorra.Bench;

/// <summary>
/// Headless cost of the result panel once both graphs are revealed: seven bars, the smoothed
/// score curve with its gradient fill strips, three rows and the finish panels (hidden). Times
/// layout + draw-list collection per frame (budget: median ≤ 0.5 ms).
/// </summary>
public static class ResultPanelBench
{
    public static int Run()
    {
        var backend = new HeadlessBackend();
        Engine.Initialize(new EngineOptions { Backend = backend, Seed = 1, FixedDeltaTime = 1f / 60f });
        LocalizationManager.EnsureLoaded();
        var game = GameData.Create(GameType.Memory);
        game.gameName = "Bench";
        foreach (var s in new[] { 620, 710, 680, 840, 790, 930, 1010 }) game.scoreData.AddScore(s, 1);
        game.demographicDataContainer.ageGroups = [0, 18, 25, 35, 45, 55, 65];
        foreach (var m in new[] { 720, 860, 940, 910, 830, 760, 690 }) game.demographicDataContainer.demographicsData.Add(new DemographicData { mean = m, max = 2 * m });
        GameFramework.currentGameData = game;
        var panel = ResultPanelFactory.Create(GameUi.CreateCanvas().Transform, new AppData());
        panel.ResultInfoUi.AddStat("Correct", 42);
        panel.ActivateGamePanel();
        for (var f = 0; f < 600 && !panel.highScorePanel!.Revealed; f++) Engine.Step();

        var draw = new DrawList();
        var (median, p95) = FrameTimes.UiCollect(draw);
        var strips = draw.Commands.Count(c => c.Kind == DrawKind.FillPolygon && c.Texture != null);
        Console.WriteLine($"result panel: {draw.Count} draw commands ({strips} fill strips); layout + draw list median {median:F3} ms, p95 {p95:F3} ms per frame (budget 0.5 ms)");
        Engine.Shutdown();
        return median <= 0.5 ? 0 : 1;
    }
}
