using System.Globalization;
using Mindorra.OldScript;
using Mindorra.Platform.Scene;

namespace Mindorra;

/// <summary>
/// The brain score of one domain (or the overall score) over the last days as a line chart. It draws when it
/// starts and again each time it is shown, so it never shows the figures of records the menu had before its own
/// were handed over. A day gets a point only when the player played that day (a game of the domain for a
/// domain's chart), and a point reads the same figure as the gauge.
/// </summary>
public class BrainScoreChart : Behaviour
{
    public DomainCategory _category;
    public int _sampleDays = 7;
    public LineGraph? _domainGraph;
    public List<float> _scores = new();
    /// <summary>Shown over the graph while none of its days had play.</summary>
    public Platform.Scene.GameObject? emptyState;

    /// <summary>The x labels of the last drawing, oldest first.</summary>
    public List<string> LabelsX { get; private set; } = new();
    public List<string> LabelsY { get; private set; } = new();

    protected override void Awake() => _domainGraph ??= GetComponentInChildren<LineGraph>(true);

    bool started;

    protected override void Start()
    {
        started = true;
        UpdateCharts();
    }

    protected override void OnEnable()
    {
        if (started) UpdateCharts();
    }

    public void UpdateCharts()
    {
        var culture = CultureInfo.CurrentCulture;
        var pattern = ChartAxis.ShortDatePattern(culture);
        var brain = BrainFactorController.Instance;
        var today = BrainFactorController.LocalNow().Date;
        int ticks = _domainGraph?.ticksX ?? 0;
        var labelled = ChartAxis.TickDays(_sampleDays, ticks);

        var values = new List<float>();
        var labels = new List<string>();
        for (int daysBack = _sampleDays - 1; daysBack >= 0; daysBack--)
        {
            if (brain.PlayedOn(_category, daysBack))
            {
                float factor = _category == DomainCategory.None ? brain.calculateOverallBrainFactor(daysBack) : brain.calculateDailyBrainFactor(_category, daysBack);
                values.Add(BrainFactorController.Shown(factor));
            }
            else values.Add(float.NaN);
            if (Array.IndexOf(labelled, daysBack) >= 0) labels.Add(today.AddDays(-daysBack).ToString(pattern, culture));
        }
        _scores = values;
        emptyState?.SetActive(!values.Any(float.IsFinite));
        var (min, max) = ChartAxis.Range(values.Where(float.IsFinite).ToList());
        LabelsX = labels;
        LabelsY = ChartAxis.YLabels(min, max, culture);
        if (_domainGraph == null) return;
        _domainGraph.minY = min;
        _domainGraph.maxY = max;
        _domainGraph.Plot(values, LabelsX, LabelsY);
    }
}
