/*
 * Assembles a game's result screen in code, with no state kept between calls. Create makes an
 * inactive root with one ResultGamePanel, then hands both to the private builders in turn. Each
 * builder adds its section under that root and stores the parts that change later (texts, graphs,
 * buttons, tweens) in the panel's fields, which is how later code reaches them. Build order is
 * also stacking order: the background comes first and the two finish overlays last, over the cards
 * and buttons. Sections sit at fixed offsets from the root's edges, so a change to one height
 * means moving its neighbours by hand.
 */
using System.Numerics;
using Mindorra.Data;
using Mindorra.Oldscripts;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.Platform.Ui.Charts;
using Mindorra.UI.Game_panels.ResultPanel;

namespace Mindorra;

/// <summary>
/// Builds a game scene's result panel (hidden until activated) under a UI canvas laid out in design
/// pixels: header on the game's colour, statistic rows, the world-wide bar graph and the score
/// curve on white cards with their captions, the buttons, and the finish panels.
/// </summary>
public static class ResultPanelFactory
{
    /// <summary>
    /// Three bubbles fill the row: 3 × 158 px plus 2 gaps of 12 px make 498 of its 500 px. A fourth
    /// would need 668 px, so raising this also means narrowing the bubbles in BuildStats. It is
    /// also the limit on rows a game can show, since AddStat drops what finds no hidden bubble.
    /// </summary>
    public const int StatBubbleCount = 3;
    // The marker runs 50 pixels past the bars, with the score pill at its end, inside the card.
    const float ChartWidth = 402;
    /// <summary>
    /// Shared by the cards built through Card, so both graphs keep the same face.
    /// </summary>
    static readonly Color CardTint = Color.White;
    /// <summary>
    /// Pale fill for passive parts: guide lines, the score baseline, the fitness rows and the
    /// secondary pack button.
    /// </summary>
    static readonly Color Track = Color.FromHex("#efedf7");

    public static ResultGamePanel Create(Transform canvasRoot, AppData? data)
    {
        // The parts below are attached while the root is inactive, so the half-built panel is not
        // shown. The method returns it still inactive, and the caller decides when to activate it.
        var root = GameUi.Fill("Result Panel", canvasRoot);
        var go = root.GameObject;
        go.SetActive(false);
        var panel = go.AddComponent<ResultGamePanel>();
        // Data is handed over before any section exists, so UseData cannot count on the panel's
        // texts, graphs or buttons being set yet. With null data the layout is still built in
        // full.
        if (data != null) panel.UseData(data);
        // The rating card the result panel asks for sits over the whole scene.
        new GameObject("RateUsSystem").AddComponent<Model.AppSystems.RateUsSystem>();
        panel.worldWideGraphicTextsData = GraphicTextsData.FromTable("ResultsPanel_WorldWideCaption_", 2);
        panel.highScoreGraphicTextsData = GraphicTextsData.FromTable("ResultsPanel_HistoryCaption_", 2);

        // Backdrop in the game colour, with a soft lighter wash at the bottom.
        var back = GameUi.Fill("Background", root).GameObject.AddComponent<RawImage>();
        // The backdrop covers the whole root and takes pointer hits, so taps between the controls
        // land on it rather than on what lies behind the panel. No colour is set here; the panel
        // gets the image through the field below.
        back.RaycastTarget = true;
        panel.backgroundImage = back;

        // Header: name, domain, best and world-wide score.
        var name = GameUi.Node("Game Name", root, new Vector2(0.5f, 1), new Vector2(0, -34), new Vector2(480, 44));
        // The header labels start empty and are reachable afterwards through the panel's fields,
        // so text can be set without searching the node tree.
        panel.gameNameValueText = GameUi.Label(name, "", Fonts.Heading, 34, Color.White);
        var type = GameUi.Node("Game Type", root, new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(480, 24));
        panel.gameTypeValueText = GameUi.Label(type, "", Fonts.Bold, 17, Color.White.WithAlpha(0.85f));

        // The builders do not read each other's results, but their order decides what covers what.
        // The two finish builders must stay last, or the cards and buttons would be drawn over
        // their sheets.
        BuildStats(root, panel);
        BuildScoreLine(root, panel);
        BuildWorldWideCard(root, panel);
        BuildHistoryCard(root, panel);
        BuildButtons(root, panel);
        BuildTrainingFinish(root, panel);
        BuildPackFinish(root, panel);
        return panel;
    }

