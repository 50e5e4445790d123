/*
 * Checks the numbers behind the result panel's two graphs, the world-wide bar chart and the curve
 * of recent scores. Most tests call static helpers with plain values and need no running host. Two
 * start a TestHost: one places points on a bare line chart, the other opens a whole panel, steps
 * frames until both graphs have finished their reveal, and then reads the finished state.
 */
using Mindorra.Data;
using Mindorra.Oldscripts;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Ui.Charts;
using Mindorra.UI.Game_panels.ResultPanel;

namespace Mindorra.Tests.Framework.Results;

public class ResultGraphsTests
{
    /// <summary>
    /// The cases fit rounding down to a multiple of 50 and adding 500: 1234 becomes 1200, then
    /// 1700. A value already on a multiple, such as 300, gets the full 500.
    /// </summary>
    [Theory]
    [InlineData(1234, 1700)]
    [InlineData(300, 800)]
    [InlineData(1250, 1750)]
    [InlineData(0, 500)]
    public void The_bar_chart_top_lies_450_to_500_above_the_largest_value(int largest, float maxY) =>
        Assert.Equal(maxY, WorldwideMeanBarGraph.MaxYFor(largest));

    /// <summary>
    /// The height is the value's share of the range times the full height of 150: 150 in 0 to 300
    /// is one half, so 75.
    /// </summary>
    [Theory]
    [InlineData(150, 0, 300, 75)]
    [InlineData(300, 0, 300, 150)]
    [InlineData(0, 0, 300, 0)]
    [InlineData(100, 0, 0, 0)]      // no range: drawn flat, no division by zero
    [InlineData(100, 100, 100, 0)]
    public void Bar_heights_scale_between_min_and_max(float value, float min, float max, float height) =>
        Assert.Equal(height, BarChart.BarHeight(150, value, min, max));

    /// <summary>
    /// Each age is the lower bound of its group, and the next age less one is the upper bound: 18
    /// followed by 25 reads 18-24. The first group is named by the bound after it and the last by
    /// its own. With a single group the first key wins over the last.
    /// </summary>
    [Fact]
    public void Age_group_labels_use_first_middle_and_last_keys()
    {
        Assert.Equal(
            [WorldwideMeanBarGraph.TickFirstKey, WorldwideMeanBarGraph.TickKey, WorldwideMeanBarGraph.TickKey, WorldwideMeanBarGraph.TickKey, WorldwideMeanBarGraph.TickKey, WorldwideMeanBarGraph.TickLastKey],
            WorldwideMeanBarGraph.TickKeys(6));
        Assert.Equal([WorldwideMeanBarGraph.TickFirstKey], WorldwideMeanBarGraph.TickKeys(1));
        LocalizationManager.EnsureLoaded();
        Assert.Equal(["Under 18", "18-24", "25-64", "65+"], WorldwideMeanBarGraph.TickLabels([0, 18, 25, 65]));
    }

    /// <summary>
    /// The share is score over chart top, held between 0 and 1: 850 of 1700 is 0.5, while 5000
    /// stops at 1. A chart top of 0 gives 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(850, 1700, 0.5f)]
    [InlineData(0, 800, 0f)]
    [InlineData(5000, 1700, 1f)]
    [InlineData(100, 0, 0f)]
    public void The_marker_rises_to_the_score_share_of_the_chart(int score, float maxY, float fraction) =>
        Assert.Equal(fraction, WorldwideMeanBarGraph.MarkerFraction(score, maxY), 4);

