/*
 * Runs the profile tab end to end against a started server and checks the outcome in its database
 * as well as on the device. OnProfileWithAccount takes a new player through onboarding, sign-up
 * and the menu, and hands back the app with the profile open, plus the account's user id. The
 * tests then work the screens through Tap, and use RunUntil where the result depends on a server
 * reply or a change of scene. Settings, records and managers are reached statically, so the
 * harness must stay alive while they are read.
 */
using Mindorra.Model;
using Mindorra.NetworkAPI;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Storage;
using Mindorra.Tests.Net;
using Mindorra.Tests.Services;
using static Mindorra.Tests.EndToEnd.FirstSessionRoad;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra.Tests.Shell.Profile;

/// <summary>The profile against the real server: deletion, log-out, and reminders saved on the device.</summary>
[Trait("Category", "EndToEnd")]
public class ProfileEndToEndTests
{
    const string Email = "robin@example.org";
    const string Info = "Account Info/Scroll View/Content/";

    /// <summary>A new player through the onboarding who then creates an account, on the profile tab of the menu.</summary>
    static AppHarness OnProfileWithAccount(ServerFixture fixture, out string userId)
    {
        var app = Launch(fixture, Path.Combine(fixture.Dir, "app"));
        ToOnboarding(app);
        AnswerOnboarding(app);
        Assert.True(app.Host.Await(NetworkManager.Instance!.ActivateCreateEmailAccount(Email, "correct horse", "Robin", new DateTime(1985, 4, 2), null), "the sign-up"));
        // As after a sign-up: the profile comes again, now with the account's address.
        Assert.True(app.Host.Await(NetworkManager.Instance.ActivateProfileInfoRequest(null), "the profile"));
        // The id is taken once the account exists, so the tests can tell this account's row from
        // that of the guest who follows it.
        userId = Records.userData.UserId!;
        SceneTransitionSystem.GetInstance().LoadScene(AppInitializer.MainMenuScene);
        app.RunUntil(() => ActiveScene == AppInitializer.MainMenuScene && SceneObject.FindObjectOfType<ProfileSystem>() != null, "the menu");
        // The menu's start refreshes the profile (and with it the sound settings) without waiting: let that land first.
        Assert.True(app.Host.Await(NetworkManager.Instance.ActivateProfileInfoRequest(null), "the menu's profile refresh"));
        app.Host.Step(5);
        // A hint or the reminder question could lie over the profile. Both are put away here, and
        // the null checks allow for a menu that has neither.
        HintController.Instance?.CloseHint();
        app.Host.Find("Permission/Permission View")?.SetActive(false);
        // The fitness test is not played here, so the menu keeps its tab bar hidden: the profile opens as its tab would.
        app.Host.Get<UISystem>("UISystem").SetNewMenu(MenuType.Profile);
        app.Host.Step(3);
        // The helper proves its own result: the last view on the stack must be the profile, or a
        // later tap would fail for an unclear reason.
        Assert.Equal(MenuType.Profile, Records.uiData.curMenuHierachy.views[^1].menuType);
        return app;
    }

    /// <summary>Presses a button as a tap does, then lets a few frames run.</summary>
    static void Tap(AppHarness app, string path)
    {
        // The button is pressed directly, not through a point on the screen, so CanPress is
        // asserted first and the message names the path that failed.
        var button = app.Host.Get<Platform.Ui.Button>(path);
        Assert.True(button.CanPress, path + " cannot be pressed");
        button.Press();
        app.Host.Step(3);
    }

    [Fact]
    public async Task Deleting_the_account_removes_it_from_the_server_and_this_computer_and_starts_a_new_guest()
    {
        await using var fixture = await ServerFixture.StartAsync(allGamesAvailable: false);
        using var app = OnProfileWithAccount(fixture, out var userId);
        // Counted before the deletion too, so that the zero further down means the row was removed
        // and not that it was never there.
        Assert.Equal(1L, fixture.CountFor("SELECT COUNT(*) FROM users WHERE id = $u", userId));

        Tap(app, "Profile/Scroll View/Content/Account Card");
        Assert.Equal(Email, app.Host.Get<Platform.Ui.Text>(Info + "Account Card/E-mail").Value);
        Tap(app, Info + "Actions Card/Delete Row");
        Tap(app, "Delete Panel/Card/Confirm Button");
        var complete = app.Host.Find("Delete Complete Panel")!;
        app.RunUntil(() => complete.ActiveSelf, "the deletion's last panel");

        // All of this is checked while the last panel is still up: the server row and the local
        // marks must be gone before the player confirms the farewell, and the loading view must no
        // longer cover it.
        Assert.Equal(0L, fixture.CountFor("SELECT COUNT(*) FROM users WHERE id = $u", userId));
        Assert.False(SettingsStore.HasKey(AppInitializer.LogInCompleteKey));
        Assert.Equal("", SettingsStore.GetString(Mindorra.Data.UserData.KEY_userId));
        Assert.False(GameLoadView.Instance!.GameloadViewRoot!.ActiveSelf);

        Tap(app, "Delete Complete Panel/Card/Confirm Button");
        app.RunUntil(() => ActiveScene == AppInitializer.FirstLoginScene, "the new guest's onboarding");
        // Read only after the onboarding scene is active, when the records hold the new guest. The
        // guest must have a different id and a row of its own on the server.
        var guest = Records.userData.UserId!;
        Assert.NotEqual(userId, guest);
        Assert.Equal(1L, fixture.CountFor("SELECT COUNT(*) FROM users WHERE id = $u", guest));
        // Logged errors that mention "Asset Bundles" are let through; any other error fails the
        // test.
        Assert.DoesNotContain(app.Host.Errors, e => !e.Message.Contains("Asset Bundles"));
    }

