/*
 * Checks the reminder screen inside a complete menu, mostly by tapping objects by path as a player
 * would. The nested rig prepares culture, clock, stored reminders and grant, then loads the menu;
 * a test opens the screen, taps, and compares the view, the scheduler, the settings text and the
 * pending notifications. Culture, clock and settings are shared process-wide, so they have to be
 * set before the menu loads, and the rig puts the culture back when disposed. Every date follows
 * from one fixed Wednesday, which decides the week shown and whether a reminder is already past.
 */
using System.Globalization;
using Mindorra.Data;
using Mindorra.Picker;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Services.Notifications;
using Mindorra.Platform.Storage;
using Mindorra.Platform.Ui;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra.Tests.Shell.Reminders;

/// <summary>The reminder screen: filling it, the days and the switch, the wheel, saving, and the way through the permission card.</summary>
public class ReminderScreenTests
{
    // Wednesday 3 March 2027, 10:00.
    static readonly DateTime Now = new(2027, 3, 3, 10, 0, 0);
    const string Screen = "Reminder/Scroll View/Content/";
    const string Card = "Permission/Permission View/Card/";

    /// <summary>
    /// Sets up one menu with the reminder screen's inputs under control. Nothing is opened by the
    /// constructor; call Open before tapping paths of the reminder screen.
    /// </summary>
    sealed class Rig : IDisposable
    {
        public readonly MenuRig Menu;
        /// <summary>
        /// Field initialisers run before the constructor body, so these hold the cultures from
        /// before the rig changes them, and Dispose can restore them.
        /// </summary>
        readonly CultureInfo culture = CultureInfo.CurrentCulture, uiCulture = CultureInfo.CurrentUICulture;

        public Rig(string? culture = null, bool granted = true, params DateTime[] stored)
        {
            // The culture is set before the menu is built, because the order of the days and their
            // letters depend on it. Passing null keeps the culture of the running process.
            if (culture != null) CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(culture);
            Menu = new MenuRig(app => MenuState.Program(app, (GameType.Memory, 0, false)));
            LocalNotifications.Now = () => Now;
            // Reminders are stored as JSON with whole seconds since the scheduler's epoch; with no
            // dates the list is empty. The text is in the settings before LoadMenu, so the menu
            // starts with it.
            SettingsStore.SetString(NotificationScheduler.NotificationsDataKey,
                "{\"trainingNotifications\":[" + string.Join(",", stored.Select(t => "{\"sec\":" + (long)(t - NotificationScheduler.unixEpoch).TotalSeconds + "}")) + "]}");
            if (granted) SettingsStore.SetInt(PermissionSystem.alreadyAskPermission, 1);
            Menu.LoadMenu();
        }

        public ReminderView View => Menu.Host.Get<ReminderView>("Reminder");

        /// <summary>
        /// Switches the menu to the reminder screen and steps two frames, so the assertions see the
        /// screen after it has been filled.
        /// </summary>
        public ReminderView Open()
        {
            Menu.Ui.SetNewMenu(MenuType.ProfileReminder);
            Menu.Host.Step(2);
            return View;
        }

        /// <summary>
        /// Taps the object at the path and steps two frames, so the effects of the tap are in place
        /// before the next assertion.
        /// </summary>
        public void Tap(string path)
        {
            Menu.Host.Tap(path);
            Menu.Host.Step(2);
        }

        /// <summary>
        /// Ticks and letters follow the order of the view's days, so position 0 is the first day of
        /// the displayed week, which is Sunday or Monday depending on the culture.
        /// </summary>
        public bool[] Ticks => View.days.Select(d => d.isOn).ToArray();
        public string Letters => string.Concat(View.days.Select(d => d._dateText!.Value));
        /// <summary>
        /// Reads the switch from the picture on its button, not from the view's flag, so a test can
        /// catch the two disagreeing.
        /// </summary>
        public bool SwitchOn => ((Image)View.getRemindersButton!.TargetGraphic!).Sprite == View.picOn;

        public void Dispose()
        {
            Menu.Dispose();
            CultureInfo.CurrentCulture = culture;
            CultureInfo.CurrentUICulture = uiCulture;
        }
    }

