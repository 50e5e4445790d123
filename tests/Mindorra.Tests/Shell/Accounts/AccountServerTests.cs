using Mindorra.Data;
using Mindorra.DefaultNamespace.View.UI.Menues;
using Mindorra.Model.AppSystems;
using Mindorra.Model.AppSystems.Login_System;
using Mindorra.Model.AppSystems.Login_System.variants;
using Mindorra.NetworkAPI;
using Mindorra.Platform.Device;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Services.SocialLogin;
using Mindorra.Platform.Storage;
using Mindorra.Scenes;
using Mindorra.Server.Security;
using Mindorra.Tests.Net;
using Mindorra.Tests.Services;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra.Tests.Shell.Accounts;

/// <summary>The account screens of the real app, started headless from its first scene, against the real local server.</summary>
[Trait("Category", "EndToEnd")]
public class AccountServerTests
{
    /// <summary>The app at the onboarding as a new guest, the stand-ins signing for this server.</summary>
    static AppHarness Launch(ServerFixture fixture, string? dataDir = null)
    {
        // The reset comes first, so that neither the key set next nor the new app is affected by
        // what an earlier test left in static fields.
        AccountsState.Reset();
        // The server keeps its key in its own data directory. Tokens signed with another key are
        // refused, so this has to be read from the fixture in use.
        StandInTokens.SharedKey = File.ReadAllText(Path.Combine(fixture.Server.DataDir, SignInKeyFile.FileName));
        var app = new AppHarness(fixture.Server.BaseUrl, dataDir ?? Path.Combine(fixture.Dir, "app"));
        // The scene name alone is not enough: the "Welcome" object must be active too, because
        // callers tap a button beneath it straight away.
        app.RunUntil(() => SceneManager.ActiveSceneName == AppInitializer.FirstLoginScene && app.Host.Find("Welcome")?.ActiveSelf == true, "the onboarding");
        return app;
    }

    /// <summary>
    /// Expects the app at the onboarding, where Launch leaves it.
    /// </summary>
    static LoginView OpenSignIn(AppHarness app)
    {
        app.Host.Tap("Welcome/Sign In Button");
        // The pattern also asks for a defaultLoginSystem, so a view that exists without its login
        // system does not end the wait.
        app.RunUntil(() => SceneObject.FindObjectOfType<LoginView>() is { defaultLoginSystem: not null }, "the sign-in screen");
        return SceneObject.FindObjectOfType<LoginView>()!;
    }

    /// <summary>An e-mail account made on the server by another installation.</summary>
    static void MakeAccount(ServerFixture fixture, string email, string password)
    {
        using var other = fixture.StartGuestApp();
        // The password and address given here are the ones the test must later type. The guest app
        // is disposed on return, which leaves the account on the server alone.
        Assert.True(other.Run(other.Network.ActivateCreateEmailAccount(email, password, "Ada", new DateTime(1990, 5, 7), null)));
    }

    /// <summary>
    /// Returns once the attempt has ended, whether it succeeded or was refused. It does not wait
    /// for the scene change that follows a success.
    /// </summary>
    static void SignIn(AppHarness app, LoginView view, string email, string password)
    {
        view.emailField!.Text = email;
        view.passwordField!.Text = password;
        view.defaultLoginButton!.Press();
        // LastAttempt is null when no attempt has been started; the completed task then lets the
        // wait end at once.
        app.Host.Await(view.LastAttempt ?? Task.CompletedTask, "the sign-in");
    }

