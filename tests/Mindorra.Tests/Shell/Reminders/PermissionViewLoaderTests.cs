/*
 * Drives the permission loaders and the reminder day label on a started test host, with objects
 * built by hand instead of the full menu scene. The first test switches a loader object on twice
 * and then presses a button loader with and without the stored grant, reading the outcome from the
 * view and the history. The second assigns a date to a day before and after it has a month-day
 * format, and reads the text it puts in its label.
 */
using Mindorra.Platform.Scene;
using Mindorra.Platform.Storage;
using Mindorra.Platform.Testing;
using Mindorra.UI;

namespace Mindorra.Tests.Shell.Reminders;

/// <summary>The two loaders of the permission view and the calendar label of a reminder day.</summary>
public class PermissionViewLoaderTests
{
    [Fact]
    public void The_loader_opens_the_view_once_after_the_clock_started_and_the_button_only_without_the_grant()
    {
        using var host = TestHost.Start();
        var history = new GameObject("History").AddComponent<HistoricalViewSystem>();
        var viewObject = new GameObject("Permission View");
        var view = viewObject.AddComponent<PermissionView>();
        viewObject.SetActive(false);
        var loaderObject = new GameObject("Loader");
        // The object is off before the loader is added, so the loader can't act until the test
        // switches it on.
        loaderObject.SetActive(false);
        loaderObject.AddComponent<PermissionViewLoader>(l => l.permissionView = view);
        host.Step(2);

        loaderObject.SetActive(true);
        host.StepSeconds(0.2f);
        Assert.True(view.IsShown);
        Assert.Same(view, history.Top);
        view.Close();
        // The history is emptied by hand, so a leftover entry can't be the reason the second
        // activation shows nothing.
        history.viewHistory.Clear();
        loaderObject.SetActive(false);
        loaderObject.SetActive(true);
        host.StepSeconds(0.2f);
        Assert.False(view.IsShown);

        var button = new GameObject("Ask").AddComponent<PermissionViewLoaderDueMenu>(b => b.permissionView = view);
        button.OpenPermission();
        Assert.True(view.IsShown);
        view.Close();
        // The grant is written straight to the settings; the same button that opened the view a
        // moment ago must now leave it closed.
        SettingsStore.SetInt(PermissionSystem.alreadyAskPermission, 1);
        button.OpenPermission();
        Assert.False(view.IsShown);
    }

    [Fact]
    public void A_reminder_day_names_itself_by_letter_or_by_its_calendar_label()
    {
        using var host = TestHost.Start();
        LocalizationManager.EnsureLoaded();
        var label = new GameObject("Label").AddComponent<Platform.Ui.Text>();
        var day = new GameObject("Day").AddComponent<TrainingReminderDay>(d => d._dateText = label);
        day.Date = new DateTime(2027, 3, 3);
        Assert.Equal("W", label.Value);
        // Without a format the label was the single letter W; with one, assigning the same date
        // gives the short day name and M/d.
        day._shortMonthDayFormat = TrainingReminderDay.ShortMonthDay(System.Globalization.CultureInfo.GetCultureInfo("en-US"));
        day.date = new DateTime(2027, 3, 3);
        Assert.Equal(("M/d", "Wed 3/3"), (day._shortMonthDayFormat, label.Value));
        Assert.Equal("dd.MM", TrainingReminderDay.ShortMonthDay(System.Globalization.CultureInfo.GetCultureInfo("de-DE")));
    }
}
