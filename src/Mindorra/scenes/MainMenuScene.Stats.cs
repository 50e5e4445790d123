/*
 * Builds the statistics screen in code: a heading, a row of six tabs, one sub-screen per tab and
 * two covering layers, all under one PerfomanceTabbarView. BuildStats drives the work: the tab row
 * comes first, then the sub-screens, which join view.subMenus as they are made, and then a loop
 * ties buttons to sub-screens by index. The brain, week and month pages hold a gauge or charts,
 * while the other three share GridPage. The helpers lay out nodes and hand references to
 * components such as LineGraph, BrainScoreChart and the grids. AddStatsSystem takes the finished
 * view and passes it to StatsSystem.
 */
using System.Numerics;
using Mindorra.Data;
using Mindorra.OldScript;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.Platform.Ui.Charts;
using Mindorra.View;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra.Scenes;

public static partial class MainMenuScene
{
    /// <summary>Where the statistics sub-screens begin, below the heading and the tab row.</summary>
    const float StatsContentTop = 204f;
    /// <summary>
    /// With CardWidth at 492 each tab is 82 wide. The 6 has to match the number of entries in
    /// StatsTabs: StatsTabRow places tabs at multiples of this width, so a seventh would fall
    /// outside the row.
    /// </summary>
    const float StatsTabWidth = CardWidth / 6f;

    /// <summary>
    /// The order matters: StatsTabRow makes the buttons in this order, and BuildStats pairs them by
    /// position with the sub-screens. An entry that is moved or added here needs the same change in
    /// the StatsSubScreen calls.
    /// </summary>
    static readonly (string Key, string Icon, MenuType Type)[] StatsTabs =
    {
        ("stats_tab_brain", "brain", MenuType.StatsBrain), ("stats_tab_week", "week", MenuType.StatsWeekly),
        ("stats_tab_month", "month", MenuType.StatsMonthly), ("stats_tab_best", "trophy", MenuType.StatsHighscore),
        ("stats_tab_most", "repeat", MenuType.StatsMost), ("stats_tab_recent", "clock", MenuType.StatsRecently),
    };

    /// <summary>The statistics screen: heading, tab row, the six sub-screens, the blur and the blocker.</summary>
    static PerfomanceTabbarView BuildStats(RectTransform root)
    {
        var view = View<PerfomanceTabbarView>("Stats", root, MenuType.Stats);
        view.isAbstract = true;
        view.normalColor = MenuStyle.Muted;
        view.selectedColor = MenuStyle.Accent;
        var page = view.Transform;
        Caption(page, "Heading", TopLeft, new Vector2(24, -34), new Vector2(CardWidth, 46), T("stats_title"), Fonts.Heading, 34, MenuStyle.Ink);
        Caption(page, "Subtitle", TopLeft, new Vector2(24, -80), new Vector2(CardWidth, 28), T("stats_subtitle"), Fonts.Body, 18, MenuStyle.Muted);
        view.tabButtons = StatsTabRow(page, view);

        var brain = StatsSubScreen(view, "Stats Brain", MenuType.StatsBrain);
        view.brainScoreGauge = BrainCard(brain.Transform);
        var week = StatsSubScreen(view, "Stats Weekly", MenuType.StatsWeekly);
        ChartsPage(week.Transform, T("stats_week_title"), 7, 3);
        var month = StatsSubScreen(view, "Stats Monthly", MenuType.StatsMonthly);
        ChartsPage(month.Transform, T("stats_month_title"), 30, 5);
        view.highestRankedGrid = GridPage<HighestRankedGrid>(StatsSubScreen(view, "Stats Highscore", MenuType.StatsHighscore).Transform, "stats_best_title", "stats_best_empty");
        view.mostPlayedGrid = GridPage<MostPlayedGrid>(StatsSubScreen(view, "Stats Most", MenuType.StatsMost).Transform, "stats_most_title", "stats_most_empty");
        view.recentlyPlayedGrid = GridPage<RecentlyPlayedGrid>(StatsSubScreen(view, "Stats Recently", MenuType.StatsRecently).Transform, "stats_recent_title", "stats_recent_empty");
        // Runs once all the sub-screens exist, because StatsSubScreen fills subMenus in call
        // order. The index is the whole link: subMenus[3] is the highscore page and gets
        // tabButtons[3], the trophy tab. More sub-screens than tabs would run past the end of
        // tabButtons.
        for (int i = 0; i < view.subMenus.Count; i++)
        {
            view.subMenus[i].buttonsToOpen = new Button?[] { view.tabButtons[i] };
            // The brain tab is left out because it is where the others step back to; with a back
            // button of its own it would only lead to itself.
            if (i > 0) BackToFirstTab(view, view.subMenus[i]);
        }

        // The blur and then the blocker are added after the tab row and the sub-screens, so as
        // later siblings they lie on top of them, and the blocker lies on top of the blur.
        BuildBlur(page, view);
        view.blocker = StatsBlocker(page);
        return view;
    }

