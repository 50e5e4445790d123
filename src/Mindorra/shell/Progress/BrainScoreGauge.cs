using System.Globalization;
using Mindorra.Data;
using Mindorra.OldScript;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>The round brain-score gauge: the number, the ring filled to brain factor / 800 × 0.5, the change and six domain gauges.</summary>
public class BrainScoreGauge : Behaviour
{
    public Text? brainFactorText;
    public Text? changeText;
    public RadialRing? gauge;
    /// <summary>One ring per domain, index game type − 1 (may be empty).</summary>
    public List<RadialRing> domainGauges = new();

    /// <summary>The fill the gauge shows, 0..1.</summary>
    public float Fill { get; private set; }

    public void Init(Stats stats, DomainCategory domain, float change)
    {
        int value = domain == DomainCategory.None
            ? stats.brainFactor.brainFactor
            : (int)(BrainFactorController.Instance.calculateDailyBrainFactor(domain, 0, null) * 400);
        if (value < 0) value = 0;
        Fill = Math.Clamp(value / 800f * 0.5f, 0f, 1f);
        if (brainFactorText != null) brainFactorText.Value = value.ToString(CultureInfo.InvariantCulture);
        if (gauge != null) gauge.FillAmount = Fill;
        if (changeText != null)
        {
            changeText.Value = change == 0 ? "" : (change > 0 ? "+" : "") + ((int)change).ToString(CultureInfo.InvariantCulture);
            changeText.GameObject.SetActive(change != 0);
            changeText.Color = change < 0 ? Color.FromHex("#e5484d") : Color.FromHex("#4cbb6c");
        }
        for (int i = 0; i < domainGauges.Count && i < stats.brainFactor.scores.list.Count; i++)
            if (domainGauges[i] != null) domainGauges[i].FillAmount = Math.Clamp(stats.brainFactor.GetAmount(i), 0f, 1f);
    }
}