    /// <summary>
    /// Makes a white card 500 px wide whose upper edge lies top pixels below the root's top,
    /// because its pivot is at the top. The title hangs from the upper edge and the caption stands
    /// 14 px above the lower one, so a taller card gives its extra room to the graph between them.
    /// The caption starts empty and comes back through the out parameter, for the caller to store
    /// in the panel.
    /// </summary>
    static RectTransform Card(string title, Transform parent, float top, float height, out Text caption)
    {
        var card = GameUi.Node(title, parent, new Vector2(0.5f, 1), new Vector2(0, -top), new Vector2(500, height), new Vector2(0.5f, 1));
        GameUi.DropShadow(parent, card, 22);
        GameUi.Rounded(card, CardTint, 22);
        var heading = GameUi.Node("Title", card, new Vector2(0, 1), new Vector2(24, -16), new Vector2(300, 24), new Vector2(0, 1));
        GameUi.Label(heading, title, Fonts.Heading, 19, GameUi.Ink, TextAnchor.MiddleLeft);
        // 452 px is the card's 500 less 24 px on either side, matching the title's left inset.
        // Wrapping is switched on below so that longer captions break inside this width instead of
        // running out of the card.
        var cap = GameUi.Node("Caption", card, new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(452, 40), new Vector2(0.5f, 0));
        caption = GameUi.Label(cap, "", Fonts.Body, 15, GameUi.Muted);
        caption.HorizontalOverflow = HorizontalWrapMode.Wrap;
        return card;
    }

    /// <summary>
    /// Creates the bubbles that ResultInfoUi.AddStat later fills. AddStat takes the first inactive
    /// entry of statParams, so the bubbles must start inactive and be added from left to right for
    /// the rows to appear in the order the game adds them.
    /// </summary>
    static void BuildStats(RectTransform root, ResultGamePanel panel)
    {
        var row = GameUi.Node("Stats", root, new Vector2(0.5f, 1), new Vector2(0, -118), new Vector2(500, 66), new Vector2(0.5f, 1));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 12;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // With expansion and size control off, the layout only positions the bubbles and leaves
        // them at the 158 × 62 px given below.
        layout.ChildForceExpandWidth = false;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        for (int i = 0; i < StatBubbleCount; i++)
        {
            var bubble = GameUi.Node("Stat " + i, row, new Vector2(0.5f), Vector2.Zero, new Vector2(158, 62));
            GameUi.Rounded(bubble, Color.White.WithAlpha(0.2f), 16);
            var stat = bubble.GameObject.AddComponent<ResultsPanelStatBubble>();
            var value = GameUi.Node("Value", bubble, new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(150, 28), new Vector2(0.5f, 1));
            stat.valueText = GameUi.Label(value, "", Fonts.Heading, 23, Color.White);
            var label = GameUi.Node("Name", bubble, new Vector2(0.5f, 0), new Vector2(0, 7), new Vector2(150, 18), new Vector2(0.5f, 0));
            stat.nameText = GameUi.Label(label, "", Fonts.Bold, 13, Color.White);
            stat.nameText.MinFontSize = 10;
            // Inactive means free to AddStat. A bubble left active here would be skipped and stay
            // on screen with empty texts.
            bubble.GameObject.SetActive(false);
            panel.resultInfoUi.statParams.Add(stat);
        }
    }

