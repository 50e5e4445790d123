/*
 * Builds the games tab of the main menu: a header with two alternative headings over a vertically
 * scrolling page of sideways rows. BuildGames creates the scroll area first, then the header, the
 * warning legend, the message pill and one inactive tile template, and last a row for each entry
 * of CatalogueRows. The rows share the one template and the one pill. No game tiles are made here;
 * each row's panel receives the template and the strip to put them in. What has to change later,
 * such as headings, legend and rows, is handed to the GamesUiSystem.
 */
using System.Numerics;
using Mindorra.Data;
using Mindorra.Model.AppSystems;
using Mindorra.Model.Games;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.View;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra.Scenes;

public static partial class MainMenuScene
{
    const float CatalogueHeaderHeight = 118f;
    /// <summary>
    /// The picture takes a 132 square; 8 of gap and 46 of name follow, which comes to 186 of the
    /// 190 height.
    /// </summary>
    const float CatalogueTileWidth = 132f, CatalogueTileHeight = 190f;
    /// <summary>
    /// A row is 44 of heading plus a 202 strip, and the strip holds 6 of top padding and a 190 tile
    /// with 6 to spare. A taller tile needs a taller row, because the row view clips.
    /// </summary>
    const float CatalogueRowHeight = 246f;

    /// <summary>The rows of the games tab, top to bottom, with their headings and heading pictures.</summary>
    static readonly (ListOfGameUIType Type, string Key, string Icon)[] CatalogueRows =
    {
        (ListOfGameUIType.MoreGames, "catalogue_row_more", "ui/menu/lightbulb.svg"),
        (ListOfGameUIType.MemoryGames, "catalogue_row_memory", MenuStyle.DomainIcon(GameType.Memory)),
        (ListOfGameUIType.AttentionGames, "catalogue_row_attention", MenuStyle.DomainIcon(GameType.Attention)),
        (ListOfGameUIType.VisualGames, "catalogue_row_visual", MenuStyle.DomainIcon(GameType.Visual)),
        (ListOfGameUIType.LanguageGames, "catalogue_row_language", MenuStyle.DomainIcon(GameType.Language)),
        (ListOfGameUIType.ProblemSolvingGames, "catalogue_row_problem_solving", MenuStyle.DomainIcon(GameType.ProblemSolving)),
        (ListOfGameUIType.CriticalThinkingGames, "catalogue_row_critical_thinking", MenuStyle.DomainIcon(GameType.CriticalThinking)),
        (ListOfGameUIType.FreeGames, "catalogue_row_free", "ui/menu/play.svg"),
    };

    /// <summary>
    /// The games tab: a heading (or, while a program game is being replaced, the swap heading with its back
    /// button), and a page of sideways rows of game tiles. <paramref name="system"/> is wired to it.
    /// </summary>
    static ScreenMenuView BuildGames(RectTransform root, AppData data, GamesUiSystem system)
    {
        var view = View<ScreenMenuView>("Games", root, MenuType.Games);
        var screen = view.Transform;
        // Read once, at building time. It decides the lower edge of the scroll area and the height
        // of the message pill, and neither follows a later change of the flag.
        bool swap = TodayGamesSystem.IsDiffGame;

        var viewport = GameUi.Fill("Scroll View", screen);
        // The viewport fills the screen, so the offsets cut into it: 118 off the top for the
        // header and, outside a swap, the height of the tab bar off the bottom.
        viewport.OffsetMax = new Vector2(0, -CatalogueHeaderHeight);
        viewport.OffsetMin = new Vector2(0, swap ? 0 : MenuStyle.TabBarHeight);
        viewport.GameObject.AddComponent<RectMask2D>();
        // An almost invisible face that takes raycasts, so a drag can begin in the gaps between
        // tiles as well as on them.
        GameUi.Rounded(viewport, Color.White.WithAlpha(0.001f), 0f, raycast: true);
        // The height starts at zero because the size fitter below sets it from the stacked
        // children; the top pivot makes the page grow downward.
        var content = GameUi.Node("Content", viewport, Top, Vector2.Zero, new Vector2(540, 0), Top);
        Stack(content.GameObject.AddComponent<VerticalLayoutGroup>(), 10, new RectOffset(0, 0, 8, 28), TextAnchor.UpperCenter);
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        view.scroll = viewport.GameObject.AddComponent<ScrollRect>(s =>
        {
            s.Viewport = viewport;
            s.Content = content;
            s.Horizontal = false;
            s.Movement = ScrollRect.MovementType.Clamped;
        });
        RememberScroll(screen, view.scroll);
        MakeRoomForBanner(viewport);

        system.tabView = view;
        BuildCatalogueHeader(screen, data, system);
        // Created before the rows so that it is the first child of the content, which puts it
        // above them in the vertical layout.
        system.warningLegend = WarningLegend(content).GameObject;
        var notice = Notice(screen, swap);
        // The template hangs on the screen and not on the content, so the vertical layout does not
        // count it as a row.
        var tile = CatalogueTile(screen);
        // ToArray makes the rows at once, in table order, and that order is their order on the
        // page. A lazy query would create nothing until it was read, and would create the rows
        // again at each reading.
        system.allListOfGamesUi = CatalogueRows.Select(row => CatalogueRow(content, row.Type, T(row.Key), row.Icon, tile, notice)).ToArray();
        return view;
    }

