/*
 * Tests the profile system on a loaded menu, mostly without a server. Rig sets up the app data, a
 * fixed clock, stored reminder times and an online state, loads the menu, and then swaps in a
 * plain registration view. Tests reach the buttons by tapping the screen or through Press, which
 * fires the click directly, and step frames before they look. The refused deletion uses a scripted
 * server and NetHarness in place of the rig. The reminder tests go both ways: server settings
 * become device times, and the scheduler's times become server fields.
 */
using Mindorra.Data;
using Mindorra.Platform.Device;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Services.Notifications;
using Mindorra.Platform.Storage;
using Mindorra.Platform.Ui;
using Mindorra.Scenes;
using Mindorra.Tests.Framework.Session;
using Mindorra.Tests.Net;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra.Tests.Shell.Profile;

/// <summary>The profile tab's system: account buttons, log-out, settings, and the reminder settings between device and server.</summary>
public class ProfileSystemTests
{
    // Wednesday 3 March 2027, 10:00.
    static readonly DateTime Now = new(2027, 3, 3, 10, 0, 0);
    const string Screen = "Profile/Scroll View/Content/";

    sealed class Rig : IDisposable
    {
        public readonly MenuRig Menu;
        public int Onboardings;
        public MenuView? Registration;

        /// <summary>
        /// The order matters: data, clock, stored times, onboarding scene and reachability must be
        /// in place before LoadMenu, because the reminder check runs during the menu's start. The
        /// registration view comes after it, since it is assigned to the loaded profile system. The
        /// arrange step runs last on the app data and can override the address and the program.
        /// </summary>
        public Rig(string email = "robin@example.org", Action<AppData>? arrange = null, params DateTime[] stored)
        {
            Menu = new MenuRig(app =>
            {
                MenuState.Program(app, (GameType.Memory, 0, false));
                app.userData.email = email;
                arrange?.Invoke(app);
            });
            LocalNotifications.Now = () => Now;
            // Writes the times in the scheduler's own stored form, each as whole seconds since its
            // epoch. Without times the list is empty, which makes a device with no reminders of
            // its own.
            SettingsStore.SetString(NotificationScheduler.NotificationsDataKey,
                "{\"trainingNotifications\":[" + string.Join(",", stored.Select(t => "{\"sec\":" + (long)(t - NotificationScheduler.unixEpoch).TotalSeconds + "}")) + "]}");
            // A small scene takes the place of the onboarding and counts its loads, so a test can
            // tell no log-out, one, and a log-out that ran twice.
            SceneManager.Register(AppInitializer.FirstLoginScene, _ => { Onboardings++; new GameObject("Onboarding"); });
            DeviceInfo.ReachabilityOverride = true;
            Menu.LoadMenu();
            HintController.Instance?.CloseHint();
            // The create-account screen is another screen's; a plain view stands in for it.
            Registration = new GameObject("Registration Stand-in").AddComponent<MenuView>();
            Registration.menuType = MenuType.ProfileRegistration;
            Registration.GameObject.SetActive(false);
            Profile.registrationView = Registration;
        }

        public ProfileSystem Profile => Menu.Host.Get<ProfileSystem>("ProfileSystem");

        public void OpenProfile()
        {
            Menu.Host.Tap("MainTabbar/Buttons Panel/Tab profile");
            Menu.Host.Step(2);
        }

        /// <summary>
        /// Invokes the click without looking for the button on the screen, so it also works for
        /// buttons on panels that are not open. Use Tap where being reachable is part of the test.
        /// </summary>
        public void Press(Button? button)
        {
            Assert.NotNull(button);
            button.OnClick.Invoke();
            Menu.Host.Step(2);
        }