    /// <summary>The statistics screen's system, with the three texts of the blur.</summary>
    static void AddStatsSystem(GameObject systems, PerfomanceTabbarView view) =>
        Child(systems, "StatsSystem").AddComponent<StatsSystem>(s =>
        {
            s.view = view;
            // The array carries no keys, so position alone tells the texts apart: guest fitness,
            // member fitness, guest. Keep this order in step with how StatsSystem reads it.
            s.blurDescriptionTexts = new[] { T("stats_blur_guest_fitness"), T("stats_blur_member_fitness"), T("stats_blur_guest") };
        });

    /// <summary>
    /// Makes the tab buttons and the sliding handle that marks the chosen one. The returned array
    /// follows StatsTabs index for index, which BuildStats relies on.
    /// </summary>
    static Button[] StatsTabRow(Transform page, PerfomanceTabbarView view)
    {
        var row = GameUi.Node("Stats Tabs", page, Top, new Vector2(0, -122), new Vector2(CardWidth, 72));
        GameUi.Rounded(row, MenuStyle.AccentSoft, 22);
        // The handle starts on the first tab: its centre is at 82 / 2 = 41, the same x as tab 0
        // gets below, and its width of 74 leaves 4 free on each side. It is created before the
        // tabs so that their icons and captions draw over it.
        var handle = GameUi.Node("Handle", row, new Vector2(0, 0.5f), new Vector2(StatsTabWidth / 2, 0), new Vector2(StatsTabWidth - 8, 62), Centre);
        GameUi.Rounded(handle, Color.White, 18);
        view.handle = handle;
        var buttons = new Button[StatsTabs.Length];
        for (int i = 0; i < StatsTabs.Length; i++)
        {
            // The half step puts each tab's centre in the middle of its slot: tab 0 at 41, tab 1
            // at 123, tab 5 at 451, which ends at 492, the row's right edge.
            var tab = GameUi.Node("Tab " + StatsTabs[i].Icon, row, new Vector2(0, 0.5f), new Vector2(StatsTabWidth * (i + 0.5f), 0), new Vector2(StatsTabWidth, 72), Centre);
            // Fully transparent, yet it receives touches, so the whole 82 by 72 slot can be tapped
            // and the handle behind it still shows through.
            var face = GameUi.Rounded(tab, Color.White.WithAlpha(0f), 0, raycast: true);
            buttons[i] = tab.GameObject.AddComponent<Button>();
            buttons[i].TargetGraphic = face;
            GameUi.Icon(GameUi.Node("Icon", tab, Top, new Vector2(0, -12), new Vector2(26, 26)), "ui/stats/" + StatsTabs[i].Icon + ".svg", MenuStyle.Muted);
            Caption(tab, "Caption", Bottom, new Vector2(0, 10), new Vector2(StatsTabWidth, 20), T(StatsTabs[i].Key), Fonts.Bold, 13, MenuStyle.Ink, TextAnchor.MiddleCenter);
        }
        return buttons;
    }

