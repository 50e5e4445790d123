using System.Globalization;
using Mindorra.OldScript;
using Mindorra.Platform.Scene;

namespace Mindorra;

/// <summary>
/// The brain score of one domain (or the overall score) over the last days as a line chart; it draws once,
/// when it is first shown.
/// </summary>
public class BrainScoreChart : Behaviour
{
    public DomainCategory _category;
    public int _sampleDays = 7;
    public LineGraph? _domainGraph;
    public List<float> _scores = new();

    /// <summary>The x labels of the last drawing, oldest first.</summary>
    public List<string> LabelsX { get; private set; } = new();
    public List<string> LabelsY { get; private set; } = new();

    protected override void Awake() => _domainGraph ??= GetComponentInChildren<LineGraph>(true);

    protected override void Start() => UpdateCharts();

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
            float factor = _category == DomainCategory.None ? brain.calculateOverallBrainFactor(daysBack) : brain.calculateDailyBrainFactor(_category, daysBack);
            float shown = (float)Math.Round(factor * BrainFactorController.ShownScale, MidpointRounding.ToEven);
            values.Add(float.IsFinite(shown) ? Math.Clamp(shown, 0, BrainFactorController.ShownMax) : 0);
            if (Array.IndexOf(labelled, daysBack) >= 0) labels.Add(today.AddDays(-daysBack).ToString(pattern, culture));
        }
        _scores = values;
        var (min, max) = ChartAxis.Range(values);
        LabelsX = labels;
        LabelsY = ChartAxis.YLabels(min, max, culture);
        if (_domainGraph == null) return;
        _domainGraph.minY = min;
        _domainGraph.maxY = max;
        _domainGraph.Plot(values, LabelsX, LabelsY);
    }
}
