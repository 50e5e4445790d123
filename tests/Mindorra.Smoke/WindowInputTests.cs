/*
 * Each test wraps the shared window in a LiveWindow, then builds a small canvas or loads a scene,
 * and sends input with Drive, which takes xdotool arguments and the condition they should bring
 * about. RunUntil and RunUntilStill run frames between the steps, so that the app has settled
 * before the next input. The assertions read the app's own state: click counts, field text, focus,
 * the ad on show. The menu and ad tests replace process-wide hooks and put them back in a finally
 * block, since later tests run in the same process.
 */
using System.Numerics;
using Games.HamsterMath;
using Mindorra.Data;
using Mindorra.GameSetup;
using Mindorra.DefaultNamespace.View.UI.Menues;
using Mindorra.Model.AppSystems;
using Mindorra.Platform;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Services.Ads;
using Mindorra.Platform.Ui;
using Mindorra.Scenes;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra.Smoke;

/// <summary>
/// Real window-system input, sent by xdotool to the real window, reaches the app exactly once whatever the
/// frame loop is doing: a click straight after a jump of the pointer on a still screen, keys a few
/// milliseconds apart, Tab in a form, Escape over an ad, the window's close button.
/// </summary>
[Collection(WindowCollection.Name)]
public class WindowInputTests(SharedWindow shared)
{
    /// <summary>
    /// Keeps the count in an object that the button's listener, the drive condition and the
    /// assertion share.
    /// </summary>
    private sealed class Counter
    {
        public int Clicks;
    }

    [Fact]
    [Trait("Category", "Window")]
    public void A_click_20_ms_after_the_pointer_jumps_lands_on_a_still_screen()
    {
        using var live = new LiveWindow(shared);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        // The button covers x 150 to 390 and y 400 to 500, so (270, 450) below is its centre and
        // (500, 900) lies well outside it.
        var face = UiBuilder.Rounded("Button", canvas.RectTransform, 150, 400, 240, 100, Platform.Rendering.Color.FromHex("#7c5cff"), 20);
        face.RaycastTarget = true;
        var count = new Counter();
        face.GameObject.AddComponent<Button>().OnClick.AddListener(() => count.Clicks++);

        // The count is not reset between rounds, so round i expects i + 1 in total: a lost click
        // leaves it short and one delivered twice overshoots.
        for (var i = 0; i < 3; i++)
        {
            // Parks the pointer off the button so that the next move is a real jump. There is no
            // app state to wait for, hence the condition that is true at once.
            live.Drive(() => true, ["mousemove", .. live.At(new Vector2(500, 900))]);
            live.RunUntilStill();
            // The press and the release of a plain click come together, between two polls of the window.
            live.Drive(() => count.Clicks == i + 1, ["mousemove", .. live.At(new Vector2(270, 450)), "sleep", "0.02", "click", "1"]);
            Assert.Equal(i + 1, count.Clicks);
        }
    }

    [Fact]
    [Trait("Category", "Window")]
    public void Keys_10_ms_apart_all_arrive_in_a_text_field()
    {
        using var live = new LiveWindow(shared);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var face = UiBuilder.Rounded("Field", canvas.RectTransform, 40, 400, 460, 70, Platform.Rendering.Color.White, 16);
        face.RaycastTarget = true;
        var text = UiBuilder.Label("Text", face.RectTransform, 10, 0, 440, 70, "", 24, Platform.Rendering.Color.Black, TextAnchor.MiddleLeft, Platform.Rendering.Fonts.Body);
        var field = face.GameObject.AddComponent<InputField>(f => f.TextComponent = text);
        // The condition never holds, so this runs to its limit and gives the new objects their
        // first frames before the field is activated.
        live.RunUntil(() => false, 2);
        field.ActivateInputField();
        live.RunUntilStill();

        Assert.True(live.Drive(() => field.Text == "abcdefgh", "type", "--delay", "10", "abcdefgh"), $"typed \"{field.Text}\"");
        live.RunUntilStill();
        // Eight letters less five BackSpaces leave "abc"; a dropped key would leave more and a
        // doubled one less.
        Assert.True(live.Drive(() => field.Text == "abc", "key", "--delay", "10", "BackSpace", "BackSpace", "BackSpace", "BackSpace", "BackSpace"),
            $"left \"{field.Text}\"");
        // Held down, the key repeats.
        Assert.True(live.Drive(() => field.Text == "abcklmnopqrstuvwxyz", "type", "--delay", "10", "klmnopqrstuvwxyz"), $"typed \"{field.Text}\"");
        live.RunUntilStill();
        // The field holds 19 characters here, so getting below 10 takes at least ten removals,
        // which a single press cannot give. The key is released in the same command, so it does
        // not stay down for what follows.
        live.Drive(() => field.Text.Length < 10, "keydown", "BackSpace", "sleep", "1.5", "keyup", "BackSpace");
        Assert.True(field.Text.Length < 10, $"a held BackSpace removed one character after another, left \"{field.Text}\"");
    }