    /// <summary>The back key on a later tab goes back to the brain score, the handle with it.</summary>
    static void BackToFirstTab(PerfomanceTabbarView stats, MenuView sub)
    {
        var back = new GameObject("Back");
        back.Transform.SetParent(sub.Transform, false);
        // The object is inactive and has no graphic, so it cannot be tapped on screen. It only
        // gives the sub-screen a button whose click can be raised from code.
        back.SetActive(false);
        sub.backButton = back.AddComponent<Button>();
        sub.backMenuType = MenuType.StatsBrain;
        // Going through SelectTab with the first tab button, rather than only opening the brain
        // sub-screen, is what brings the handle back too.
        sub.backButton.OnClick.AddListener(() => stats.SelectTab(stats.tabButtons[0], MenuType.Today));
    }

    /// <summary>A sub-screen of the statistics screen: it fills the room under the tab row.</summary>
    static ScreenMenuView StatsSubScreen(PerfomanceTabbarView stats, string name, MenuType type)
    {
        var rt = GameUi.Fill(name, stats.Transform);
        // Fill stretches over the parent, so the negative top offset lowers the upper edge by 204
        // and the positive bottom offset lifts the lower edge above the tab bar.
        rt.OffsetMax = new Vector2(0, -StatsContentTop);
        rt.OffsetMin = new Vector2(0, MenuStyle.TabBarHeight);
        var view = rt.GameObject.AddComponent<ScreenMenuView>();
        view.menuType = type;
        // The position in this list decides which tab opens the screen, so the order of calls to
        // this method must follow StatsTabs.
        stats.subMenus.Add(view);
        MenuMotion.FadeInOnOpen(view);
        return view;
    }

    /// <summary>A scrolling column inside a sub-screen; returns its content, anchored to the top.</summary>
    static RectTransform StatsScroll(Transform screen, float height)
    {
        var viewport = GameUi.Fill("Scroll View", screen);
        viewport.GameObject.AddComponent<RectMask2D>();
        // This practically invisible image gives the viewport a surface to touch, so a drag that
        // starts in a gap between cards still scrolls.
        GameUi.Rounded(viewport, Color.White.WithAlpha(0.001f), 0f, raycast: true);
        var content = GameUi.Node("Content", viewport, Top, Vector2.Zero, new Vector2(540, height), Top);
        RememberScroll(screen, viewport.GameObject.AddComponent<ScrollRect>(s =>
        {
            s.Viewport = viewport;
            s.Content = content;
            s.Horizontal = false;
            s.Movement = ScrollRect.MovementType.Clamped;
        }));
        MakeRoomForBanner(viewport);
        return content;
    }

    static BrainScoreGauge BrainCard(Transform screen)
    {
        // The card starts at 4 and is 552 tall, so it ends at 556, and 570 leaves 14 below it.
        var content = StatsScroll(screen, 570);
        var card = MenuStyle.Card("Brain Card", content, Top, new Vector2(0, -4), new Vector2(CardWidth, 552), 26);
        Caption(card, "Title", TopLeft, new Vector2(24, -18), new Vector2(400, 32), T("stats_brain_title"), Fonts.Heading, 22, MenuStyle.Ink);
        var gauge = BrainScoreGaugeFactory.Build(card, Top, new Vector2(0, -262), 236, labels: true);
        Paragraph(card, "Note", Top, new Vector2(0, -488), new Vector2(CardWidth - 48, 56), T("stats_brain_note"), 15, MenuStyle.Muted);
        return gauge;
    }

    /// <summary>
    /// Two charts and a gap of 12 share the card width: (492 - 12) / 2 = 240 each.
    /// </summary>
    const float SkillChartWidth = (CardWidth - 12) / 2f, SkillChartHeight = 168f;