        /// <summary>
        /// Reachability and the notification clock are static and would leak into the next test, so
        /// they are put back after the menu is gone.
        /// </summary>
        public void Dispose()
        {
            Menu.Dispose();
            DeviceInfo.ReachabilityOverride = null;
            LocalNotifications.Reset();
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_guest_is_offered_sign_up_and_an_account_holder_log_out_after_a_question(bool guest)
    {
        using var rig = new Rig(guest ? UserData.GuestEmail : "robin@example.org");
        rig.OpenProfile();
        var profile = rig.Profile;
        Assert.Equal(guest ? "SIGN UP" : "LOG OUT", profile.loginButton!.GetComponentInChildren<Platform.Ui.Text>()!.Value);

        rig.Menu.Host.Tap(Screen + "Login Button");
        rig.Menu.Host.Step(2);
        Assert.Equal(guest, rig.Registration!.GameObject.ActiveSelf);
        Assert.Equal(!guest, profile.logoutPanel!.ActiveSelf);
        // Neither button may log anyone out by itself: an account holder gets a question first.
        // Both targets are then hidden, so that what the account card opens next is not a leftover
        // of this tap.
        Assert.Equal(0, rig.Onboardings);
        rig.Registration.GameObject.SetActive(false);
        profile.logoutPanel.SetActive(false);

        rig.Menu.Host.Tap(Screen + "Account Card");
        rig.Menu.Host.Step(2);
        Assert.Equal(guest, rig.Registration.GameObject.ActiveSelf);
        Assert.Equal(!guest, profile.accountInfoView!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_account_page_replaces_the_profile_and_back_escape_or_another_tab_takes_it_away()
    {
        using var rig = new Rig();
        var host = rig.Menu.Host;
        var account = rig.Profile.accountInfoView!;
        var profile = rig.Profile.profileMenuView!;
        var quit = SceneObject.FindObjectOfType<Mindorra.UI.CloseApp>(includeInactive: true)!.GameObject;
        // Holds the screen point of the delete row, taken while the account page is open, for the
        // tap at the end when the page is hidden.
        var deleteRow = System.Numerics.Vector2.Zero;
        void OpenAccount()
        {
            rig.OpenProfile();
            host.Tap(Screen + "Account Card");
            host.Step(2);
            // Three things must change together: the account page shows, the profile hides, and
            // the top of the menu stack is the account page.
            Assert.Equal((true, false, MenuType.ProfileInfo), (account.GameObject.ActiveSelf, profile.GameObject.ActiveSelf, rig.Menu.Stack[^1].menuType));
            deleteRow = Platform.Testing.TestHost.ScreenPointOf(host.Get("Account Info/Scroll View/Content/Actions Card/Delete Row"));
        }

        OpenAccount();
        host.Tap("Account Info/Scroll View/Content/Back Button");
        host.Step(2);
        Assert.Equal((false, true, MenuType.Profile), (account.GameObject.ActiveSelf, profile.GameObject.ActiveSelf, rig.Menu.Stack[^1].menuType));

        OpenAccount();
        host.Back();
        host.Step(2);
        Assert.Equal((false, true), (account.GameObject.ActiveSelf, profile.GameObject.ActiveSelf));
        // Back must be used up by the account page; if it also reached the menu beneath, the quit
        // question would open.
        Assert.False(quit.ActiveSelf);

        OpenAccount();
        host.Tap("MainTabbar/Buttons Panel/Tab games");
        host.Step(2);
        Assert.False(account.GameObject.ActiveSelf);
        Assert.DoesNotContain(MenuType.ProfileInfo, rig.Menu.StackTypes);
        // Where its delete row was, a tap now reaches the catalogue, never the deletion question.
        host.Tap(deleteRow);
        host.Step(2);
        Assert.False(host.Find("Delete Panel")!.ActiveSelf);
    }

    [Fact]
    public void Log_out_forgets_everything_but_the_first_game_mark_and_the_sound_choice_and_runs_once()
    {
        using var rig = new Rig();
        var recorder = new GameObject("Analytics").AddComponent<RecordingAnalytics>();
        // These keys are ones the log-out has to remove; they are set first, so that their absence
        // from the final list means something.
        foreach (var key in new[] { AppInitializer.LogInCompleteKey, "isHintShown" + Hints.OldStart, UserData.KEY_userId, AppConfigData.ColorBlindKey })
            SettingsStore.SetInt(key, 1);
        rig.Menu.App.userData.guest.name = "Robin";
        rig.Menu.App.trainingCalendarData.trainingCalendarDaysValue[2] = true;
        rig.OpenProfile();
        // The sound switch starts on, so one press stores 0 for sound and music; the log-out must
        // then keep those zeros.
        rig.Press(rig.Profile.settingsView!.soundEffect);

        var logOut = rig.Profile.logoutButton!;
        logOut.OnClick.Invoke();
        // The second click comes before any frame has run, as with a quick double tap. One
        // onboarding and one logout event show that it was ignored.
        logOut.OnClick.Invoke();
        rig.Menu.Host.Step(3);

        // The complete list of keys is compared, so a new setting that survives a log-out fails
        // here until it is either removed on log-out or added to this list.
        Assert.Equal(new[] { "First game shown", "PuzzleMusicActive", "PuzzleSoundActive", "music", "sound" }, SettingsStore.Current.Keys().Order(StringComparer.Ordinal));
        Assert.False(PermissionSystem.AlreadyAskPermission, "no grant was given: none is made up");
        // Reading with fallback 9 proves that the zeros are really stored. A dropped sound setting
        // would come back as 9, not as silence.
        Assert.Equal((1, 0, 0, 0, 0), (SettingsStore.GetInt("First game shown"), SettingsStore.GetInt("PuzzleSoundActive", 9),
            SettingsStore.GetInt("PuzzleMusicActive", 9), SettingsStore.GetInt("sound", 9), SettingsStore.GetInt("music", 9)));
        Assert.True(rig.Menu.App.userData.IsGuest);
        Assert.Null(rig.Menu.App.userData.guest.name);
        Assert.DoesNotContain(true, rig.Menu.App.trainingCalendarData.trainingCalendarDaysValue);
        Assert.Equal(1, rig.Onboardings);
        Assert.Equal(1, recorder.Count("logout"));
        Assert.Equal(("email", "client_sub"), (recorder.Last("logout")["type"], recorder.Last("logout")["sub_type"]));
    }

    [Fact]
    public void The_reminder_question_answered_on_this_computer_is_not_asked_again_after_a_log_out_and_a_sign_in()
    {
        using var rig = new Rig();
        SettingsStore.SetInt(PermissionSystem.alreadyAskPermission, 1);
        // Sets the mark that the question was due, next to the grant itself, so both exist before
        // the log-out.
        SettingsStore.SetInt(Mindorra.UI.LoaderDueFitnessTest.alwaysShow, 1);
        rig.Press(rig.Profile.logoutButton);
        Assert.Equal(1, rig.Onboardings);
        Assert.True(PermissionSystem.AlreadyAskPermission, "the grant belongs to the computer, not to the account");

        // Signed in again, to an account whose fitness test is done: the menu shows no reminder question.
        MenuState.Program(rig.Menu.App, (GameType.Memory, 0, true), (GameType.Attention, 1, true), (GameType.Visual, 2, true));
        rig.Menu.App.userData.email = "robin@example.org";
        rig.Menu.LoadMenu();
        HintController.Instance?.CloseHint();
        // Gives a question that fades in enough frames to appear, so the check does not pass just
        // because it looked too early.
        rig.Menu.Host.Step(30);
        Assert.False(rig.Menu.Host.Find("Permission/Permission View")!.ActiveSelf);
    }

    [Fact]
    public void Offline_neither_log_out_nor_deletion_changes_anything()
    {
        using var rig = new Rig();
        SettingsStore.SetInt(AppInitializer.LogInCompleteKey, 1);
        // ToList takes a copy of the keys now, so the later comparison is against the state before
        // the presses.
        var keys = SettingsStore.Current.Keys().ToList();
        DeviceInfo.ReachabilityOverride = false;
        rig.Press(rig.Profile.logoutButton);
        rig.Press(rig.Profile.deleteButton);
        // Even the farewell panel's button, which would lead to a new guest, must do nothing while
        // offline. Deleting staying null shows that no deletion was begun.
        rig.Press(rig.Profile.deleteCompleteButton);
        Assert.Equal(keys, SettingsStore.Current.Keys());
        Assert.False(rig.Menu.App.userData.IsGuest);
        Assert.Equal(0, rig.Onboardings);
        Assert.Null(rig.Profile.Deleting);
    }

    [Fact]
    public async Task A_refused_deletion_says_so_keeps_everything_and_can_be_tried_again()
    {
        await using var server = await ScriptedServer.StartAsync();
        // Holds one answer for each expected deletion request: first a 500, then a success. A
        // third request would find the queue empty and throw inside the reply.
        var deletions = new Queue<(int, string)>([(500, "Internal Server Error"), (200, "{\"data\":{}}")]);
        // Only the deletion is scripted. The version check is told that no update is needed, and
        // the rest gets an empty data object, so the menu can start.
        server.Reply = r => Task.FromResult(r.PathAndQuery.Contains("delete-account", StringComparison.Ordinal) ? deletions.Dequeue()
            : r.PathAndQuery.Contains("force-update", StringComparison.Ordinal) ? (200, "{\"need_update\":false}") : (200, "{\"data\":{}}"));
        using var app = new NetHarness(server.BaseUrl);
        MenuState.Reset();
        SettingsStore.SetString(UserData.KEY_userId, "42");
        SettingsStore.SetInt(AppInitializer.LogInCompleteKey, 1);
        app.App.userData.email = "robin@example.org";
        MainMenuScene.Register();
        app.Host.LoadScene(MainMenuScene.Name);
        app.Host.Step(3);
        var profile = app.Host.Get<ProfileSystem>("ProfileSystem");
        HintController.Instance?.CloseHint();
        app.Host.Find("Delete Panel")!.SetActive(true);

        profile.deleteButton!.Press();
        // Pressed again while the first request is still running; the server must have received a
        // single deletion when the count is taken below.
        profile.deleteButton.Press();
        Assert.Equal(("Deleting your account…", true), (GameLoadView.Instance!.messageText!.Value, GameLoadView.Instance.GameloadViewRoot!.ActiveSelf));
        // Deleting is the running task of the current attempt, so it must be read again after each
        // new press, as the second attempt does.
        app.Run(profile.Deleting!);
        app.Host.Step(2);
        Assert.Single(server.Received, r => r.PathAndQuery.Contains("delete-account", StringComparison.Ordinal));
        Assert.True(profile.deleteErrorText!.GameObject.ActiveSelf);
        Assert.Equal(LocalizationManager.Get("profile_delete_failed"), profile.deleteErrorText.Value);
        Assert.Equal("Try again", profile.deleteButton.GetComponentInChildren<Platform.Ui.Text>()!.Value);
        Assert.False(profile.deleteCompletePanel!.ActiveSelf);
        Assert.False(GameLoadView.Instance!.GameloadViewRoot!.ActiveSelf);
        // After a refusal the login mark and user id must still be there, or the player would lose
        // an account that still exists on the server.
        Assert.True(SettingsStore.HasKey(AppInitializer.LogInCompleteKey));
        Assert.Equal("42", SettingsStore.GetString(UserData.KEY_userId));

        profile.deleteButton.Press();
        app.Run(profile.Deleting!);
        app.Host.Step(2);
        Assert.True(profile.deleteCompletePanel.ActiveSelf);
        Assert.False(app.Host.Find("Delete Panel")!.ActiveSelf, "the question is answered: only the farewell stays");
        Assert.False(profile.deleteErrorText.GameObject.ActiveSelf);
        Assert.False(SettingsStore.HasKey(AppInitializer.LogInCompleteKey));
        MenuState.Reset();
    }

    [Theory]
    [InlineData("Sound Row", new[] { "sound", "music" })]
    [InlineData("Vibration Row", new[] { "deviceVibration" })]
    [InlineData("Color Blind Row", new[] { "colorBlind" })]
    [InlineData("Fluent English Row", new[] { "fluentEnglish" })]
    public void Each_switch_flips_its_settings_and_its_picture(string row, string[] keys)
    {
        using var rig = new Rig();
        rig.Menu.Ui.SetNewMenu(MenuType.ProfileSettings);
        rig.Menu.Host.Step(2);
        var view = rig.Profile.settingsView!;
        var button = rig.Menu.Host.Get<Button>("Settings/Scroll View/Content/Switches Card/" + row + "/Switch");
        // Sound and vibration count as on when nothing is stored, the other two as off. With the
        // sound row, before is 1: the first tap stores 0 for both sound and music, the second
        // brings back 1.
        var before = SettingsStore.GetInt(keys[0], keys[0] is "sound" or "deviceVibration" ? 1 : 0);
        Assert.Equal(before > 0, view.IsShownOn(button));

        rig.Menu.Host.Tap(button.GameObject);
        rig.Menu.Host.Step(2);
        // The fallback 9 makes a key that the switch forgot to write fail, where its usual default
        // could hide the mistake.
        Assert.All(keys, k => Assert.Equal(before > 0 ? 0 : 1, SettingsStore.GetInt(k, 9)));
        Assert.Equal(before == 0, view.IsShownOn(button));

        rig.Menu.Host.Tap(button.GameObject);
        rig.Menu.Host.Step(2);
        Assert.All(keys, k => Assert.Equal(before, SettingsStore.GetInt(k, 9)));
        foreach (var k in keys) SettingsStore.DeleteKey(k);
    }

    [Theory]
    // server reminder (hours, minutes, period, days); the times the device stores ("" = none)
    [InlineData(7, 30, "pm", "mo,th", "2027-03-01 19:30|2027-03-04 19:30")]
    [InlineData(0, 15, "am", "xx,sa", "2027-03-01 00:15|2027-03-06 00:15")]   // an unknown code counts as Monday
    [InlineData(12, 40, "pm", "mo", "")]                                       // hour 24: ignored
    [InlineData(-1, 0, "am", "mo", "")]
    [InlineData(7, 60, "pm", "tu", "")]
    public void Server_reminders_fill_a_device_without_its_own(int hours, int minutes, string period, string days, string expected)
    {
        using var rig = new Rig(arrange: app =>
        {
            // Fills in the settings as if the server had sent them; gotFromServer is what marks
            // them as received. The period is held as a flag, so "am" becomes true.
            var r = app.reminderData;
            (r.hours, r.minutes, r.am, r.days, r.gotFromServer) = (hours, minutes, period == "am", days.Split(',').ToList(), true);
        });
        // Times fall in the week of Monday 1 March 2027. For 7:30 pm on mo,th the hour becomes 7 +
        // 12 = 19, giving 1 and 4 March at 19:30. For 12:40 pm the sum is 24, which is out of
        // range, so nothing is stored.
        var want = expected.Length == 0 ? [] : expected.Split('|').Select(DateTime.Parse).ToArray();
        Assert.True(rig.Profile.ReminderCheck!.IsCompleted);
        var stored = SettingsStore.GetString(NotificationScheduler.NotificationsDataKey);
        // The store keeps the plain times of this week, even those already past, while the
        // scheduler moves them on. With the clock at 3 March 10:00, 1 March 19:30 is armed for 8
        // March and 4 March 19:30 stays.
        Assert.Equal("{\"trainingNotifications\":[" + string.Join(",", want.Select(t => "{\"sec\":" + (long)(t - NotificationScheduler.unixEpoch).TotalSeconds + "}")) + "]}", stored);
        // Re-armed: every time lies ahead, past ones a week on.
        Assert.Equal(want.Select(t => t < Now ? t.AddDays(7) : t), NotificationScheduler.Instance!.trainingNotifications);
        if (want.Length == 0) Assert.Contains(rig.Menu.Host.Logged, l => l.Message.Contains("Server reminder settings ignored", StringComparison.Ordinal));
        else Assert.False(rig.Menu.App.reminderData.needSendToServer);
    }

    [Fact]
    public void A_device_with_its_own_reminders_keeps_them_and_tells_the_server()
    {
        var own = new DateTime(2027, 3, 5, 18, 30, 0);
        // The server offers hour 3 on Monday, but the device's own Friday time must win and stay
        // the only one armed.
        using (var rig = new Rig(arrange: app => (app.reminderData.hours, app.reminderData.days, app.reminderData.gotFromServer) = (3, ["mo"], true), stored: own))
            Assert.Equal(new[] { own }, NotificationScheduler.Instance!.trainingNotifications);
        using (var rig = new Rig(stored: own))
        {
            var r = rig.Menu.App.reminderData;
            // 5 March 2027 is a Friday, so 18:30 becomes pm, 6, 30 and "fr". The send flag must be
            // down once the menu has loaded.
            Assert.Equal((false, 6, 30, "fr", false), (r.am, r.hours, r.minutes, string.Join(",", r.days), r.needSendToServer));
        }
    }

    [Theory]
    // the scheduler's times after a save; what goes to the server: am, hours, minutes, days
    [InlineData("2027-03-07 00:15|2027-03-09 00:15", true, 0, 15, "su,tu")]
    [InlineData("2027-03-04 12:40", false, 0, 40, "th")]
    [InlineData("2027-03-06 23:05|2027-03-01 23:05", false, 11, 5, "sa,mo")]
    [InlineData("", true, 8, 0, "")]
    public void A_saved_schedule_becomes_the_servers_reminder_settings(string times, bool am, int hours, int minutes, string days)
    {
        using var rig = new Rig();
        var scheduler = NotificationScheduler.Instance!;
        // The scheduler's list is replaced by hand, as a save would leave it, and the profile
        // system is then told of the change. Cleared first, so that no time from the menu's start
        // mixes in.
        scheduler.trainingNotifications.Clear();
        if (times.Length > 0) scheduler.trainingNotifications.AddRange(times.Split('|').Select(DateTime.Parse));
        rig.Profile.OnReminderSettingsChanged();
        var r = rig.Menu.App.reminderData;
        // Hours are sent on a clock that runs from 0 to 11: 12:40 becomes pm with hour 0, and
        // 23:05 becomes pm with hour 11. Day codes keep the order of the list, so 6 March before 1
        // March gives sa,mo. With no times the fields fall back to 8:00 am without days. The send
        // flag is raised in each case.
        Assert.Equal((am, am ? "am" : "pm", hours, minutes, days, true), (r.am, r.period, r.hours, r.minutes, string.Join(",", r.days), r.needSendToServer));
    }

    [Fact]
    public void The_profile_shows_the_version_and_the_about_pages_close_before_the_screen()
    {
        using var rig = new Rig();
        rig.OpenProfile();
        Assert.Equal("Version " + DeviceInfo.AppVersion, rig.Menu.Host.Get<Platform.Ui.Text>(Screen + "App Version").Value);
        rig.Menu.Ui.SetNewMenu(MenuType.ProfileAbout);
        rig.Menu.Host.Step(2);
        var about = rig.Profile.aboutView!;
        rig.Menu.Host.Tap("About/Scroll View/Content/Tab/Pages Card/Faq Row");
        rig.Menu.Host.Step(2);
        Assert.True(about.faqPanel!.ActiveSelf);
        Assert.False(about.tab!.ActiveSelf);
        rig.Menu.Host.Back();
        rig.Menu.Host.Step(2);
        // The first Back closes only the open page and brings the tab list back, with the about
        // screen still on top of the stack; the second leaves the screen for the profile.
        Assert.Equal((false, true, MenuType.ProfileAbout), (about.faqPanel.ActiveSelf, about.tab.ActiveSelf, rig.Menu.Stack[^1].menuType));
        rig.Menu.Host.Back();
        rig.Menu.Host.Step(2);
        Assert.Equal(MenuType.Profile, rig.Menu.Stack[^1].menuType);
    }
}
