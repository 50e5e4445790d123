/*
 * Opens the menu in a real window and saves a picture of the profile tab, its screens and its
 * panels, for a person to look at. One long test walks through two sessions in the same window,
 * first as a guest and then as an account holder, with Open starting the menu scene each time. Few
 * things are asserted: a display must exist and the sign-up view must open. The engine, asset
 * store and settings are shared by the whole process, so the finally block has to restore them.
 */
using Mindorra.Data;
using Mindorra.Platform;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Storage;
using Mindorra.Scenes;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra.Tests.Shell.Profile;

public class ProfileWindowTests
{
    [Fact]
    [Trait("Category", "Window")]
    public void The_profile_tab_its_screens_and_panels_in_a_window()
    {
        // Fails early with a hint on how to run it, before a window is created that could not open
        // without a display.
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no DISPLAY: run this test under xvfb-run");
        const string folder = "profile-shots";
        MenuState.Reset();
        using var window = new RaylibBackend();
        try
        {
            Engine.Initialize(new EngineOptions { Backend = window, FixedDeltaTime = 1f / 60f, ClearColor = Color.FromHex("#f4f1ff") });
            var app = new AppData();
            MenuState.Program(app, (GameType.Memory, 0, false));
            app.userData.email = UserData.GuestEmail;
            app.userData.guest.name = "Robin";
            var ui = Open(app);
            WindowShots.Save(window, folder, "profile-guest.png", 40);
            var guestProfile = GameObject.FindObjectOfType<ProfileSystem>()!;
            guestProfile.loginButton!.OnClick.Invoke();
            WindowShots.Save(window, folder, "sign-up-over-profile.png", 40);
            Assert.True(guestProfile.registrationView!.GameObject.ActiveSelf);
            // Ends the guest's session so that the next one starts with a fresh scene. The window
            // and the app data are carried over; objects found before this point must not be used
            // again, which is why ui and the profile are looked up anew.
            Engine.Shutdown();

            Engine.Initialize(new EngineOptions { Backend = window, FixedDeltaTime = 1f / 60f, ClearColor = Color.FromHex("#f4f1ff") });
            // A long address and name are used on purpose here, so the pictures show how the
            // account texts cope with little room.
            app.userData.email = "robin.alderwood-featherstonehaugh@example.org";
            app.userData.guest.name = "Robin Alderwood-Featherstonehaugh the Third";
            ui = Open(app);
            WindowShots.Save(window, folder, "profile-account.png", 40);
            var profile = GameObject.FindObjectOfType<ProfileSystem>()!;
            profile.loginButton!.OnClick.Invoke();
            WindowShots.Save(window, folder, "logout-panel.png", 40);
            profile.logoutPanel!.SetActive(false);

            profile.accountInfoButton!.OnClick.Invoke();
            ui.SetNewMenu(MenuType.ProfileInfo);
            WindowShots.Save(window, folder, "account-info.png", 40);
            DeletePanel().SetActive(true);
            WindowShots.Save(window, folder, "delete-panel.png", 40);
            // Puts up the failed state by hand, with the error text and the retry caption, because
            // no deletion request is made here.
            profile.deleteErrorText!.Value = LocalizationManager.Get("profile_delete_failed");
            profile.deleteErrorText.GameObject.SetActive(true);
            View.MenuStyle.SetPillCaption(profile.deleteButton!, LocalizationManager.Get("profile_delete_retry"));
            WindowShots.Save(window, folder, "delete-failed.png", 10);
            // The question is hidden before the farewell panel is shown, otherwise the two would
            // overlap in the next picture.
            DeletePanel().SetActive(false);
            profile.deleteCompletePanel!.SetActive(true);
            WindowShots.Save(window, folder, "delete-complete.png", 40);
            profile.deleteCompletePanel.SetActive(false);

            ui.SetNewMenu(MenuType.ProfileSettings);
            profile.settingsView!.SetColorBlind(true);
            WindowShots.Save(window, folder, "settings.png", 40);

            ui.SetNewMenu(MenuType.ProfileAbout);
            WindowShots.Save(window, folder, "about.png", 40);
            var about = profile.aboutView!;
            // Each page is opened, pictured at its top and at its end, and closed with the back
            // button, so the next one starts from the list of pages.
            foreach (var (open, name) in new (Action, string)[] { (about.OpenMissionPanel, "mission"), (about.OpenExcercisesPanel, "exercises"), (about.OpenFaqPanel, "faq") })
            {
                open();
                WindowShots.Save(window, folder, "about-" + name + ".png", 30);
                // And the end of the page.
                about.OpenPage!.GetComponentInChildren<Platform.Ui.ScrollRect>()!.VerticalNormalizedPosition = 0;
                WindowShots.Save(window, folder, "about-" + name + "-end.png", 10);
                about.OnBackButton();
            }
        }
        finally
        {
            Engine.Shutdown();
            // The window is disposed only after this block, as its using scope is the whole
            // method. The asset store is given a headless backend first, so later tests do not
            // load through a closed window.
            AssetStore.UseBackend(new HeadlessBackend());
            // The settings picture turned the colour-blind mode on; the key is deleted so that it
            // does not carry over to other tests.
            SettingsStore.DeleteKey(AppConfigData.ColorBlindKey);
            MenuState.Reset();
        }
    }

    /// <summary>
    /// The panel is found through its motion component, hidden ones included, because it is
    /// inactive until the question is asked. Single throws if there is no such panel or more than
    /// one.
    /// </summary>
    static GameObject DeletePanel() => GameObject.FindObjectsOfType<PanelMotionOnShow>(includeInactive: true).Single(p => p.GameObject.Name == "Delete Panel").GameObject;

    static UISystem Open(AppData app)
    {
        // The scene takes its records from this function, so it is set before the scene is
        // registered and loaded. One engine step then lets the scene start, after which the hint
        // is closed and the profile tab opened by its click.
        MainMenuScene.Records = () => app;
        MainMenuScene.Register();
        SceneManager.LoadScene(MainMenuScene.Name);
        Engine.Step();
        HintController.Instance!.CloseHint();
        var tabbar = GameObject.FindObjectOfType<TabbarMenuView>()!;
        tabbar.tabButtons[TabbarMenuView.ProfileTab].OnClick.Invoke();
        return GameObject.FindObjectOfType<UISystem>()!;
    }
}