    /// <summary>The overall chart over the given days, then one smaller chart per skill.</summary>
    static void ChartsPage(Transform screen, string title, int days, int ticksX)
    {
        // The skill heading starts at 316, below the overall card that ends at 304, and takes 42,
        // so the first row of small charts starts at 358.
        float skillTop = 316 + 42;
        // Room for three rows of two charts: 358 + 3 * 180 + 16 = 914. A longer
        // BrainScoreGaugeFactory.Order than six would need more rows here, or its last cards could
        // not be scrolled to.
        var content = StatsScroll(screen, skillTop + 3 * (SkillChartHeight + 12) + 16);
        var card = MenuStyle.Card("Overall Chart", content, Top, new Vector2(0, -4), new Vector2(CardWidth, 300), 26);
        Caption(card, "Title", TopLeft, new Vector2(24, -16), new Vector2(420, 30), title, Fonts.Heading, 21, MenuStyle.Ink);
        // DomainCategory.None makes Chart draw the overall score in the accent colour instead of
        // looking up a skill.
        Chart(card, new Vector2(0, -52), new Vector2(CardWidth - 24, 236), DomainCategory.None, days, ticksX, big: true);

        Caption(content, "By Skill", TopLeft, new Vector2(24, -316), new Vector2(400, 32), T("stats_by_skill"), Fonts.Heading, 21, MenuStyle.Ink);
        for (int i = 0; i < BrainScoreGaugeFactory.Order.Length; i++)
        {
            var domain = BrainScoreGaugeFactory.Order[i];
            // The remainder picks the column and the whole-number division the row. For i = 3 that
            // is column 1, row 1: x = 24 + 252 = 276 and y = -358 - 180 = -538.
            var at = new Vector2(24 + (i % 2) * (SkillChartWidth + 12), -skillTop - (i / 2) * (SkillChartHeight + 12));
            var small = MenuStyle.Card("Skill " + domain, content, TopLeft, at, new Vector2(SkillChartWidth, SkillChartHeight), 22);
            var look = DomainDataHolder.GetDomainData(domain);
            var dot = GameUi.Node("Dot", small, TopLeft, new Vector2(20, -22), new Vector2(12, 12));
            GameUi.Rounded(dot, look?.mainColor ?? MenuStyle.Accent, 6);
            // The text key is made from the enum name, so each category in Order needs a matching
            // "Gauge_" entry; renaming an enum member changes the key as well.
            Caption(small, "Title", TopLeft, new Vector2(38, -14), new Vector2(SkillChartWidth - 50, 26), T("Gauge_" + domain), Fonts.Bold, 15, MenuStyle.Ink);
            // Zero x ticks means that Chart builds no x axis, which is why the small charts get by
            // with less room at the bottom.
            Chart(small, new Vector2(0, -40), new Vector2(SkillChartWidth - 12, 122), domain, days, 0, big: false);
        }
    }

