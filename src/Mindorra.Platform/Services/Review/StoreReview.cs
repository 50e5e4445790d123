using Mindorra.Platform.Storage;

namespace Mindorra.Platform.Services.Review;

/// <summary>
/// Stand-in for the store's in-app review prompt. The desktop has no store: the app draws its own
/// card when the prompt may show, and the rating the player gives stays on the machine. Like a store's
/// prompt it keeps a quota: once the player has rated it never comes again, and after "not now" it
/// stays away for <see cref="QuietDays"/> days, however often the app asks.
/// </summary>
public static class StoreReview
{
    /// <summary>Days the prompt stays away after it was last shown.</summary>
    public const int QuietDays = 30;
    /// <summary>Settings keys of the quota: the UTC day the prompt was last shown, and whether the player rated.</summary>
    public const string LastShownDayKey = "storeReviewLastShownDay";
    public const string RatedKey = "storeReviewRated";
    /// <summary>The quota's keys, which belong to the computer rather than to an account.</summary>
    public static readonly string[] QuotaKeys = [LastShownDayKey, RatedKey];

    static int requests;
    static readonly List<int> ratings = new();

    /// <summary>The clock of the quota; tests move it.</summary>
    public static Func<DateTime> UtcNow { get; set; } = () => DateTime.UtcNow;

    /// <summary>Raised at each request the quota lets through; the app shows its rating card.</summary>
    public static event Action? Requested;

    public static int Requests => requests;

    /// <summary>The stars given, in order; 0 stands for "not now".</summary>
    public static IReadOnlyList<int> Ratings => ratings;

    /// <summary>Asks for the prompt; true when it may show now (and is counted as shown), false when the quota holds it back.</summary>
    public static bool RequestReview()
    {
        requests++;
        int today = (int)(UtcNow().Date - DateTime.UnixEpoch).TotalDays;
        if (SettingsStore.GetInt(RatedKey, 0) == 1) return false;
        if (SettingsStore.HasKey(LastShownDayKey) && today - SettingsStore.GetInt(LastShownDayKey, 0) < QuietDays) return false;
        SettingsStore.SetInt(LastShownDayKey, today);
        Requested?.Invoke();
        return true;
    }

    /// <summary>Records the player's answer to the prompt; a rating ends the asking.</summary>
    public static void Record(int stars)
    {
        ratings.Add(Math.Clamp(stars, 0, 5));
        if (stars > 0) SettingsStore.SetInt(RatedKey, 1);
    }

    public static void Reset()
    {
        requests = 0;
        ratings.Clear();
        Requested = null;
        UtcNow = () => DateTime.UtcNow;
    }
}
