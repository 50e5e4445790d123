/*
 * Checks how brain scores appear on the ring gauge, on the result panels and in the line charts.
 * The helpers build records, gauge and chart in code, and the tests step the host and compare
 * segments, labels and plotted points with figures worked out by hand or taken from the
 * controller. The gauge reads its centre score from the stored statistics but its domain figures
 * from the controller, so the controller must hold the same records. That controller and its clock
 * are static, which is why the class resets them after each test.
 */
using System.Globalization;
using System.Numerics;
using Mindorra.Data;
using Mindorra.OldScript;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Ui;
using Mindorra.Platform.Ui.Charts;
using DemographicInfo = Mindorra.OldScript.GameData.Demographic;

namespace Mindorra.Tests.Shell.Stats;

public class GaugeAndChartTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test and disposes it afterwards, so a fixed clock or
    /// replaced records don't reach the next test.
    /// </summary>
    public void Dispose() => BrainFactorController.ResetForNewProcess();

    /// <summary>
    /// Points the controller at the given records before building the gauge, since the domain
    /// figures come from the controller and not from the statistics passed to Init.
    /// </summary>
    static BrainScoreGauge Gauge(AppData app)
    {
        LocalizationManager.EnsureLoaded();
        BrainFactorController.Use(app);
        var canvas = GameUi.CreateCanvas();
        return BrainScoreGaugeFactory.Build(canvas.Transform, new Vector2(0.5f), Vector2.Zero, 236, labels: true);
    }

    /// <summary>Five memory games, each with a best run on its population's mean: the memory domain shows 400.</summary>
    static AppData MemoryAt400()
    {
        var app = new AppData();
        app.gamesData.memoryGameDataList = [.. Enumerable.Range(0, 5).Select(i =>
        {
            // A score of 500 on a population mean of 500 rates 1. Five such games fill the
            // domain's five places, so its factor is 1 and it shows 1 × 400 = 400.
            var g = (MemoryGameData)Mindorra.Data.GameData.Create(GameType.Memory);
            // The score is dated yesterday by the controller's clock, so a test that fixes the
            // clock has to do so before calling this helper.
            g.scoreData.AddScore(500, 1, BrainFactorController.LocalNow().AddDays(-1).ToUniversalTime());
            StatsSeed.Population(g, 500);
            return g;
        })];
        return app;
    }

    static (float Min, float Max)[] Segments(BrainScoreGauge gauge) => [.. gauge.domainGauges.Select(d => (d.Min, d.Max))];

    [Fact]
    public void Segments_are_sized_by_the_domain_scores_and_the_ring_fills_half_way_at_800()
    {
        using var host = TestHost.Start();
        var app = new AppData();
        var gauge = Gauge(app);
        host.Step(1);

        // No play: six times 80, six equal segments, and no skill claims a score it never earned.
        app.userData.stats.brainFactor.brainFactor = 800;
        gauge.Init(app.userData.stats, DomainCategory.None, 0);
        for (int k = 0; k < 6; k++)
        {
            // Each unplayed domain still weighs 80 of 480 in the layout, so segment k runs from
            // k/6 to (k + 1)/6, though its level is NaN and its label shows a dash.
            Assert.Equal(k / 6f, gauge.domainGauges[k].Min, 5);
            Assert.Equal((k + 1) / 6f, gauge.domainGauges[k].Max, 5);
            Assert.True(float.IsNaN(gauge.domainGauges[k].Level));
        }
        Assert.Equal("Memory\n \u2013", gauge.domainGauges[0]._scoreText!.Value);
        Assert.Equal("Problem \nSolving\n \u2013", gauge.domainGauges[4]._scoreText!.Value);
        // The ring is full at 1600, twice the highest score: 800 gives 0.5 and 400 gives 0.25.
        Assert.Equal(0.5f, gauge.brainScoreGauge!.Amount, 5);
        Assert.Equal("800", gauge.brainScoreText!.Value);

        app.userData.stats.brainFactor.brainFactor = 400;
        gauge.Init(app.userData.stats, DomainCategory.None, 0);
        Assert.Equal(0.25f, gauge.brainScoreGauge.Amount, 5);
        // The end dot follows the fill as it eases in, and rests at a quarter turn: the ring's right.
        host.Step(90);
        var end = ((RectTransform)gauge.brainScoreGauge.ImgEndDot!.Transform).AnchoredPosition;
        // A quarter turn puts the dot at its full distance along x and at zero height.
        Assert.Equal(gauge.brainScoreGauge.distance, end.X, 1);
        Assert.Equal(0f, end.Y, 1);

        // A stored score out of range shows clamped.
        app.userData.stats.brainFactor.brainFactor = 2000;
        // The stored 2000 is limited when it is shown; the centre reads 800.
        gauge.Init(app.userData.stats, DomainCategory.None, 0);
        Assert.Equal("800", gauge.brainScoreText.Value);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void One_domain_at_400_takes_half_the_circle_and_the_selected_one_shows_its_change()
    {
        using var host = TestHost.Start();
        var app = MemoryAt400();
        var gauge = Gauge(app);
        host.Step(1);
        gauge.Init(app.userData.stats, DomainCategory.Memory, -12);
        // Memory shows 400 and the five unplayed domains count 80 each, 800 in all. Memory takes
        // 400/800 = 0.5 and each of the others 80/800 = 0.1. The edges are rounded to four places
        // because they are running sums of floats.
        Assert.Equal([(0f, 0.5f), (0.5f, 0.6f), (0.6f, 0.7f), (0.7f, 0.8f), (0.8f, 0.9f), (0.9f, 1f)],
            Segments(gauge).Select(s => ((float)Math.Round(s.Min, 4), (float)Math.Round(s.Max, 4))));
        var memory = gauge.domainGauges[0];
        Assert.True(memory.Selected);
        Assert.True(memory.domainSelectedPanel!.ActiveSelf);
        // The selected domain shows its score in its own panel, so the ordinary label is hidden to
        // avoid showing it twice.
        Assert.False(memory._scoreText!.GameObject.ActiveSelf);
        Assert.Equal("Memory\n 400", memory.domainSelectedScoreText!.Value);
        Assert.Equal("-12", memory.deltaScoreText!.Value);
        Assert.Equal(memory.deltaNegativeColor, memory.deltaScoreText.Color);
        Assert.True(memory._gauge!.Thickness > gauge.domainGauges[1]._gauge!.Thickness);

        gauge.Init(app.userData.stats, DomainCategory.Memory, 0);
        // A change of zero counts as positive: it gets a plus sign and the positive colour.
        Assert.Equal("+0", memory.deltaScoreText.Value);
        Assert.Equal(memory.deltaPositiveColor, memory.deltaScoreText.Color);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_pack_result_shows_the_refreshed_score_and_the_pack_domains_change()
    {
        using var host = TestHost.Start();
        LocalizationManager.EnsureLoaded();
        var app = StatsSeed.Month();
        var game = app.gamesData.memoryGameDataList[0];
        // The panel reads the game just played from this static field, so the finally block has to
        // clear it even when an assertion fails.
        GameFramework.currentGameData = game;
        try
        {
            var panel = Framework.Results.ResultFixture.Panel(app);
            var day = new PackDayData { day = 3, packGamesData = [new PackGameData { gameData = game, isComplete = true }] };
            // The earlier domain score has a fraction on purpose: 200.7 must count as 200 when the
            // change is worked out.
            panel.packsData.lastPackData = new PackData { title = "Sharp Memory", domain = "Memory", packDaysDatas = [day], lastDomainBrainFactor = 200.7f };
            panel.packsData.lastPackDayData = day;
            host.Step(1);
            panel.ActivateGamePanel();
            panel.InitNextGameButton(GameStorageType.Pack);
            panel.playNextGameButton!.OnClick.Invoke();
            host.Step(2);

            var brain = BrainFactorController.Instance;
            var gauge = panel.packBrainScoreGauge!;
            int shown = BrainFactorController.Shown(brain.calculateOverallBrainFactor(0));
            // Opening the pack result must refresh the stored score, not just the text, so both
            // are compared with a fresh calculation.
            Assert.Equal(shown, app.userData.stats.brainFactor.brainFactor);
            Assert.Equal(shown.ToString(CultureInfo.InvariantCulture), gauge.brainScoreText!.Value);
            var memory = gauge.domainGauges.Single(d => d._category == DomainCategory.Memory);
            Assert.True(memory.Selected);
            // Both scores are truncated before subtracting, so the change is a whole number that
            // agrees with the scores on screen. The expected text has a fixed plus sign, so the
            // seeded month must put the domain at 200 or more.
            int change = (int)(brain.calculateDailyBrainFactor(DomainCategory.Memory, 0) * 400) - 200;
            Assert.Equal("+" + change.ToString(CultureInfo.InvariantCulture), memory.deltaScoreText!.Value);
            Assert.All(gauge.domainGauges.Where(d => d != memory), d => Assert.False(d.Selected));
            Assert.Empty(host.Errors);
        }
        finally
        {
            GameFramework.currentGameData = null;
        }
    }

    [Fact]
    public void The_fitness_finish_shows_the_refreshed_score_not_the_records_default()
    {
        using var host = TestHost.Start();
        LocalizationManager.EnsureLoaded();
        var app = StatsSeed.Month();
        var games = new Mindorra.Data.GameData[] { app.gamesData.memoryGameDataList[0], app.gamesData.visualGameDataList[0], app.gamesData.languageGameDataList[0] };
        GameFramework.currentGameData = games[0];
        try
        {
            var panel = Framework.Results.ResultFixture.Panel(app);
            foreach (var g in games) panel.trainingProgramData.AddGameDataIntoTrainingProgramGameDataList(new TrainingProgramGameData { gameData = g, isComplete = true });
            // The seeded records start at 75. If this value changed, the later check for a
            // different score would no longer prove that a refresh took place.
            Assert.Equal(75, app.userData.stats.brainFactor.brainFactor);
            host.Step(1);
            panel.ActivateGamePanel();
            panel.InitNextGameButton(GameStorageType.TodayProgram);
            panel.playNextGameButton!.OnClick.Invoke();
            host.Step(2);
            int shown = BrainFactorController.Shown(BrainFactorController.Instance.calculateOverallBrainFactor(0));
            // The calculated score must differ from the starting one, or the label could pass
            // without any refresh.
            Assert.NotEqual(75, shown);
            Assert.Equal(shown.ToString(CultureInfo.InvariantCulture), panel.trainingBrainScoreGauge!.brainScoreText!.Value);
            Assert.Empty(host.Errors);
        }
        finally
        {
            GameFramework.currentGameData = null;
        }
    }

    /// <summary>
    /// The value is written with its own minus or an added plus, a fraction is kept, and NaN reads
    /// as no change.
    /// </summary>
    [Theory]
    [InlineData(0f, "+0")]
    [InlineData(12f, "+12")]
    [InlineData(-12f, "-12")]
    [InlineData(2.5f, "+2.5")]
    [InlineData(float.NaN, "+0")]
    public void A_change_reads_with_its_sign(float delta, string text) => Assert.Equal(text, BrainDomainGauge.DeltaText(delta));

    /// <summary>
    /// The ends are multiples of 25 around the values: 410 to 430 gives 400 to 450. A range that is
    /// too narrow grows downwards, so 790 to 800 starts at 750 instead of 775; at zero there is no
    /// room below, so it grows up to 50. No values give the same 0 to 50.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 0f, 50f)]
    [InlineData(new[] { 0f, 0f, 0f }, 0f, 50f)]
    [InlineData(new[] { 410f, 420f, 430f }, 400f, 450f)]
    [InlineData(new[] { 500f, 790f }, 500f, 800f)]
    [InlineData(new[] { 790f, 800f }, 750f, 800f)]
    [InlineData(new[] { 80f }, 50f, 100f)]
    public void The_value_axis_runs_in_steps_of_25_at_least_50_apart(float[] values, float min, float max) =>
        Assert.Equal((min, max), ChartAxis.Range(values));

    [Fact]
    public void Axis_labels_dates_and_tick_days()
    {
        Assert.Equal(["400", "425", "450"], ChartAxis.YLabels(400, 450, CultureInfo.InvariantCulture));
        Assert.Equal(["750", "775", "800"], ChartAxis.YLabels(750, 800, CultureInfo.InvariantCulture));
        // The pattern is the culture's short date without the year and without the separator next
        // to it, so the order of day and month stays local.
        Assert.Equal("M/d", ChartAxis.ShortDatePattern(new CultureInfo("en-US")));
        Assert.Equal("dd.MM", ChartAxis.ShortDatePattern(new CultureInfo("de-DE")));
        Assert.Equal("MM/dd", ChartAxis.ShortDatePattern(CultureInfo.InvariantCulture));
        // Ticks are days before today, evenly spread from the oldest day to 0. For 30 days and
        // five ticks the spacing is 29/4 = 7.25, giving 29, 21.75, 14.5, 7.25 and 0. The half goes
        // up to 15, where rounding to even would give 14.
        Assert.Equal([6, 3, 0], ChartAxis.TickDays(7, 3));
        Assert.Equal([29, 15, 0], ChartAxis.TickDays(30, 3));
        Assert.Equal([29, 22, 15, 7, 0], ChartAxis.TickDays(30, 5));
        // A single tick has no spacing to divide by and stands on today.
        Assert.Equal([0], ChartAxis.TickDays(1, 1));
    }

    [Fact]
    public void A_chart_plots_the_days_oldest_first_only_where_there_was_play_and_a_single_value_sits_in_the_middle()
    {
        using var host = TestHost.Start();
        var old = CultureInfo.CurrentCulture;
        // The date labels depend on the current culture, so it is fixed here and restored in the
        // finally block.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            // The clock is fixed before MemoryAt400 runs, because the scores are dated one day
            // before it.
            BrainFactorController.LocalNow = () => new DateTime(2026, 12, 15, 12, 0, 0);
            BrainFactorController.Use(MemoryAt400());
            // Seven days ending on 15 December start on the 9th; three ticks fall on 6, 3 and 0
            // days back.
            var (chart, graph, line) = Chart(DomainCategory.Memory, 7, 3);
            host.Step(2);
            Assert.Equal(["12/09", "12/12", "12/15"], chart.LabelsX);
            Assert.Equal(["12/09", "12/12", "12/15"], graph.xAxisTicks.Select(t => t.Text));
            // The games were played yesterday only: the days before and today have no point.
            Assert.Equal([float.NaN, float.NaN, float.NaN, float.NaN, float.NaN, 400f, float.NaN], chart._scores);
            // The only value, 400, is itself a multiple of 25, so the 50 points of height are
            // found below it.
            Assert.Equal((350f, 400f), (graph.minY, graph.maxY));
            // Yesterday is index 5 of 0 to 6, so x is 5/6; y is (400 − 350)/50 = 1, the top edge.
            // Days without play add no point but keep their place on the axis.
            Assert.Equal([new Vector2(5 / 6f, 1)], line.Points);
            var last = line.GetComponentsInChildren<LineGraphPoint>().Single(p => p.GameObject.Name.StartsWith("last point", StringComparison.Ordinal));
            Assert.Equal("400", last.text);

            graph.minY = 0;
            graph.maxY = 50;
            graph.Plot([30f], [], []);
            // One value has no span to spread over, so it is placed at x 0.5; its height is 30/50
            // = 0.6.
            Assert.Equal([new Vector2(0.5f, 0.6f)], line.Points);
            // Plotting nothing must also remove the point left by the previous call.
            graph.Plot([], [], []);
            Assert.Empty(line.Points);
            Assert.Empty(host.Errors);
        }
        finally
        {
            CultureInfo.CurrentCulture = old;
        }
    }

    /// <summary>A chart as the statistics screen builds it: a graph with one tick per axis and a point template.</summary>
    [Fact]
    public void The_gauge_and_the_charts_read_one_figure_for_one_score()
    {
        using var host = TestHost.Start();
        BrainFactorController.LocalNow = () => new DateTime(2026, 12, 15, 12, 0, 0);
        // One memory game played today with a best run on its population's mean: memory (1 + 4 × 0.2) / 5 = 0.36,
        // shown 144; overall (0.36 + 5 × 0.2) / 6 = 0.2267, that is 90.67, which reads 90 wherever it shows.
        var app = new AppData();
        var game = (MemoryGameData)Mindorra.Data.GameData.Create(GameType.Memory);
        game.scoreData.AddScore(500, 1, BrainFactorController.LocalNow().ToUniversalTime());
        StatsSeed.Population(game, 500);
        app.gamesData.memoryGameDataList = [game];
        // The charts start while the controller still holds the records of before (a menu being built); they read
        // the menu's own when their screen is shown.
        BrainFactorController.Use(new AppData());
        var (overall, _, overallLine) = Chart(DomainCategory.None, 7, 3);
        var (memory, _, memoryLine) = Chart(DomainCategory.Memory, 7, 3);
        var (attention, _, attentionLine) = Chart(DomainCategory.Attention, 7, 3);
        host.Step(2);
        // Building the gauge also hands the real records to the controller, which until now held
        // an empty set.
        var gauge = Gauge(app);
        // The refresh comes before gauge.Init, because the centre of the gauge shows the stored
        // score and doesn't calculate it.
        BrainFactorController.Instance.RefreshBrainFactor();
        foreach (var chart in new[] { overall, memory, attention })
        {
            // Switching a chart off and on is what makes it read again; without this it would keep
            // the figures of the empty records.
            chart.GameObject.SetActive(false);
            chart.GameObject.SetActive(true);
        }
        host.Step(2);
        gauge.Init(app.userData.stats, DomainCategory.None, 0);
        // The text on the newest plotted point is the figure a player reads off the chart, so it
        // is compared with the gauge.
        static string Last(UiPolyline line) => line.GetComponentsInChildren<LineGraphPoint>().Single(p => p.GameObject.Name.StartsWith("last point", StringComparison.Ordinal)).text;

        Assert.Equal("90", gauge.brainScoreText!.Value);
        Assert.Equal("90", Last(overallLine));
        Assert.Equal("Memory\n 144", gauge.domainGauges[0]._scoreText!.Value);
        Assert.Equal("144", Last(memoryLine));
        // Attention was never played: no figure on the gauge, no point on its chart.
        Assert.Equal("Attention\n \u2013", gauge.domainGauges[1]._scoreText!.Value);
        Assert.Empty(attentionLine.Points);
        Assert.All(attention._scores, v => Assert.True(float.IsNaN(v)));
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Builds the smallest object tree the chart can work with and returns the parts the tests
    /// read. The line, the final point and the axes have to exist before the graph that refers to
    /// them, and the graph before the chart.
    /// </summary>
    static (BrainScoreChart, LineGraph, UiPolyline) Chart(DomainCategory category, int days, int ticks)
    {
        var canvas = GameUi.CreateCanvas();
        var root = GameUi.Node("Chart", canvas.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(400, 200));
        var area = GameUi.Fill("Graph", root);
        var line = GameUi.Fill("Line", area).GameObject.AddComponent<UiPolyline>();
        GameUi.Node("point", line.RectTransform, Vector2.Zero, Vector2.Zero, new Vector2(8, 8)).GameObject.AddComponent<LineGraphPoint>();
        var final = GameUi.Node("final", area, Vector2.Zero, Vector2.Zero, new Vector2(8, 8));
        GameUi.Label(GameUi.Fill("Value", final), "", Platform.Rendering.Fonts.Bold, 12, GameUi.Ink);
        var finalPoint = final.GameObject.AddComponent<LineGraphPoint>();
        final.GameObject.SetActive(false);
        // Each axis gets a single tick; the graph makes up the requested number from it, as the
        // three x ticks in the chart test show.
        RectTransform Axis(string name)
        {
            var axis = GameUi.Fill(name, area);
            GameUi.Label(GameUi.Node("tick", axis, new Vector2(0.5f), Vector2.Zero, new Vector2(40, 20)), "", Platform.Rendering.Fonts.Bold, 12, GameUi.Ink)
                .GameObject.AddComponent<ChartTick>();
            return axis;
        }
        var graph = area.GameObject.AddComponent<LineGraph>(g =>
        {
            g.lineRenderer = line;
            g.fill = GameUi.Fill("Fill", area).GameObject.AddComponent<LineChart>();
            g.finalTick = finalPoint;
            g.ticksX = ticks;
            g.ticksY = 3;
            g.xAxis = Axis("X");
            g.yAxis = Axis("Y");
        });
        var chart = root.GameObject.AddComponent<BrainScoreChart>(c => { c._category = category; c._sampleDays = days; c._domainGraph = graph; });
        return (chart, graph, line);
    }

    /// <summary>
    /// The result is the share of players in the ranges the score has passed, held between 0.01 and
    /// 0.99. A score of 450 has passed 400 but not 800, so 5 of 10 gives 0.5. With no histogram or
    /// a total of zero there is no share to take, and the middle is returned.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 5 }, 10, 5000, 0.99f)]   // everyone below
    [InlineData(new[] { 5, 5 }, 10, 0, 0.01f)]      // nobody below
    [InlineData(new[] { 5, 5 }, 10, 450, 0.5f)]
    [InlineData(new int[0], 0, 450, 0.5f)]          // no histogram
    [InlineData(new[] { 5, 5 }, 0, 450, 0.5f)]      // no total
    public void A_percentile_is_held_within_1_and_99_percent(int[] counts, int total, int score, float expected)
    {
        // The ranges are made to match the counts, in steps of 400, so two counts get 400 and 800.
        // The total is passed separately so that it can be zero while counts exist.
        var bucket = new DemographicInfo { counts = [.. counts], ranges = [.. counts.Select((_, i) => 400 * (i + 1))], total = total };
        Assert.Equal(expected, PercentileChart.Clamped(bucket, score), 4);
    }
}