    [Fact]
    public async Task Signing_in_from_the_onboarding_loads_the_menu_and_the_next_start_takes_the_user_path()
    {
        await using var fixture = await ServerFixture.StartAsync();
        // Both starts share this directory. The second app can take the user path only because it
        // finds what the first one stored here.
        var dataDir = Path.Combine(fixture.Dir, "app");
        MakeAccount(fixture, "ada@example.org", "correct horse");
        using (var app = Launch(fixture, dataDir))
        {
            var view = OpenSignIn(app);
            // The spaces around the address and the wrong password are tried together, and the
            // address must still be in the field after the refusal so that only the password needs
            // retyping.
            SignIn(app, view, "  ada@example.org ", "wrong horse");
            Assert.Equal(DefaultLoginSystem.MessageWrongLogin, view.errorText!.Value);
            Assert.False(view.loadingPanel!.GameObject.ActiveSelf);
            Assert.Equal("ada@example.org", view.emailField!.Text.Trim());

            NetHarness.Online = false;
            // The offline text is checked straight after the press, without a wait, so it has to
            // be set within the press itself.
            view.defaultLoginButton!.Press();
            Assert.Equal(LoginSystem.MessageOffline, view.errorText.Value);
            NetHarness.Online = true;

            SignIn(app, view, "ada@example.org", "correct horse");
            app.RunUntil(() => SceneManager.ActiveSceneName == AppInitializer.MainMenuScene, "the menu");
            // The sign-in scene must be gone as well, since an active menu does not by itself
            // prove that the other scene was unloaded.
            Assert.Null(SceneManager.GetSceneByName(LoginScene.Name));
            Assert.True(SettingsStore.HasKey(AppInitializer.LogInCompleteKey));
            Assert.Equal("ada@example.org", NetworkManager.Instance!.AppData.userData.Email);
            // The refused attempt must be recorded by its reason only: the address may not appear
            // in the event parameters, nor the password in the log.
            var login = AnalyticsServiceEvents("login");
            Assert.Contains(login, e => e.Contains("failed_email_credentials"));
            Assert.DoesNotContain(login, e => e.Contains("ada@example.org"));
            Assert.DoesNotContain(app.Host.Logged, l => l.Message.Contains("correct horse", StringComparison.Ordinal));
        }
        // Launch is not used here because it waits for the onboarding, which this start must skip.
        // The first app has been disposed by now, so the two never share the directory at the same
        // time.
        using (var again = new AppHarness(fixture.Server.BaseUrl, dataDir))
        {
            again.RunUntil(() => SceneManager.ActiveSceneName == AppInitializer.MainMenuScene, "the menu on the user path");
            Assert.Equal("ada@example.org", NetworkManager.Instance!.AppData.userData.Email);
        }
    }

    /// <summary>
    /// Flattens the events of one name to text such as "a=1,b=2", so tests can search names and
    /// values together. An event without parameters gives an empty string and still counts as one
    /// entry.
    /// </summary>
    static List<string> AnalyticsServiceEvents(string name) =>
        Platform.Services.Analytics.AnalyticsService.Events.Where(e => e.Name == name).Select(e => string.Join(",", e.Parameters.Select(p => p.Name + "=" + p.Value))).ToList();

