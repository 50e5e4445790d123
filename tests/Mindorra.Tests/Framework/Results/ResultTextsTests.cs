/*
 * Opens the result panel on prepared games under a TestHost and compares the texts it shows with
 * the localised ones. The caption test varies whether another game of the same domain has scores.
 * The figure test puts the result panel and the pre-game card on one canvas and checks that both
 * show the same number under the right label. Texts must be loaded and the current game set before
 * a panel is activated.
 */
using Mindorra.Data;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Ui;
using Mindorra.UI.Game_panels;

namespace Mindorra.Tests.Framework.Results;

/// <summary>What the result panel and the pre-game card say about the scores: the captions and the world-wide figure.</summary>
public class ResultTextsTests
{
    /// <summary>
    /// A caption comes in two wordings, and the panel may show either, so the tests accept both.
    /// </summary>
    static string[] Texts(string prefix) => [KitLocalization.Get(prefix + "_1"), KitLocalization.Get(prefix + "_2")];

    [Theory]
    [InlineData(false, "First")]
    [InlineData(true, "FirstInDomain")]
    public void A_first_score_is_the_domains_first_only_when_no_other_game_of_the_domain_was_played(bool otherPlayed, string captions)
    {
        using var host = TestHost.Start();
        LocalizationManager.EnsureLoaded();
        // When not played, this game is still in the domain's list but has an empty history, so it
        // is the scores that count and not the presence of the game.
        var played = ResultFixture.Game("Crazy Quilt", GameType.Memory, otherPlayed ? [640] : [], [700, 800]);
        var fresh = ResultFixture.Game("Deja Vu", GameType.Memory, [410], [700, 800]);
        // Played in both cases but in another domain, so it must not stop the new score from being
        // the first in Memory.
        var attention = ResultFixture.Game("Other", GameType.Attention, [900], [700, 800]);
        var data = new AppData();
        data.gamesData.memoryGameDataList = [(MemoryGameData)played, (MemoryGameData)fresh];
        data.gamesData.attentionGameDataList = [(AttentionGameData)attention];
        GameFramework.currentGameData = fresh;

        var panel = ResultFixture.Panel(data);
        panel.ActivateGamePanel();

        // The expected wordings get the domain's name in place of the placeholder, just as the
        // panel must fill it in.
        var history = Texts("ResultsPanel_HistoryCaption_" + captions).Select(t => t.Replace("<visual>", "Memory")).ToArray();
        var world = Texts("ResultsPanel_WorldWideCaption_" + captions).Select(t => t.Replace("<visual>", "Memory")).ToArray();
        Assert.Contains(panel.highScoreDescription!.Value, history);
        Assert.Contains(panel.worldWideDescription!.Value, world);
        // Guards against a wrong choice of caption whatever its wording: with an earlier Memory
        // score, this one must not be called the first.
        if (otherPlayed) Assert.DoesNotContain("first Memory", panel.highScoreDescription.Value);
    }

    [Fact]
    public void The_world_wide_figure_is_labelled_as_the_average_wherever_it_stands()
    {
        using var host = TestHost.Start();
        LocalizationManager.EnsureLoaded();
        var game = ResultFixture.Game("Color Dots", GameType.Memory, [410], [817, 887, 927, 894, 839, 761, 685]);
        // The figure equals the average of the seven means above, 5810 / 7 = 830, but differs from
        // each of them, so a single group's mean shown by mistake would be noticed.
        game.scoreData.worldWideScore = 830;
        GameFramework.currentGameData = game;
        var canvas = GameUi.CreateCanvas();
        var result = Mindorra.ResultPanelFactory.Create(canvas.Transform, new AppData());
        result.ActivateGamePanel();
        var pregame = PreGamePanelFactory.Create(canvas.Transform);
        pregame.InitScoreDescriptionUi(game);

        const string label = "World-wide average";
        Assert.Equal("830", result.scoreDescriptionUi.worldwideScoreValue!.Value);
        Assert.Equal("830", pregame.scoreDescriptionUi.worldwideScoreValue!.Value);
        Assert.Contains(result.GetComponentsInChildren<Platform.Ui.Text>(true), t => t.Value == label);
        // The pre-game card writes the label in capitals, and the comparison is case-sensitive, so
        // it needs its own text.
        Assert.Contains(pregame.GetComponentsInChildren<Platform.Ui.Text>(true), t => t.Value == "WORLD-WIDE AVERAGE");
        // The bar chart beside it shows the groups' means, under a title of its own.
        Assert.DoesNotContain(result.GetComponentsInChildren<Platform.Ui.Text>(true), t => t.Value == "Worldwide" || t.Value == "World-wide score");
    }
}
