/*
 * Builds the packs part of the main menu: an area on the today page with a fixed set of pack
 * buttons and a suggestion card, and a separate page for a single pack. BuildPacks makes the
 * buttons and gives the PackMenuView the measurements it needs to resize the area. BuildPackPage
 * makes the page with its header, day calendar, game tiles and Play button, and registers it as a
 * submenu of today's view. AddPackSystems joins the two halves by giving each view to its system,
 * so it needs both views to exist. Titles, counts and other pack data are left blank here.
 */
using System.Numerics;
using Mindorra.DefaultNamespace.View.UI.Elements.PackPanel;
using Mindorra.DefaultNamespace.View.UI.Menues;
using Mindorra.Model.AppSystems;
using Mindorra.MultiBehavior;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.View;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra.Scenes;

public static partial class MainMenuScene
{
    /// <summary>
    /// The 20 taken off the width is the gap between the columns, so two cells and PackGap together
    /// fill CardWidth exactly. Change PackGap and this 20 together.
    /// </summary>
    const float PackCellWidth = (CardWidth - 20) / 2f, PackCellHeight = 176f, PackGap = 20f;
    /// <summary>
    /// These two make up the area when no pack is shown: 76 + 104 = 180.
    /// </summary>
    const float PacksHeadHeight = 76f, SuggestionHeight = 104f;
    const float DayMark = 56f;

    /// <summary>Today's packs area: heading, the twelve pack buttons in two columns, and the suggestion card.</summary>
    static void BuildPacks(PackMenuView view, RectTransform page, Vector2 position, RectTransform below)
    {
        // The card passed as below must already stand on the page. Its shadow is found further
        // down by name, the card's own name followed by " Shadow", so renaming either one leaves
        // the shadow behind when the card moves.
        var area = GameUi.Node("Packs", page, Top, position, new Vector2(CardWidth, PacksHeadHeight + SuggestionHeight), Top);
        Caption(area, "Title", TopLeft, new Vector2(0, -4), new Vector2(CardWidth, 32), T("packs_title"), Fonts.Heading, 24, MenuStyle.Ink);
        Caption(area, "Subtitle", TopLeft, new Vector2(0, -38), new Vector2(CardWidth, 24), T("packs_subtitle"), Fonts.Body, 16, MenuStyle.Muted);

        // The grid grows downward from its top pivot, just under the two heading lines. Its height
        // of 10 is only a starting value; the cells take their size from the layout and not from
        // this box.
        var grid = GameUi.Node("Pack Buttons", area, Top, new Vector2(0, -PacksHeadHeight), new Vector2(CardWidth, 10), Top);
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(PackCellWidth, PackCellHeight);
        layout.Spacing = new Vector2(PackGap, PackGap);
        layout.ConstraintMode = GridLayoutGroup.Constraint.FixedColumnCount;
        layout.ConstraintCount = 2;
        // The number of buttons comes from PackMenuSystem, so the view gets as many as that system
        // counts on. They are made once here, and the view is then told how many to show.
        var buttons = new PackButton[PackMenuSystem.packsOnScene];
        for (int i = 0; i < buttons.Length; i++) buttons[i] = PackButtonOf(grid, i);

        view.suggestionButton = Suggestion(area);
        view.packButtons = buttons;
        view.todayNew = area;
        view.content = page;
        // The card below moves down as the packs area grows, its shadow with it.
        view.belowPacks = page.GameObject.GetComponentsInChildren<RectTransform>(includeInactive: true)
            .Where(r => r.Name == below.Name + " Shadow").Prepend(below).ToArray();
        // The summary's start button stays as the program leaves it (an empty program's cannot be pressed), so the
        // view does not make it tappable at each showing.
        view.columns = 2;
        // The distance from one row to the next, 176 + 20 = 196. In two columns, five packs fill
        // three rows, which is 588.
        view.rowHeight = PackCellHeight + PackGap;
        // The same 180 the area was created with, so an empty area returns to its first size.
        view.emptyAreaHeight = PacksHeadHeight + SuggestionHeight;
        // Positions below the page's top are negative, so the sign is turned to get a distance: a
        // y of -300 becomes 300.
        view.heightAbovePacks = -position.Y;
        // The height of the card below with 24 above it and 24 under it. It is measured now, so
        // the card needs its final height before this method runs.
        view.heightBelowPacks = 24 + below.SizeDelta.Y + 24;
        // Comes last, once the buttons and measurements are in place, and starts the area with no
        // packs showing.
        view.ShowPackButtons(0);
    }