    [Theory]
    // device culture; stored reminders; time shown, switch, days ticked, day letters
    [InlineData("en-US", "", "06:00 PM", false, "0000000", "SMTWTFS")]                          // none stored
    [InlineData("de-DE", "2027-03-02 07:05|2027-03-05 07:05", "07:05 AM", true, "0100100", "MTWTFSS")] // Tue + Fri, a week from Monday
    [InlineData("en-GB", "2027-03-02 07:05|2027-03-05 07:05", "07:05 AM", true, "0010010", "SMTWTFS")] // the app's language: the table's culture (from Sunday)
    [InlineData("en-US", "2027-03-01 12:30", "12:30 PM", true, "0100000", "SMTWTFS")]
    public void The_screen_shows_the_stored_time_and_this_weeks_days(string culture, string stored, string time, bool on, string ticks, string letters)
    {
        // The dates are parsed before the rig changes the culture; the year-first form keeps them
        // independent of the culture in force.
        var times = stored.Length == 0 ? [] : stored.Split('|').Select(DateTime.Parse).ToArray();
        using var rig = new Rig(culture, stored: times);
        var view = rig.Open();
        Assert.Equal(time, view.timeText!.Value);
        // The flag and the picture of the switch are both compared with the same expected value,
        // so they must change together.
        Assert.Equal((on, on), (view.isGetReminders, rig.SwitchOn));
        Assert.Equal(ticks, string.Concat(rig.Ticks.Select(t => t ? '1' : '0')));
        Assert.Equal(letters, rig.Letters);
        // The displayed week has to contain the fixed today, whichever day the week starts on.
        Assert.Contains(view.days, d => d.Date == Now.Date);
    }

    [Theory]
    [InlineData("fr-FR", "fr-FR")]
    [InlineData("xx", null)]     // names no culture: the device's
    [InlineData("", null)]
    [InlineData(" en-GB ", "en-GB")]
    public void A_culture_name_that_names_nothing_falls_back_to_the_device(string name, string? known)
    {
        Assert.Equal(known, ReminderCulture.Known(name)?.Name);
    }

    [Fact]
    public void Ticking_a_day_switches_reminders_on_and_switching_off_unticks_every_day()
    {
        using var rig = new Rig("en-US", stored: []);
        rig.Open();
        // The number in the path is the index in the view's days: Day 2 is days[2], Tuesday in a
        // week that starts on Sunday.
        rig.Tap(Screen + "Days Card/Day 2");
        Assert.True(rig.View.isGetReminders && rig.SwitchOn);
        Assert.Equal(Color.White, rig.View.days[2]._dateText!.Color);
        rig.Tap(Screen + "Days Card/Day 4");
        // Two days are ticked at this point, so switching off has to clear both and not just the
        // latest.
        rig.Tap(Screen + "Switch Card/Switch Button");
        Assert.Equal(new bool[7], rig.Ticks);
        Assert.False(rig.View.isGetReminders || rig.SwitchOn);

        rig.Tap(Screen + "Save Button");
        Assert.Empty(NotificationScheduler.Instance!.trainingNotifications);
        // Saving with nothing ticked still writes the setting, as an empty list.
        Assert.Equal("{\"trainingNotifications\":[]}", SettingsStore.GetString(NotificationScheduler.NotificationsDataKey));
        // With no training reminder stored, 14 notifications are still pending. They are separate
        // from the chosen days, and the other tests therefore count 1 + 14.
        Assert.Equal(14, LocalNotifications.Pending.Count);
    }