    /// <summary>
    /// Both headings fill the same header area, and the swap heading starts hidden. The system
    /// receives the two objects and so can show one in place of the other.
    /// </summary>
    static void BuildCatalogueHeader(Transform screen, AppData data, GamesUiSystem system)
    {
        var header = GameUi.Node("Header", screen, Top, Vector2.Zero, new Vector2(540, CatalogueHeaderHeight));
        GameUi.Rounded(header, MenuStyle.Page, 0, raycast: true);

        var normal = GameUi.Fill("Catalogue Heading", header);
        Caption(normal, "Title", TopLeft, new Vector2(24, -34), new Vector2(CardWidth, 46), T("catalogue_title"), Fonts.Heading, 34, MenuStyle.Ink);
        // Counted while the scene is built, so the number in the subtitle stays the same until the
        // scene is built again.
        int count = data.gamesData.EnumerateGames().Count();
        Caption(normal, "Subtitle", TopLeft, new Vector2(24, -80), new Vector2(CardWidth, 28), LocalizationManager.Format("catalogue_subtitle", count), Fonts.Body, 18, MenuStyle.Muted);
        system.catalogueHeading = normal.GameObject;

        var swap = GameUi.Fill("Swap Heading", header);
        system.gamesBackButton = GameUi.RoundButton("Back", swap, TopLeft, new Vector2(24, -36), 46, MenuStyle.Accent, "ui/game/back.svg");
        ((RectTransform)system.gamesBackButton.Transform).Pivot = TopLeft;
        Caption(swap, "Title", TopLeft, new Vector2(84, -34), new Vector2(432, 46), T("catalogue_swap_title"), Fonts.Heading, 30, MenuStyle.Ink);
        // Left empty here; the label goes to the system, which can put the text in.
        system.swapSubtitle = Caption(swap, "Subtitle", TopLeft, new Vector2(84, -80), new Vector2(432, 28), "", Fonts.Body, 18, MenuStyle.Muted);
        system.swapHeading = swap.GameObject;
        swap.GameObject.SetActive(false);
    }

    /// <summary>Lines children up at their own sizes, <paramref name="spacing"/> apart.</summary>
    static void Stack(HorizontalOrVerticalLayoutGroup group, float spacing, RectOffset padding, TextAnchor alignment)
    {
        group.Spacing = spacing;
        group.Padding = padding;
        // With size control and forced expansion off, the group only positions its children, so
        // the fixed sizes given to rows and tiles survive.
        group.ChildControlWidth = group.ChildControlHeight = false;
        group.ChildForceExpandWidth = group.ChildForceExpandHeight = false;
        group.ChildAlignment = alignment;
    }

    /// <summary>The card that says what the warning mark means; the system shows it while a tile carries the mark.</summary>
    static RectTransform WarningLegend(Transform content)
    {
        var card = GameUi.Node("Warning Legend", content, Top, Vector2.Zero, new Vector2(CardWidth, 64));
        GameUi.Rounded(card, Color.FromHex("#fff4dc"), 20);
        GameUi.Icon(GameUi.Node("Mark", card, new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(30, 30), new Vector2(0, 0.5f)), "ui/game/caution.svg", Color.White);
        // The text starts at 58, which is 16 of margin, 30 of picture and 12 of gap; taking 74 off
        // the width leaves 16 on the right.
        var text = Paragraph(card, "Text", new Vector2(0, 0.5f), new Vector2(58, 0), new Vector2(CardWidth - 74, 56), T("catalogue_warning_legend"), 15, MenuStyle.Ink, TextAnchor.MiddleLeft);
        // Moves the pivot to the left middle, so that the 58 above is measured to the text's left
        // edge.
        text.RectTransform.Pivot = new Vector2(0, 0.5f);
        card.GameObject.SetActive(false);
        return card;
    }

