/*
 * Checks the card that explains a game's science: which picture and text it shows, and whether the
 * longest texts still fit. One test builds a bare panel from two nodes and calls Init with chosen
 * arguments, so only the choice of picture and the line breaks are at stake. The other takes the
 * real panel from the pre-game factory and passes the text of each available game through it,
 * collecting misfits so that one run names them all.
 */
using System.Numerics;
using Mindorra.Data;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Ui;

namespace Mindorra.Tests.Shell.Profile;

public class WhatsTheSciencePanelTests
{
    static readonly Vector2 Centre = new(0.5f);

    [Theory]
    // game type, the game's own picture; the picture shown (null: none)
    [InlineData(GameType.Memory, null, "ui/science/memory.svg")]
    [InlineData(GameType.CriticalThinking, null, "ui/science/critical-thinking.svg")]
    [InlineData(GameType.Visual, "games/Puffer/sprites/science.svg", "games/Puffer/sprites/science.svg")]
    [InlineData(GameType.Language, "games/NoSuchGame/sprites/science.svg", "ui/science/language.svg")]
    [InlineData(GameType.None, null, null)]
    public void The_card_takes_the_games_picture_else_its_domains_and_breaks_lines_at_backslash_n(GameType type, string? own, string? shown)
    {
        using var host = TestHost.Start();
        var root = new GameObject("Science").AddComponent<RectTransform>();
        // The callback hands the panel its picture and text nodes, which Init fills and the
        // assertions read back.
        var panel = root.GameObject.AddComponent<WhatsTheSciencePanel>(p =>
        {
            p.scienceImage = GameUi.Node("Picture", root, Centre, Vector2.Zero, new(180, 180)).GameObject.AddComponent<Image>();
            p.scienceDescription = GameUi.Node("Text", root, Centre, Vector2.Zero, new(400, 200)).GameObject.AddComponent<Platform.Ui.Text>();
        });
        // The doubled backslash makes the argument hold the two characters \ and n, as a stored
        // text would; Init has to turn them into one real line break.
        panel.Init(type, "First line.\\nSecond line.", own);
        Assert.Equal("First line.\nSecond line.", panel.scienceDescription!.Value);
        // Only the file name is compared: Puffer's own picture gives "science", while the game
        // whose picture does not exist falls back to "language".
        Assert.Equal(shown == null ? null : Path.GetFileNameWithoutExtension(shown), panel.scienceImage!.Sprite?.Name);
        // With no picture to show, the image must be switched off as well as left without a
        // sprite.
        Assert.Equal(shown != null, panel.scienceImage.Enabled);
    }

    [Fact]
    public void Every_games_science_text_fits_its_card_above_the_button()
    {
        using var host = TestHost.Start();
        LocalizationManager.EnsureLoaded();
        var pregame = Mindorra.UI.Game_panels.PreGamePanelFactory.Create(GameUi.CreateCanvas().Transform);
        var panel = pregame.sciencePanel!;
        var card = panel.card!;
        var text = panel.scienceDescription!;
        var misfits = new List<string>();
        foreach (var (entry, _) in GameKit.GameDataKit.AvailableGames())
        {
            var name = GameCatalogue.ClassName(entry.scene!);
            panel.Init(entry.gameType, LocalizationManager.Get(GameNaming.ScienceKey(name)));
            var box = RectTransformUtility.CalculateRelativeRectTransformBounds(card, text.RectTransform);
            var button = RectTransformUtility.CalculateRelativeRectTransformBounds(card, (RectTransform)pregame.scienceCloseButton!.Transform);
            // Measures the text wrapped at the box's own width, with the font, size and line
            // spacing the panel uses.
            float needed = Platform.Rendering.TextMeasurer.MeasureBlock(text.Value, text.Font, text.FontSize, text.RectTransform.SizeDelta.X, text.LineSpacing).Y;
            // Half a unit is allowed for rounding. Y grows upwards here, so a box bottom below the
            // button's top means that the two overlap.
            if (needed > box.Height + 0.5f || box.YMin < button.YMax) misfits.Add($"{name}: text {needed:0} in {box.Height:0}, box bottom {box.YMin:0}, button top {button.YMax:0}");
        }
        Assert.Empty(misfits);
        Assert.True(card.SizeDelta.Y <= WhatsTheSciencePanel.MaxCardHeight);
    }
}
