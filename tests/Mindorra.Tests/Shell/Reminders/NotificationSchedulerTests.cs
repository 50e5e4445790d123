/*
 * Checks when reminders fire, how they are stored and what survives a restart. A Rig starts a host
 * with a settable clock and may write stored reminders before the scheduler exists; the first read
 * of Scheduler then loads or creates the times and queues them. Tests compare the scheduler's own
 * list with the pending notifications, which also hold 14 fixed ones, two for each of seven days.
 * Scheduler and notification state is static, so each Rig resets the scheduler before it starts.
 */
using Mindorra.Platform.Services.Notifications;
using Mindorra.Platform.Storage;
using Mindorra.Platform.Testing;

namespace Mindorra.Tests.Shell.Reminders;

/// <summary>The reminder times: first run, re-arming past times, the fixed daily pair, the stored form and the grant.</summary>
public class NotificationSchedulerTests
{
    // Wednesday 3 March 2027; that week runs Sunday 28 February … Saturday 6 March.
    static readonly DateTime Wednesday = new(2027, 3, 3);
    /// <summary>
    /// A localisation key, not the visible title; it goes through LocalizationManager before it is
    /// compared.
    /// </summary>
    const string Title = "Reminder_Notification_Title";

    /// <summary>
    /// One simulated run of the app. Two rigs given the same data folder act as a run and its
    /// restart, provided the first is disposed before the second starts.
    /// </summary>
    sealed class Rig : IDisposable
    {
        public readonly TestHost Host;
        public DateTime Now;

        public Rig(DateTime now, string? dataDir = null, Action? beforeScheduler = null)
        {
            NotificationScheduler.ResetForNewProcess();
            Host = TestHost.Start(dataDir: dataDir);
            Now = now;
            // The lambda reads the field at each call, so a test moves time forward by assigning
            // Now.
            LocalNotifications.Now = () => Now;
            LocalizationManager.EnsureLoaded();
            // Runs once the host is up, so settings can be written, but before the scheduler
            // exists, so its first load sees them.
            beforeScheduler?.Invoke();
        }

        /// <summary>
        /// Creating the scheduler is a side effect of reading this property, which is why some
        /// tests read it and discard the result.
        /// </summary>
        public NotificationScheduler Scheduler => NotificationScheduler.Ensure(new AppData());

        /// <summary>
        /// Picks the training reminders out of the queue by title, leaving out the fixed daily
        /// ones.
        /// </summary>
        public IEnumerable<PendingNotification> Training => LocalNotifications.Pending.Where(p => p.Title == LocalizationManager.Get(Title));

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Writes the stored form, whole seconds since the epoch. Called without times it stores an
    /// empty list, which counts as "no reminders wanted" and so prevents the first-run defaults.
    /// </summary>
    static void Store(params DateTime[] times) =>
        SettingsStore.SetString(NotificationScheduler.NotificationsDataKey,
            "{\"trainingNotifications\":[" + string.Join(",", times.Select(t => "{\"sec\":" + (long)(t - NotificationScheduler.unixEpoch).TotalSeconds + "}")) + "]}");

    [Theory]
    [InlineData(7, 59, 0)] // before 08:00: from today
    [InlineData(8, 0, 1)]  // at 08:00: from tomorrow
    public void The_first_run_reminds_every_day_at_eight(int hour, int minute, int firstDay)
    {
        using var rig = new Rig(Wednesday.AddHours(hour).AddMinutes(minute));
        var scheduler = rig.Scheduler;
        // Seven days in a row at 08:00: at 07:59 they run from Wednesday 3 to Tuesday 9 March, at
        // 08:00 from Thursday 4 to Wednesday 10 March.
        var expected = Enumerable.Range(firstDay, 7).Select(d => Wednesday.AddDays(d).AddHours(8)).ToList();
        Assert.Equal(expected, scheduler.trainingNotifications);
        Assert.Equal(expected, rig.Training.Select(p => p.FireTime));
        Assert.Equal(7 + 14, LocalNotifications.Pending.Count);
        Assert.Contains("\"sec\":", SettingsStore.GetString(NotificationScheduler.NotificationsDataKey));
    }