    /// <summary>
    /// Adds the two captioned scores between the statistic row, which ends 184 px down, and the
    /// first card at 244 px. Columns of 200 px centred at -120 and 120 span -220 to -20 and 20 to
    /// 220, leaving 40 px between them.
    /// </summary>
    static void BuildScoreLine(RectTransform root, ResultGamePanel panel)
    {
        // Builds a caption with its value beneath and returns only the value's Text, since the
        // caption does not change afterwards. The value shows "-" until a score is written. The
        // label doubles as the node name, so node names here vary with the language.
        Text Pair(string label, float x)
        {
            var caption = GameUi.Node(label, root, new Vector2(0.5f, 1), new Vector2(x, -196), new Vector2(200, 18));
            GameUi.Label(caption, label, Fonts.Body, 14, Color.White.WithAlpha(0.85f));
            var value = GameUi.Node(label + " Value", root, new Vector2(0.5f, 1), new Vector2(x, -218), new Vector2(200, 26));
            return GameUi.Label(value, "-", Fonts.Heading, 22, Color.White);
        }
        panel.scoreDescriptionUi.bestScoreValue = Pair(KitLocalization.Get("ResultsPanel_BestScore"), -120);
        panel.scoreDescriptionUi.worldwideScoreValue = Pair(KitLocalization.Get("ResultsPanel_WorldWideScore"), 120);
    }

    /// <summary>
    /// Builds the card from 244 to 544 px down the root, which leaves 14 px before the history card
    /// at 558. The graph object carries both the WorldwideMeanBarGraph given to the panel and the
    /// BarChart it drives.
    /// </summary>
    static void BuildWorldWideCard(RectTransform root, ResultGamePanel panel)
    {
        var card = Card(KitLocalization.Get("ResultsPanel_WorldWideTitle"), root, 244, 300, out var caption);
        panel.worldWideDescription = caption;

        var graph = GameUi.Node("World-wide Graph", card, new Vector2(0, 1), new Vector2(24, -74), new Vector2(ChartWidth, 136), new Vector2(0, 1));
        var mean = graph.GameObject.AddComponent<WorldwideMeanBarGraph>();
        // Faint guide lines behind the bars.
        for (int g = 0; g <= 3; g++)
        {
            // Splits the 136 px graph height into thirds, with lines at 0, 45.3, 90.7 and 136 px.
            // The 3f keeps the division in floating point; an integer 3 would cut the middle two
            // to 45 and 90.
            var guide = GameUi.Node("Guide " + g, graph, new Vector2(0.5f, 0), new Vector2(0, 136 * g / 3f), new Vector2(ChartWidth, 1), new Vector2(0.5f, 0.5f));
            GameUi.Rounded(guide, Track, 0);
        }
        var bars = GameUi.Fill("Bars", graph);
        var layout = bars.GameObject.AddComponent<HorizontalLayoutGroup>();
        // Bars stand on the lower edge and grow upward. The layout controls their height, so it
        // follows each bar's LayoutElement, while width stays at the node's own 44 px. Seven bars
        // with 10 px gaps need 7 × 44 + 6 × 10 = 368 px, which fits the chart's 402.
        layout.ChildAlignment = TextAnchor.LowerCenter;
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = false;
        layout.ChildControlHeight = true;
        layout.ChildControlWidth = false;
        layout.Spacing = 10;
        // The one bar built here starts at zero height. Its fill stretches with it, and the chip
        // and value are anchored to its top edge, so they ride up as the bar grows.
        var template = GameUi.Node("Bar", bars, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(44, 0), new Vector2(0.5f, 0));
        var point = template.GameObject.AddComponent<BarChartPoint>();
        var element = template.GameObject.AddComponent<LayoutElement>();
        element.MinWidth = 44;
        point.layout = element;
        var fill = GameUi.Fill("Fill", template);
        point.image = GameUi.Rounded(fill, GameUi.Accent, 8);
        // The value sits on a white chip, so it reads over the marker line behind it.
        var chip = GameUi.Node("Value Background", template, new Vector2(0.5f, 1), new Vector2(0, 3), new Vector2(46, 20), new Vector2(0.5f, 0));
        point.backgroundText = GameUi.Rounded(chip, Color.White, 10);
        var value = GameUi.Node("Value", template, new Vector2(0.5f, 1), new Vector2(0, 4), new Vector2(60, 18), new Vector2(0.5f, 0));
        point.text = GameUi.Label(value, "", Fonts.Bold, 13, GameUi.Ink);

        var chart = graph.GameObject.AddComponent<BarChart>();
        var axis = GameUi.Node("X Axis", graph, new Vector2(0.5f, 0), new Vector2(0, -2), new Vector2(ChartWidth, 22), new Vector2(0.5f, 1));
        chart.xAxis = axis;
        // As wide as an age group's slot (the chart's width over seven), so "Under 18" fits.
        var tick = GameUi.Node("Tick", axis, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(54, 20), new Vector2(0.5f));
        var tickComponent = tick.GameObject.AddComponent<ChartTick>();
        tickComponent.text = GameUi.Label(tick, "", Fonts.Body, 13, GameUi.Muted);
        tickComponent.text.MinFontSize = 10;

        // The marker: a dashed-looking line across the chart with the player's score in a pill.
        var marker = GameUi.Node("Marker", graph, new Vector2(0, 0), Vector2.Zero, new Vector2(0, 3), new Vector2(0, 0.5f));
        // Moving the right anchor to the chart's far edge turns the zero width into a stretch, so
        // the line spans the chart's full width. The pivot is at half its 3 px height, so its y
        // position is the centre of the line. The pill hangs on the line's right end and moves
        // with it.
        marker.AnchorMax = new Vector2(1, 0);
        GameUi.Rounded(marker, GameUi.Ink, 1.5f);
        var pill = GameUi.Node("Score Pill", marker, new Vector2(1, 0.5f), new Vector2(0, 0), new Vector2(60, 26), new Vector2(1, 0.5f));
        GameUi.Rounded(pill, GameUi.Ink, 13);
        var label = GameUi.Fill("Score", pill);
        chart.worldwideAverageScore = GameUi.Label(label, "", Fonts.Bold, 14, Color.White);
        chart.worldwideAverageBar = marker;
        // Behind the bars and their values, in front of the guide lines.
        marker.SetSiblingIndex(bars.SiblingIndex);
        // The chart receives a single bar and a single tick, which carry the styling set up above.
        chart.points = [point];
        chart.xAxisTicks = [tickComponent];
        marker.GameObject.SetActive(false);
        mean.worldwideBarGraph = chart;
        panel.worldWidePanel.worldwideMeanBarGraph = mean;
    }

