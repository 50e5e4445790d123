/*
 * Builds today's screen as one scrolling page of cards placed at fixed heights. BuildToday stacks
 * the training summary, the week strip and the skills card, then passes the skills card on to
 * BuildPacks. The caller gets the TrainingPopup as the result, and the calendar and start button
 * as out values. BuildSummary reads the training program while building, so the data has to be
 * loaded first.
 */
using System.Numerics;
using Mindorra.Data;
using Mindorra.DefaultNamespace.View.UI.Menues;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.View;
using Mindorra.VisualPuzzle;

namespace Mindorra.Scenes;

public static partial class MainMenuScene
{
    const float CardWidth = 492f;

    /// <summary>Today's screen: greeting, the training summary, the week strip and the six skills.</summary>
    static TrainingPopup BuildToday(PackMenuView screen, AppData data, out TrainingCalendar calendar, out Button startButton)
    {
        var page = ScrollingPage(screen.Transform, TodayHeight);
        Caption(page, "Greeting", TopLeft, new Vector2(24, -34), new Vector2(CardWidth, 46), T("menu_today_greeting"), Fonts.Heading, 34, MenuStyle.Ink);
        Caption(page, "Subtitle", TopLeft, new Vector2(24, -80), new Vector2(CardWidth, 28), T("menu_today_subtitle"), Fonts.Body, 18, MenuStyle.Muted);
        var summary = BuildSummary(page, data, out startButton);
        calendar = BuildWeek(page, new Vector2(0, -396));
        // Kept in a variable because BuildPacks needs the finished skills card.
        var domains = BuildDomains(page, new Vector2(0, -572));
        BuildPacks(screen, page, new Vector2(0, -580), domains);
        return summary;
    }

    /// <summary>Height of today's cards, top margin to the bottom of the skills card plus a margin.</summary>
    const float TodayHeight = 858f;