    [Fact]
    public async Task A_guest_in_the_menu_signs_up_with_e_mail_keeps_the_plays_and_comes_back_once_to_the_tab_it_started_from()
    {
        await using var fixture = await ServerFixture.StartAsync();
        using var app = Launch(fixture);
        var records = NetworkManager.Instance!.AppData;
        // Kept from before the sign-up, to prove later that the guest's own user row received the
        // address and that no second user replaced it.
        var guestId = records.userData.UserId!;
        // A play can only be stored for a game the server knows, hence the condition on dataBaseId
        // besides availability.
        var game = records.gamesData.EnumerateGames().First(g => g.isAvailable && g.dataBaseId != null);
        app.Host.Await(NetworkManager.Instance.GameFinish(game), "a guest's play");
        // A local function, so each call counts again in the database; the variable below keeps
        // the number from before the sign-up.
        long Plays() => fixture.CountFor("SELECT COUNT(*) FROM plays WHERE user_id = $u", guestId);
        var plays = Plays();
        // Without at least one play, the later comparison would hold as 0 = 0 and prove nothing.
        Assert.True(plays > 0);

        SceneManager.LoadScene(AppInitializer.MainMenuScene);
        app.RunUntil(() => SceneObject.FindObjectOfType<RegistrationSystem>() != null, "the menu");
        app.Host.Step(3);
        HintController.Instance?.CloseHint();
        // The tab bar comes up over a few frames (more on a busy machine).
        app.RunUntil(() => app.Host.Find("MainTabbar/Buttons Panel/Tab stats")?.ActiveInHierarchy == true, "the Stats tab");
        app.Host.Tap("MainTabbar/Buttons Panel/Tab stats");
        app.Host.Step(2);
        // Opened while Stats is the current tab, which makes Stats the tab the player must come
        // back to.
        RegistrationSystem.OpenRegistration();
        app.Host.Step(2);
        var system = SceneObject.FindObjectOfType<RegistrationSystem>()!;
        var view = system.registrationView!;
        view.continueWithEmailButton!.Press();
        // "a@b" gets as far as a request, so the refusal arrives as that request's result and not
        // as a disabled button.
        view.emailInput!.Text = "a@b";
        view.passwordInput!.Text = "correct horse";
        view.createAccountButton!.Press();
        app.Host.Await(system.CreateAccountRequest!, "the refused sign-up");
        Assert.Equal("Please enter a valid e-mail address.", view.errorMessage!.Value);
        // The button has to be usable again after a refusal, or the corrected address below could
        // not be sent.
        Assert.True(view.createAccountButton.Interactable);

        view.emailInput.Text = "Grace <grace@example.org>";
        view.createAccountButton.Press();
        var request = system.CreateAccountRequest!;
        // Calls the click handler directly while the first request is still running. The same
        // request object must remain, so a double click cannot create two accounts.
        view.createAccountButton.OnClick.Invoke();
        Assert.Same(request, system.CreateAccountRequest);
        app.Host.Await(request, "the sign-up");
        // A different RegistrationSystem instance is the sign that the menu scene was really
        // loaded again, as the old menu has one too.
        app.RunUntil(() => SceneObject.FindObjectOfType<RegistrationSystem>() is { } s && s != system, "the menu again");
        // The new menu opens its tabs over a few frames (more on a busy machine).
        app.RunUntil(() => records.uiData.curMenuHierachy.views.Count > 0, "the menu's first view");
        app.Host.Step(5);

        Assert.Equal(guestId, records.userData.UserId);
        Assert.Equal("grace@example.org", fixture.Query("SELECT email FROM users WHERE id = $id", ("$id", guestId)));
        Assert.Equal(plays, Plays());
        Assert.Contains(MenuType.Stats, records.uiData.curMenuHierachy.views.Select(v => v.menuType));
        // The mark is gone once the menu has used it, which is why the second load below no longer
        // opens Stats.
        Assert.False(SettingsStore.HasKey(UISystem.SignUpCompleteKey));
        // An account made here is a new player's: no welcome to a new version of the app.
        Assert.False(HintController.Instance!.WasShown(Hints.OldStart));

        // Loads the menu a second time with nothing else changed: the return to Stats must happen
        // once and not on later loads.
        SceneManager.LoadScene(AppInitializer.MainMenuScene);
        app.Host.Step(5);
        Assert.DoesNotContain(MenuType.Stats, records.uiData.curMenuHierachy.views.Select(v => v.menuType));
    }

