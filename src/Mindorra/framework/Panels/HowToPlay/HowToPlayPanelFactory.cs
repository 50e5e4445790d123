/*
 * Assembles the how-to-play screen's node tree in code and hands the parts to a HowToPlayPanel.
 * Create first gets a root and card from PanelUi, hangs the carousel, dots and buttons on them,
 * and has BuildPage make one hidden page as a pattern. Finish comes last because its callback
 * copies references to parts that must already exist. Nothing is kept between calls, so each
 * Create builds its own tree.
 */
using System.Numerics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using K = Mindorra.LocalizationKeys.GamePanels;

namespace Mindorra.VisualPuzzle;

/// <summary>
/// Builds the how-to-play slides over the game's background: a card with the heading, the snapping carousel
/// of pages (picture above, text below), a row of page dots, the play button and a back button.
/// </summary>
public static class HowToPlayPanelFactory
{
    /// <summary>
    /// Sets both how many dots are built and how wide their row is: 8 dots at 24 units each make a
    /// row 192 wide.
    /// </summary>
    public const int MaxPages = 8;
    /// <summary>
    /// Shared by the viewport, the content, the page template and the panel's pageWidth, which must
    /// agree for one page to fill the viewport.
    /// </summary>
    public const float PageWidth = 440f;

    public static HowToPlayPanel Create(Transform canvasRoot, Color? accent = null)
    {
        var color = accent ?? GameUi.Accent;
        var screen = PanelUi.CardScreen("How To Play Panel", canvasRoot, new Vector2(0, -10), new Vector2(480, 760));
        var (root, card, top) = (screen.Root, screen.Card, PanelUi.Top);
        var background = GameUi.Fill("Background", root);
        // First among the root's children, the background draws behind the dimming backdrop and
        // the card, which CardScreen has already added.
        background.SetSiblingIndex(0);
        var raw = background.GameObject.AddComponent<RawImage>();
        raw.RaycastTarget = true;

        PanelUi.Heading(card, GameTexts.Get(K.HowToPlay), -30, new Vector2(420, 48), 36);

        var viewport = GameUi.Node("Viewport", card, top, new Vector2(0, -92), new Vector2(PageWidth, 470));
        viewport.GameObject.AddComponent<RectMask2D>();
        // An almost invisible fill that takes raycasts, so a drag can start anywhere in the
        // viewport, even where a page has no touchable graphic.
        GameUi.Rounded(viewport, Color.White.WithAlpha(0.001f), 0f, raycast: true);
        var content = GameUi.Node("Content", viewport, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(PageWidth, 470), new Vector2(0f, 0.5f));
        var scroll = viewport.GameObject.AddComponent<PageScrollView>(s =>
        {
            s.Viewport = viewport;
            s.Content = content;
            s.Movement = ScrollRect.MovementType.Elastic;
        });

        // Parented to the card and not to the content, so the hidden pattern is not counted among
        // the carousel's pages.
        var template = BuildPage(card, color);

        var dots = GameUi.Node("Dots", card, top, new Vector2(0, -580), new Vector2(MaxPages * 24, 16));
        for (var i = 0; i < MaxPages; i++)
        {
            // Centres the row on its middle: with 8 dots, i = 0 gives (0 - 3.5) * 24 = -84 and i =
            // 7 gives +84.
            var dot = GameUi.Node("Dot " + i, dots, new Vector2(0.5f), new Vector2((i - (MaxPages - 1) / 2f) * 24, 0), new Vector2(11, 11));
            GameUi.Rounded(dot, Color.FromHex("#d9d4ee"), 5.5f);
            dot.GameObject.SetActive(false);
        }

        var play = PanelUi.PillButton("Play Button", card, new Vector2(0.5f, 0f), new Vector2(0, 34), new Vector2(380, 82), color, GameTexts.Get(K.Play), "ui/game/play.svg");
        var back = PanelUi.BackButton(root);

        return screen.Finish<HowToPlayPanel>(p =>
        {
            p.backgroundImage = background.GameObject;
            p.contentSnapManager = scroll;
            p.contentRoot = content;
            p.dotRoot = dots;
            p.playButton = play;
            p.backButton = back;
            p.defaultElement = template;
            p.pageWidth = PageWidth;
            p.currentDotColor = color;
        });
    }

    /// <summary>The page view: the picture on a soft rounded field, the text under it. Hidden; the panel clones it.</summary>
    private static HowToPlayElementUi BuildPage(RectTransform parent, Color color)
    {
        var page = GameUi.Node("Page Template", parent, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(PageWidth, 470), new Vector2(0f, 0.5f));
        var field = GameUi.Node("Picture Field", page, new Vector2(0.5f, 1f), new Vector2(0, -6), new Vector2(400, 300));
        GameUi.Rounded(field, color.WithAlpha(0.14f), 28f);
        var picture = GameUi.Node("Picture", field, new Vector2(0.5f), Vector2.Zero, new Vector2(260, 260));
        var image = picture.GameObject.AddComponent<Image>();
        image.PreserveAspect = true;
        // Lets touches pass through the picture to what lies behind it.
        image.RaycastTarget = false;
        image.Color = Color.White;
        var text = PanelUi.Paragraph(GameUi.Node("Text", page, new Vector2(0.5f, 0f), new Vector2(0, 8), new Vector2(400, 148)), "", 22, GameUi.Ink, TextAnchor.MiddleCenter);
        var view = page.GameObject.AddComponent<HowToPlayElementUi>(v =>
        {
            v.descriptionImage = image;
            v.descriptionText = text;
        });
        page.GameObject.SetActive(false);
        return view;
    }
}