    /// <summary>
    /// Builds the score curve's card. The curve sits inside a mask, while the last-score line and
    /// its pill are children of the area itself, so the mask does not clip them. The line is
    /// created before the mask and lies behind the curve; the pill comes after it and lies in
    /// front.
    /// </summary>
    static void BuildHistoryCard(RectTransform root, ResultGamePanel panel)
    {
        var card = Card(KitLocalization.Get("ResultsPanel_HistoryTitle"), root, 558, 290, out var caption);
        panel.highScoreDescription = caption;
        // The area ends at 30 + 404 = 434 px across the 500 px card. The 70 px score pill is
        // centred on that right edge and reaches 469 px, so widening the area soon pushes the pill
        // out of the card.
        var area = GameUi.Node("Score Graph", card, new Vector2(0, 1), new Vector2(30, -90), new Vector2(404, 120), new Vector2(0, 1));
        var history = area.GameObject.AddComponent<HighScorePanel>();
        var baseline = GameUi.Node("Baseline", area, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(404, 2), new Vector2(0.5f, 0.5f));
        GameUi.Rounded(baseline, Track, 1);

        var line = GameUi.Node("Last Score Line", area, new Vector2(1, 0), Vector2.Zero, new Vector2(2, 0), new Vector2(0.5f, 0));
        history.LastScoreLine = GameUi.Rounded(line, GameUi.Muted.WithAlpha(0.5f), 1);
        var maskRt = GameUi.Fill("Graph Mask", area);
        history.graphMask = maskRt.GameObject.AddComponent<RectMask2D>();
        var chartRt = GameUi.Fill("Chart", maskRt);
        history.highscoreGraph = chartRt.GameObject.AddComponent<LineChart>();

        var scorePanel = GameUi.Node("Score Panel", area, new Vector2(1, 0), Vector2.Zero, new Vector2(70, 30), new Vector2(0.5f, 0));
        GameUi.Rounded(scorePanel, GameUi.Ink, 15);
        var score = GameUi.Fill("Last Score", scorePanel);
        history.lastScoreText = GameUi.Label(score, "", Fonts.Bold, 15, Color.White);
        history.ScorePanel = scorePanel;
        // The pill and its line start hidden, because there is no score to mark until the graph is
        // filled.
        scorePanel.GameObject.SetActive(false);
        line.GameObject.SetActive(false);
        panel.highScorePanel = history;
    }