    /// <summary>A brain-score chart: y labels on the left, x labels under it, gridlines, the line and its soft fill.</summary>
    static BrainScoreChart Chart(Transform parent, Vector2 position, Vector2 size, DomainCategory category, int days, int ticksX, bool big)
    {
        // The overall chart has no skill to look up, and a skill without domain data falls back to
        // the accent colour as well.
        var color = category == DomainCategory.None ? MenuStyle.Accent : DomainDataHolder.GetDomainData(category)?.mainColor ?? MenuStyle.Accent;
        var ink = Color.Lerp(color, MenuStyle.Ink, 0.3f);
        var root = GameUi.Node("Chart", parent, Top, position, size, Top);
        float left = big ? 46 : 38, bottom = big ? 30 : 10, top = big ? 30 : 26, right = big ? 22 : 16;
        var area = GameUi.Fill("Graph", root);
        area.OffsetMin = new Vector2(left, bottom);
        area.OffsetMax = new Vector2(-right, -top);
        var baseline = GameUi.Node("Baseline", area, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(size.X - left - right, 2));
        GameUi.Rounded(baseline, MenuStyle.AccentSoft, 1);
        // Added before the line so that the line is drawn over its soft fill.
        var fill = GameUi.Fill("Soft Fill", area).GameObject.AddComponent<LineChart>();
        fill.ClipMargin = 0;
        var line = GameUi.Fill("Line", area).GameObject.AddComponent<UiPolyline>();
        line.LineThickness = big ? 3.5f : 2.5f;

        // Only the large chart with at most 7 days shows a dot per point; 30 dots would crowd the
        // line. In the other cases the node is still built, 1 by 1 and clear, so that the line has
        // its LineGraphPoint in every chart.
        float dotSize = big && days <= 7 ? 9 : 0;
        var point = GameUi.Node("point", line.RectTransform, Vector2.Zero, Vector2.Zero, new Vector2(Math.Max(dotSize, 1), Math.Max(dotSize, 1)), Centre);
        GameUi.Rounded(point, dotSize > 0 ? color : Color.Clear, dotSize / 2);
        point.GameObject.AddComponent<LineGraphPoint>();

        var final = GameUi.Node("Final Point", area, Vector2.Zero, Vector2.Zero, new Vector2(big ? 18 : 14, big ? 18 : 14), Centre);
        GameUi.Rounded(final, color, big ? 9 : 7);
        var ring = GameUi.Node("Core", final, Centre, Vector2.Zero, new Vector2(big ? 8 : 6, big ? 8 : 6));
        GameUi.Rounded(ring, Color.White, big ? 4 : 3);
        var value = GameUi.Node("Value", final, Centre, new Vector2(big ? -14 : -10, big ? 20 : 16), new Vector2(60, 20));
        GameUi.Label(value, "", Fonts.Heading, big ? 17 : 14, ink, TextAnchor.MiddleRight);
        var finalPoint = final.GameObject.AddComponent<LineGraphPoint>();
        // The end marker and its value label start hidden; the graph gets it as finalTick.
        final.GameObject.SetActive(false);

        var graph = area.GameObject.AddComponent<LineGraph>(g =>
        {
            g.lineRenderer = line;
            g.fill = fill;
            g.finalTick = finalPoint;
            g.ticksX = ticksX;
            g.ticksY = 3;
            // The axis is given the bottom margin as its room, so changing the margins above moves
            // the labels with them.
            g.xAxis = ticksX > 0 ? Axis(area, "X Axis", horizontal: true, size.X - left - right, bottom) : null;
            g.yAxis = Axis(area, "Y Axis", horizontal: false, size.X - left - right, left);
        });
        graph.Color = color;
        var empty = Paragraph(area, "Not Played", Centre, new Vector2(0, big ? 0 : 6), new Vector2(size.X - left - right - 8, 44), T("stats_chart_empty"), big ? 17 : 14, MenuStyle.Muted, TextAnchor.MiddleCenter);
        empty.GameObject.SetActive(false);
        var chart = root.GameObject.AddComponent<BrainScoreChart>(c =>
        {
            c._category = category;
            c._sampleDays = days;
            c._domainGraph = graph;
            c.emptyState = empty.GameObject;
        });
        return chart;
    }

    /// <summary>An axis beside the graph with one tick (label, and a gridline across the graph for the y axis).</summary>
    static RectTransform Axis(RectTransform area, string name, bool horizontal, float graphWidth, float room)
    {
        var axis = GameUi.Fill(name, area);
        if (horizontal)
        {
            axis.AnchorMax = new Vector2(1, 0);
            axis.OffsetMin = new Vector2(0, -room);
            axis.OffsetMax = new Vector2(0, -4);
        }
        else
        {
            axis.AnchorMax = new Vector2(0, 1);
            axis.OffsetMin = new Vector2(-room, 0);
            axis.OffsetMax = new Vector2(-8, 0);
        }
        var tick = GameUi.Node("tick", axis, Centre, Vector2.Zero, horizontal ? new Vector2(70, 0) : new Vector2(0, 18));
        var label = GameUi.Label(GameUi.Fill("Label", tick), "", Fonts.Bold, 12, MenuStyle.Muted, horizontal ? TextAnchor.MiddleCenter : TextAnchor.MiddleRight);
        // The y tick is built 0 wide, so its label has to be allowed to run past its box.
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        if (!horizontal)
        {
            // The 8 makes up for the gap of 8 between the y axis and the plot: measured from the
            // axis's right edge, the line begins exactly at the plot's left edge and runs across
            // its full width.
            var grid = GameUi.Node("Gridline", tick, new Vector2(1, 0.5f), new Vector2(8, 0), new Vector2(graphWidth, 1.5f), new Vector2(0, 0.5f));
            GameUi.Rounded(grid, MenuStyle.Ink.WithAlpha(0.07f), 0);
        }
        tick.GameObject.AddComponent<ChartTick>();
        return axis;
    }