    /// <summary>
    /// The window is taken from the end, so nine scores lose the two oldest, 9 and 1. A shorter
    /// history comes back as it is, without padding.
    /// </summary>
    [Theory]
    [InlineData(new[] { 500 }, new[] { 500 })]
    [InlineData(new[] { 1, 2, 3 }, new[] { 1, 2, 3 })]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7 }, new[] { 1, 2, 3, 4, 5, 6, 7 })]
    [InlineData(new[] { 9, 1, 2, 3, 4, 5, 6, 7, 8 }, new[] { 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(new int[0], new int[0])]
    public void The_last_seven_scores_are_drawn_without_a_made_up_zero(int[] history, int[] shown) =>
        Assert.Equal(shown, HighScorePanel.LastScoresToShow(history, 7));

    [Fact]
    public void One_score_is_a_single_point_and_a_curve_needs_two()
    {
        Assert.Empty(HighScorePanel.CurvePoints([], 7, -1));
        // One score: a lone marked point on the right edge, where its label and line stand; no segment to draw.
        Assert.Equal([new ChartPoint(7, 500, -1)], HighScorePanel.CurvePoints([500], 7, -1));
        // With more scores the hidden share falls as 1 − index / (count − 1), so index 1 of 7
        // leaves 0.8333. For one score that divisor would be 0, and the expected answer is that
        // nothing is hidden.
        Assert.Equal(0f, HighScorePanel.HiddenShare(0, 1, 7));

        // Two scores: from the first at the left edge to the newest at the right, then level out of view.
        Assert.Equal([new ChartPoint(0, 400, 0), new ChartPoint(7, 500, -1), new ChartPoint(14, 500, 0)],
            HighScorePanel.CurvePoints([400, 500], 7, -1));

        // Seven scores over a width of 7 leave six gaps of 7/6. The newest score, index 6, lands
        // on x = 7, and the eighth point repeats its height one gap further on, at about 8.17.
        // Only index 6 carries the given point size; the others have 0.
        var seven = HighScorePanel.CurvePoints([1, 2, 3, 4, 5, 6, 7], 7, -1);
        Assert.Equal(8, seven.Count);
        Assert.Equal(1f, seven[0].Y);
        Assert.Equal(7f, seven[6].X, 4);
        Assert.Equal(7f * 7f / 6f, seven[7].X, 4);
        Assert.All(seven.Where((_, i) => i != 6), p => Assert.Equal(0, p.PointSize));
        Assert.Equal(-1, seven[6].PointSize);
        // The reveal uncovers one drawn score at a time and ends with nothing masked.
        Assert.Equal([1f, 0.8333f, 0f], new[] { 0, 1, 6 }.Select(i => HighScorePanel.HiddenShare(i, 7, 7)).Select(v => MathF.Round(v, 4)));
    }

    [Fact]
    public void An_all_zero_chart_draws_flat_at_the_bottom()
    {
        using var host = TestHost.Start();
        var chart = new Platform.Scene.GameObject("chart").AddComponent<Platform.Ui.RectTransform>().GameObject.AddComponent<LineChart>();
        chart.AutomaticVerticalView = false;
        // A view of no height makes the vertical share 0 / 0, which must come out as 0 and not as
        // NaN. The automatic view is switched off first so that the zero set here is the size
        // used.
        chart.VerticalViewSize = 0;
        var rect = new Platform.Ui.Rect(0, 0, 400, 100);
        var p = chart.DataToLocal(new System.Numerics.Vector2(3, 0), rect);
        Assert.Equal(0, p.Y);
        Assert.True(float.IsFinite(p.X));
        chart.HorizontalViewSize = 0;
        Assert.Equal(0, chart.DataToLocal(new System.Numerics.Vector2(3, 5), rect).X);
    }

    [Fact]
    public void A_smoothed_category_passes_through_its_points()
    {
        var c = new LineChartCategory("c") { IsBezierCurve = true, SmoothStrength = 0.25f };
        foreach (var (x, y) in new[] { (0f, 0f), (1f, 10f), (2f, 4f), (3f, 4f) }) c.Add(new ChartPoint(x, y));
        var path = c.SamplePath(8);
        // Four points make three segments of 8 samples each, plus the starting point: 25 in all.
        // Each multiple of 8 is therefore a segment's end, so index 8 must be the second point
        // exactly.
        Assert.Equal(1 + 3 * 8, path.Count);
        Assert.Equal(new System.Numerics.Vector2(1, 10), path[8]);
        Assert.Equal(new System.Numerics.Vector2(3, 4), path[^1]);
        // Sampled x keeps rising: the curve never folds back.
        for (int i = 1; i < path.Count; i++) Assert.True(path[i].X > path[i - 1].X);
    }

    [Fact]
    public void Played_session_reveals_both_graphs()
    {
        using var host = TestHost.Start();
        LocalizationManager.EnsureLoaded();
        var data = new AppData();
        var game = ResultFixture.Game("Probe", GameType.Memory, [300, 420, 380, 510], [400, 520, 610, 580, 540, 470, 390]);
        // The panel takes the played game from this static field, so it is set before the panel is
        // built and activated.
        GameFramework.currentGameData = game;
        var panel = ResultFixture.Panel(data);
        panel.ActivateGamePanel();
        host.StepUntil(() => panel.highScorePanel!.Revealed && panel.WorldWideAnimation!.IsCompleted, 900, "both graphs revealed");
        Assert.Empty(host.Errors);
        var chart = panel.WorldWidePanel.worldwideMeanBarGraph!.worldwideBarGraph!;
        // The tallest mean is 610, above the newest score of 510. It rounds down to 600, and
        // adding 500 gives 1100.
        Assert.Equal(1100, chart.MaxY);
        Assert.Equal(7, chart.points.Count(p => p.GameObject.ActiveSelf));
        Assert.Equal("510", chart.worldwideAverageScore!.Value);
        Assert.Equal([300, 420, 380, 510], panel.highScorePanel!.lastScores);
        Assert.True(panel.highScorePanel.ScorePanel!.GameObject.ActiveSelf);
        Assert.False(string.IsNullOrEmpty(panel.worldWideDescription!.Value));
        // The caption text holds this placeholder for the domain name, so finding it here would
        // mean it was shown without being filled in.
        Assert.DoesNotContain("<visual>", panel.highScoreDescription!.Value);
    }
}