    static Button Pill(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color face, string text, Color ink) =>
        GameUi.PillButton(name, parent, anchor, position, size, face, text, ink);

    /// <summary>
    /// Places the bottom row at a shared height of 56 px. The round buttons are 60 px wide with
    /// centres 74 px apart, leaving 14 px between them, and the wide button spans -38 to 230 px.
    /// That one starts hidden, while close and restart are left as created.
    /// </summary>
    static void BuildButtons(RectTransform root, ResultGamePanel panel)
    {
        var face = Color.White.WithAlpha(0.25f);
        panel.closeGameButton = GameUi.RoundButton("Close Button", root, new Vector2(0.5f, 0), new Vector2(-190, 56), 60, face, "ui/game/x_circle.svg");
        panel.restartGameButton = GameUi.RoundButton("Restart Button", root, new Vector2(0.5f, 0), new Vector2(-116, 56), 60, face, "ui/game/reset.svg");
        panel.playNextGameButton = Pill("Next Game Button", root, new Vector2(0.5f, 0), new Vector2(96, 56), new Vector2(268, 60), Color.White, "Finish", GameUi.Ink);
        // Pivot belongs to RectTransform, hence the cast, which throws if a button sits on a plain
        // transform. A centred pivot makes the positions above refer to the middle of each button.
        foreach (var b in new[] { panel.closeGameButton, panel.restartGameButton, panel.playNextGameButton })
            ((RectTransform)b.Transform).Pivot = new Vector2(0.5f);
        panel.playNextGameButton.GameObject.SetActive(false);
    }

    /// <summary>
    /// Makes a dimmed layer over the whole root with a 500 × 820 px white sheet in its centre. The
    /// sheet goes out for the caller to fill, and the returned object is the layer itself, so
    /// activating it shows dim and sheet together.
    /// </summary>
    static GameObject Overlay(string name, RectTransform root, out RectTransform sheet)
    {
        var overlay = GameUi.Fill(name, root);
        var dim = overlay.GameObject.AddComponent<Image>();
        dim.Color = GameUi.Ink.WithAlpha(0.55f);
        sheet = GameUi.Node("Sheet", overlay, new Vector2(0.5f), Vector2.Zero, new Vector2(500, 820));
        GameUi.Rounded(sheet, Color.White, 26);
        overlay.GameObject.SetActive(false);
        return overlay.GameObject;
    }

    /// <summary>
    /// Lets callers give the gauge's top edge: the 90 px shift is half of the 180 px size. A
    /// position of -84 therefore fills 84 to 264 px down the sheet, clear of the calendar placed at
    /// 300.
    /// </summary>
    static BrainScoreGauge Gauge(Transform parent, Vector2 position, Color color) =>
        BrainScoreGaugeFactory.Build(parent, new Vector2(0.5f, 1), position + new Vector2(0, -90), 180, labels: false);

    static TrainingCalendar Calendar(Transform parent, Vector2 position) => TrainingCalendarStrip.Build(parent, position, 420);

    /// <summary>
    /// Prepares a slide up into place and hides the target. The current position is taken as the
    /// end point, so call this only after the node has been placed; a block resting at y 100 starts
    /// from 40. The tween is returned for the panel to keep, and its target stays inactive until
    /// something shows it.
    /// </summary>
    static TweenPosition SlideIn(GameObject target)
    {
        var tween = target.AddComponent<TweenPosition>();
        var at = target.Transform.LocalPosition;
        tween.From = at + new Vector3(0, -60, 0);
        tween.To = at;
        tween.Duration = 0.45f;
        target.SetActive(false);
        return tween;
    }

