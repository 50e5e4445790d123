using System.Collections;
using System.Globalization;
using System.Numerics;
using Mindorra.Oldscripts;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Maths;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;
using Mindorra.Platform.Tweens;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>
/// The world-wide graph: one bar per age group with the group's mean score, bars bouncing up one
/// after another with counting labels, then a marker rising to the player's last score.
/// </summary>
public class WorldwideMeanBarGraph : Behaviour
{
    public const string TickFirstKey = "ResultsPanel_DemographicChart_TickFirst";
    public const string TickKey = "ResultsPanel_DemographicChart_Tick";
    public const string TickLastKey = "ResultsPanel_DemographicChart_TickLast";

    /// <summary>Height factor of a bar over its bounce: a quick rise, a small overshoot, settling at 1.</summary>
    public Curve worldwideBounceCurve = new(new Keyframe(0f, 0f, 0f, 3.2f), new Keyframe(0.55f, 1.1f), new Keyframe(0.8f, 0.97f), new Keyframe(1f, 1f));
    /// <summary>Scale of the bar's tick label over the bounce.</summary>
    public Curve textWorldwideBounceCurve = new(new Keyframe(0f, 0f, 0f, 4f), new Keyframe(0.5f, 1.25f), new Keyframe(1f, 1f));
    public float worldwideBounceDelay = 0.12f;
    public float worldwideBounceDuration = 0.6f;
    public float animationDelay = 0.35f;
    public List<float> worldwideDataMean = new();
    public BarChart? worldwideBarGraph;
    public int baseScore;

    protected override void Awake() => worldwideBarGraph ??= GetComponentInChildren<BarChart>(true);

    /// <summary>The top of the chart for the largest value M: 50 × ((M + 500) div 50).</summary>
    public static float MaxYFor(int largest) => 50 * ((largest + 500) / 50);

    /// <summary>The text key of each age group's x label: the first, the middle ones and the last (of two or more).</summary>
    public static List<string> TickKeys(int count) =>
        Enumerable.Range(0, count).Select(i => i == 0 ? TickFirstKey : i == count - 1 ? TickLastKey : TickKey).ToList();

    /// <summary>
    /// The x labels: each key's text formatted with the group's lower bound as {0}; {1} is the next
    /// group's bound (the first label) or the group's last age (the middle ones), so "Under 18" and
    /// "18-24" read right.
    /// </summary>
    public static List<string> TickLabels(IReadOnlyList<int> ageGroups)
    {
        var keys = TickKeys(ageGroups.Count);
        var labels = new List<string>();
        for (int i = 0; i < ageGroups.Count; i++)
        {
            int g = ageGroups[i];
            int next = i + 1 < ageGroups.Count ? ageGroups[i + 1] : g;
            object second = i == 0 ? next : Math.Max(g, next - 1);
            labels.Add(KitLocalization.Format(keys[i], g.ToString(CultureInfo.InvariantCulture), Convert.ToString(second, CultureInfo.InvariantCulture)));
        }
        return labels;
    }

    public void GraphWorldwideAverage()
    {
        var game = GameFramework.currentGameData;
        baseScore = game?.scoreData.GetLastScore() ?? 0;
        int largest = baseScore;
        worldwideDataMean = new List<float>();
        var container = game?.demographicDataContainer;
        var ages = container?.ageGroups ?? new List<int>();
        foreach (var age in ages)
        {
            var mean = container![age].mean;
            worldwideDataMean.Add(mean);
            largest = Math.Max(largest, mean);
        }
        if (worldwideBarGraph == null) return;
        worldwideBarGraph.MinY = 0;
        worldwideBarGraph.TicksX = worldwideDataMean.Count;
        worldwideBarGraph.MaxY = MaxYFor(largest);
        worldwideBarGraph.Plot(worldwideDataMean, TickLabels(ages));
        foreach (var bar in ActiveBars()) bar.Text = "";
    }

