/*
 * Walks the reminder screen through its states in a real Raylib window and saves a picture of each
 * one. Unlike the tests on the headless host, it starts the engine itself, loads the main menu
 * scene and calls the view's methods directly instead of tapping. Engine, settings, notifications
 * and asset backend are shared by the process, so they are reset before the run and again in the
 * finally block.
 */
using Mindorra.Data;
using Mindorra.Platform;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Services.Notifications;
using Mindorra.Platform.Storage;
using Mindorra.Scenes;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra.Tests.Shell.Reminders;

public class ReminderWindowTests
{
    static readonly DateTime Now = new(2027, 3, 3, 10, 0, 0);

    [Fact]
    [Trait("Category", "Window")]
    public void The_reminder_screen_its_wheel_its_warning_and_a_toast_in_a_window()
    {
        // Without a display no window can open, so the test stops here with a hint on how to run
        // it.
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no DISPLAY: run this test under xvfb-run");
        var folder = Environment.GetEnvironmentVariable("MINDORRA_SHOTS") ?? AppContext.BaseDirectory;
        MenuState.Reset();
        LocalNotifications.Reset();
        using var window = new RaylibBackend();
        try
        {
            // At a fixed 1/60 second per step, the frame counts given to Shoot are times: 60
            // frames are one second, 30 half a second.
            Engine.Initialize(new EngineOptions { Backend = window, FixedDeltaTime = 1f / 60f, ClearColor = Color.FromHex("#f4f1ff") });
            LocalNotifications.Now = () => Now;
            SettingsStore.SetString(NotificationScheduler.NotificationsDataKey, "{\"trainingNotifications\":[]}");
            var app = new AppData();
            MenuState.Program(app, (GameType.Memory, 0, false));
            // The scene takes its records from this delegate, so it has to be set before the scene
            // is loaded.
            MainMenuScene.Records = () => app;
            MainMenuScene.Register();
            SceneManager.LoadScene(MainMenuScene.Name);
            Engine.Step();
            HintController.Instance!.CloseHint();
            var ui = GameObject.FindObjectOfType<UISystem>()!;
            ui.SetNewMenu(MenuType.ProfileReminder);
            Shoot(window, Path.Combine(folder, "reminder-off.png"), 60);

            var view = (ReminderView)app.uiData.menuDict[MenuType.ProfileReminder];
            foreach (var day in view.days)
                if (day.Date.DayOfWeek is DayOfWeek.Monday or DayOfWeek.Wednesday or DayOfWeek.Friday) day.isOn = true;
            view.OnTimeChange(new DateTime(1, 1, 1, 19, 30, 0));
            Shoot(window, Path.Combine(folder, "reminder-mon-wed-fri.png"), 30);

            view.OnTimePicker();
            Shoot(window, Path.Combine(folder, "reminder-wheel.png"), 40);
            view.timePickerPanel!.SetActive(false);

            // No grant has been stored, so saving raises the warning panel.
            view.SaveReminder();
            Shoot(window, Path.Combine(folder, "reminder-warning.png"), 30);
            Assert.True(view.notificationWarningPanel!.ActiveSelf);
            view.notificationWarningPanel.SetActive(false);

            LocalNotifications.Initialize();
            // The fire time equals the fixed now, so the notification is due at once and its toast
            // is up within the 40 frames.
            LocalNotifications.Schedule(Now, LocalizationManager.Get("Reminder_Notification_Title"), LocalizationManager.Get("Reminder_Notification_Message_0"));
            Shoot(window, Path.Combine(folder, "reminder-toast.png"), 40);
            Assert.NotNull(NotificationToast.Current);
        }
        finally
        {
            Engine.Shutdown();
            // The window is disposed only when the method ends, after this block; the headless
            // backend takes its place first, so the asset store doesn't keep a closed window.
            AssetStore.UseBackend(new HeadlessBackend());
            LocalNotifications.Reset();
            MenuState.Reset();
        }
    }

    /// <summary>
    /// Steps the engine before taking the picture, so that changes just made are drawn and
    /// animations have time to run.
    /// </summary>
    static void Shoot(RaylibBackend window, string path, int frames)
    {
        for (var i = 0; i < frames; i++) Engine.Step();
        Assert.True(window.SaveScreenshot(path), "the screenshot was not saved");
    }
}
