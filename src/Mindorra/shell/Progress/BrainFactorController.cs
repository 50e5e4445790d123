using Mindorra.Data;
using DemographicData = Mindorra.Data.Demographics.DemographicData;
using Mindorra.OldScript;
using Mindorra.Platform.Logging;
using Score = Mindorra.OldScript.GameData.User.Score;

namespace Mindorra;

/// <summary>
/// The brain factor: a game factor from the player's best run of five scores against the population of
/// the same age, a domain factor from the best games of each domain, and the overall factor as the mean of
/// the six domains. Factors run from 0 to 2 (1 = the population mean); screens show them × 400.
/// One instance for the process; it keeps no state between calls.
/// </summary>
public class BrainFactorController
{
    /// <summary>Scores that take part in a game factor: the most recent ones before the cut-off.</summary>
    public const int ScoreWindow = 10;
    /// <summary>Scores in one run of the best-run search.</summary>
    public const int RunLength = 5;
    public const float ShownScale = 400f;
    public const int ShownMax = 800;

    static BrainFactorController? instance;

    /// <summary>The data the calculation reads; the shell sets it when the menu starts.</summary>
    public AppData? data;

    /// <summary>The device's local clock; tests set a fixed day.</summary>
    public static Func<DateTime> LocalNow = () => DateTime.Now;

    public static BrainFactorController Instance => instance ??= new BrainFactorController();

    /// <summary>Uses <paramref name="appData"/> for every later calculation.</summary>
    public static BrainFactorController Use(AppData appData)
    {
        Instance.data = appData;
        return Instance;
    }

    internal static void ResetForNewProcess()
    {
        instance = null;
        LocalNow = () => DateTime.Now;
    }

    /// <summary>A factor as screens show it: × 400, truncated, held within 0..800 (a factor that is not a number shows 0).</summary>
    public static int Shown(float factor)
    {
        float v = factor * ShownScale;
        if (float.IsNaN(v) || v <= 0) return 0;
        return v >= ShownMax ? ShownMax : (int)v;
    }