    /// <summary>A message pill over the bottom of the tab.</summary>
    static CatalogueNotice Notice(Transform screen, bool swap)
    {
        var host = GameUi.Fill("Notice Host", screen);
        // The component sits on the host, which stays active, while only the pill is switched off.
        // On the pill itself, it would be deactivated together with the thing it shows.
        var notice = host.GameObject.AddComponent<CatalogueNotice>();
        // The pill keeps 28 above the tab bar; in a swap the allowance for the bar drops to 0 and
        // it keeps 28 above the screen's edge.
        var pill = GameUi.Node("Notice", host, Bottom, new Vector2(0, (swap ? 0 : MenuStyle.TabBarHeight) + 28), new Vector2(492, 72));
        GameUi.Rounded(pill, MenuStyle.Ink.WithAlpha(0.92f), 24, raycast: true);
        var text = Paragraph(pill, "Text", Centre, Vector2.Zero, new Vector2(448, 64), "", 17, Color.White, TextAnchor.MiddleCenter);
        notice.root = pill.GameObject;
        // One group over the pill and its text, so a single alpha value fades both.
        notice.group = pill.GameObject.AddComponent<CanvasGroup>();
        notice.message = text;
        pill.GameObject.SetActive(false);
        return notice;
    }

    /// <summary>One row: its heading, and a sideways scroll of tiles made from <paramref name="tile"/>.</summary>
    static ListOfGamesUiPanel CatalogueRow(Transform content, ListOfGameUIType type, string heading, string icon, GameUiPanel tile, CatalogueNotice notice)
    {
        var section = GameUi.Node("Row " + type, content, Top, Vector2.Zero, new Vector2(540, CatalogueRowHeight));
        // The two rows that belong to no domain have their picture tinted with the accent colour;
        // the domain pictures get white, which keeps their own colours.
        GameUi.Icon(GameUi.Node("Icon", section, TopLeft, new Vector2(24, -6), new Vector2(30, 30), TopLeft), icon,
            type is ListOfGameUIType.MoreGames or ListOfGameUIType.FreeGames ? MenuStyle.Accent : Color.White);
        Caption(section, "Heading", TopLeft, new Vector2(64, -4), new Vector2(440, 34), heading, Fonts.Heading, 22, MenuStyle.Ink);

        var rowView = GameUi.Node("Row View", section, TopLeft, new Vector2(0, -44), new Vector2(540, CatalogueRowHeight - 44), TopLeft);
        rowView.GameObject.AddComponent<RectMask2D>();
        GameUi.Rounded(rowView, Color.White.WithAlpha(0.001f), 0f, raycast: true);
        // The fitter replaces the starting width of 540 with what the tiles need. Five tiles take
        // 24 + 5 * 132 + 4 * 14 + 24 = 764, which leaves 224 to scroll; three take 472 and fit.
        var tiles = GameUi.Node("Tile Strip", rowView, TopLeft, Vector2.Zero, new Vector2(540, CatalogueRowHeight - 44), TopLeft);
        Stack(tiles.GameObject.AddComponent<HorizontalLayoutGroup>(), 14, new RectOffset(24, 24, 6, 0), TextAnchor.UpperLeft);
        tiles.GameObject.AddComponent<ContentSizeFitter>().HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        rowView.GameObject.AddComponent<NestedScrollRect>(s =>
        {
            s.Viewport = rowView;
            s.Content = tiles;
            // This scroll moves sideways only and the page's scroll moves vertically only, so each
            // axis has one owner.
            s.Vertical = false;
            s.Movement = ScrollRect.MovementType.Clamped;
        });

        // The panel comes last because it needs the finished strip. The strip is still empty at
        // this point.
        return section.GameObject.AddComponent<ListOfGamesUiPanel>(l =>
        {
            l.gamesType = type;
            l.tileTemplate = tile;
            l.content = tiles;
            l.notice = notice;
        });
    }

