/*
 * Builds the picture-puzzles tab. BuildPuzzles lays out a scrolling page with a heading and an
 * empty-state card, takes a hidden pattern card from PuzzleCard and hands both page and pattern to
 * a VisualPuzzlesUiSystem. That system reports its cards through OnPreviewsBuilt, and the handler
 * here places them, sizes the page and shows or hides the empty-state card.
 */
using System.Numerics;
using Mindorra.Model.Games;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.View;
using Mindorra.VisualPuzzle;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra.Scenes;

public static partial class MainMenuScene
{
    const float PuzzleCardWidth = 492, PuzzlePictureHeight = 292, PuzzleCardHeight = 372, PuzzleCardGap = 22, PuzzleListTop = 146;

    /// <summary>The picture-puzzles tab: a heading and one card per enabled location, in a list that scrolls.</summary>
    static ScreenMenuView BuildPuzzles(RectTransform root)
    {
        var view = View<ScreenMenuView>("VisualPuzzles", root, MenuType.VisualPuzzles);
        var page = view.Transform;
        var content = ScrollingPage(page, PuzzleListTop);
        Caption(content, "Heading", TopLeft, new Vector2(24, -40), new Vector2(492, 48), T("puzzles_screen_title"), Fonts.Heading, 34, MenuStyle.Ink);
        Paragraph(content, "Subtitle", TopLeft, new Vector2(24, -88), new Vector2(492, 50), T("puzzles_screen_text"), 17, MenuStyle.Muted, TextAnchor.UpperLeft);

        var empty = MenuStyle.Card("No Locations", content, Top, new Vector2(0, -PuzzleListTop - 10), new Vector2(440, 300), 32);
        GameUi.Icon(GameUi.Node("Picture", empty, Top, new Vector2(0, -30), new Vector2(140, 140)), "ui/puzzles/magnifier.svg", Color.White);
        Caption(empty, "Title", Top, new Vector2(0, -186), new Vector2(400, 36), T("puzzles_screen_empty_title"), Fonts.Heading, 24, MenuStyle.Ink, TextAnchor.MiddleCenter);
        Paragraph(empty, "Text", Top, new Vector2(0, -226), new Vector2(360, 60), T("puzzles_screen_empty_text"), 17, MenuStyle.Muted);

        var template = PuzzleCard(content);
        // The template must exist before this call, which stores it in the system. The handler
        // below is attached after the component is added, so it lays out the builds reported from
        // then on.
        var system = new GameObject("VisualPuzzlesUiSystem").AddComponent<VisualPuzzlesUiSystem>(s =>
        {
            s.previewTemplate = template;
            s.visualPuzzlesUiContainer = content;
        });
        system.OnPreviewsBuilt += cards =>
        {
            empty.GameObject.SetActive(cards.Count == 0);
            // No layout group does this, so the cards are stacked by hand with a pitch of 372 + 22
            // = 394: three cards get y = -146, -540 and -934.
            for (int i = 0; i < cards.Count; i++)
                ((RectTransform)cards[i].Transform).AnchoredPosition = new Vector2(0, -PuzzleListTop - i * (PuzzleCardHeight + PuzzleCardGap));
            // Three cards make the page 146 + 3 * 394 + 20 = 1348 high, 42 more than the last
            // card's lower edge at 1306. An empty list counts as one card, giving 560, enough for
            // the empty-state card that ends at 456.
            content.SizeDelta = new Vector2(540, PuzzleListTop + Math.Max(1, cards.Count) * (PuzzleCardHeight + PuzzleCardGap) + 20);
        };
        return view;
    }

    /// <summary>The card template (hidden): the picture, the level, the solved count; the whole card is its button.</summary>
    static VisualPuzzleLocationPreview PuzzleCard(RectTransform content)
    {
        var card = GameUi.Node("Location Card", content, Top, Vector2.Zero, new Vector2(PuzzleCardWidth, PuzzleCardHeight), Top);
        var shade = GameUi.Node("Shade", card, Top, new Vector2(0, -5), new Vector2(PuzzleCardWidth, PuzzleCardHeight), Top);
        GameUi.Rounded(shade, GameUi.Shadow, 28);
        var face = GameUi.Rounded(GameUi.Fill("Face", card), Color.White, 28, raycast: true);
        var button = card.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        // The frame runs from 16 to 300 below the card's top, and the level name and progress pill
        // start at 292 + 18 = 310. The mask cuts off whatever part of the picture falls outside
        // the frame.
        var frame = GameUi.Node("Picture Frame", card, Top, new Vector2(0, -16), new Vector2(PuzzleCardWidth - 32, PuzzlePictureHeight - 8), Top);
        frame.GameObject.AddComponent<RectMask2D>();
        var picture = GameUi.Fill("Picture", frame).GameObject.AddComponent<Image>();
        // The picture takes no pointer hits, so a tap on it lands on the white face behind, which
        // is the button's target graphic.
        picture.RaycastTarget = false;
        picture.PreserveAspect = true;
        var preview = card.GameObject.AddComponent<VisualPuzzleLocationPreview>();
        preview.LocationPreview = picture;
        preview.LevelName = Caption(card, "Level", TopLeft, new Vector2(24, -PuzzlePictureHeight - 18), new Vector2(220, 36), "", Fonts.Heading, 26, MenuStyle.Ink);
        var pill = GameUi.Node("Progress", card, new Vector2(1, 1), new Vector2(-24, -PuzzlePictureHeight - 18), new Vector2(150, 40), new Vector2(1, 1));
        GameUi.Rounded(pill, MenuStyle.AccentSoft, 20);
        preview.PuzzlesPogressText = Caption(pill, "Text", Centre, Vector2.Zero, new Vector2(150, 40), "", Fonts.Bold, 17, MenuStyle.Accent, TextAnchor.MiddleCenter);
        card.GameObject.SetActive(false);
        return preview;
    }
}