    IEnumerable<BarChartPoint> ActiveBars() =>
        worldwideBarGraph == null ? [] : worldwideBarGraph.points.Where(p => p != null && p.GameObject.ActiveSelf);

    /// <summary>The marker's height as a share of the chart: the score over the top value, within 0..1.</summary>
    public static float MarkerFraction(int score, float maxY) => maxY <= 0 ? 0 : Math.Clamp(score / maxY, 0f, 1f);

    public async Task AnimateBarGraph(Color domainColor)
    {
        var chart = worldwideBarGraph;
        if (chart == null) return;
        var ct = DestroyCancellationToken;
        chart.SetScoreText("");
        var ticks = chart.xAxisTicks.Where(t => t != null && t.GameObject.ActiveSelf).Select(t => t.Transform).ToList();
        float d = animationDelay;
        var bars = ActiveBars().ToList();
        for (int i = 0; i < bars.Count; i++)
        {
            bars[i].Color = domainColor;
            var value = i < worldwideDataMean.Count ? worldwideDataMean[i] : 0;
            StartRoutine(AnimateBar(bars[i], value, i < ticks.Count ? ticks[i] : null, d));
            d += worldwideBounceDelay;
        }
        await Frame.Delay(d, false, ct);
        if (baseScore <= 0) await Frame.EndOfFrame(ct);
        float p = MarkerFraction(baseScore, chart.MaxY);
        chart.SetActive(true);
        chart.SetScoreText(baseScore.ToString(CultureInfo.InvariantCulture));
        float e = 0, q = 0;
        while (q < p)
        {
            float s = Math.Clamp(e, 0, 1);
            s = s * s * (3 - 2 * s);
            q = Math.Clamp(s * p, 0, p);
            float before = GameTime.UnscaledTime;
            await Frame.EndOfFrame(ct);
            float step = GameTime.UnscaledTime - before;
            if (step <= GameTime.MaximumDeltaTime) e += step;
            chart.SetAnchors(0, q, 1, q);
            var counted = Mathf.RoundToInt(Math.Clamp(q * baseScore, 0, baseScore));
            chart.SetScoreText(counted.ToString(CultureInfo.InvariantCulture));
        }
        chart.SetAnchors(0, p, 1, p);
        chart.SetScoreText(baseScore.ToString(CultureInfo.InvariantCulture));
    }

    public IEnumerator AnimateBar(BarChartPoint bar, float value, Transform? tick, float delay)
    {
        float h = bar.Height;
        bar.Height = 0;
        yield return new WaitForSecondsRealtime(delay);
        if (tick != null) tick.LocalScale = Vector3.Zero;
        float e = 0;
        while (e < worldwideBounceDuration)
        {
            float u = e / worldwideBounceDuration;
            bar.Height = worldwideBounceCurve.Evaluate(u) * h;
            bar.Text = Mathf.RoundToInt(value * u).ToString(CultureInfo.InvariantCulture);
            if (tick != null) tick.LocalScale = new Vector3(textWorldwideBounceCurve.Evaluate(u));
            float before = GameTime.UnscaledTime;
            yield return null;
            float step = GameTime.UnscaledTime - before;
            if (step <= GameTime.MaximumDeltaTime) e += step;
        }
        bar.Height = h;
        bar.Text = value.ToString(CultureInfo.InvariantCulture);
        if (tick != null) tick.LocalScale = Vector3.One;
    }

    public void Reset()
    {
        worldwideBarGraph?.Reset();
        worldwideBarGraph?.Plot(new List<float>(), null);
    }
}

/// <summary>The world-wide graph of the result panel.</summary>
[Serializable]
public class WorldWidePanel
{
    public WorldwideMeanBarGraph? worldwideMeanBarGraph;

    public async Task ActivateWorldWideGraph(Color color)
    {
        if (worldwideMeanBarGraph == null) return;
        worldwideMeanBarGraph.GraphWorldwideAverage();
        await worldwideMeanBarGraph.AnimateBarGraph(color);
    }
}