    /// <summary>
    /// A page that scrolls up and down between the screen's top and the tab bar, so every card can be reached
    /// when the banner takes room above the bar. Returns the page's content, anchored to the top.
    /// </summary>
    static RectTransform ScrollingPage(Transform screen, float height)
    {
        var viewport = GameUi.Fill("Scroll View", screen);
        // Here the page itself leaves out the tab bar, as the screen reaches down behind it.
        viewport.OffsetMin = new Vector2(0, MenuStyle.TabBarHeight);
        viewport.GameObject.AddComponent<RectMask2D>();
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

    /// <summary>
    /// Lays out the purple-free basics of the summary card and hands the TrainingPopup its changing
    /// parts: two counters, the progress fill, three sets of dividers and the button text.
    /// </summary>
    static TrainingPopup BuildSummary(Transform page, AppData data, out Button startButton)
    {
        var card = GameUi.Node("Training Summary", page, Top, new Vector2(0, -126), new Vector2(CardWidth, 246));
        GameUi.DropShadow(page, card, 30, 6);
        GameUi.Rounded(card, MenuStyle.Accent, 30);
        var popup = card.GameObject.AddComponent<TrainingPopup>();

        Caption(card, "Title", TopLeft, new Vector2(24, -22), new Vector2(300, 34), T("menu_training_title"), Fonts.Heading, 26, Color.White);
        var program = data.trainingProgramData;
        // An empty program wins over the fitness test flag: with no games today the text says so
        // whatever isFitnessTest holds. The choice is made once, and the popup gets no reference
        // to this text.
        var kind = program.GetTodayGamesCount() == 0 ? T("menu_training_empty")
            : program.isFitnessTest ? T("title_fitness_test") : T("title_todays_program");
        Paragraph(card, "Program", TopLeft, new Vector2(24, -58), new Vector2(300, 48), kind, 17, Color.White.WithAlpha(0.85f), TextAnchor.UpperLeft);

        // The counters hang from the top right corner. At 24 and 112 from the edge and 76 wide,
        // they leave 112 - 24 - 76 = 12 between them.
        popup.allGamesCountText = Counter(card, "All Games", new Vector2(-112, -22), T("menu_training_games"));
        popup.remainingGamesCountText = Counter(card, "Games Left", new Vector2(-24, -22), T("menu_training_left"));

        var track = GameUi.Node("Progress", card, Top, new Vector2(0, -126), new Vector2(CardWidth - 48, 16));
        GameUi.Rounded(track, Color.White.WithAlpha(0.25f), 8);
        var fill = GameUi.Rounded(GameUi.Fill("Fill", track), Color.White, 8);
        // As a filled image the bar shows the share given by FillAmount, from 0 for nothing to 1
        // for the full track, without being resized.
        fill.Type = Image.ImageType.Filled;
        fill.Method = Image.FillMethod.Horizontal;
        fill.FillAmount = 0;
        popup.fillSlider = fill;
        // Sets for 3, 5 and 7 steps in this order, each built hidden, so one must be switched on
        // to show.
        popup.sliderLines = new GameObject?[] { Dividers(track, 3), Dividers(track, 5), Dividers(track, 7) };

        startButton = MenuStyle.PillButton("Start Button", card, Bottom, new Vector2(0, 24), new Vector2(CardWidth - 48, 60), Color.White, T("training_start"), null, MenuStyle.Accent);
        // The label is found by searching the pill button's children, inactive ones included, so
        // it stays the first Text under the button that the popup can rewrite.
        popup.startButtonText = startButton.GetComponentInChildren<Text>(includeInactive: true);
        return popup;
    }

    /// <summary>
    /// Makes one box and returns only its number text, which starts at "0"; the caption below it is
    /// fixed.
    /// </summary>
    static Text Counter(Transform card, string name, Vector2 position, string caption)
    {
        var box = GameUi.Node(name, card, new Vector2(1, 1), position, new Vector2(76, 76), new Vector2(1, 1));
        GameUi.Rounded(box, Color.White.WithAlpha(0.16f), 18);
        var number = Caption(box, "Count", Top, new Vector2(0, -6), new Vector2(76, 42), "0", Fonts.Heading, 32, Color.White, TextAnchor.MiddleCenter);
        Caption(box, "Caption", Bottom, new Vector2(0, 6), new Vector2(76, 22), caption, Fonts.Body, 14, Color.White.WithAlpha(0.85f), TextAnchor.MiddleCenter);
        return number;
    }

    /// <summary>Thin marks that split a progress track into <paramref name="parts"/> equal steps.</summary>
    static GameObject Dividers(RectTransform track, int parts)
    {
        var group = GameUi.Fill("Dividers " + parts, track);
        // Starting at 1 leaves out the two ends, so 3 parts give two marks, at 1/3 and 2/3 of the
        // track. The cast to float is needed, as whole-number division would put every mark at 0.
        for (int i = 1; i < parts; i++)
        {
            var mark = GameUi.Node("Mark", group, new Vector2((float)i / parts, 0.5f), Vector2.Zero, new Vector2(3, 16));
            GameUi.Rounded(mark, MenuStyle.Accent.WithAlpha(0.55f), 1.5f);
        }
        group.GameObject.SetActive(false);
        return group.GameObject;
    }

    /// <summary>The week strip card.</summary>
    static TrainingCalendar BuildWeek(Transform page, Vector2 position)
    {
        var card = MenuStyle.Card("Week", page, Top, position, new Vector2(CardWidth, 160), 26);
        Caption(card, "Title", TopLeft, new Vector2(24, -18), new Vector2(300, 32), T("menu_week_title"), Fonts.Heading, 22, MenuStyle.Ink);
        return TrainingCalendarStrip.Build(card, new Vector2(0, -58), CardWidth - 40);
    }

    /// <summary>The six skill domains in their colours.</summary>
    static RectTransform BuildDomains(Transform page, Vector2 position)
    {
        var card = MenuStyle.Card("Domains", page, Top, position, new Vector2(CardWidth, 262), 26);
        Caption(card, "Title", TopLeft, new Vector2(24, -18), new Vector2(400, 32), T("menu_domains_title"), Fonts.Heading, 22, MenuStyle.Ink);
        // The keys are written out because they differ from the type names in places: Visual goes
        // with "Gauge_VisualSpatial", CriticalThinking with "Gauge_ExecutiveFunctions".
        var domains = new[] { (GameType.Memory, "Gauge_Memory"), (GameType.Attention, "Gauge_Attention"), (GameType.Visual, "Gauge_VisualSpatial"),
            (GameType.Language, "Gauge_Language"), (GameType.ProblemSolving, "Gauge_ProblemSolving"), (GameType.CriticalThinking, "Gauge_ExecutiveFunctions") };
        // (492 - 24) / 3 = 156, with 12 left free on each side of the card.
        const float column = (CardWidth - 24) / 3f;
        for (int i = 0; i < domains.Length; i++)
        {
            var (type, key) = domains[i];
            // x is the centre of the column, which suits the icon's centred pivot. For i = 4 that
            // is column 1, row 1: x = 12 + 156 * 1.5 = 246 and y = -162.
            float x = 12 + column * (i % 3 + 0.5f);
            float y = -62 - 100 * (i / 3);
            var icon = GameUi.Node("Domain " + type, card, TopLeft, new Vector2(x, y), new Vector2(58, 58), new Vector2(0.5f, 1));
            GameUi.Icon(icon, MenuStyle.DomainIcon(type), Color.White);
            // The caption needs the left edge instead, so half a column is taken off x. It starts
            // 62 below the icon's top, 4 under the 58 tall icon.
            Caption(card, "Name " + type, TopLeft, new Vector2(x - column / 2, y - 62), new Vector2(column, 24), T(key), Fonts.Bold, 15, MenuStyle.Ink, TextAnchor.MiddleCenter);
        }
        return card;
    }
}
