using System.Globalization;
using Mindorra.Platform.Device;
using Mindorra.Platform.Kit;

namespace Mindorra;

/// <summary>The culture the reminder screen names its days in and takes its first weekday from.</summary>
public static class ReminderCulture
{
    public const string CultureLanguageKey = "cultureLanguage";

    /// <summary>The culture the localized "cultureLanguage" names; one it does not name (or no text) falls back to the device's culture.</summary>
    public static CultureInfo Named => Known(LocalizationManager.Get(CultureLanguageKey)) ?? CultureInfo.CurrentCulture;

    /// <summary>The culture whose first weekday starts the screen's week: the localized one while the device speaks the app's language, else the device's.</summary>
    public static CultureInfo Week => DeviceInfo.SystemLanguage == KitLocalization.Language ? Named : CultureInfo.CurrentCulture;

    /// <summary>A culture the system knows by this name, or null.</summary>
    public static CultureInfo? Known(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return null;
        try { return CultureInfo.GetCultureInfo(name.Trim(), predefinedOnly: true); }
        catch (CultureNotFoundException) { return null; }
    }

    /// <summary>The latest day on or before <paramref name="today"/> that is the culture's first weekday.</summary>
    public static DateTime WeekStart(DateTime today, CultureInfo culture)
    {
        var first = culture.DateTimeFormat.FirstDayOfWeek;
        return today.Date.AddDays(-(((int)today.DayOfWeek - (int)first + 7) % 7));
    }
}
