using System.Globalization;
using Mindorra.Platform.Services.Notifications;
using Mindorra.Platform.Storage;

namespace Mindorra;

// The reminder settings between this device's scheduler and the server's profile.
public partial class ProfileSystem
{
    /// <summary>After the reminder screen saved: the new times go to the server as the profile's reminder settings.</summary>
    public void OnReminderSettingsChanged()
    {
        var reminder = data!.reminderData;
        reminder.needSendToServer = true;
        reminder.days.Clear();
        reminder.SetFromReminders(scheduler?.trainingNotifications ?? (IReadOnlyList<DateTime>)Array.Empty<DateTime>());
        _ = networkManager?.ActivateSetReminderRequest();
    }

    /// <summary>
    /// Brings the two sides together once per menu start: the server's settings fill a device without reminders
    /// (a device that has its own keeps them), and a device's reminders that the server never heard of go to it.
    /// </summary>
    public async Task CheckReminderData()
    {
        var reminder = data!.reminderData;
        var s = scheduler;
        if (s == null) return;
        bool deviceHasTimes = s.trainingNotifications.Count > 0;
        if (reminder.gotFromServer)
        {
            if (deviceHasTimes) return;
            if (!IsPossibleTime(reminder, out var reason))
            {
                log.Warning("Server reminder settings ignored: " + reason);
                return;
            }
            var today = LocalNotifications.Now().Date;
            var weekStart = today.AddDays(-(int)today.DayOfWeek);
            foreach (var code in reminder.days)
            {
                var day = weekStart.AddDays((int)ReminderData.GetDayOfWeek(code));
                var time = new DateTime(day.Year, day.Month, day.Day, reminder.Hours24, reminder.minutes, 0);
                log.Info("adding " + time.ToString(CultureInfo.InvariantCulture));
                s.trainingNotifications.Add(time);
            }
            s.SaveNotificationsOffline();
            s.SetScheduleReminder(false);
            SettingsStore.Save();
            return;
        }
        if (!deviceHasTimes) return;
        bool pending = reminder.needSendToServer;
        reminder.SetFromReminders(s.trainingNotifications);
        reminder.needSendToServer = pending;
        if (networkManager != null) await networkManager.ActivateSetReminderRequest();
    }

    /// <summary>Hours 0..11 with am or pm and minutes 0..59: the only times the app itself sends.</summary>
    static bool IsPossibleTime(ReminderData reminder, out string reason)
    {
        reason = "";
        if (reminder.hours is < 0 or > 11) reason = "hours " + reminder.hours + " outside 0..11";
        else if (reminder.minutes is < 0 or > 59) reason = "minutes " + reminder.minutes + " outside 0..59";
        return reason.Length == 0;
    }
}
