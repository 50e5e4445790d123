using System.Globalization;
using Mindorra.Data.Demographics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>One fitness-test game on the fitness finish panel: its name, domain, percentile text and gauge.</summary>
public class TrainingGamePerformance : Behaviour
{
    public const string DescriptionTemplate = "You performed better than\n{value}% of other users";

    public Text? gameNameText;
    public Text? domainText;
    public Text? descriptionText;
    public Text? gaugeValueText;
    public RadialRing? gauge;
    public Color gaugeColor = Color.FromHex("#7c5cff");

    public static string Description(int value) =>
        DescriptionTemplate.Replace("{value}", value.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>
    /// The share of the population at or below the score: the counts of the buckets up to and
    /// including the first whose bound reaches it, over all counts, within 1..100.
    /// </summary>
    public static int Percentile(DemographicData population, int lastScore)
    {
        long total = population.counts.Sum(c => (long)c);
        if (total <= 0) return 1;
        long covered = 0;
        for (int k = 0; k < population.ranges.Count; k++)
        {
            if (k < population.counts.Count) covered += population.counts[k];
            if (population.ranges[k] >= lastScore) break;
        }
        int p = (int)(covered * 100f / total);
        return Math.Clamp(p, 1, 100);
    }

    public void Set(string gameName, string domainName, int value)
    {
        if (gameNameText != null) gameNameText.Value = gameName;
        if (domainText != null) domainText.Value = domainName;
        if (descriptionText != null) descriptionText.Value = Description(value);
        if (gaugeValueText != null) gaugeValueText.Value = value.ToString(CultureInfo.InvariantCulture) + "%";
        if (gauge != null)
        {
            gauge.FillAmount = value / 100f;
            gauge.Color = gaugeColor;
        }
    }
}