    [Fact]
    [Trait("Category", "Window")]
    public void Tab_moves_from_the_e_mail_field_to_the_password_field_of_the_sign_up_form()
    {
        using var live = new LiveWindow(shared);
        GameScenesForMenu();
        var app = new AppData();
        app.userData.email = UserData.GuestEmail;
        // The menu gets its records from this hook. Handing it a local AppData with the guest
        // e-mail lets the form open without a NetworkManager, and the finally block puts the
        // network lookup back.
        MainMenuScene.Records = () => app;
        try
        {
            MainMenuScene.Register();
            SceneManager.LoadScene(MainMenuScene.Name);
            live.RunUntil(() => false, 5);
            HintController.Instance?.CloseHint();
            RegistrationSystem.OpenRegistration();
            live.RunUntil(() => false, 10);
            // The view is looked up in the same AppData that the Records hook returns, after
            // frames have run since the form was opened.
            var view = (RegistrationView)app.uiData.menuDict[MenuType.ProfileRegistration];
            view.continueWithEmailButton!.Press();
            live.RunUntil(() => false, 10);
            // Focus is set directly, so the Tab below has a known starting point.
            view.emailInput!.ActivateInputField();
            live.RunUntilStill();

            live.Drive(() => view.emailInput.Text == "ada@example.com", "type", "--delay", "10", "ada@example.com");
            // Waits for the focus to move before typing on; otherwise the password's first letters
            // could still land in the e-mail field.
            live.Drive(() => view.passwordInput!.IsFocused, "key", "Tab");
            live.Drive(() => view.passwordInput!.Text == "secret7", "type", "--delay", "10", "secret7");
            // Comparing both texts at once also shows that neither field took characters meant for
            // the other, nor the Tab itself.
            Assert.Equal(("ada@example.com", "secret7"), (view.emailInput.Text, view.passwordInput!.Text));
            Assert.True(view.passwordInput.IsFocused);
            live.Drive(() => view.emailInput.IsFocused, "key", "shift+Tab");
            Assert.True(view.emailInput.IsFocused, "Shift+Tab goes back to the e-mail field");
        }
        finally { MainMenuScene.Records = () => NetworkAPI.NetworkManager.Instance?.AppData; }
    }