    /// <summary>
    /// A past time gets the fewest whole weeks that bring it to now or later. In the first row
    /// Monday 1 February needs five weeks, as four give 1 March, already past; Thursday 4 February
    /// needs only four.
    /// </summary>
    [Theory]
    // stored reminders; now; what SetScheduleReminder makes of them
    [InlineData("2027-02-01 18:30|2027-02-04 18:30", "2027-03-03 10:00", "2027-03-08 18:30|2027-03-04 18:30")] // Mon + Thu, all past
    [InlineData("2027-02-01 18:30|2027-02-04 18:30", "2027-03-01 09:00", "2027-03-01 18:30|2027-03-04 18:30")] // both still to come this week
    [InlineData("2027-02-10 07:15|2027-03-05 07:15", "2027-03-03 10:00", "2027-03-10 07:15|2027-03-05 07:15")] // three weeks old beside a future one
    [InlineData("2027-03-03 10:00", "2027-03-03 10:00", "2027-03-03 10:00")]                                     // exactly now stays
    public void Past_reminders_move_on_in_whole_weeks_keeping_weekday_and_time(string stored, string now, string expected)
    {
        using var rig = new Rig(DateTime.Parse(now), beforeScheduler: () => Store(stored.Split('|').Select(DateTime.Parse).ToArray()));
        var scheduler = rig.Scheduler;
        var want = expected.Split('|').Select(DateTime.Parse).ToList();
        Assert.Equal(want, scheduler.trainingNotifications);
        // The scheduler's list keeps the stored order, while the queue is read by fire time, so
        // the expected times are sorted here: in the first row 4 March comes before 8 March.
        Assert.Equal(want.Order(), rig.Training.Select(p => p.FireTime));
        Assert.All(rig.Training, p => Assert.Equal(TimeSpan.FromDays(7), p.Repeat));
    }

    [Fact]
    public void The_fixed_pair_of_today_at_twelve_oh_one_waits_for_next_week()
    {
        // The clock stands one second past noon, so today's noon has gone by while 21:00 is still
        // ahead.
        using var rig = new Rig(Wednesday.AddHours(12).AddSeconds(1), beforeScheduler: () => Store());
        _ = rig.Scheduler;
        var fixedOnes = LocalNotifications.Pending.Where(p => NotificationScheduler.midDayNotificationTitles.Contains(p.Title) || NotificationScheduler.lateDayNotificationTitles.Contains(p.Title)).ToList();
        Assert.Equal(14, fixedOnes.Count);
        var noon = fixedOnes.Where(p => p.FireTime.Hour == 12).Select(p => p.FireTime).ToList();
        Assert.Contains(Wednesday.AddDays(7).AddHours(12), noon);
        Assert.Contains(Wednesday.AddHours(21), fixedOnes.Select(p => p.FireTime));
        // Each noon lies within the coming week; today's moves to next Wednesday, one second short
        // of seven full days away.
        Assert.All(noon, t => Assert.True(t > rig.Now && t - rig.Now <= TimeSpan.FromDays(7)));
        foreach (var p in fixedOnes)
        {
            var titles = p.FireTime.Hour == 12 ? NotificationScheduler.midDayNotificationTitles : NotificationScheduler.lateDayNotificationTitles;
            var texts = p.FireTime.Hour == 12 ? NotificationScheduler.midDayNotificationTexts : NotificationScheduler.lateDayNotificationTexts;
            // Titles and texts are parallel arrays, so a title has to appear with the text at the
            // same index.
            Assert.Equal(texts[Array.IndexOf(titles, p.Title)], p.Body);
        }
    }

