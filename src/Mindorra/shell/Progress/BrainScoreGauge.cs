using System.Globalization;
using Mindorra.Data;
using Mindorra.OldScript;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>
/// The round brain-score gauge: the overall score as a number and as a ring filled half-way at 800, and
/// six domain segments around it, each sized by its domain score.
/// </summary>
public class BrainScoreGauge : Behaviour
{
    public Text? brainScoreText;
    public FillRound? brainScoreGauge;
    public BrainDomainGauge[] domainGauges = [];

    public void Init(Stats stats, DomainCategory categorySelected, float delta)
    {
        Log.Info("Init BrainScoreGauge");
        int score = Math.Clamp(stats.brainFactor.brainFactor, 0, BrainFactorController.ShownMax);
        if (brainScoreText != null) brainScoreText.Value = score.ToString(CultureInfo.InvariantCulture);
        brainScoreGauge?.SetFill(score / (float)BrainFactorController.ShownMax * 0.5f);
        UpdateGauges(categorySelected, delta);
    }

    /// <summary>
    /// The figure a segment shows: a skill never played keeps its share of the ring but has no score to show (its 80
    /// is the stand-in weight, no score of the player's, and would read above the skills played): not a number.
    /// </summary>
    static float LevelShown(BrainFactorController brain, DomainCategory category, float level) =>
        brain.EverPlayed(category) ? level : float.NaN;

    /// <summary>Lays the domain segments round the ring, each at least half the mean share, and labels them.</summary>
    public void UpdateGauges(DomainCategory categorySelected, float delta)
    {
        int n = domainGauges.Length;
        if (n == 0) return;
        var brain = BrainFactorController.Instance;
        var v = new float[n];
        float s = 0;
        for (int i = 0; i < n; i++)
        {
            float shown = brain.calculateDailyBrainFactor(domainGauges[i]._category, 0) * BrainFactorController.ShownScale;
            v[i] = float.IsFinite(shown) ? Math.Clamp(shown, 0, BrainFactorController.ShownMax) : 0;
            if (v[i] > 0) s += v[i];
        }
        if (s == 0)
        {
            for (int k = 0; k < n; k++) domainGauges[k].mainmenuSetGauge(k / (float)n, (k + 1) / (float)n, "", LevelShown(brain, domainGauges[k]._category, 0));
            return;
        }
        var size = new float[n];
        float total = 0;
        for (int i = 0; i < n; i++)
        {
            size[i] = Math.Max(Math.Max(0.5f, s / n * 0.5f), v[i]);
            total += size[i];
        }
        float a = 0;
        for (int i = 0; i < n; i++)
        {
            var gauge = domainGauges[i];
            var domain = LocalizationManager.Get("Gauge_" + gauge._category);
            float level = LevelShown(brain, gauge._category, v[i]);
            if (gauge._category == categorySelected) gauge.mainmenuSetGaugeSelected(a / total, (a + size[i]) / total, domain, level, delta);
            else gauge.mainmenuSetGauge(a / total, (a + size[i]) / total, domain, level);
            a += size[i];
        }
    }
}
