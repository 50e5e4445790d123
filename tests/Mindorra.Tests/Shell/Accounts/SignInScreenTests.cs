/*
 * Tests what the sign-in scene decides by itself: when its button is enabled, which texts it shows
 * and where the back key leads. The Rig resets the shared state, starts a host and loads only the
 * login scene, so no server takes part. Tests set the fields' text, press buttons and step the
 * host where a change needs frames. Dispose resets again, which also undoes the network override
 * that one test switches off.
 */
using Mindorra.DefaultNamespace.View.UI.Menues;
using Mindorra.Model.AppSystems;
using Mindorra.Model.AppSystems.Login_System;
using Mindorra.Platform.Device;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Scenes;

namespace Mindorra.Tests.Shell.Accounts;

/// <summary>The sign-in scene alone, headless, with no server client: what the screen itself decides.</summary>
public class SignInScreenTests
{
    /// <summary>
    /// View and Recovery look their objects up by name on each use and do not cache them, so they
    /// need the login scene to be loaded.
    /// </summary>
    sealed class Rig : IDisposable
    {
        public TestHost Host { get; }
        public LoginView View => Host.Get<LoginView>("Login");
        public PasswordRecoverView Recovery => Host.Get<PasswordRecoverView>("Password Recovery");

        public Rig()
        {
            AccountsState.Reset();
            Host = TestHost.Start();
            // The scene has to be registered before it can be loaded by name, and the frames after
            // that let its objects start before a test touches them.
            LoginScene.Register();
            Host.LoadScene(LoginScene.Name);
            Host.Step(3);
        }

        public void Dispose()
        {
            Host.Dispose();
            AccountsState.Reset();
        }
    }

    /// <summary>
    /// One character is enough for a password here, unlike at registration, but an address made of
    /// spaces counts as empty.
    /// </summary>
    [Theory]
    // e-mail, password, sign-in button enabled
    [InlineData("", "", false)]
    [InlineData("", "secret", false)]
    [InlineData("   ", "secret", false)]
    [InlineData("ada@example.com", "", false)]
    [InlineData("ada@example.com", "s", true)]
    [InlineData("  ada@example.com ", "secret", true)]
    public void The_sign_in_button_waits_for_an_e_mail_and_a_password(string email, string password, bool enabled)
    {
        using var rig = new Rig();
        rig.View.emailField!.Text = email;
        rig.View.passwordField!.Text = password;
        Assert.Equal(enabled, rig.View.defaultLoginButton!.Interactable);
        if (enabled) Assert.Equal(email.Trim(), rig.View.email);
    }

    [Fact]
    public void Clearing_either_field_disables_the_button_again_and_the_social_buttons_follow_the_build()
    {
        using var rig = new Rig();
        var view = rig.View;
        view.emailField!.Text = "ada@example.com";
        view.passwordField!.Text = "secret";
        Assert.True(view.defaultLoginButton!.Interactable);
        // Each field is cleared in turn while the other stays filled, so a check that watches only
        // one of them would be caught.
        view.passwordField.Text = "";
        Assert.False(view.defaultLoginButton.Interactable);
        view.passwordField.Text = "secret";
        view.emailField.Text = "";
        Assert.False(view.defaultLoginButton.Interactable);
        Assert.False(view.appleLoginButton!.GameObject.ActiveSelf);
        Assert.True(view.facebookLoginButton!.GameObject.ActiveSelf);
        Assert.True(view.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Without_a_network_every_button_shows_the_offline_text_at_once_and_hides_the_loading_panel()
    {
        using var rig = new Rig();
        // Set after the Rig is built, because its constructor puts the override back to true.
        DeviceInfo.ReachabilityOverride = false;
        var view = rig.View;
        view.emailField!.Text = "ada@example.com";
        view.passwordField!.Text = "secret";
        foreach (var button in new[] { view.defaultLoginButton!, view.facebookLoginButton! })
        {
            // Both buttons give the same text, so it is cleared before each press; otherwise the
            // second button could pass with the first one's message.
            view.DeactivateErrorMessage();
            button.Press();
            Assert.Equal(LoginSystem.MessageOffline, view.errorText!.Value);
            Assert.True(view.errorTextGameobj!.ActiveSelf);
            Assert.False(view.loadingPanel!.GameObject.ActiveSelf);
        }
        // Being offline must stop the attempt before the social SDK is asked at all, and the typed
        // address must survive it.
        Assert.DoesNotContain(Platform.Services.SocialLogin.LocalSocialSdk.Instance.Calls, c => c.StartsWith("LogIn", StringComparison.Ordinal));
        Assert.Equal("ada@example.com", view.emailField.Text);
    }

    [Fact]
    public void The_back_key_does_nothing_while_recovery_shows_and_leaves_the_scene_otherwise()
    {
        using var rig = new Rig();
        rig.View.forgotPasswordButton!.Press();
        // Long enough for the recovery screen to have faded in; the background's alpha has then
        // reached 0.3, which is compared to two decimals.
        rig.Host.StepSeconds(0.6f);
        Assert.True(rig.Recovery.recoverScreen!.ActiveSelf);
        Assert.Equal(0.3f, rig.Recovery.background!.Color.A, 2);

        // The first back key closes only the recovery and the login scene stays loaded. The
        // second, with recovery closed, unloads the scene.
        rig.Host.Back();
        rig.Host.Step(3);
        Assert.False(rig.Recovery.GameObject.ActiveSelf);
        Assert.NotNull(SceneManager.GetSceneByName(LoginScene.Name));

        rig.Host.Back();
        rig.Host.Step(3);
        Assert.Null(SceneManager.GetSceneByName(LoginScene.Name));
    }

    [Fact]
    public void Recovery_asks_for_an_address_and_keeps_the_last_one()
    {
        using var rig = new Rig();
        var recovery = rig.Recovery;
        recovery.Open();
        rig.Host.StepSeconds(0.6f);
        recovery.emailField!.Text = "ada@example.com";
        // Emptying the field shows the request for an address, but the view keeps the last one
        // entered. Its email is therefore not always what the field shows.
        recovery.emailField.Text = "";
        Assert.Equal(PasswordRecoverView.MessageEmptyEmail, recovery.errorText!.Value);
        Assert.True(recovery.errorTextGameobj!.ActiveSelf);
        Assert.Equal("ada@example.com", recovery.email);
    }

    /// <summary>
    /// The events follow the field's text between empty and filled, not a click into it.
    /// </summary>
    [Fact]
    public void The_focus_events_come_once_per_change()
    {
        using var rig = new Rig();
        int focused = 0, left = 0;
        rig.View.focusFieldEvent += () => focused++;
        rig.View.notFocusFieldEvent += () => left++;
        rig.View.emailField!.Text = "ada@example.com";
        rig.Host.Step(5);
        rig.View.emailField.Text = "";
        rig.Host.Step(5);
        rig.View.emailField.Text = "a";
        rig.Host.Step(5);
        // Empty to address raises the first focus, address to empty the one leave, and empty to
        // "a" the second focus, hence 2 and 1. The frames between the edits would reveal an event
        // repeated on each frame.
        Assert.Equal((2, 1), (focused, left));
    }
}