    /// <summary>
    /// Builds one sheet for two endings, a training session and the fitness test. The fitness rows
    /// and the training summary cover the same area, as do the two buttons at the bottom, so only
    /// one of each pair can usefully be visible at a time. Both result blocks start hidden through
    /// SlideIn.
    /// </summary>
    static void BuildTrainingFinish(RectTransform root, ResultGamePanel panel)
    {
        panel.finishTrainingPanel = Overlay("Finish Training Panel", root, out var sheet);
        var title = GameUi.Node("Title", sheet, new Vector2(0.5f, 1), new Vector2(0, -46), new Vector2(440, 36));
        panel.finishTitleText = GameUi.Label(title, KitLocalization.Get("ResultsPanel_TrainingComplete"), Fonts.Heading, 28, GameUi.Ink);
        panel.trainingBrainScoreGauge = Gauge(sheet, new Vector2(0, -84), GameUi.Accent);
        panel.finishCalendar = Calendar(sheet, new Vector2(0, -300));

        // The fitness test's per-game percentiles, revealed after a moment.
        // Clear of the week strip's day discs, which reach 380 px down the sheet.
        var fitness = GameUi.Node("Fitness Results", sheet, new Vector2(0.5f, 1), new Vector2(0, -390), new Vector2(460, 294), new Vector2(0.5f, 1));
        var games = new List<TrainingGamePerformance>();
        for (int i = 0; i < 3; i++)
        {
            // Rows are 100 px apart and 94 px high, so the third ends at 200 + 94 = 294 px,
            // exactly the container's height. On the sheet that is 390 + 294 = 684 px, still above
            // the button. A fourth row would run into it.
            var row = GameUi.Node("Game " + i, fitness, new Vector2(0.5f, 1), new Vector2(0, -i * 100), new Vector2(460, 94), new Vector2(0.5f, 1));
            GameUi.Rounded(row, Track, 18);
            var perf = row.GameObject.AddComponent<TrainingGamePerformance>();
            var ring = GameUi.Node("Gauge", row, new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(72, 72));
            perf.gauge = ring.GameObject.AddComponent<RadialRing>();
            perf.gauge.Thickness = 9;
            perf.gauge.TrackColor = Color.White;
            var pct = GameUi.Fill("Value", ring);
            perf.gaugeValueText = GameUi.Label(pct, "", Fonts.Bold, 17, GameUi.Ink);
            var nameRt = GameUi.Node("Name", row, new Vector2(0, 1), new Vector2(108, -10), new Vector2(340, 22), new Vector2(0, 1));
            perf.gameNameText = GameUi.Label(nameRt, "", Fonts.Heading, 18, GameUi.Ink, TextAnchor.MiddleLeft);
            var domain = GameUi.Node("Domain", row, new Vector2(0, 1), new Vector2(108, -35), new Vector2(340, 18), new Vector2(0, 1));
            perf.domainText = GameUi.Label(domain, "", Fonts.Bold, 13, GameUi.Muted, TextAnchor.MiddleLeft);
            var desc = GameUi.Node("Description", row, new Vector2(0, 1), new Vector2(108, -55), new Vector2(340, 36), new Vector2(0, 1));
            perf.descriptionText = GameUi.Label(desc, "", Fonts.Body, 13, GameUi.Ink, TextAnchor.UpperLeft);
            games.Add(perf);
        }
        // Array order is the order of the rows from top to bottom.
        panel.trainingGames = games.ToArray();
        panel.resultFitnesTween = SlideIn(fitness.GameObject);

        var summary = GameUi.Node("Training Results", sheet, new Vector2(0.5f, 1), new Vector2(0, -386), new Vector2(440, 60), new Vector2(0.5f, 1));
        GameUi.Label(summary, KitLocalization.Get("ResultsPanel_TrainingSummary"), Fonts.Body, 18, GameUi.Ink);
        panel.resultTrainingTween = SlideIn(summary.GameObject);

        panel.finishTrainingButton = Pill("Finish Training Button", sheet, new Vector2(0.5f, 0), new Vector2(0, 56), new Vector2(300, 56), GameUi.Accent, KitLocalization.Get("ResultsPanel_Continue"), Color.White);
        panel.finishFitnesButton = Pill("Finish Fitness Button", sheet, new Vector2(0.5f, 0), new Vector2(0, 56), new Vector2(300, 56), GameUi.Accent, KitLocalization.Get("ResultsPanel_SeeProgram"), Color.White);
    }