    /// <summary>A list of games with its heading, empty state and row template.</summary>
    static TGrid GridPage<TGrid>(Transform screen, string titleKey, string emptyKey) where TGrid : GameStatsGridBase, new()
    {
        // The 100 is only a starting height: the ContentSizeFitter below sets it from the rows.
        // Three rows of 104 give 52 + 312 + 2 * 12 + 20 = 408.
        var content = StatsScroll(screen, 100);
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 12;
        layout.Padding = new RectOffset { Top = 52, Bottom = 20 };
        // Rows keep the size they were built with; the layout only positions them.
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        content.GameObject.AddComponent<ContentSizeFitter>(f => f.VerticalFit = ContentSizeFitter.FitMode.PreferredSize);
        var title = Caption(content, "Title", TopLeft, new Vector2(24, -8), new Vector2(CardWidth, 32), T(titleKey), Fonts.Heading, 21, MenuStyle.Ink);
        // The heading sits in the content so that it scrolls with the rows, but outside the
        // layout, which would otherwise stack it as a row. The top padding of 52 keeps its place
        // free: it ends at 40.
        title.GameObject.AddComponent<LayoutElement>(e => e.IgnoreLayout = true);

        // The card and its shadow share a parent, so hiding the empty state hides both.
        var emptyState = GameUi.Fill("Empty State", screen);
        var empty = MenuStyle.Card("Card", emptyState, Top, new Vector2(0, -60), new Vector2(CardWidth, 200), 26);
        GameUi.Icon(GameUi.Node("Picture", empty, Top, new Vector2(0, -22), new Vector2(84, 84)), "ui/menu/empty-box.svg", Color.White);
        Caption(empty, "Title", Top, new Vector2(0, -114), new Vector2(440, 30), T("stats_grid_empty_title"), Fonts.Heading, 21, MenuStyle.Ink, TextAnchor.MiddleCenter);
        Paragraph(empty, "Text", Top, new Vector2(0, -146), new Vector2(420, 48), T(emptyKey), 16, MenuStyle.Muted);

        var grid = content.GameObject.AddComponent<TGrid>();
        // The template and the empty state hang on the screen, not on the content, so the layout
        // group does not count them among the rows.
        grid.panelTemplate = StatsRow(screen);
        grid.emptyState = emptyState.GameObject;
        emptyState.GameObject.SetActive(false);
        return grid;
    }

