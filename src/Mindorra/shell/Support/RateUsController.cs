using Mindorra.Platform.Storage;

namespace Mindorra;

/// <summary>How often the store's own rating prompt was shown; the app only reads the count.</summary>
public static class RateUsController
{
    public const string CountKey = "rateUs";
    public const int maxCountShowNativeRateUs = 3;

    public static int countShowNativeRateUs
    {
        get => SettingsStore.GetInt(CountKey, 0);
        set => SettingsStore.SetInt(CountKey, value);
    }

    /// <summary>Whether the store's prompt may still be shown (fewer than the maximum so far).</summary>
    public static bool ShowRateUs(bool custom) => countShowNativeRateUs < maxCountShowNativeRateUs;
}