    [Fact]
    public async Task The_facebook_stand_in_signs_in_with_a_verified_token_and_a_forged_one_is_refused()
    {
        await using var fixture = await ServerFixture.StartAsync();
        using var app = Launch(fixture);
        var view = OpenSignIn(app);
        var sdk = LocalSocialSdk.Instance;
        sdk.Script.LogIn = LogInScript.Succeed;
        sdk.Script.Email = "robin@example.org";

        // Kept so that the right key can be put back after the forged attempt.
        var key = StandInTokens.SharedKey;
        StandInTokens.SharedKey = "a key the server does not know";
        view.facebookLoginButton!.Press();
        app.Host.Await(view.LastAttempt!, "the forged sign-in");
        // The end of the attempt and the hiding of the panel are waited for separately, so the
        // checks below do not depend on which comes first.
        app.RunUntil(() => !view.loadingPanel!.GameObject.ActiveSelf, "the refusal");
        Assert.False(FacebookLoginSystem.InLoginProccess);
        Assert.Equal(AppInitializer.FirstLoginScene, SceneManager.ActiveSceneName);
        // A refused token must leave no user behind, not even a partly filled row.
        Assert.Equal(0L, (long)fixture.Query("SELECT COUNT(*) FROM users WHERE facebook_id IS NOT NULL")!);

        // Through the stand-in's dialog now, as a player signs in.
        StandInTokens.SharedKey = key;
        sdk.LogOut();
        sdk.Script.LogIn = LogInScript.Dialog;
        view.facebookLoginButton.Press();
        var dialog = SignInDialog.Current!;
        // "robin@" has no domain, so the dialog must show its error line and stay open as the same
        // object.
        SignInDialog.Fill("Robin Lane", "robin@");
        dialog.ContinueButton.Press();
        Assert.True(dialog.ErrorLine.GameObject.ActiveSelf);
        Assert.Same(dialog, SignInDialog.Current);
        SignInDialog.Fill("Robin Lane", " robin@example.org ");
        dialog.ContinueButton.Press();
        Assert.Null(SignInDialog.Current);
        app.RunUntil(() => SceneManager.ActiveSceneName == AppInitializer.MainMenuScene, "the menu");
        // The subject is derived from the address without the spaces typed above, so finding
        // exactly one row also proves that the dialog trimmed them.
        var subject = StandInTokens.SubjectFor("robin@example.org");
        Assert.Equal(1L, (long)fixture.Query("SELECT COUNT(*) FROM users WHERE facebook_id = $s", ("$s", subject))!);
        Assert.Contains(sdk.Calls, c => c == "Api GET " + FacebookLoginSystem.ProfileQuery);
        // Two attempts were made in this test, yet only one fb_login event may exist.
        Assert.Single(AnalyticsServiceEvents("fb_login"));
        Assert.False(FacebookLoginSystem.InLoginProccess);
    }

    /// <summary>
    /// Each row holds a label, the sign-in script, the profile query script and the expected text.
    /// The label is more than a name: the test looks for "host" in it to pick the error text, which
    /// is all that separates the first two rows.
    /// </summary>
    public static TheoryData<string, LogInScript, GraphScript, string> FacebookFailures => new()
    {
        { "sign-in fails, host unknown", LogInScript.Fail, GraphScript.Answer, LoginSystem.MessageOffline },
        { "sign-in fails", LogInScript.Fail, GraphScript.Answer, FacebookLoginSystem.messageLoginError },
        { "sign-in cancelled", LogInScript.Cancel, GraphScript.Answer, FacebookLoginSystem.messageLoginError },
        { "no access token", LogInScript.NoAccessToken, GraphScript.Answer, FacebookLoginSystem.messageLoginError },
        { "profile query fails", LogInScript.Succeed, GraphScript.Fail, FacebookLoginSystem.messageLoginError },
        { "profile query cancelled", LogInScript.Succeed, GraphScript.Cancel, FacebookLoginSystem.messageLoginError },
        { "signed out meanwhile", LogInScript.Succeed, GraphScript.SignedOut, FacebookLoginSystem.messageLoginError },
    };

    [Fact]
    public async Task Every_facebook_failure_shows_its_text_hides_the_loading_panel_and_clears_the_mark()
    {
        await using var fixture = await ServerFixture.StartAsync();
        using var app = Launch(fixture);
        var view = OpenSignIn(app);
        var failed = 0;
        view.facebookLoginSystem!.OnLoginFailed += () => failed++;
        var rows = 0;
        foreach (var row in FacebookFailures)
        {
            var (what, logIn, graph, text) = ((string)row[0], (LogInScript)row[1], (GraphScript)row[2], (string)row[3]);
            var sdk = LocalSocialSdk.Instance;
            // Signing out makes each row start from the service's sign-in; a user left over from
            // the previous row would skip the scripted step.
            sdk.LogOut();
            sdk.Script.LogIn = logIn;
            sdk.Script.Graph = graph;
            // An error about resolving a host must be shown as being offline, while the other text
            // gives the general sign-in error.
            sdk.Script.Error = what.Contains("host") ? "Cannot resolve destination host graph.example" : "The user is not connected.";
            // Several rows expect the same text, so the old one is cleared first and cannot pass
            // for the new row's result.
            view.DeactivateErrorMessage();
            view.facebookLoginButton!.Press();
            app.Host.Step(2);
            Assert.True(text == view.errorText!.Value, what + ": " + view.errorText.Value);
            Assert.False(view.loadingPanel!.GameObject.ActiveSelf, what);
            Assert.False(FacebookLoginSystem.InLoginProccess, what);
            // The counter rises by exactly one per row, so a failure that is reported twice or not
            // at all shows up at the row that caused it.
            Assert.Equal(++rows, failed);
        }
        Assert.Equal(AppInitializer.FirstLoginScene, SceneManager.ActiveSceneName);
    }

