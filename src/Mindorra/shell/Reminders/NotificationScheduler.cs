using System.Globalization;
using Mindorra.Platform.Json;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Services.Notifications;
using Mindorra.Platform.Storage;
using PlatformLog = Mindorra.Platform.Logging.Log;

namespace Mindorra;

/// <summary>
/// Owns the training-reminder times: one weekly reminder per chosen weekday, all at one time of day,
/// kept in the settings store, plus two fixed notifications every day at 12:00 and 21:00. It hands
/// them to the local-notification service, which on the desktop keeps nothing past the process: every
/// start re-arms the stored times, each moved to its next coming occurrence (no backlog).
/// </summary>
public partial class NotificationScheduler : Behaviour
{
    public const string LOCALIZATION_REMINDER_TITLE = "Reminder_Notification_Title";
    public const string LOCALIZATION_REMINDER_MESSAGE = "Reminder_Notification_Message_{0}";
    public const int LOCALIZATION_REMINDER_MESSAGE_COUNT = 13;
    /// <summary>The settings key of the stored reminder times.</summary>
    public const string NotificationsDataKey = ".notificationsData";

    public const int midDayNotificationHour = 12;
    public const int lateDayNotificationHour = 21;
    public const int defaultHour = 8;

    public static readonly DateTime unixEpoch = new(1970, 1, 1, 0, 0, 0);
    static readonly TimeSpan Week = TimeSpan.FromDays(7);
    static readonly Mindorra.Platform.Logging.PrefixedLog Log = PlatformLog.For("Reminders");

    public static NotificationScheduler? Instance { get; private set; }

    public AppData? data;
    public int lastMessageIndex;

    /// <summary>The next time of each weekly training reminder; empty when reminders are off.</summary>
    public List<DateTime> trainingNotifications { get; } = new();

    public Color NotificationReminderColor => new(140 / 255f, 222 / 255f, 1f, 1f);

    /// <summary>The scheduler kept across scenes, made the first time a scene asks for it.</summary>
    public static NotificationScheduler Ensure(AppData? data)
    {
        if (Instance != null) return Instance;
        var go = new GameObject("NotificationScheduler");
        return go.AddComponent<NotificationScheduler>(s => s.data = data);
    }

    static DateTime Now => LocalNotifications.Now();

