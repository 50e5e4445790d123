/*
 * Lays out the older score, tutorial, pause and challenge widgets on one 540 by 960 canvas and
 * fills them with made-up data. Build seeds the legacy store first, then makes one card per
 * widget. Each card method creates the visual parts, hands them to the widget component through
 * its fields and returns the component, so that Build can call Show on a widget that is already
 * wired up. Positions given to At and Caption run from the parent's top left corner with y
 * pointing down, while nodes made with GameUi.Node are placed by an anchor with y pointing up.
 */
using System.Numerics;
using Mindorra.OldScript;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.Platform.Ui.Charts;

using static Mindorra.Smoke.GalleryCards;

namespace Mindorra.Smoke;

/// <summary>
/// The older game widgets on one screen, over scores of a made-up game in the legacy user store: the high-score column,
/// the recent-scores graph, a tutorial message with its skip button, the pause panel with its hidden level text and the
/// two challenge stubs with their avatar spinners.
/// </summary>
public static class LegacyWidgetGalleryScene
{
    public const string Name = "LegacyWidgetGallery";
    public const string GameId = "galleryGame";
    /// <summary>
    /// Also the last entry of Scores, so the score shown as current is one the store holds. It is
    /// the fifth best of the twelve.
    /// </summary>
    public const int CurrentScore = 1240;
    /// <summary>Scores of the made-up game, oldest first; the last is the one just made.</summary>
    public static readonly int[] Scores = [820, 1310, 640, 990, 1520, 1105, 760, 1380, 930, 1185, 1460, CurrentScore];
    public static readonly DateTime FirstDay = new(2026, 11, 28, 18, 0, 0, DateTimeKind.Utc);
    public const string FirstMessage = "Tap the fruit that matches the picture above.";

    static readonly Color Page = Color.FromHex("#f4f1ff");
    static readonly Color Ink = GameUi.Ink;
    static readonly Color Muted = GameUi.Muted;
    static readonly Color Accent = GameUi.Accent;
    static readonly Color Soft = Color.FromHex("#ece9f7");
    static readonly Vector2 Centre = new(0.5f);

    public static void Register() => SceneManager.Register(Name, _ => Build());

    /// <summary>Puts <see cref="Scores"/> in the legacy store, a day apart, under <see cref="GameId"/>.</summary>
    public static void SeedScores()
    {
        // Clearing first means that building the scene again replaces the scores instead of
        // doubling them. The game's entry must already exist in gameData, or this line throws.
        var user = UserDataManager.instance.gameData[GameId]!.user;
        user.Clear();
        // The levels cycle through 5, 6, 7 and 8 as i grows.
        for (var i = 0; i < Scores.Length; i++) user.Add(Scores[i], false, FirstDay.AddDays(i), level: 5 + i % 4);
    }

    public static void Build()
    {
        LocalizationManager.EnsureLoaded();
        // Has to come before the Show calls below, which look the scores up by GameId.
        SeedScores();
        var canvas = GameUi.CreateCanvas("Legacy Widget Gallery");
        // The sizes and positions below are in these reference units. The half-width cards use 12
        // to 264 and 276 to 528, leaving 12 at the edges and between them.
        canvas.GameObject.AddComponent<CanvasScaler>(s => s.ReferenceResolution = new Vector2(540, 960));
        var root = canvas.RectTransform;
        GameUi.Rounded(GameUi.Fill("Page", root), Page, 0);
        var band = At("Header", root, 0, 0, 540, 78);
        GameUi.Rounded(band, Accent, 0);
        Caption(band, "Heading", 20, 12, 480, 34, "Older game widgets", 28, Color.White, Fonts.Heading);
        Caption(band, "Subheading", 20, 46, 480, 22, "Scores, tutorial, pause and challenge, live", 15, Color.White.WithAlpha(0.85f));

        HighScores(root).Show(GameId, CurrentScore);
        RecentScores(root).Show(GameId);
        Tutorial(root).Show((FirstMessage, 0f), ("Quick answers score more points.", 3f));
        // Nothing is shown or filled in on this panel, so its level text stays empty.
        Pause(root);
        Challenge(root);
    }

    // ---- high scores ------------------------------------------------------------------------