    /// <summary>The catalogue tile template (inactive): picture, name, warning mark and the overlay of games that cannot be picked.</summary>
    static GameUiPanel CatalogueTile(Transform parent)
    {
        var rt = GameUi.Node("Catalogue Tile", parent, TopLeft, Vector2.Zero, new Vector2(CatalogueTileWidth, CatalogueTileHeight), TopLeft);
        var tile = rt.GameObject.AddComponent<GameUiPanel>();
        var frame = GameUi.Node("Frame", rt, Top, Vector2.Zero, new Vector2(CatalogueTileWidth, CatalogueTileWidth));
        GameUi.DropShadow(rt, frame, 26, 5);
        var face = GameUi.Rounded(frame, Color.White, 26, raycast: true);
        tile.button = frame.GameObject.AddComponent<Button>();
        tile.button.TargetGraphic = face;
        // The memory picture is only a filler; the loader below fetches a game's own picture at
        // 132, the width of the tile.
        tile.gameIcon = GameUi.Icon(GameUi.Fill("Picture", frame), "ui/menu/domains/memory.svg", Color.White);
        tile.pictureLoader = game => MenuStyle.GamePictureAsync(game, (int)CatalogueTileWidth);
        // The name box is 8 wider than the tile, so it reaches 4 past the picture on each side.
        tile.gameName = Paragraph(rt, "Name", Top, new Vector2(0, -CatalogueTileWidth - 8), new Vector2(CatalogueTileWidth + 8, 46), "", 16, MenuStyle.Ink);
        tile.gameName.Font = Fonts.Bold;

        var locker = GameUi.Fill("Locker", frame);
        // The picture fades behind a badge that says why the game cannot be picked.
        GameUi.Rounded(locker, MenuStyle.Page.WithAlpha(0.68f), 26);
        // Each badge is inactive inside a locker that is inactive too, so showing a reason takes
        // both the locker and exactly one badge; with both badges on, they would lie over each
        // other.
        tile.iconNotAvailable = LockerBadge(locker, "In Program", "ui/menu/check.svg", T("catalogue_tile_in_program"), MenuStyle.Done);
        tile.iconLocked = LockerBadge(locker, "Coming Soon", "ui/menu/lock.svg", T("menu_empty_soon"), MenuStyle.Ink.WithAlpha(0.82f));
        tile.locker = locker.GameObject;
        locker.GameObject.SetActive(false);

        // The mark is a white ring round the caution sign; the tile shows and hides the ring.
        var mark = GameUi.Node("Warning", frame, new Vector2(1, 1), new Vector2(8, 8), new Vector2(34, 34), new Vector2(1, 1));
        // The caution sign is a child of this ring, so hiding the ring's object hides the sign
        // with it.
        tile.warningIcon = GameUi.Rounded(mark, Color.White, 17);
        GameUi.Icon(GameUi.Node("Mark", mark, Centre, new Vector2(0, 1), new Vector2(26, 26)), "ui/game/caution.svg", Color.White);
        mark.GameObject.SetActive(false);

        rt.GameObject.SetActive(false);
        return tile;
    }

    /// <summary>
    /// Builds a centred disc with a picture and a caption pill below it, in one colour, and returns
    /// the whole inactive. Corner radii of 29 and 14 are half the heights of 58 and 28, which makes
    /// a full circle and fully rounded ends.
    /// </summary>
    static GameObject LockerBadge(Transform locker, string name, string icon, string caption, Color color)
    {
        var badge = GameUi.Fill(name, locker);
        var disc = GameUi.Node("Disc", badge, Centre, new Vector2(0, 14), new Vector2(58, 58));
        GameUi.Rounded(disc, color, 29);
        GameUi.Icon(GameUi.Node("Icon", disc, Centre, Vector2.Zero, new Vector2(34, 34)), icon, Color.White);
        var pill = GameUi.Node("Pill", badge, Bottom, new Vector2(0, 12), new Vector2(112, 28));
        GameUi.Rounded(pill, color, 14);
        Caption(pill, "Caption", Centre, Vector2.Zero, new Vector2(112, 28), caption, Fonts.Bold, 13, Color.White, TextAnchor.MiddleCenter);
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }
}