    /// <summary>The row template (inactive) of a games list.</summary>
    static GameStatsPanel StatsRow(Transform parent)
    {
        var rt = GameUi.Node("Row Template", parent, Top, Vector2.Zero, new Vector2(CardWidth, 104));
        // The whole row is the button's surface, so the play circle at the right needs no button
        // of its own.
        var face = GameUi.Rounded(rt, Color.White, 24, raycast: true);
        var panel = rt.GameObject.AddComponent<GameStatsPanel>();
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        var strip = GameUi.Node("Accent", rt, new Vector2(0, 0.5f), new Vector2(9, 0), new Vector2(5, 52), new Vector2(0, 0.5f));
        panel.accent = GameUi.Rounded(strip, MenuStyle.Accent, 2.5f);
        var picture = GameUi.Node("Picture", rt, new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(68, 68), new Vector2(0, 0.5f));
        panel.image = GameUi.Icon(picture, "ui/menu/domains/memory.svg", Color.White);
        // The four texts start at 108, 16 to the right of the picture's edge at 24 + 68 = 92, and
        // end at 428, just before the play circle, which begins at 492 - 60 = 432. Longer texts
        // would need both limits looked at.
        panel.name = Caption(rt, "Name", TopLeft, new Vector2(108, -14), new Vector2(320, 28), "", Fonts.Heading, 20, MenuStyle.Ink);
        panel.category = Caption(rt, "Domain", TopLeft, new Vector2(108, -42), new Vector2(320, 18), "", Fonts.Bold, 13, MenuStyle.Muted);
        panel.variable = Caption(rt, "Main Text", TopLeft, new Vector2(108, -62), new Vector2(320, 20), "", Fonts.Bold, 15, MenuStyle.Ink);
        panel.lastPlayed = Caption(rt, "Second Text", TopLeft, new Vector2(108, -82), new Vector2(320, 18), "", Fonts.Body, 14, MenuStyle.Muted);
        var play = GameUi.Node("Play", rt, new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(40, 40), new Vector2(1, 0.5f));
        GameUi.Rounded(play, MenuStyle.AccentSoft, 20);
        GameUi.Icon(GameUi.Node("Chevron", play, Centre, new Vector2(1, 0), new Vector2(18, 18)), "ui/stats/chevron.svg", MenuStyle.Accent);
        // Switched off only after the panel has all its references, so a copy starts out complete
        // but hidden and must be activated to show.
        rt.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>The blur over the statistics of new users: a frosted preview, the reason and the sign-up button.</summary>
    static void BuildBlur(Transform page, PerfomanceTabbarView view)
    {
        var blur = GameUi.Fill("Blur Panel", page);
        // Starts a little above the tab row at 122, so the tabs are covered while the heading and
        // subtitle, which ends at 108, stay readable.
        blur.OffsetMax = new Vector2(0, -110);
        blur.OffsetMin = new Vector2(0, MenuStyle.TabBarHeight);
        // Opaque and touchable, so neither the tabs nor the lists underneath can be seen or tapped
        // while the panel is up.
        GameUi.Rounded(blur, MenuStyle.Page, 0, raycast: true);
        // The frosted preview fills the panel down to the tab bar, leaving no empty band under it.
        var preview = GameUi.Fill("Preview", blur);
        // (540 - 492) / 2 = 24 on each side lines the preview up with the cards.
        preview.OffsetMin = new Vector2((540 - CardWidth) / 2, 8);
        preview.OffsetMax = new Vector2(-(540 - CardWidth) / 2, -8);
        // A large blurred picture, shown only to a user with no results yet: drawn off the menu's first frame.
        GameUi.Icon(preview, "ui/stats/preview.svg", Color.White, drawnOffFrame: true);
        GameUi.Rounded(GameUi.Fill("Frost", preview), MenuStyle.Page.WithAlpha(0.35f), 28);
        var card = MenuStyle.Card("Message", blur, Top, new Vector2(0, -140), new Vector2(CardWidth - 40, 300), 28);
        var badge = GameUi.Node("Badge", card, Top, new Vector2(0, -26), new Vector2(64, 64));
        GameUi.Rounded(badge, MenuStyle.Accent, 32);
        GameUi.Icon(GameUi.Node("Lock", badge, Centre, Vector2.Zero, new Vector2(34, 34)), "ui/stats/lock.svg", Color.White);
        Caption(card, "Title", Top, new Vector2(0, -104), new Vector2(400, 32), T("stats_blur_title"), Fonts.Heading, 24, MenuStyle.Ink, TextAnchor.MiddleCenter);
        // Left empty here because the wording depends on the user; AddStatsSystem supplies the
        // possible texts.
        view.blurDescription = Paragraph(card, "Description", Top, new Vector2(0, -142), new Vector2(CardWidth - 100, 72), "", 17, MenuStyle.Muted);
        var button = MenuStyle.PillButton("Blur Button", card, Bottom, new Vector2(0, 24), new Vector2(CardWidth - 100, 56), MenuStyle.Accent, T("stats_blur_button"));
        view.blurButton = button.GameObject;
        view.blurPanel = blur.GameObject;
        // Hidden until the blur decision shows it: once lifted for good, later menu starts make no decision.
        blur.GameObject.SetActive(false);
    }

    /// <summary>The layer over the screen while the user has no id yet: it takes the touches and says why.</summary>
    static GameObject StatsBlocker(Transform page)
    {
        var blocker = GameUi.Fill("Blocker", page);
        // Stops above the tab bar, so the user can still leave for another screen while this layer
        // is up.
        blocker.OffsetMin = new Vector2(0, MenuStyle.TabBarHeight);
        GameUi.Rounded(blocker, MenuStyle.Page.WithAlpha(0.85f), 0, raycast: true);
        Paragraph(blocker, "Text", Centre, Vector2.Zero, new Vector2(420, 60), T("stats_blocker"), 18, MenuStyle.Muted);
        blocker.GameObject.SetActive(false);
        return blocker.GameObject;
    }
}