    [Fact]
    public async Task Logging_out_keeps_the_sound_choice_and_the_offline_queue_and_opens_a_new_guests_onboarding()
    {
        await using var fixture = await ServerFixture.StartAsync(allGamesAvailable: false);
        using var app = OnProfileWithAccount(fixture, out var userId);
        Tap(app, "Profile/Scroll View/Content/Training Card/Settings Row");
        Tap(app, "Settings/Scroll View/Content/Switches Card/Sound Row/Switch");
        // The fallback of 9 tells a stored 0 from a missing key, which would read as 9 and fail.
        Assert.Equal((0, 0), (SettingsStore.GetInt("sound", 9), SettingsStore.GetInt("music", 9)));
        Tap(app, "Settings/Scroll View/Content/Back Button");
        // Puts one request in the offline queue, so that the log-out has something to keep; it
        // shows up as ".offlineData" in the list below.
        OfflineManager.Instance!.AddRequest(new GameRequest("http://127.0.0.1:9/api/v1/games/1001/finish", []));

        Tap(app, "Profile/Scroll View/Content/Login Button");
        Tap(app, "Log Out Panel/Card/Confirm Button");
        // The user id is left out because the new guest's start may already have written it again.
        // Ordinal sorting puts the dot first, then capitals, then small letters, which is the
        // order of the expected names.
        Assert.Equal(new[] { ".offlineData", "First game shown", "PuzzleMusicActive", "PuzzleSoundActive", "music", "sound" },
            SettingsStore.Current.Keys().Where(k => k != Mindorra.Data.UserData.KEY_userId).Order(StringComparer.Ordinal));
        Assert.Equal((0, 0), (SettingsStore.GetInt("sound", 9), SettingsStore.GetInt("music", 9)));

        app.RunUntil(() => ActiveScene == AppInitializer.FirstLoginScene, "the new guest's onboarding");
        Assert.True(Records.userData.IsGuest);
        Assert.NotEqual(userId, Records.userData.UserId);
        Assert.Equal(1L, fixture.CountFor("SELECT COUNT(*) FROM users WHERE id = $u", userId)); // the account stays on the server
        Assert.Contains(Platform.Services.Analytics.AnalyticsService.Events, e => e.Name == "logout");
        Assert.False(Records.configData.Sound);
    }

    [Fact]
    public async Task Reminders_saved_on_the_device_reach_the_servers_profile()
    {
        await using var fixture = await ServerFixture.StartAsync(allGamesAvailable: false);
        using var app = OnProfileWithAccount(fixture, out var userId);
        // The grant is recorded before the row is tapped, so the test begins as a player who has
        // already allowed reminders.
        SettingsStore.SetInt(PermissionSystem.alreadyAskPermission, 1);
        Tap(app, "Profile/Scroll View/Content/Training Card/Reminders Row");
        var view = app.Host.Get<ReminderView>("Reminder");
        // Days are picked by the weekday of their date and not by position, so it does not matter
        // which day the list begins with.
        foreach (var day in view.days) day.isOn = day.Date.DayOfWeek is DayOfWeek.Tuesday or DayOfWeek.Saturday;
        view.OnTimeChange(new DateTime(1, 1, 1, 19, 45, 0));
        Tap(app, "Reminder/Scroll View/Content/Save Button");
        Assert.Equal(MenuType.Profile, Records.uiData.curMenuHierachy.views[^1].menuType);

        // Queries the database anew at each call. A column without text gives null, which keeps
        // the wait below going until the save has arrived.
        string? Stored() => fixture.Query("SELECT reminder_json FROM users WHERE id = $u", ("$u", userId)) as string;
        app.RunUntil(() => Stored()?.Contains("pm") == true, "the saved reminder on the server");
        var expectedDays = view.days.Where(d => d.isOn).Select(d => "\"" + ReminderData.GetDayOfWeek(d.Date.DayOfWeek) + "\"");
        // 19:45 must arrive as period pm, hours 7, minutes 45. The day codes are expected in the
        // order of view.days, and blanks are removed so that the spacing of the JSON does not
        // count.
        Assert.Equal("{\"period\":\"pm\",\"hours\":7,\"minutes\":45,\"days\":[" + string.Join(",", expectedDays) + "]}", Stored()!.Replace(" ", ""));
    }
}