    [Theory]
    [InlineData(15, 45, 3, 45, 1, "03:45 PM")]
    [InlineData(12, 0, 0, 0, 1, "12:00 PM")]  // noon: hour item 12, PM
    [InlineData(0, 5, 0, 5, 0, "12:05 AM")]   // midnight: hour item 12, AM
    [InlineData(23, 59, 11, 59, 1, "11:59 PM")]
    public void The_wheel_turns_to_a_time_and_gives_the_time_of_its_items(int hour, int minute, int hourItem, int minuteItem, int periodItem, string shown)
    {
        using var rig = new Rig("en-US", stored: []);
        var view = rig.Open();
        // Hour and minute are set on the view directly, so the wheels have to take their positions
        // from these fields when the picker opens.
        view.hour = hour;
        view.minute = minute;
        rig.Tap(Screen + "Time Card/Time Button");
        rig.Menu.Host.Step(4);
        var picker = view.timePicker!;
        Assert.True(view.timePickerPanel!.ActiveSelf);
        // The flag must be down again once the wheels have settled, before the test starts playing
        // the player's part.
        Assert.False(picker.internalChange);
        Assert.Equal((hourItem, minuteItem, periodItem), (picker.m_HourPickerScrollRect!.SelectedIndex, picker.m_MinutePickerScrollRect!.SelectedIndex, picker.m_AmPmPickerScrollRect!.SelectedIndex));
        // Hour items run on a twelve-hour dial whose item 0 reads 12. So 15:45 is item 3 in period
        // 1, while 12:00 and 00:05 both use item 0 and differ only in the period.
        Assert.Equal(hourItem == 0 ? "12" : hourItem.ToString("00"), picker.GetText(0, hourItem));
        // The reverse conversion must give the 24-hour time back: items 11, 59 and period 1 return
        // 23:59.
        Assert.Equal(new DateTime(1, 1, 1, hour, minute, 0), picker.IndexToTime(hourItem, minuteItem, periodItem));
        Assert.Equal("06:00 PM", view.timeText!.Value); // moving the wheels from code changes nothing

        // The player turns the minute wheel one step and the hour wheel back to its item.
        picker.m_MinutePickerScrollRect.ScrollToItem(minuteItem == 59 ? 58 : minuteItem + 1);
        // The wheel has just gone one item away, backwards from 59 because that is the last
        // minute, so coming back is a real change that makes the view write its time.
        picker.m_MinutePickerScrollRect.ScrollToItem(minuteItem);
        Assert.Equal((hour, minute, shown), (view.hour, view.minute, view.timeText.Value));
        rig.Tap("Reminder/Time Picker Panel/Sheet/Done Button");
        Assert.False(view.timePickerPanel.ActiveSelf);
    }

    [Fact]
    public void Saving_monday_at_half_past_nine_stores_it_arms_it_tells_the_profile_and_leaves()
    {
        using var rig = new Rig("en-US", stored: []);
        var view = rig.Open();
        var saved = 0;
        view.OnSaveSchedule += () => saved++;
        // Only the time of day matters in this argument; the date of the reminder comes from the
        // ticked day.
        view.OnTimeChange(new DateTime(1, 1, 1, 21, 30, 0));
        rig.Tap(Screen + "Days Card/Day 1");   // Monday 1 March: already past, so it arms for the 8th
        rig.Tap(Screen + "Save Button");

        var monday = new DateTime(2027, 3, 1, 21, 30, 0);
        Assert.Equal(1, saved);
        // The scheduler holds the armed date. Monday 1 March 21:30 lies before the fixed now, so
        // one week is added and it becomes 8 March 21:30.
        Assert.Equal(new[] { monday.AddDays(7) }, NotificationScheduler.Instance!.trainingNotifications);
        Assert.Contains(LocalNotifications.Pending, p => p.FireTime == monday.AddDays(7) && p.Title == LocalizationManager.Get("Reminder_Notification_Title"));
        Assert.Equal(1 + 14, LocalNotifications.Pending.Count);
        // The settings keep the date of the ticked day, 1 March, while the scheduler holds the
        // 8th; the two are not interchangeable.
        Assert.Equal("{\"trainingNotifications\":[{\"sec\":" + (long)(monday - NotificationScheduler.unixEpoch).TotalSeconds + "}]}",
            SettingsStore.GetString(NotificationScheduler.NotificationsDataKey));
        var reminder = rig.Menu.App.reminderData;
        // The profile record uses a twelve-hour form: 21:30 becomes 9, 30 and pm, with the day as
        // a two-letter code. It is also marked as still to be sent.
        Assert.Equal((9, 30, "pm", "mo", true), (reminder.hours, reminder.minutes, reminder.period, reminder.days.Single(), reminder.needSendToServer));
        Assert.Equal(MenuType.Profile, rig.Menu.Stack[^1].menuType);
    }

