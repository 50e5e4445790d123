/*
 * Edits the weekly training reminders held by the notification scheduler. Start hooks up the
 * controls and calls PrepareReminder, which copies the scheduler's times into hour, minute and the
 * day ticks. The handlers then change only this screen's own state, and nothing reaches the
 * scheduler until SaveReminderRoutine rebuilds its list from the ticked days and the one shared
 * time. That routine first asks PermissionSystem for the grant and leaves the stored times alone
 * when it is missing.
 */
using System.Globalization;
using Mindorra.Picker;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Services.Notifications;
using Mindorra.Platform.Storage;
using Mindorra.Platform.Ui;
using Mindorra.UI;
using PlatformLog = Mindorra.Platform.Logging.Log;

namespace Mindorra;

/// <summary>
/// The reminder screen: reminders on or off, the time of day on a 12-hour wheel and the weekdays of
/// this week. Saving turns them into the scheduler's weekly reminder times, re-arms the notifications,
/// raises <see cref="OnSaveSchedule"/> and leaves the screen. Without the user's grant it shows the
/// warning panel instead, whose button opens the permission card.
/// </summary>
public class ReminderView : ScreenMenuView
{
    public Toggle?[] toggles = [];
    public Button? getRemindersButton;
    public Button? timeButton;
    public Text? timeText;
    /// <summary>
    /// Runs parallel to toggles: ToggleChange uses a toggle's index to colour the label of the day
    /// at the same index, so both arrays must keep the same order.
    /// </summary>
    public TrainingReminderDay[] days = [];
    public Button? saveButton;
    public Color defaultToggleTextColor = Color.Black;
    public Color selectToggleTextColor = Color.White;
    public Sprite? picOn;
    public Sprite? picOff;
    public AmPmTimePicker? timePicker;
    public GameObject? timePickerPanel;
    public GameObject? notificationWarningPanel;
    /// <summary>Opens the permission card: the desktop's settings page for notifications.</summary>
    public PermissionViewLoaderDueMenu? permissionOpener;
    /// <summary>
    /// Hour of the day from 0 to 23, even though the wheel and the label show 12 hours: 6 PM is
    /// held as 18.
    /// </summary>
    public int hour = 9;
    public int minute;
    public int hoursInDay = 12;
    public bool isGetReminders = true;

    public event Action? OnSaveSchedule;

    public ReminderView() => backDueAndroidButton = true;

    /// <summary>
    /// Looked up at each use and null while no scheduler exists, so callers test it first.
    /// </summary>
    public NotificationScheduler? scheduler => NotificationScheduler.Instance;

    /// <summary>True while a save is under way.</summary>
    public bool IsSaving { get; private set; }

    protected override void Start()
    {
        timePickerPanel?.SetActive(false);
        if (timePicker != null) timePicker.OnChange += OnTimeChange;
        timeButton?.OnClick.AddListener(OnTimePicker);
        saveButton?.OnClick.AddListener(SaveReminder);
        getRemindersButton?.OnClick.AddListener(ReminderOnOff);
        for (var i = 0; i < toggles.Length; i++)
        {
            // The lambda needs its own copy for each pass. A for loop has one shared i, so without
            // the copy each handler would see its final value, toggles.Length, and no label would
            // be recoloured.
            var index = i;
            toggles[i]?.OnValueChanged.AddListener(on => ToggleChange(on, index));
        }
        PrepareReminder();
    }

    /// <summary>Fills the screen from the scheduler's reminder times and this week's days.</summary>
    public void PrepareReminder()
    {
        var s = scheduler;
        if (s == null) return;
        DateTime shown;
        if (s.trainingNotifications.Count > 0)
        {
            // One time serves all days, because saving gives each ticked day the same hour and
            // minute. The first entry is therefore enough to fill the wheel and label.
            shown = s.trainingNotifications[0];
            isGetReminders = true;
        }
        else
        {
            // With nothing stored the screen proposes 18:00, shown as "06:00 PM". Only the time
            // part of this value is used.
            shown = DateTime.MinValue.AddHours(18);
            isGetReminders = false;
        }
        hour = shown.Hour;
        minute = shown.Minute;
        ShowSwitch();
        if (timeText != null) timeText.Value = shown.ToString("hh:mm tt", CultureInfo.InvariantCulture);

        var start = ReminderCulture.WeekStart(LocalNotifications.Now(), ReminderCulture.Week);
        // Stored times are matched by weekday, not by date, so a reminder saved in an earlier week
        // still ticks its day in the week now shown.
        var weekdays = s.trainingNotifications.Select(t => t.DayOfWeek).ToHashSet();
        for (var i = 0; i < days.Length; i++)
        {
            // days[0] is the first day of the week. If today is Wednesday and the week starts on
            // Monday, WeekStart goes back (3 - 1 + 7) % 7 = 2 days, and days[2] is today.
            days[i].Date = start.AddDays(i);
            days[i].isOn = false;
            if (weekdays.Contains(days[i].Date.DayOfWeek)) days[i].isOn = true;
        }
    }