    protected override void Awake()
    {
        Instance = this;
        DontDestroyOnLoad(GameObject);
        PermissionSystem.RestoreGrant();
        if (LoadNotificationsOffline()) SetScheduleReminder(false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Reads the stored reminder times, or on the first run makes daily 08:00 reminders; true when they came from the store (still to be armed).</summary>
    public bool LoadNotificationsOffline()
    {
        trainingNotifications.Clear();
        Log.Info("Loading offline notifications");
        if (SettingsStore.HasKey(NotificationsDataKey))
        {
            ReadStored(SettingsStore.GetString(NotificationsDataKey));
            return true;
        }
        var now = Now;
        var start = ModifyHours(now, defaultHour);
        if (start <= now) start = start.AddDays(1);
        for (var i = 0; i < 7; i++)
        {
            var time = start.AddDays(i);
            trainingNotifications.Add(time);
            AddNotificationToDevice(time, GetReminderTitle(LOCALIZATION_REMINDER_TITLE), GetRandomReminderMessage());
        }
        SaveNotificationsOffline();
        SetNotMutableNotifications();
        return false;
    }

    /// <summary>Appends every readable stored time in order; a bad text or entry is logged and the rest kept (the store is left as it is).</summary>
    void ReadStored(string text)
    {
        var root = JsonNode.Parse(text);
        if (root == null || !root.IsObject)
        {
            if (!string.IsNullOrWhiteSpace(text)) Log.Error("Load offline notifications failed. Message = not a JSON object");
            return;
        }
        var list = root["trainingNotifications"];
        if (!list.IsArray) return;
        foreach (var entry in list.Children)
        {
            if (entry["sec"].TryGetLong(out var sec) && sec >= 0 && sec <= (long)(DateTime.MaxValue - unixEpoch).TotalSeconds - Week.TotalSeconds)
                trainingNotifications.Add(new DateTimeWrapper { sec = sec }.Value);
            else Log.Error("Load offline notifications failed. Message = unreadable entry " + entry.ToJson());
        }
    }

    /// <summary>Writes the reminder times as ".notificationsData".</summary>
    public void SaveNotificationsOffline()
    {
        var save = new NotificationsSaveData();
        foreach (var time in trainingNotifications) save.trainingNotifications.Add(time);
        SettingsStore.SetString(NotificationsDataKey, JsonMapper.ToJson(save));
    }

    /// <summary>Cancels and re-arms every notification: the training reminders at their next coming times and the fixed ones.</summary>
    public void SetScheduleReminder(bool sendToServer)
    {
        LocalNotifications.CancelAll();
        if (data != null) data.reminderData.needSendToServer = sendToServer;
        var now = Now;
        if (trainingNotifications.Count > 0)
        {
            if (!trainingNotifications.Any(t => t > now))
            {
                // All past: this week's chosen weekdays at the first one's time of day.
                var first = trainingNotifications[0];
                var weekdays = trainingNotifications.Select(t => t.DayOfWeek).ToHashSet();
                trainingNotifications.Clear();
                var sunday = now.Date.AddDays(-(int)now.DayOfWeek);
                for (var d = 0; d < 7; d++)
                {
                    var day = sunday.AddDays(d);
                    if (!weekdays.Contains(day.DayOfWeek)) continue;
                    var time = day.AddHours(first.Hour).AddMinutes(first.Minute);
                    trainingNotifications.Add(time < now ? time.AddDays(7) : time);
                }
            }
            for (var i = 0; i < trainingNotifications.Count; i++)
            {
                var time = trainingNotifications[i];
                if (time < now) time = time.AddDays(7 * Math.Ceiling((now - time).TotalDays / 7));
                if (time < now) time = time.AddDays(7);
                trainingNotifications[i] = time;
                Log.Info("Notification: " + time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
                AddNotificationToDevice(time, GetReminderTitle(LOCALIZATION_REMINDER_TITLE), GetRandomReminderMessage());
            }
        }
        SetNotMutableNotifications();
    }

    /// <summary>The fixed 12:00 and 21:00 notifications of every weekday, each repeating weekly.</summary>
    public void SetNotMutableNotifications()
    {
        var now = Now;
        var sunday = now.Date.AddDays(-(int)now.DayOfWeek);
        for (var d = 0; d < 7; d++)
        {
            var day = sunday.AddDays(d);
            var midday = NextOccurrence(ModifyHours(day, midDayNotificationHour), now);
            var i = RandomExtensions.RandomRange(0, midDayNotificationTitles.Length);
            AddNotificationToDevice(midday, midDayNotificationTitles[i], midDayNotificationTexts[i]);
            var evening = NextOccurrence(ModifyHours(day, lateDayNotificationHour), now);
            var j = RandomExtensions.RandomRange(0, lateDayNotificationTitles.Length);
            AddNotificationToDevice(evening, lateDayNotificationTitles[j], lateDayNotificationTexts[j]);
        }
    }

    static DateTime NextOccurrence(DateTime time, DateTime now) => time < now ? time.AddDays(7) : time;

    /// <summary>Schedules one notification at <paramref name="nextNotification"/>, then every week.</summary>
    public void AddNotificationToDevice(DateTime nextNotification, string title, string message)
    {
        var wait = nextNotification - Now;
        LocalNotifications.Schedule(nextNotification, title, message, Week);
        Log.Info(string.Format(CultureInfo.InvariantCulture, ">>SCHEDULER<< Inited:{0} ", LocalNotifications.IsInitialized) +
                 string.Format(CultureInfo.InvariantCulture, "Next training notification scheduled for {0}: wait seconds {1}, ", nextNotification.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture), (long)wait.TotalSeconds) +
                 "title: " + title + ", message: " + message);
    }

    public string GetReminderTitle(string key) => LocalizationManager.Get(key);

    /// <summary>A reminder text never the same as the one before.</summary>
    public string GetRandomReminderMessage()
    {
        lastMessageIndex = (lastMessageIndex + RandomExtensions.RandomRange(1, LOCALIZATION_REMINDER_MESSAGE_COUNT)) % LOCALIZATION_REMINDER_MESSAGE_COUNT;
        return LocalizationManager.Get(string.Format(CultureInfo.InvariantCulture, LOCALIZATION_REMINDER_MESSAGE, lastMessageIndex));
    }

    /// <summary>The same calendar day at <paramref name="hour"/>:00:00.</summary>
    public static DateTime ModifyHours(DateTime date, int hour) => date.Date.AddHours(hour);

    /// <summary>Forgets the scheduler of an earlier test.</summary>
    internal static void ResetForNewProcess() => Instance = null;
}