    [Fact]
    public void Without_the_grant_saving_warns_and_the_card_allows_then_saving_works()
    {
        using var rig = new Rig("en-US", granted: false, stored: [new DateTime(2027, 3, 4, 8, 0, 0)]);
        var view = rig.Open();
        // The stored Thursday has already ticked Day 4, so this adds Friday 5 March at the stored
        // time of 08:00.
        rig.Tap(Screen + "Days Card/Day 5");
        rig.Tap(Screen + "Save Button");
        Assert.True(view.notificationWarningPanel!.ActiveSelf);
        // The refused save leaves the scheduler with Thursday alone and the player on the same
        // screen.
        Assert.Equal(new[] { new DateTime(2027, 3, 4, 8, 0, 0) }, NotificationScheduler.Instance!.trainingNotifications);
        Assert.Equal(MenuType.ProfileReminder, rig.Menu.Stack[^1].menuType);

        rig.Tap("Reminder/Notification Warning Panel/Card/Allow Button");
        Assert.True(rig.Menu.Host.Find("Permission/Permission View")!.ActiveSelf);
        rig.Tap(Card + "Allow Button");
        Assert.True(PermissionSystem.AlreadyAskPermission && LocalNotifications.IsInitialized);
        Assert.False(rig.Menu.Host.Find("Permission/Permission View")!.ActiveSelf);
        Assert.False(view.notificationWarningPanel.ActiveSelf);
        Assert.Equal(MenuType.ProfileReminder, rig.Menu.Stack[^1].menuType);
        Assert.Equal(1 + 14, LocalNotifications.Pending.Count); // the grant re-armed what was there

        // Friday was never ticked again, so this also proves that the unsaved choice survived the
        // warning and the permission card.
        rig.Tap(Screen + "Save Button");
        Assert.Equal(new[] { new DateTime(2027, 3, 4, 8, 0, 0), new DateTime(2027, 3, 5, 8, 0, 0) }, NotificationScheduler.Instance.trainingNotifications);
        Assert.Equal(MenuType.Profile, rig.Menu.Stack[^1].menuType);
    }

    [Theory]
    // the tab the question came up over (after a game from the catalogue, the menu passes today's screen on its way
    // back to the catalogue); leaving the reminder screen by its back button or by saving
    [InlineData(MenuType.Today, false)]
    [InlineData(MenuType.Games, true)]
    public void The_reminder_question_after_the_fitness_test_leads_on_to_the_reminder_screen_and_back_to_its_tab(MenuType under, bool save)
    {
        // This test builds its own menu because the rig's programme has one unfinished entry; here
        // all three entries are finished. No grant is stored, so the card has something to ask.
        var menu = new MenuRig(app => MenuState.Program(app, (GameType.Memory, 0, true), (GameType.Attention, 1, true), (GameType.Visual, 2, true)));
        using var _ = menu;
        LocalNotifications.Now = () => Now;
        menu.LoadMenu();
        if (under != MenuType.Today) menu.View(under).buttonsToOpen[0]!.OnClick.Invoke();
        HintController.Instance!.CloseHint(); // the catalogue's own hint comes first
        menu.Host.Step(20);
        menu.Host.Tap(Card + "Allow Button");
        menu.Host.Step(3);
        Assert.Equal(MenuType.ProfileReminder, menu.Stack[^1].menuType);
        var view = menu.Host.Get<ReminderView>("Reminder");
        // A first run: every day at 08:00.
        Assert.Equal("08:00 AM", view.timeText!.Value);
        Assert.All(view.days, d => Assert.True(d.isOn));
        if (save) menu.Host.Tap(Screen + "Save Button");
        else menu.Host.Back();
        menu.Host.Step(2);
        // The way back depends on how the screen was reached: after the question it returns to the
        // tab below, by back button and by saving alike.
        Assert.Equal(under, menu.Stack[^1].menuType);

        // Opened from its row on the profile, the screen returns to the profile.
        menu.Host.Tap("MainTabbar/Buttons Panel/Tab profile");
        menu.Host.Step(2);
        menu.Host.Tap("Profile/Scroll View/Content/Training Card/Reminders Row");
        menu.Host.Step(2);
        menu.Host.Back();
        menu.Host.Step(2);
        Assert.Equal(MenuType.Profile, menu.Stack[^1].menuType);
    }
}