    /// <summary>
    /// Makes one button with blank texts, an unfilled bar and a hidden lock, and stores the parts
    /// that vary from pack to pack in its PackButton.
    /// </summary>
    static PackButton PackButtonOf(RectTransform grid, int index)
    {
        var rt = GameUi.Node("Pack " + index, grid, TopLeft, Vector2.Zero, new Vector2(PackCellWidth, PackCellHeight));
        var face = GameUi.Rounded(rt, MenuStyle.Accent, 26, raycast: true);
        var pack = rt.GameObject.AddComponent<PackButton>();
        pack.face = face;
        pack.button = rt.GameObject.AddComponent<Button>();
        pack.button.TargetGraphic = face;
        // A soft light inside the card gives the flat face some depth.
        var glow = GameUi.Node("Glow", rt, new Vector2(1, 0), new Vector2(-12, 12), new Vector2(104, 104));
        GameUi.Rounded(glow, Color.White.WithAlpha(0.1f), 52);
        // Anchor and pivot are the same corner, so the offset is a plain margin of 16 from the
        // card's top and right edges.
        var badge = GameUi.Node("Domain Badge", rt, new Vector2(1, 1), new Vector2(-16, -16), new Vector2(52, 52), new Vector2(1, 1));
        GameUi.Rounded(badge, Color.White.WithAlpha(0.24f), 26);
        pack.domainIcon = GameUi.Icon(GameUi.Node("Picture", badge, Centre, Vector2.Zero, new Vector2(40, 40)), "ui/packs/calendar.svg", Color.White);

        pack.domainText = Caption(rt, "Domain", TopLeft, new Vector2(16, -18), new Vector2(150, 20), "", Fonts.Bold, 13, Color.White.WithAlpha(0.85f));
        // The title keeps left of the domain badge in the top-right corner; a long one is set smaller.
        pack.titleText = Paragraph(rt, "Title", TopLeft, new Vector2(16, -44), new Vector2(PackCellWidth - 32 - 52 - 6, 60), "", 21, Color.White, TextAnchor.UpperLeft);
        pack.titleText.Font = Fonts.Heading;
        pack.titleText.LineSpacing = 1.0f;
        // Sets how far the title may shrink, from 21 down to 15, to fit its box of 60 height.
        pack.titleText.MinFontSize = 15;
        var days = GameUi.Node("Days", rt, new Vector2(0, 0), new Vector2(16, 44), new Vector2(96, 26), new Vector2(0, 0));
        GameUi.Rounded(days, Color.White.WithAlpha(0.24f), 13);
        pack.daysCountText = GameUi.Label(days, "", Fonts.Bold, 13, Color.White);

        var track = GameUi.Node("Progress", rt, Bottom, new Vector2(0, 18), new Vector2(PackCellWidth - 32, 10));
        GameUi.Rounded(track, Color.White.WithAlpha(0.3f), 5);
        // Starts with no width and is pinned at the left middle of the track, so it lengthens to
        // the right as the slider's value rises.
        var fill = GameUi.Node("Fill", track, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(0, 10), new Vector2(0, 0.5f));
        GameUi.Rounded(fill, Color.White, 5);
        // The slider serves only as a progress display; with Interactable off, a player cannot
        // drag it.
        pack.slider = track.GameObject.AddComponent<Slider>(s => { s.FillRect = fill; s.Interactable = false; });

        // The lock lies over the same strip at the foot of the card as the progress track, so
        // showing both would draw one across the other.
        var locked = GameUi.Node("Locked", rt, Bottom, new Vector2(0, 10), new Vector2(PackCellWidth - 32, 28));
        GameUi.Icon(GameUi.Node("Lock", locked, Centre, Vector2.Zero, new Vector2(26, 26)), "ui/menu/lock.svg", Color.White);
        pack.locketLayout = locked.GameObject;
        locked.GameObject.SetActive(false);
        return pack;
    }

    /// <summary>
    /// Returns only the button, which is the one part the view needs; the card around it stays
    /// fixed.
    /// </summary>
    static Button Suggestion(RectTransform area)
    {
        // The card and its shadow move together with the bottom of the area.
        var holder = GameUi.Node("Suggestion Holder", area, Bottom, Vector2.Zero, new Vector2(CardWidth, SuggestionHeight - 16), Bottom);
        var card = MenuStyle.Card("Suggestion", holder, Centre, Vector2.Zero, new Vector2(CardWidth, SuggestionHeight - 16), 24);
        GameUi.Icon(GameUi.Node("Picture", card, new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(56, 56), new Vector2(0, 0.5f)), "ui/packs/mail.svg", Color.White);
        Caption(card, "Title", TopLeft, new Vector2(88, -16), new Vector2(250, 28), T("packs_suggest_title"), Fonts.Heading, 19, MenuStyle.Ink);
        Paragraph(card, "Text", TopLeft, new Vector2(88, -44), new Vector2(250, 40), T("packs_suggest_text"), 14, MenuStyle.Muted, TextAnchor.UpperLeft);
        return MenuStyle.PillButton("Suggest Button", card, new Vector2(1, 0.5f), new Vector2(-18, 0), new Vector2(120, 46), MenuStyle.Accent, T("packs_suggest_button"));
    }