    /// <summary>
    /// The shown brain score's refresh, in the order every caller runs it: the per-domain records, the three-domain
    /// sum, then the overall factor × 400 stored (truncated) in <c>stats.brainFactor.brainFactor</c>.
    /// </summary>
    public void RefreshBrainFactor()
    {
        CalculateCategoryData();
        CalculateBrainfactor();
        if (data?.userData.stats is { } stats) stats.brainFactor.brainFactor = Shown(calculateOverallBrainFactor(0));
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
            if (today != null && index < today.scores.list.Count)
            {
                today.scores.list[index] = value;
                today.brainScore = value;
            }
            stats.brainFactor.scores.list[index] = value;
        }
    }

    /// <summary>The ceiling of the sum of today's factors of memory, attention and visual.</summary>
    public int CalculateBrainfactor()
    {
        float sum = 0;
        foreach (var d in new[] { DomainCategory.Memory, DomainCategory.Attention, DomainCategory.VisualSpatial })
            sum += calculateDailyBrainFactor(d, 0);
        return (int)MathF.Ceiling(sum);
    }

    /// <summary>The ceiling of the mean of the six stored domain scores.</summary>
    public int CalculateAverageBrainFactor()
    {
        if (data?.userData.stats is not { } stats) return 0;
        float sum = 0;
        foreach (var s in stats.brainFactor.scores.list) sum += s;
        return (int)MathF.Ceiling(sum / 6f);
    }

    /// <summary>The mean over the six domains of max(domain factor, 0).</summary>
    public float calculateOverallBrainFactor(int daysBack)
    {
        float sum = 0;
        int count = 0;
        for (var d = DomainCategory.Memory; d <= DomainCategory.ExecutiveFunctions; d++)
        {
            sum += MathF.Max(calculateDailyBrainFactor(d, daysBack), 0);
            count++;
        }
        return sum / count;
    }

    /// <summary>
    /// A domain's factor: the mean of its N = ⌈1 / w⌉ best game factors above 0, w standing in for each
    /// missing one (w = the domain's weight, repaired to 1 / number of domains when it is not positive).
    /// </summary>
    public float calculateDailyBrainFactor(DomainCategory category, int daysBack)
    {
        if (category < DomainCategory.Memory || category > DomainCategory.ExecutiveFunctions) return 0;
        float w = Weight(category);
        var factors = new List<float>();
        if (data != null)
            foreach (var game in data.gamesData.GetGamesByCategory(category))
            {
                float f = calculateDailyBrainFactor(game, daysBack, false);
                if (f > 0) factors.Add(f);
            }
        factors.Sort((a, b) => b.CompareTo(a));
        int n = (int)MathF.Ceiling(1f / w);
        float sum = 0;
        for (int i = 0; i < n; i++) sum += i < factors.Count ? factors[i] : w;
        return sum / n;
    }

    float Weight(DomainCategory category)
    {
        var domains = data?.domainData.domainData;
        if (domains == null || !domains.TryGetValue(category, out var domain)) return new DomainData().defaultWeight;
        if (!(domain.defaultWeight > 0)) domain.defaultWeight = 1f / domains.Count;
        return domain.defaultWeight;
    }

    /// <summary>
    /// A game's factor as it stood <paramref name="daysBack"/> days ago: the best mean of five scores in a row
    /// among its ten most recent scores before the cut-off (filled up with their mean), rated against the
    /// population record of the player's age. 0 when no score counts or the game has no population data yet.
    /// </summary>
    public float calculateDailyBrainFactor(Mindorra.Data.GameData? gameData, int daysBack, bool useDayOne)
    {
        if (gameData == null)
        {
            Log.Error("No game data!");
            return 0;
        }
        var scores = ScoresBefore(gameData.scoreData.scores, CutOff(daysBack));
        if (scores.Count == 0) return 0;

        int age = data?.userData.guest.age ?? 0;
        var container = gameData.demographicDataContainer;
        var record = useDayOne ? container.GetDemographicsDataDayOneByAge(age) : container.GetDemographicsDataByAge(age);
        // A game whose population statistics have not arrived has nothing to be rated against.
        if (record.mean == 0 && record.deviation == 0) return 0;

        float best = BestRun(scores);
        float factor = Rate(best, record);
        return float.IsNaN(factor) ? 0 : factor;
    }

    /// <summary>
    /// Whether the player finished a game of the domain (of any domain for <see cref="DomainCategory.None"/>) on the
    /// local day <paramref name="daysBack"/> days ago. A day without play has no point on a chart.
    /// </summary>
    public bool PlayedOn(DomainCategory category, int daysBack)
    {
        DateTime from = CutOff(daysBack + 1), to = CutOff(daysBack);
        return Played(category, s => s.timestamp >= from && s.timestamp < to);
    }

    /// <summary>Whether the player has ever finished a game of the domain; a skill never played shows no figure.</summary>
    public bool EverPlayed(DomainCategory category) => Played(category, _ => true);

    bool Played(DomainCategory category, Func<Score, bool> counts)
    {
        if (data == null) return false;
        var games = category == DomainCategory.None ? data.gamesData.EnumerateGames() : data.gamesData.GetGamesByCategory(category);
        return games.Any(g => g.scoreData.scores.Any(s => s != null && counts(s)));
    }

    /// <summary>Midnight at the start of the day after (today − daysBack), local time, in UTC.</summary>
    public static DateTime CutOff(int daysBack) =>
        DateTime.SpecifyKind(LocalNow().Date.AddDays(1 - daysBack), DateTimeKind.Local).ToUniversalTime();

    /// <summary>The ten most recent scores that ended before <paramref name="cutOff"/> (UTC), oldest first.</summary>
    static List<int> ScoresBefore(List<Score> all, DateTime cutOff)
    {
        var kept = new List<Score>();
        foreach (var s in all)
            if (s != null && s.timestamp < cutOff) kept.Add(s);
        // Stable by end time, so same-day records keep the order they were added in.
        var ordered = kept.Select((s, i) => (s, i)).OrderBy(p => p.s.timestamp).ThenBy(p => p.i).Select(p => p.s.score).ToList();
        return ordered.Count > ScoreWindow ? ordered.GetRange(ordered.Count - ScoreWindow, ScoreWindow) : ordered;
    }

    /// <summary>
    /// The best mean of five scores in a row, once the list is filled up to ten with its own mean rounded
    /// half to even; 0 when every run is lower.
    /// </summary>
    public static float BestRun(IReadOnlyList<int> scores)
    {
        var list = new List<float>(ScoreWindow);
        float sum = 0;
        foreach (var s in scores) { list.Add(s); sum += s; }
        float mean = list.Count == 0 ? 0 : sum / list.Count;
        float filler = (float)Math.Round((double)mean, MidpointRounding.ToEven);
        while (list.Count < ScoreWindow) list.Add(filler);
        float best = 0;
        for (int i = 0; i + RunLength <= list.Count; i++)
        {
            float run = 0;
            for (int k = i; k < i + RunLength; k++) run += list[k];
            best = MathF.Max(best, run / RunLength);
        }
        return best;
    }

    /// <summary>
    /// erfc((mean − best) / (deviation × √2)): 1 at the population mean, towards 2 above it and 0 below.
    /// A population without spread rates a best on its mean 1.
    /// </summary>
    public static float Rate(float best, DemographicData record)
    {
        float mean = record.mean;
        float deviation = record.deviation;
        if (deviation == 0 && best == mean) return 1;
        float c = (mean - best) / (deviation * 1.4142135f);
        return Erfc(c);
    }

    const float P = 0.3275911f, A1 = 0.254829592f, A2 = -0.284496736f, A3 = 1.421413741f, A4 = -1.453152027f, A5 = 1.061405429f;

    /// <summary>The complementary error function by the rational approximation 7.1.26 (error below 1.5e-7), in 0..2.</summary>
    public static float Erfc(float x)
    {
        float s = x >= 0 ? 1 : -1;
        float t = 1f / (1f + P * MathF.Abs(x));
        float y = 1f - t * (A1 + t * (A2 + t * (A3 + t * (A4 + t * A5)))) * MathF.Exp(-x * x);
        return 1f - s * y;
    }
}
