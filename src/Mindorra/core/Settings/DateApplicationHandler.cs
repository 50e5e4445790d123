using Mindorra.Date;
using Mindorra.Platform.Json;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Storage;

namespace Mindorra;

/// <summary>
/// Counts a new app day when the app starts on a date other than the last start date, and keeps
/// that date in the settings store.
/// </summary>
public class DateApplicationHandler : Behaviour
{
    public const string LAST_DATE_SAVE_KEY = "last date";

    /// <summary>Today's date as the handler sees it; the device's local date by default.</summary>
    internal static Func<DateTime> Today = () => DateTime.Now;

    public ApplicationActivationDate currentDate = new();
    public ApplicationActivationDate lastDate = new();
    public IDateInspector? dateInspector;

    protected override void Awake()
    {
        currentDate = new ApplicationActivationDate(Today());
        lastDate = JsonMapper.FromJson<ApplicationActivationDate>(SettingsStore.GetString(LAST_DATE_SAVE_KEY, ""))
                   ?? new ApplicationActivationDate();
        dateInspector = new DefaultDateInspector();

        if (currentDate.Equals(lastDate))
            DailySessionManager.GetInstance().ActivateLastUpdateToday();
        else
            dateInspector.CalculateDate(lastDate, currentDate);

        SaveCurrentDate();
    }

    protected override void OnDestroy() => SaveCurrentDate();

    void SaveCurrentDate() => SettingsStore.SetString(LAST_DATE_SAVE_KEY, JsonMapper.ToJson(currentDate));
}