    static HighScoreChart HighScores(Transform root)
    {
        var card = Card(root, "Best scores", 12, 90, 252, 300);
        GameUi.Icon(At("Trophy", card, 206, 8, 30, 30), "ui/stats/trophy.svg", Color.White);
        // The widget decides how many lines there are. Rows are 42 apart from y 44, so the sixth
        // ends at 290 and a seventh would run off the 300 high card.
        var lines = new HighScoreChart.ScoreLine[HighScoreChart.Shown];
        for (var i = 0; i < lines.Length; i++)
        {
            var rect = At("Score Line " + (i + 1), card, 16, 44 + i * 42, 220, 36);
            var backing = GameUi.Rounded(rect, Soft, 18);
            var badge = At("Rank Badge", rect, 4, 4, 28, 28);
            GameUi.Rounded(badge, Color.White, 14);
            // The rank and score texts are created empty; the chart writes them when Show is
            // called.
            lines[i] = new HighScoreChart.ScoreLine
            {
                rect = rect,
                backing = backing,
                group = rect.GameObject.AddComponent<CanvasGroup>(),
                rank = GameUi.Label(GameUi.Fill("Rank", badge), "", Fonts.Heading, 15, Accent),
                score = Caption(rect, "Score", 44, 0, 160, 36, "", 18, Ink, Fonts.Heading, TextAnchor.MiddleRight),
            };
        }
        return card.GameObject.AddComponent<HighScoreChart>(c => c.lines = lines);
    }

    // ---- recent scores -----------------------------------------------------------------------

    static RecentScoreGraph RecentScores(Transform root)
    {
        var card = Card(root, "Recent scores", 276, 90, 252, 300);
        var area = At("Graph Area", card, 40, 62, 196, 170);
        // Anchored to the bottom edge of the area, and the top line to its top edge, so both
        // follow if the area's height changes.
        var baseline = GameUi.Node("Baseline", area, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(196, 2), Centre);
        GameUi.Rounded(baseline, Soft, 1);
        var topLine = GameUi.Node("Top Line", area, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(196, 2), Centre);
        GameUi.Rounded(topLine, Soft, 1);
        // Centred on the top line: 50 plus half of 24 is 62, where the graph area begins. "Zero"
        // is centred on the baseline in the same way, at 220 + 12 = 232 = 62 + 170. Moving the
        // area means moving both captions.
        var top = Caption(card, "Top Value", 4, 50, 34, 24, "", 11, Muted, Fonts.Bold, TextAnchor.MiddleRight);
        Caption(card, "Zero", 4, 220, 34, 24, "0", 11, Muted, Fonts.Bold, TextAnchor.MiddleRight);
        var chart = GameUi.Fill("Chart", area).GameObject.AddComponent<LineChart>();
        var line = chart.Category(RecentScoreGraph.Category);
        line.FillMaterial = new ChartMaterial(Accent.WithAlpha(0.05f), Accent.WithAlpha(0.3f));
        line.LineMaterial = new ChartMaterial(Accent);
        line.LineThickness = 3f;
        line.PointMaterial = new ChartMaterial(Accent);
        line.PointSize = 9f;
        line.PointHoleColor = Color.White;
        // One label for each point the graph can show. They all start empty at x 0, so their text
        // and their place along the axis are left to the graph component.
        var dates = new Text[RecentScoreGraph.MaxPoints];
        for (var i = 0; i < dates.Length; i++)
        {
            // Every other date would crowd the axis: the odd ones sit a line lower.
            var label = GameUi.Node("Date " + i, area, new Vector2(0, 0), new Vector2(0, i % 2 == 0 ? -14 : -28), new Vector2(40, 14), Centre);
            dates[i] = GameUi.Label(label, "", Fonts.Bold, 10, Muted);
        }
        var badge = At("Last Score Badge", card, 144, 8, 92, 28);
        GameUi.Rounded(badge, Ink, 14);
        var last = GameUi.Label(GameUi.Fill("Last Score", badge), "", Fonts.Heading, 16, Color.White);
        return card.GameObject.AddComponent<RecentScoreGraph>(g =>
        {
            g.chart = chart;
            g.dateLabels = dates;
            g.topLabel = top;
            g.lastScoreText = last;
        });
    }

    // ---- tutorial ---------------------------------------------------------------------------