    [Fact]
    public void The_reminder_message_never_repeats_and_every_one_comes_up()
    {
        using var rig = new Rig(Wednesday.AddHours(9), beforeScheduler: () => Store());
        var scheduler = rig.Scheduler;
        var seen = new List<string>();
        for (var i = 0; i < 400; i++) seen.Add(scheduler.GetRandomReminderMessage());
        // Pairs each message with the one after it. Only neighbours must differ; 400 draws from 13
        // messages have to repeat later on.
        Assert.All(seen.Zip(seen.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.Equal(13, seen.Distinct().Count());
        // A message that still starts with the key's prefix would mean that its translation was
        // not found.
        Assert.DoesNotContain(seen, s => s.StartsWith("Reminder_Notification_Message_", StringComparison.Ordinal));
    }

    [Fact]
    public void Stored_times_are_64_bit_and_old_32_bit_ones_and_bad_entries_read_safely()
    {
        var after2038 = new DateTime(2040, 6, 4, 19, 45, 0);
        using (var rig = new Rig(new DateTime(2040, 6, 1, 9, 0, 0), beforeScheduler: () => Store()))
        {
            var scheduler = rig.Scheduler;
            scheduler.trainingNotifications.Add(after2038);
            scheduler.SaveNotificationsOffline();
            // 2222451900 is above 2147483647, the largest signed 32-bit value, so a narrower field
            // would overflow here.
            Assert.Equal("{\"trainingNotifications\":[{\"sec\":2222451900}]}", SettingsStore.GetString(NotificationScheduler.NotificationsDataKey));
            Assert.True(scheduler.LoadNotificationsOffline());
            Assert.Equal(after2038, scheduler.trainingNotifications.Single());
        }
        // A 32-bit count of an earlier version, an unreadable entry beside it, then a text that is no JSON at all.
        const string old = "{\"trainingNotifications\":[{\"sec\":1803832200},{\"sec\":\"soon\"},{\"other\":1}],\"extra\":true}";
        using (var rig = new Rig(new DateTime(2027, 3, 1, 9, 0, 0), beforeScheduler: () => SettingsStore.SetString(NotificationScheduler.NotificationsDataKey, old)))
        {
            // 1803832200 is Sunday 28 February 2027, 16:30. That is past on 1 March, so it moves
            // one week to 7 March; the two unreadable entries are dropped without losing the good
            // one.
            Assert.Equal(new DateTime(2027, 3, 7, 16, 30, 0), rig.Scheduler.trainingNotifications.Single());
            // Moving the time on changes only the list in memory; the stored text stays as it was.
            Assert.Equal(old, SettingsStore.GetString(NotificationScheduler.NotificationsDataKey));
        }
        using (var rig = new Rig(Wednesday, beforeScheduler: () => SettingsStore.SetString(NotificationScheduler.NotificationsDataKey, "{\"trainingNotif")))
        {
            // Broken text is not treated as a first run: no defaults are created, only the 14
            // fixed notifications are queued, the text is left alone and the failure is logged.
            Assert.Empty(rig.Scheduler.trainingNotifications);
            Assert.Equal(14, LocalNotifications.Pending.Count);
            Assert.Equal("{\"trainingNotif", SettingsStore.GetString(NotificationScheduler.NotificationsDataKey));
            Assert.Contains(rig.Host.Errors, e => e.Message.Contains("Load offline notifications failed. Message = "));
        }
    }

    [Fact]
    public void A_restart_rearms_the_stored_reminders_without_a_backlog_and_the_grant_keeps_them()
    {
        var dir = Directory.CreateTempSubdirectory("mindorra-reminders-").FullName;
        try
        {
            // Stores Monday 1 March and Thursday 4 March at 18:30. On Wednesday morning the Monday
            // one is past and moves to the 8th.
            using (var first = new Rig(Wednesday.AddHours(9), dir, () => Store(Wednesday.AddDays(-2).AddHours(18).AddMinutes(30), Wednesday.AddDays(1).AddHours(18).AddMinutes(30))))
            {
                _ = first.Scheduler;
                Assert.Equal(2, first.Training.Count());
                Assert.False(LocalNotifications.IsInitialized);
                PermissionSystem.GrantPermission();
                Assert.True(LocalNotifications.IsInitialized);
                // The grant initialises notifications and must leave the queue at the same size,
                // with nothing lost or doubled.
                Assert.Equal(2 + 14, LocalNotifications.Pending.Count);
            }
            // The next start, a week and a half later: the grant holds, nothing from the missed days fires.
            using var again = new Rig(Wednesday.AddDays(10).AddHours(20), dir);
            _ = again.Scheduler;
            Assert.True(LocalNotifications.IsInitialized);
            // It is now Saturday 13 March, 20:00, so the next Monday and Thursday are the 15th and
            // the 18th.
            Assert.Equal(new[] { Wednesday.AddDays(12).AddHours(18).AddMinutes(30), Wednesday.AddDays(15).AddHours(18).AddMinutes(30) }, again.Training.Select(p => p.FireTime));
            again.Host.Step(5);
            Assert.Empty(LocalNotifications.Deliveries);

            again.Now = Wednesday.AddDays(12).AddHours(18).AddMinutes(30);
            again.Host.Step(2);
            // The training reminder, and once each the fixed ones of the days the clock jumped over.
            var shown = LocalNotifications.Deliveries.Single(d => d.Title == LocalizationManager.Get(Title));
            Assert.Equal(NotificationRoute.Toast, shown.Route);
            // From Saturday 20:00 to Monday 18:30 four fixed times pass: Saturday 21:00, Sunday
            // 12:00 and 21:00, and Monday 12:00.
            Assert.Equal(1 + 4, LocalNotifications.Deliveries.Count);
            Assert.NotNull(NotificationToast.Current);
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// The hour runs from 0 to 11 with am or pm, so half past twelve at noon is 0:30 pm and 21:05
    /// is 9:05 pm. Hours24 adds the 12 back for pm.
    /// </summary>
    [Theory]
    [InlineData("12:30", 0, "pm")]
    [InlineData("00:15", 0, "am")]
    [InlineData("21:05", 9, "pm")]
    public void Reminder_settings_travel_in_twelve_hour_form(string time, int hours, string period)
    {
        var at = Wednesday.Add(TimeSpan.Parse(time));
        var data = new ReminderData();
        data.SetFromReminders([at, at.AddDays(2)]);
        Assert.Equal((hours, TimeSpan.Parse(time).Minutes, period, true), (data.hours, data.minutes, data.period, data.needSendToServer));
        // Day codes follow the order of the given times: Wednesday, then two days later Friday.
        Assert.Equal(new[] { "we", "fr" }, data.days);
        Assert.Equal(TimeSpan.Parse(time).Hours, data.Hours24);
        // With no reminders the time falls back to 8:00 am and the days from the previous call are
        // cleared.
        data.SetFromReminders([]);
        Assert.Equal((8, 0, "am", 0), (data.hours, data.minutes, data.period, data.days.Count));
    }
}
