/*
 * Builds the games and the panel that the result tests share. Game fills a score history and one
 * population per mean, and Panel puts a result panel on a new canvas for the given data.
 */
using Mindorra.Data;
using Mindorra.Data.Demographics;
using Mindorra.Platform.Ui;
using Mindorra.UI.Game_panels.ResultPanel;

namespace Mindorra.Tests.Framework.Results;

/// <summary>A played game with a score history and a population per age group, and a result panel on a design-pixel canvas.</summary>
internal static class ResultFixture
{
    public static GameData Game(string name, GameType type, int[] scores, int[] means, int[]? ages = null)
    {
        var game = GameData.Create(type);
        game.gameName = name;
        game.mainId = name;
        game.scene = name;
        var t = new DateTime(2026, 12, 1, 0, 0, 0, DateTimeKind.Utc);
        // Scores lie one hour apart in array order, so the last entry is the newest.
        foreach (var s in scores) { game.scoreData.AddScore(s, 1, t); t = t.AddHours(1); }
        game.demographicDataContainer.ageGroups = (ages ?? [0, 18, 25, 35, 45, 55, 65]).ToList();
        // The maximum is derived from the mean: 400 gives 800.
        foreach (var m in means) game.demographicDataContainer.demographicsData.Add(new DemographicData { mean = m, max = m * 2 });
        return game;
    }

    public static ResultGamePanel Panel(AppData data)
    {
        var canvas = GameUi.CreateCanvas();
        return ResultPanelFactory.Create(canvas.Transform, data);
    }
}
