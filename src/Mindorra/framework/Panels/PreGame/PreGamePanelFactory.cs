/*
 * Assembles the scene tree of the screen shown before a game and hands its parts to a PreGamePanel
 * component. Create builds from back to front, using ScoreTile and SmallButton for the repeated
 * pieces and BuildScience for the overlay, then fills the component's fields once every part
 * exists. Texts that depend on the chosen game start empty, while the fixed captions are looked up
 * during the build. The class keeps no state, so each call yields a separate panel.
 */
using System.Numerics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using K = Mindorra.LocalizationKeys.GamePanels;

namespace Mindorra.UI.Game_panels;

/// <summary>
/// Builds the pre-game panel: the domain background, a white card with the game's icon on a coloured disc
/// over its top edge, name, domain, description, caution box, the two score tiles, the big play button and a
/// row of how-to-play, science and swap buttons; a round back button in the corner; the science card.
/// </summary>
public static class PreGamePanelFactory
{
    /// <summary>
    /// A null accent falls back to GameUi.Accent. The panel comes back inactive, so the caller has
    /// to activate it before anything is visible.
    /// </summary>
    public static PreGamePanel Create(Transform canvasRoot, Color? accent = null)
    {
        var color = accent ?? GameUi.Accent;
        var root = GameUi.Fill("Pre Game Panel", canvasRoot);
        var background = GameUi.Fill("Background", root).GameObject.AddComponent<RawImage>();
        background.Color = Color.White;
        // Taking raycasts over the full background keeps taps beside the card from reaching
        // whatever lies behind the panel.
        background.RaycastTarget = true;
        GameUi.Rounded(GameUi.Fill("Tint", root), Color.FromHex("#1d1640").WithAlpha(0.18f), 0f);

        var card = PanelUi.Card("Card", root, new Vector2(0, -36), new Vector2(488, 716));
        var top = PanelUi.Top;

        // Each radius is half its side, which makes the squares circles: 174 / 2 = 87 and 156 / 2
        // = 78. The disc therefore leaves a white rim of (174 - 156) / 2 = 9. The centred pivot
        // puts the middle of both on the card's top edge.
        GameUi.Rounded(GameUi.Node("Icon Ring", card, top, Vector2.Zero, new Vector2(174, 174), new Vector2(0.5f)), Color.White, 87f);
        var disc = GameUi.Node("Icon Disc", card, top, Vector2.Zero, new Vector2(156, 156), new Vector2(0.5f));
        var discFace = GameUi.Rounded(disc, GameUi.Accent, 78f);
        var icon = GameUi.Node("Icon", disc, new Vector2(0.5f), Vector2.Zero, new Vector2(112, 112));
        var iconImage = GameUi.Icon(icon, "ui/game/play.svg", Color.White);

        var type = GameUi.Label(GameUi.Node("Game Type", card, top, new Vector2(0, -92), new Vector2(440, 26)), "", Fonts.Bold, 17, GameUi.Accent);
        var name = GameUi.Label(GameUi.Node("Game Name", card, top, new Vector2(0, -122), new Vector2(440, 50)), "", Fonts.Heading, 40, GameUi.Ink);
        var description = PanelUi.Paragraph(GameUi.Node("Description", card, top, new Vector2(0, -178), new Vector2(420, 120)), "", 21, GameUi.Muted);

        var caution = GameUi.Node("Caution", card, top, new Vector2(0, -304), new Vector2(424, 62));
        GameUi.Rounded(caution, PanelUi.CautionFill, 18f);
        GameUi.Icon(GameUi.Node("Icon", caution, new Vector2(0f, 0.5f), new Vector2(16, 0), new Vector2(30, 30), new Vector2(0f, 0.5f)), "ui/game/caution.svg", Color.White);
        var cautionText = PanelUi.Paragraph(GameUi.Node("Text", caution, new Vector2(0f, 0.5f), new Vector2(58, 0), new Vector2(352, 54), new Vector2(0f, 0.5f)), "", 15, PanelUi.CautionInk, TextAnchor.MiddleLeft, Fonts.Bold);

        // The tiles are 200 wide with centres at -108 and 108, which leaves a gap of 216 - 200 =
        // 16 between them.
        var best = ScoreTile(card, "Best Score", new Vector2(-108, -384), GameTexts.Get(K.BestScore), out var bestTile);
        var world = ScoreTile(card, "Worldwide Score", new Vector2(108, -384), GameTexts.Get(K.WorldwideScore), out var worldTile);

        var play = PanelUi.PillButton("Play Button", card, top, new Vector2(0, -514), new Vector2(404, 86), color, GameTexts.Get(K.Play), "ui/game/play.svg");
        var howTo = SmallButton(card, "How To Play Button", GameTexts.Get(K.HowToPlay), "ui/game/help.svg", color, out var howToIcon);
        var science = SmallButton(card, "Science Button", GameTexts.Get(K.Science), "ui/game/science.svg", color, out var scienceIcon);
        var swap = SmallButton(card, "Different Game Button", GameTexts.Get(K.DifferentGame), "ui/game/swap.svg", color, out var swapIcon);
        // The swap button starts hidden but still goes into the lists below, so code that walks
        // them meets an inactive entry.
        swap.GameObject.SetActive(false);

        // Parented to the root rather than the card, so moving the card leaves it in place.
        var back = PanelUi.BackButton(root);

        var sciencePanel = BuildScience(root, color, out var scienceClose);
        // PreGamePanel receives the science button only as a rectangle and an icon, not as a
        // Button, so its click is wired here.
        science.OnClick.AddListener(sciencePanel.Show);
        scienceClose.OnClick.AddListener(sciencePanel.Hide);

        var panel = root.GameObject.AddComponent<PreGamePanel>(p =>
        {
            p.backgroundImage = background;
            p.gameTypeValueText = type;
            p.gameNameValueText = name;
            p.mainDescription = description;
            p.CautionPanel = caution.GameObject;
            p.CautionText = cautionText;
            p.scoreDescriptionUi.bestScoreValue = best;
            p.scoreDescriptionUi.worldwideScoreValue = world;
            p.playGameButton = play;
            p.howToPlayButton = howTo;
            p.diffGameButton = swap;
            p.backButton = back;
            p.preGameImage = iconImage;
            p.sciencePanel = sciencePanel;
            p.scienceCloseButton = scienceClose;
            p.individualImages.Add(discFace);
            // If the play button's target graphic is not an Image, the cast gives null and the
            // disc is added a second time, so this entry is never null.
            p.individualImages.Add(play.TargetGraphic as Image ?? discFace);
            p.individualImages.AddRange([howToIcon, scienceIcon, swapIcon]);
            p.individualShadows.Add(play.GetComponentInChildren<RoundedImage>()!);
            p.buttonRow.AddRange([howTo.RectTransform, science.RectTransform, swap.RectTransform]);
            p.card = card;
            // Equals the distance from the caution box at -304 to the score tiles at -384; change
            // it together with either position.
            p.cautionRoom = 80f;
            // These are the card's children placed lower than the caution box; a control added
            // there belongs in this list too.
            p.belowCaution.AddRange([bestTile, worldTile, play.RectTransform, howTo.RectTransform, science.RectTransform, swap.RectTransform]);
            // The CanvasGroup sits on the root, so its opacity also covers the background, back
            // button and science panel, while the card is passed separately.
            p.tweenPosition = new PanelMotion(root.GameObject.AddComponent<CanvasGroup>(), card, 220f);
        });
        root.GameObject.SetActive(false);
        return panel;
    }