    /// <summary>A pack's page over the whole menu: its header, the day marks, the day's tiles and Play.</summary>
    static PackView BuildPackPage(RectTransform root, MenuView today)
    {
        var view = View<PackView>("Pack Page", root, MenuType.Packs);
        // Registers the page with today's view, which then knows it as one of its submenus.
        today.subMenus.Add(view);
        var page = GameUi.Fill("Page", view.Transform);
        view.backgroundImage = GameUi.Rounded(page, MenuStyle.Page, 0, raycast: true);
        var slide = page.GameObject.AddComponent<TweenPosition>();
        // The slide begins one page width, 540, to the right of the resting place. Both ends are
        // read from the page's present position, so the page must be in place before these lines.
        slide.From = page.LocalPosition + new Vector3(540, 0, 0);
        slide.To = page.LocalPosition;
        slide.Duration = 0.45f;
        slide.Ease = Platform.Tweens.Ease.OutCubic;
        slide.IgnoreTimeScale = true;
        // Kept off so that the page does not slide in by itself; the view receives the tween and
        // can start it.
        slide.Enabled = false;
        view.tweenPosition = slide;

        // The header begins 24 above the page's top, so offsets inside it include that 24: an
        // element at -78 lies 54 below the page's edge. Of its 330 height, 306 is on the page,
        // which leaves 16 before the days card at -322.
        var header = GameUi.Node("Header", page, Top, new Vector2(0, 24), new Vector2(540, 330), Top);
        var band = GameUi.Rounded(header, MenuStyle.Accent, 36);
        view.headerImage = band;
        var glow = GameUi.Node("Glow", header, new Vector2(1, 1), new Vector2(-70, -96), new Vector2(190, 190));
        GameUi.Rounded(glow, Color.White.WithAlpha(0.1f), 95);
        view.closeButton = GameUi.RoundButton("Back", header, TopLeft, new Vector2(48, -78), 48, Color.White.WithAlpha(0.22f), "ui/packs/back.svg");
        view.domainIcon = GameUi.Icon(GameUi.Node("Domain Picture", header, new Vector2(1, 1), new Vector2(-70, -96), new Vector2(72, 72)), "ui/packs/calendar.svg", Color.White);
        view.packDomain = Caption(header, "Domain", TopLeft, new Vector2(24, -128), new Vector2(400, 22), "", Fonts.Bold, 14, Color.White.WithAlpha(0.85f));
        view.packTitle = Caption(header, "Title", TopLeft, new Vector2(24, -152), new Vector2(492, 42), "", Fonts.Heading, 30, Color.White);
        view.packDescription = Paragraph(header, "Description", TopLeft, new Vector2(24, -198), new Vector2(492, 110), "", 17, Color.White.WithAlpha(0.92f), TextAnchor.UpperLeft);

        // The card fills its holder, shadow and all, so the page can make it taller for a second row of days.
        var daysHolder = GameUi.Node("Days Holder", page, Top, new Vector2(0, -322), new Vector2(CardWidth, 130), Top);
        var days = GameUi.Fill("Days", daysHolder);
        GameUi.DropShadow(daysHolder, days, 26, 5f);
        GameUi.Rounded(days, Color.White, 26);
        Caption(days, "Title", TopLeft, new Vector2(22, -16), new Vector2(300, 28), T("packs_days_title"), Fonts.Heading, 20, MenuStyle.Ink);
        var row = GameUi.Node("Day Marks", days, Top, new Vector2(0, -52), new Vector2(CardWidth - 32, DayMark), Top);
        var grid = row.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(DayMark, DayMark);
        grid.Spacing = new Vector2(8, 8);
        grid.ConstraintMode = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.ConstraintCount = 7;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        var calendar = days.GameObject.AddComponent<CalendarUi>();
        calendar.content = row;
        // The template belongs to the card and not to the row, so the grid does not give it a
        // cell.
        calendar.dayTemplate = DayMarkTemplate(days);
        // The three pictures are loaded at 112, twice the 56 of a mark; a change of DayMark does
        // not carry over to them.
        calendar.futureDaySprite = Sprite.Load("ui/packs/day-future.svg", 112, 112);
        calendar.currentDaySprite = Sprite.Load("ui/packs/day-current.svg", 112, 112);
        calendar.lastDaySprite = Sprite.Load("ui/packs/day-done.svg", 112, 112);
        view.calendarUi = calendar;

        var tiles = GameUi.Node("Pack Tiles", page, Top, new Vector2(0, -510), new Vector2(TileWidth, 340), Top);
        var column = tiles.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 14;
        // Tiles keep the size of their template; the column only stacks them, 14 apart.
        column.ChildControlWidth = column.ChildControlHeight = false;
        column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;
        column.ChildAlignment = TextAnchor.UpperCenter;
        var container = page.GameObject.AddComponent<TodayGamesUiContainer>();
        container.content = tiles;
        // The template is placed on the page, outside the column, for the same reason as the day
        // template above.
        container.tileTemplate = Tile(page);
        container.iconLoader = game => MenuStyle.GamePicture(game, 64);
        container.playButton = MenuStyle.PillButton("Pack Play", page, Bottom, new Vector2(0, 26), new Vector2(TileWidth, 66), MenuStyle.Accent, T("packs_play"), "ui/menu/play.svg");
        view.todayGamesUiContainer = container;

        // Stands at the same height as the tile column, -510, so it takes the place of the tiles
        // on a day without games. It starts hidden.
        var noneHolder = GameUi.Node("No Games Holder", page, Top, new Vector2(0, -510), new Vector2(CardWidth, 150), Top);
        var none = MenuStyle.Card("No Games", noneHolder, Centre, Vector2.Zero, new Vector2(CardWidth, 150), 26);
        GameUi.Icon(GameUi.Node("Picture", none, new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(84, 84), new Vector2(0, 0.5f)), "ui/menu/empty-box.svg", Color.White);
        Caption(none, "Title", TopLeft, new Vector2(126, -36), new Vector2(340, 30), T("packs_no_games_title"), Fonts.Heading, 21, MenuStyle.Ink);
        Paragraph(none, "Text", TopLeft, new Vector2(126, -70), new Vector2(340, 60), T("packs_no_games_text"), 15, MenuStyle.Muted, TextAnchor.UpperLeft);
        noneHolder.GameObject.SetActive(false);
        view.noGamesNotice = noneHolder.GameObject;
        // The holder is passed on and not the inner card, because the card and its shadow stretch
        // with the holder.
        view.daysCard = daysHolder;
        // A mark and its gap, 56 + 8 = 64, which must agree with the grid's cell size and spacing.
        // One more line of days turns the 130 high card into 194.
        view.dayRowHeight = DayMark + 8;
        return view;
    }