    /// <summary>
    /// Builds the sheet for a finished pack. From the top it holds the image (40 to 200 px), one of
    /// two messages (216 to 276), the gauge (300 to 480) and the results line from 540, which
    /// starts hidden for its slide.
    /// </summary>
    static void BuildPackFinish(RectTransform root, ResultGamePanel panel)
    {
        panel.finishPackPanel = Overlay("Finish Pack Panel", root, out var sheet);
        // Only the string is kept; no label is created for it on this sheet.
        panel.fitnessFinishTitle = KitLocalization.Get("ResultsPanel_FitnessComplete");
        var image = GameUi.Node("Pack Image", sheet, new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(160, 160), new Vector2(0.5f, 1));
        panel.packCompletedImage = image.GameObject.AddComponent<Image>();
        panel.packCompletedImage.PreserveAspect = true;
        panel.packCompletedSprites = [Sprite.Load("ui/game/checkmark_circle.svg", 160, 160)];

        // This message and the day message below share one rectangle and both start hidden, so
        // showing both would print one over the other. The hidden object is the parent of the
        // text, so it is the parent that must be activated.
        var allParent = GameUi.Node("All Pack", sheet, new Vector2(0.5f, 1), new Vector2(0, -216), new Vector2(440, 60), new Vector2(0.5f, 1));
        var all = GameUi.Fill("Text", allParent);
        panel.packCompletedAllText = GameUi.Label(all, KitLocalization.Get("ResultsPanel_PackCompleted"), Fonts.Heading, 22, GameUi.Ink);
        panel.packCompletedAllText.HorizontalOverflow = HorizontalWrapMode.Wrap;
        allParent.GameObject.SetActive(false);
        var dayParent = GameUi.Node("Pack Day", sheet, new Vector2(0.5f, 1), new Vector2(0, -216), new Vector2(440, 60), new Vector2(0.5f, 1));
        var day = GameUi.Fill("Text", dayParent);
        panel.packCompletedDayText = GameUi.Label(day, KitLocalization.Get("ResultsPanel_PackDayCompleted"), Fonts.Heading, 22, GameUi.Ink);
        panel.packCompletedDayText.HorizontalOverflow = HorizontalWrapMode.Wrap;
        dayParent.GameObject.SetActive(false);

        panel.packBrainScoreGauge = Gauge(sheet, new Vector2(0, -300), GameUi.Accent);
        var results = GameUi.Node("Pack Results", sheet, new Vector2(0.5f, 1), new Vector2(0, -540), new Vector2(440, 60), new Vector2(0.5f, 1));
        GameUi.Label(results, KitLocalization.Get("ResultsPanel_PackResults"), Fonts.Body, 18, GameUi.Ink);
        panel.resultPackTween = SlideIn(results.GameObject);
        // Two 220 px buttons centred at -120 and 120 span -230 to -10 and 10 to 230, leaving 20 px
        // between them and at each side of the sheet.
        panel.finishPackContinueButton = Pill("Pack Continue Button", sheet, new Vector2(0.5f, 0), new Vector2(-120, 56), new Vector2(220, 56), Track, KitLocalization.Get("ResultsPanel_SeeResults"), GameUi.Ink);
        panel.finishPackButton = Pill("Finish Pack Button", sheet, new Vector2(0.5f, 0), new Vector2(120, 56), new Vector2(220, 56), GameUi.Accent, "Finish", Color.White);
    }
}