    private static Text ScoreTile(RectTransform card, string name, Vector2 position, string caption, out RectTransform tile)
    {
        tile = GameUi.Node(name, card, PanelUi.Top, position, new Vector2(200, 86));
        GameUi.Rounded(tile, PanelUi.Soft, 22f);
        // Invariant upper-casing gives the same caption under any device culture, for instance "i"
        // becomes "I" even under Turkish settings.
        GameUi.Label(GameUi.Node("Caption", tile, new Vector2(0.5f, 1f), new Vector2(0, -12), new Vector2(190, 20)), caption.ToUpperInvariant(), Fonts.Bold, 13, GameUi.Muted);
        // The dash matches what ScoreDescriptionUi writes for a score of 0, so a tile not yet
        // filled looks like one without a score.
        return GameUi.Label(GameUi.Node("Value", tile, new Vector2(0.5f, 0f), new Vector2(0, 10), new Vector2(190, 44)), "-", Fonts.Heading, 32, GameUi.Ink);
    }

    private static Button SmallButton(RectTransform card, string name, string label, string icon, Color color, out Image glyph)
    {
        // The position is the same for every call, so the three buttons coincide until they are
        // spread out; Create passes their rectangles on in buttonRow.
        var button = PanelUi.SoftButton(name, card, PanelUi.Top, new Vector2(0, -632), new Vector2(146, 54), label);
        var text = PanelUi.LabelOf(button)!;
        text.FontSize = 15;
        text.Font = Fonts.Bold;
        // Only the left inset changes, shifting the label to make room for the icon that starts at
        // 14.
        text.RectTransform.OffsetMin = new Vector2(34, 0);
        glyph = GameUi.Icon(GameUi.Node("Icon", button.RectTransform, new Vector2(0f, 0.5f), new Vector2(14, 0), new Vector2(26, 26), new Vector2(0f, 0.5f)), icon, color);
        return button;
    }