    [Fact]
    [Trait("Category", "Window")]
    public void Escape_over_an_interstitial_closes_it_once_it_may_close_and_the_game_then_starts()
    {
        // Starts from a reset ad script, then makes loading immediate and the countdown 1.5, which
        // leaves a stretch where the ad may not close yet. The first Escape and the tap below have
        // to fall inside it.
        AdsMediation.Reset();
        AdsMediation.Script.LoadSeconds = 0;
        AdsMediation.Script.InterstitialCountdown = 1.5f;
        Platform.Device.DeviceInfo.ReachabilityOverride = true;
        using var live = new LiveWindow(shared);
        GameScenesForMenu();
        var services = new GameObject("App");
        // The ad services have to outlive the LoadScene call below, which would otherwise take
        // this object away with the old scene.
        GameObject.DontDestroyOnLoad(services);
        var remote = services.AddComponent<Mindorra.Corvane.Core.RemoteConfigurations.FirebaseController>(f =>
        {
            f.configurations.useAds = true;
            f.configurations.overrideRemoteValues = true;
        });
        var ads = StartupScene.BuildAds(services.Transform, new AppData());
        // The handler below shows a preloaded interstitial, so the remote configuration, the
        // mediation and the loaded ad all have to be ready before the game asks for one.
        Assert.True(live.RunUntil(() => remote.IsInit && AdsMediation.IsInitialized && ads.adsService?.InterstitialService?.IsLoaded == true, 300),
            "an interstitial is loaded");
        SessionServices.ShouldShowAds = () => true;
        // Whichever placement the game's play button asks for, and whatever the ad rules say of this player, the interstitial shows.
        SessionServices.InterstitialHandler = (placement, after, _) => ads.ShowInterstitialPreloaded(placement, after, false);
        try
        {
            SceneManager.LoadScene(HamsterMath.SceneName);
            var game = SceneObject.FindObjectOfType<HamsterMath>()!;
            Assert.True(live.RunUntil(() => game.preGamePanel is { } p && p.GameObject.ActiveInHierarchy && p.playGameButton!.CanPress, 300), "the pre-game panel is up");
            game.preGamePanel!.playGameButton!.Press();
            Assert.True(live.RunUntil(() => AdsMediation.ShowingAd != null, 60), "the interstitial is up");
            // Keeps this very ad, so that Assert.Same below would also notice if it had closed and
            // another had taken its place.
            var ad = AdsMediation.ShowingAd!;

            // Before its close button shows, the ad keeps the back key and the taps: nothing beneath goes back.
            live.Drive(() => true, "key", "Escape");
            // Aims at the panel's back button under the ad: a tap that fell through would press it
            // and change the scene or the panel checked below.
            var back = Platform.Testing.TestHost.ScreenPointOf(game.preGamePanel.backButton!.GameObject);
            live.Drive(() => true, ["mousemove", .. live.At(back), "click", "1"]);
            Assert.Same(ad, AdsMediation.ShowingAd);
            Assert.Equal(HamsterMath.SceneName, SceneManager.ActiveSceneName);
            Assert.True(game.preGamePanel.GameObject.ActiveInHierarchy, "the pre-game panel beneath the ad is still there");

            // Only now is Escape expected to work. CanClose turns true while frames run, so the
            // test waits for it rather than for a fixed time.
            Assert.True(live.RunUntil(() => ad.CanClose, 600), "the ad may close");
            live.RunUntilStill();
            Assert.True(live.Drive(() => AdsMediation.ShowingAd == null, "key", "Escape"), "Escape closes the ad");
            // Either the how-to-play slides or the countdown counts as a started game.
            Assert.True(live.RunUntil(() => game.howToPlayPanel is { IsOpen: true } || game.countdownPanel is { } c && c.GameObject.ActiveInHierarchy, 300),
                "the game the ad came before starts");
            Assert.Equal(HamsterMath.SceneName, SceneManager.ActiveSceneName);
        }
        finally
        {
            // These hooks and overrides are static, so leaving them set would carry the ad
            // behaviour into the tests that follow.
            SessionServices.ShouldShowAds = null;
            SessionServices.InterstitialHandler = null;
            Platform.Device.DeviceInfo.ReachabilityOverride = null;
            AdsMediation.Reset();
        }
    }

    [Fact]
    [Trait("Category", "Window")]
    public void The_window_s_close_button_on_the_today_tab_ends_the_frame_loop()
    {
        using var live = new LiveWindow(shared);
        GameScenesForMenu();
        var app = new AppData();
        app.userData.email = UserData.GuestEmail;
        MainMenuScene.Records = () => app;
        try
        {
            MainMenuScene.Register();
            SceneManager.LoadScene(MainMenuScene.Name);
            live.RunUntil(() => false, 5);
            HintController.Instance?.CloseHint();
            live.RunUntilStill();
            // Makes sure the menu really stands on the Today tab, so the close request is tested
            // on that view.
            Assert.Equal(MenuType.Today, SceneObject.FindObjectOfType<UISystem>()!.CurrentView);
            // The request goes out through Xlib rather than Drive, so the frames that let the app
            // notice it are run by the next line.
            XDisplay.RequestClose(live.Id);
            Assert.True(live.RunUntil(() => Engine.CloseRequested, 60), "the close request reached the app");
        }
        finally { MainMenuScene.Records = () => NetworkAPI.NetworkManager.Instance?.AppData; }
    }

    /// <summary>
    /// Registers the game scenes and clears the static currentGameData, so that a game chosen by an
    /// earlier test does not carry over into the menu.
    /// </summary>
    private static void GameScenesForMenu()
    {
        GameScenes.RegisterAll();
        GameFramework.currentGameData = null;
    }
}