    static TutorialPanel Tutorial(Transform root)
    {
        var card = Card(root, "Tutorial", 12, 402, 516, 150);
        var bubble = At("Tutorial Message", card, 16, 44, 352, 86);
        GameUi.Rounded(bubble, Accent.WithAlpha(0.12f), 18);
        var text = GameUi.Label(GameUi.Fill("Text", bubble, 14), "", Fonts.Body, 17, Ink, TextAnchor.MiddleLeft);
        // The bubble is 352 wide with an inset of 14 on each side, which leaves 324 for a line
        // before it wraps.
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var skip = Pill(card, "Tutorial Skip Button", 384, 66, 116, Muted, "Skip");
        return card.GameObject.AddComponent<TutorialPanel>(t =>
        {
            t.messageRect = bubble;
            // The message and the skip button get a canvas group each, so one can be faded without
            // the other.
            t.messageGroup = bubble.GameObject.AddComponent<CanvasGroup>();
            t.messageText = text;
            t.skipButton = skip;
            t.skipGroup = skip.GameObject.AddComponent<CanvasGroup>();
        });
    }

    // ---- pause panel ------------------------------------------------------------------------

    static PauseMenuPanel Pause(Transform root)
    {
        var card = Card(root, "Pause panel", 12, 564, 252, 250);
        var sheet = At("Pause Sheet", card, 16, 44, 220, 190);
        GameUi.Rounded(sheet, Ink, 20);
        GameUi.Icon(At("Pause Icon", sheet, 90, 16, 40, 40), "ui/game/pause.svg", Color.White);
        Caption(sheet, "Paused", 0, 60, 220, 34, "Paused", 24, Color.White, Fonts.Heading, TextAnchor.MiddleCenter);
        Pill(sheet, "Resume Button", 30, 104, 160, Accent, "Resume");
        // Created empty and handed to the panel, which is the one to fill it.
        var level = Caption(sheet, "Level Text", 0, 152, 220, 26, "", 15, Color.White.WithAlpha(0.8f), Fonts.Bold, TextAnchor.MiddleCenter);
        // The component sits on the dark sheet, not on the card, so switching its object off would
        // leave the titled card in place.
        return sheet.GameObject.AddComponent<PauseMenuPanel>(p => p.levelText = level);
    }

    // ---- challenge stubs --------------------------------------------------------------------

    static void Challenge(Transform root)
    {
        var card = Card(root, "Challenge", 276, 564, 252, 250);
        // The two stubs differ only in component type, name, position and caption, so both come
        // from Avatar. Calling fetchAvatar straight after creation puts them in their waiting
        // state.
        Avatar<ResultsPanelChallengePage>(card, "Challenge Page", 16, "You").fetchAvatar();
        Avatar<ResultsPanelChallenger>(card, "Challenger", 134, "Friend").fetchAvatar();
        Caption(card, "Versus", 0, 96, 252, 30, "vs", 18, Muted, Fonts.Heading, TextAnchor.MiddleCenter);
        Caption(card, "Waiting", 16, 196, 220, 26, "Fetching the pictures…", 14, Muted, null, TextAnchor.MiddleCenter);
    }

    /// <summary>
    /// The constraint to the stub base class is what allows avatarSpinner to be set here for either
    /// type.
    /// </summary>
    static T Avatar<T>(Transform card, string name, float x, string who) where T : ResultsPanelChallengeStub, new()
    {
        var frame = At(name, card, x, 50, 102, 140);
        var circle = At("Avatar", frame, 11, 0, 80, 80);
        GameUi.Rounded(circle, Soft, 40);
        GameUi.Icon(GameUi.Fill("Picture", circle, 10), "ui/profile/avatar.svg", Color.White);
        // Shares its centre with the avatar circle: 26 + 25 = 11 + 40 across and 15 + 25 = 40
        // down. Resizing one means moving the other.
        var spinner = At("Avatar Spinner", frame, 26, 15, 50, 50);
        GameUi.Icon(spinner, "ui/network/spinner.svg", Accent);
        // Starts hidden; the stub holds the object through avatarSpinner and can switch it on when
        // a fetch begins.
        spinner.GameObject.SetActive(false);
        Caption(frame, "Name", 0, 92, 102, 24, who, 15, Ink, Fonts.Bold, TextAnchor.MiddleCenter);
        return frame.GameObject.AddComponent<T>(s => s.avatarSpinner = spinner.GameObject);
    }
}