    /// <summary>The day-mark template (inactive): a picture button with the day's number over it.</summary>
    static CalendarDayUi DayMarkTemplate(Transform parent)
    {
        var rt = GameUi.Node("Day Template", parent, TopLeft, Vector2.Zero, new Vector2(DayMark, DayMark));
        var mark = rt.GameObject.AddComponent<CalendarDayUi>();
        mark.image = GameUi.Icon(rt, "ui/packs/day-future.svg", Color.White);
        // The picture is the button's target graphic and the only thing covering the mark's whole
        // area, so it has to accept raycasts for a press to register.
        mark.image.RaycastTarget = true;
        mark.button = rt.GameObject.AddComponent<Button>();
        mark.button.TargetGraphic = mark.image;
        var title = GameUi.Label(GameUi.Fill("Number", rt), "", Fonts.Heading, 21, Color.White);
        mark.title = title;
        var look = rt.GameObject.AddComponent<MultiBehaviorObject>();
        // Only the number changes colour with the state, white for true and muted for false; the
        // mark's picture is not in the list.
        look.graphics.Add(title);
        look.trueColor = Color.White;
        look.falseColor = MenuStyle.Muted;
        mark.titleState = look;
        rt.GameObject.SetActive(false);
        return mark;
    }

    /// <summary>
    /// PackSystem is created first because both the UISystem and the PackMenuSystem hold a
    /// reference to it. Each system sits on its own child object under the common systems object.
    /// </summary>
    static void AddPackSystems(GameObject systems, UISystem ui, PackMenuView menu, PackView page)
    {
        var packSystem = Child(systems, "PackSystem").AddComponent<PackSystem>(s => s.view = page);
        ui.packSystem = packSystem;
        Child(systems, "PackMenuSystem").AddComponent<PackMenuSystem>(s =>
        {
            s.packMenuView = menu;
            s.packSystem = packSystem;
        });
    }
}
