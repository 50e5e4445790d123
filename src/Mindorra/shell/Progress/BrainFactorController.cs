using Mindorra.Data;
using Mindorra.OldScript;

namespace Mindorra;

/// <summary>
/// The brain-factor calculator: per-domain factors from the player's last scores against the
/// population of each game, and the overall factor as their mean. One instance for the process.
/// </summary>
public class BrainFactorController
{
    static BrainFactorController? instance;

    /// <summary>The data the calculation reads; the shell sets it when the menu starts.</summary>
    public AppData? data;

    public static BrainFactorController Instance => instance ??= new BrainFactorController();

    /// <summary>Uses <paramref name="appData"/> for every later calculation.</summary>
    public static BrainFactorController Use(AppData appData)
    {
        Instance.data = appData;
        return Instance;
    }

    /// <summary>Writes 80 − 3 × (number of score records) of every played game into today's domain scores and the brain-factor scores.</summary>
    public void CalculateCategoryData()
    {
        if (data?.userData.stats is not { } stats) return;
        var today = stats.month.days.Length > 0 ? stats.month.days[^1] : null;
        foreach (var game in data.gamesData.EnumerateGames())
        {
            if (game.scoreData.scores.Count == 0) continue;
            int index = (int)game.gameType - 1;
            if (index < 0 || index >= stats.brainFactor.scores.list.Count) continue;
            int value = 80 - 3 * game.scoreData.scores.Count;
            if (today != null)
            {
                today.scores.list[index] = value;
                today.brainScore = value;
            }
            stats.brainFactor.scores.list[index] = value;
        }
    }

    /// <summary>The ceiling of the sum of today's factors of the first three domains.</summary>
    public int CalculateBrainfactor()
    {
        float sum = 0;
        for (int d = 1; d <= 3; d++) sum += calculateDailyBrainFactor((DomainCategory)d, 0, null);
        return (int)MathF.Ceiling(sum);
    }

    /// <summary>The mean of max(factor, 0) over the domains that have a factor (−1 = none); 0 when none counts.</summary>
    public float calculateOverallBrainFactor(int daysBack, string? friendName)
    {
        float sum = 0;
        int count = 0;
        foreach (DomainCategory domain in Enum.GetValues<DomainCategory>())
        {
            if (domain == DomainCategory.None) continue;
            float factor = calculateDailyBrainFactor(domain, daysBack, friendName);
            if (factor == -1) continue;
            sum += MathF.Max(factor, 0);
            count++;
        }
        return count == 0 ? 0 : sum / count;
    }

    /// <summary>
    /// A domain's factor: the weighted mean over its played games of 1 + (last score − population
    /// mean) / (2 × deviation), kept within 0..2, so a player at the population mean scores 1
    /// (400 points). −1 when no game of the domain was played (or for no domain). Scores are not kept per day, so every
    /// day back reads the same.
    /// </summary>
    public float calculateDailyBrainFactor(DomainCategory domain, int daysBack, string? friendName)
    {
        if (data == null || domain == DomainCategory.None) return -1;
        if (data.domainData.domainData.TryGetValue(domain, out var domainData) && domainData.defaultWeight == 0)
            domainData.defaultWeight = 1f / data.domainData.domainData.Count;
        int age = data.userData.guest.age;
        float sum = 0;
        int played = 0;
        foreach (var game in data.gamesData.GetGamesByCategory(domain))
        {
            if (game.scoreData.scores.Count == 0) continue;
            var population = game.demographicDataContainer[age];
            float deviation = MathF.Max(1, population.deviation);
            float mean = population.mean > 0 ? population.mean : game.scoreData.GetLastScore();
            sum += Math.Clamp(1 + (game.scoreData.GetLastScore() - mean) / (2 * deviation), 0, 2);
            played++;
        }
        return played == 0 ? -1 : sum / played;
    }
}
