using Mindorra.Model.AppSystems.Login_System;
using Mindorra.Model.AppSystems.Login_System.variants;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Services.SocialLogin;
using Mindorra.Platform.Testing;
using Mindorra.Scenes;
using Mindorra.Server.Security;
using Mindorra.Tests.Net;
using Mindorra.Tests.Services;

namespace Mindorra.Tests.Shell.Accounts;

public class SocialSignInTests
{
    [Fact]
    public void Coming_back_to_the_app_during_a_facebook_sign_in_hides_the_loading_panel_and_clears_the_mark()
    {
        AccountsState.Reset();
        using var host = TestHost.Start();
        LoginScene.Register();
        host.LoadScene(LoginScene.Name);
        host.Step(3);
        var view = host.Get<LoginView>("Login");

        // First the counter-case: the panel is up but no Facebook sign-in is marked, so regaining
        // focus must leave it alone.
        view.ShowLoadingPanel();
        host.SetApplicationFocus(false);
        host.SetApplicationFocus(true);
        host.Step();
        Assert.True(view.loadingPanel!.GameObject.ActiveSelf);

        // Sets the mark by hand in place of a real sign-in. It is the one difference from the
        // round above, so it alone must make the return hide the panel.
        FacebookLoginSystem.InLoginProccess = true;
        host.SetApplicationFocus(false);
        host.SetApplicationFocus(true);
        host.Step();
        Assert.False(view.loadingPanel.GameObject.ActiveSelf);
        Assert.False(FacebookLoginSystem.InLoginProccess);
        AccountsState.Reset();
    }

    [Fact]
    [Trait("Category", "EndToEnd")]
    public async Task Sign_in_with_apple_stays_complete_behind_its_hidden_button_and_facebook_reuses_a_signed_in_user()
    {
        await using var fixture = await ServerFixture.StartAsync();
        AccountsState.Reset();
        // The key comes after the reset and before the app starts, so tokens signed from here on
        // are accepted by this server.
        StandInTokens.SharedKey = File.ReadAllText(Path.Combine(fixture.Server.DataDir, SignInKeyFile.FileName));
        using var app = new AppHarness(fixture.Server.BaseUrl, Path.Combine(fixture.Dir, "app"));
        app.RunUntil(() => SceneManager.ActiveSceneName == AppInitializer.FirstLoginScene && app.Host.Find("Welcome")?.ActiveSelf == true, "the onboarding");
        app.Host.Tap("Welcome/Sign In Button");
        app.RunUntil(() => SceneObject.FindObjectOfType<LoginView>() is { defaultLoginSystem: not null }, "the sign-in screen");
        var view = SceneObject.FindObjectOfType<LoginView>()!;
        var apple = LocalAppleSignIn.Instance;

        apple.Script.LogIn = LogInScript.Fail;
        // The Apple button is hidden, so its handler is invoked directly; that shows the sign-in
        // behind it still works.
        view.appleLoginButton!.OnClick.Invoke();
        Assert.Equal(AppleLoginSystem.messageLoginError, view.errorText!.Value);
        // Signing in without receiving a token has a text of its own, apart from a failed sign-in.
        apple.Script.LogIn = LogInScript.NoAccessToken;
        view.appleLoginButton.OnClick.Invoke();
        Assert.Equal(AppleLoginSystem.messageNoToken, view.errorText.Value);
        Assert.False(view.loadingPanel!.GameObject.ActiveSelf);

        // Facebook: the first attempt signs in to the service and is refused by the server; the second asks the service no more.
        var sdk = LocalSocialSdk.Instance;
        sdk.Script.LogIn = LogInScript.Succeed;
        var key = StandInTokens.SharedKey;
        StandInTokens.SharedKey = "not the server's key";
        view.facebookLoginButton!.Press();
        app.Host.Await(view.LastAttempt!, "the refused Facebook sign-in");
        app.RunUntil(() => !view.loadingPanel.GameObject.ActiveSelf, "the refusal");
        Assert.True(sdk.IsLoggedIn);
        // The panel is already hidden when this attempt starts, so the attempt is awaited first;
        // waiting for the panel alone could end too early.
        view.facebookLoginButton.Press();
        app.Host.Await(view.LastAttempt!, "the second Facebook attempt");
        app.RunUntil(() => !view.loadingPanel.GameObject.ActiveSelf, "the second refusal");
        // Two attempts give one sign-in call but two profile queries: the signed-in user is
        // reused, while the profile is read afresh each time.
        Assert.Single(sdk.Calls, c => c.StartsWith("LogInWithReadPermissions", StringComparison.Ordinal));
        Assert.Equal(2, sdk.Calls.Count(c => c == "Api GET " + FacebookLoginSystem.ProfileQuery));
        // Put back before the Apple sign-in, whose token the server has to accept.
        StandInTokens.SharedKey = key;

        apple.Script.LogIn = LogInScript.Succeed;
        apple.Script.Email = "kim@example.org";
        view.appleLoginButton.OnClick.Invoke();
        app.RunUntil(() => SceneManager.ActiveSceneName == AppInitializer.MainMenuScene, "the menu after Apple");
        var subject = StandInTokens.SubjectFor("kim@example.org");
        // The row is found through apple_id, with the subject derived from the scripted address,
        // so the account is tied to Apple's identity and exists once.
        Assert.Equal(1L, (long)fixture.Query("SELECT COUNT(*) FROM users WHERE apple_id = $s", ("$s", subject))!);
        AccountsState.Reset();
    }
}