    [Fact]
    public async Task A_profile_without_an_address_or_a_readable_time_zone_signs_in_with_the_placeholders()
    {
        await using var fixture = await ServerFixture.StartAsync();
        using var app = Launch(fixture);
        var view = OpenSignIn(app);
        var sdk = LocalSocialSdk.Instance;
        sdk.Script.LogIn = LogInScript.Succeed;
        // Changes the scripted profile before the app reads it, so the whole sign-in has to cope
        // with the missing address and the unreadable zone.
        sdk.Script.EditProfile = p =>
        {
            p.Remove("email");
            p["timezone"] = "somewhere";
        };
        view.facebookLoginButton!.Press();
        app.RunUntil(() => SceneManager.ActiveSceneName == AppInitializer.MainMenuScene, "the menu");
        // Reads an even barer profile directly. With no id the result is NullId, the address is
        // built as "mindorra_NullID" plus the placeholder domain, and "somewhere" becomes time
        // zone 0.
        var profile = FacebookLoginSystem.ReadProfile(new Dictionary<string, object?> { ["timezone"] = "somewhere" });
        Assert.Equal((FacebookLoginSystem.NullId, "mindorra_NullID" + FacebookLoginSystem.PlaceholderMailDomain, 0), (profile.Id, profile.Email, profile.TimeZone));
        // The .invalid domain is reserved and never resolves, so mail to a placeholder address
        // cannot reach anybody.
        Assert.EndsWith(".invalid", FacebookLoginSystem.PlaceholderMailDomain);
    }

    [Fact]
    public async Task Recovery_confirms_a_well_formed_address_and_gives_the_servers_reason_otherwise()
    {
        await using var fixture = await ServerFixture.StartAsync();
        using var app = Launch(fixture);
        var view = OpenSignIn(app);
        view.forgotPasswordButton!.Press();
        // Lets the recovery screen finish opening before its view and system are looked up.
        app.Host.StepSeconds(0.6f);
        var recovery = SceneObject.FindObjectOfType<PasswordRecoverView>()!;
        var system = SceneObject.FindObjectOfType<PasswordRecoverSystem>()!;

        recovery.emailField!.Text = "not an address";
        recovery.recoverButton!.Press();
        app.Host.Await(system.Recovering!, "the refused recovery");
        Assert.Equal("Please enter a valid e-mail address.", recovery.errorText!.Value);
        Assert.True(recovery.recoverScreen!.ActiveSelf);

        // The malformed address is still in the field, so the offline text must win over the
        // complaint about the address.
        NetHarness.Online = false;
        recovery.recoverButton.Press();
        app.Host.Await(system.Recovering!, "the offline recovery");
        Assert.Equal(LoginSystem.MessageOffline, recovery.errorText.Value);
        NetHarness.Online = true;

        // This test makes no account for the address. The confirmation is shown all the same, so
        // it depends on the form of the address, and the spaces around it do no harm.
        recovery.emailField.Text = " ada@example.org ";
        recovery.recoverButton.Press();
        app.Host.Await(system.Recovering!, "the recovery");
        Assert.True(recovery.afterCorrectRecoverScreen!.ActiveSelf);
        Assert.False(recovery.recoverScreen.ActiveSelf);
    }
}