    private static WhatsTheSciencePanel BuildScience(RectTransform root, Color color, out Button close)
    {
        var holder = GameUi.Fill("Science Panel", root);
        var content = GameUi.Node("Content", holder, new Vector2(0.5f), Vector2.Zero, new Vector2(540, 960));
        // The backdrop belongs to the content, so it moves along with the card, and it catches
        // taps that miss the card.
        GameUi.Rounded(GameUi.Fill("Backdrop", content), PanelUi.Backdrop, 0f, raycast: true);
        var card = PanelUi.Card("Card", content, Vector2.Zero, new Vector2(468, 700));
        var top = PanelUi.Top;
        // The game's own picture when it has one, else its domain's (see WhatsTheSciencePanel.Init).
        var picture = GameUi.Icon(GameUi.Node("Picture", card, top, new Vector2(0, -28), new Vector2(180, 180)), "ui/game/science.svg", color);
        PanelUi.Heading(card, GameTexts.Get(K.ScienceTitle), -222, new Vector2(420, 40), 32, "Heading");
        var title = GameUi.Label(GameUi.Node("Domain", card, top, new Vector2(0, -266), new Vector2(420, 26)), "", Fonts.Bold, 17, PanelUi.Darker(color, 0.25f));
        var text = PanelUi.Paragraph(GameUi.Node("Description", card, top, new Vector2(0, -304), new Vector2(404, 280)), "", 20, GameUi.Ink);
        // Anchored to the card's bottom edge while the texts hang from the top, so a change of
        // card height alters the space between them.
        close = PanelUi.PillButton("Close Button", card, new Vector2(0.5f, 0f), new Vector2(0, 34), new Vector2(300, 72), color, GameTexts.Get(K.GotIt));
        var panel = holder.GameObject.AddComponent<WhatsTheSciencePanel>(p =>
        {
            p.titleText = title;
            p.scienceDescription = text;
            p.scienceImage = picture;
            p.content = content;
            p.card = card;
        });
        // Parks the content one ScreenWidth to the right of its centred place; the holder itself
        // stays put and is switched off.
        content.AnchoredPosition = new Vector2(WhatsTheSciencePanel.ScreenWidth, 0);
        holder.GameObject.SetActive(false);
        return panel;
    }
}