    public void OnTimePicker()
    {
        PlatformLog.Info("Open Time picker");
        timePickerPanel?.SetActive(true);
        timePicker?.SetTime(hour, minute, null);
    }

    public void OnTimeChange(DateTime time)
    {
        if (timeText != null) timeText.Value = time.ToString("hh:mm tt", CultureInfo.InvariantCulture);
        hour = time.Hour;
        minute = time.Minute;
    }

    public void ToggleChange(bool select, int index)
    {
        if (index >= 0 && index < days.Length && days[index]._dateText is { } label)
            label.Color = select ? selectToggleTextColor : defaultToggleTextColor;
        // The switch follows the ticks: it shows on while at least one toggle is on, and goes off
        // with the last one.
        isGetReminders = toggles.Any(t => t != null && t.IsOn);
        ShowSwitch();
    }

    public void ReminderOnOff()
    {
        // Switching off also clears the ticks, while switching on leaves them as they are. Saving
        // reads the ticks and not this flag.
        isGetReminders = !isGetReminders;
        ShowSwitch();
        if (!isGetReminders)
            foreach (var day in days) day.isOn = false;
    }

    void ShowSwitch()
    {
        if (getRemindersButton?.TargetGraphic is Image image) image.Sprite = isGetReminders ? picOn : picOff;
    }

    public void SaveReminder()
    {
        // A second click during a save is dropped. The routine sets IsSaving before its first
        // await, so the flag is already up when this call returns.
        if (scheduler != null && !IsSaving) _ = SaveReminderRoutine();
    }

    public async Task SaveReminderRoutine()
    {
        IsSaving = true;
        if (saveButton != null) saveButton.Interactable = false;
        try
        {
            var granted = await PermissionSystem.CheckPermission();
            // Read again after the await, since the scheduler seen by SaveReminder need not still
            // be there.
            var s = scheduler;
            if (granted && s != null)
            {
                notificationWarningPanel?.SetActive(false);
                // The list is rebuilt from scratch, so unticked days lose their reminder. With no
                // day ticked it stays empty, and PrepareReminder will then show the switch off.
                s.trainingNotifications.Clear();
                foreach (var day in days)
                {
                    if (!day.isOn) continue;
                    // Date.Date drops any time of day before the chosen one is added: hour 18 and
                    // minute 30 give that day at 18:30.
                    var time = day.Date.Date.AddHours(hour).AddMinutes(minute);
                    PlatformLog.Info("adding " + time.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture));
                    s.trainingNotifications.Add(time);
                }
                // The new times are stored before the scheduler is told to re-arm, and listeners
                // of OnSaveSchedule run after both, so they find the finished schedule.
                s.SaveNotificationsOffline();
                SettingsStore.Save();
                s.SetScheduleReminder(true);
                OnSaveSchedule?.Invoke();
                // Leaves through the back button's own click listeners, so a save closes the
                // screen the same way as a tap on back.
                backButton?.OnClick.Invoke();
            }
            else notificationWarningPanel?.SetActive(true);
        }
        finally
        {
            // Runs after a refusal or an exception too; otherwise the button would stay disabled
            // and IsSaving would block later saves.
            if (saveButton != null) saveButton.Interactable = true;
            IsSaving = false;
        }
    }

    /// <summary>The back key closes the wheel or the warning first.</summary>
    public override void OnBackButton()
    {
        if (timePickerPanel is { ActiveSelf: true }) timePickerPanel.SetActive(false);
        else if (notificationWarningPanel is { ActiveSelf: true }) notificationWarningPanel.SetActive(false);
        else base.OnBackButton();
    }

    /// <summary>The desktop's settings page for this app's notifications is the permission card.</summary>
    public void OpenSettings() => permissionOpener?.OpenPermission();

    public void SetReminder() { }
}
