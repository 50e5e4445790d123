/*
 * Tests the registration screen inside the menu, without sending a sign-up. Open loads the menu,
 * shows the screen and returns the system, which holds the accepted address and its check,
 * together with the view, which holds the controls. Tests of the form call EmailLogin before they
 * type. The navigation tests compare the rig's stack of views before and after closing, since the
 * way the screen was opened decides where closing leads.
 */
using Mindorra.DefaultNamespace.View.UI.Menues;
using Mindorra.Model.AppSystems;
using Mindorra.Platform.Ui;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra.Tests.Shell.Accounts;

public class RegistrationScreenTests
{
    /// <summary>
    /// The screen is opened through the static call that the app uses, then given two frames before
    /// the view is handed out.
    /// </summary>
    static (RegistrationSystem System, RegistrationView View) Open(MenuRig rig)
    {
        rig.LoadMenu();
        RegistrationSystem.OpenRegistration();
        rig.Host.Step(2);
        var system = rig.Host.Get<RegistrationSystem>("RegistrationSystem");
        return (system, system.registrationView!);
    }

    /// <summary>
    /// The password limit lies between "12345", which is refused, and "123456", which passes. For
    /// the address, outer spaces and a display name are accepted, while a missing domain or a
    /// missing @ is not.
    /// </summary>
    [Theory]
    // e-mail text, password text, button enabled
    [InlineData("", "secret1", false)]
    [InlineData("ada@example.com", "", false)]
    [InlineData("ada@example.com", "12345", false)]
    [InlineData("ada@example.com", "123456", true)]
    [InlineData("  ada@example.com  ", "123456", true)]
    [InlineData("Ada Lovelace <ada@example.com>", "123456", true)]
    [InlineData("ada@", "123456", false)]
    [InlineData("ada example.com", "123456", false)]
    [InlineData("ada@example.com", "three", false)]
    public void The_create_account_button_follows_both_checks(string email, string password, bool enabled)
    {
        using var rig = new MenuRig();
        var (system, view) = Open(rig);
        system.EmailLogin();
        view.emailInput!.Text = email;
        view.passwordInput!.Text = password;
        Assert.Equal(enabled, view.createAccountButton!.Interactable);
        // The signal beside the field judges the address only and is hidden while the field is
        // empty, so a bad password does not change it.
        Assert.Equal(email.Length > 0, view.emailWarningSignal!.ActiveSelf);
        // The second child marks a correct address. For "ada@" the signal is active but this child
        // is not; an empty field is left out because the whole signal is hidden then.
        if (email.Length > 0) Assert.Equal(system.isCorrectEmail, view.emailWarningSignal.Transform.GetChild(1).GameObject.ActiveSelf);
    }

    [Fact]
    public void A_display_name_form_stores_the_bare_address_and_a_bad_edit_disables_at_once_keeping_it()
    {
        using var rig = new MenuRig();
        var (system, view) = Open(rig);
        system.EmailLogin();
        view.emailInput!.Text = "Ada <ada@example.com>";
        view.passwordInput!.Text = "a-long-secret";
        Assert.Equal("ada@example.com", system.email);
        Assert.True(view.createAccountButton!.Interactable);

        // The address is now bad, so the button goes off within the same edit and the first child,
        // the mark for a wrong address, appears. The stored address stays the last good one, which
        // means it must not be read as proof that the field is valid.
        view.emailInput.Text = "ada@";
        Assert.False(view.createAccountButton.Interactable);
        Assert.True(view.emailWarningSignal!.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal("ada@example.com", system.email);
    }

    [Fact]
    public void The_stats_blur_button_opens_the_screen_the_apple_button_stays_hidden_and_close_returns_to_stats()
    {
        using var rig = new MenuRig();
        rig.LoadMenu();
        rig.Host.Get<Button>("MainTabbar/Buttons Panel/Tab stats").Press();
        rig.Host.Step(2);
        var stats = rig.View(MenuType.Stats) as PerfomanceTabbarView;
        Assert.NotNull(stats?.blurButton);
        // Goes through the blur button laid over the stats, so the screen is opened with Stats
        // beneath it in the navigation.
        stats!.blurButton!.GetComponent<Button>()!.Press();
        rig.Host.Step(2);
        Assert.Equal(MenuType.ProfileRegistration, rig.StackTypes.Last());
        var view = (RegistrationView)rig.View(MenuType.ProfileRegistration);
        Assert.True(view.GameObject.ActiveInHierarchy);
        // The Apple button exists but is inactive, so code may still refer to it; only the
        // Facebook button is offered here.
        Assert.False(view.continueWithAppleButton!.GameObject.ActiveSelf);
        Assert.True(view.continueWithFbButton!.GameObject.ActiveSelf);
        Assert.False(view.createAccountButton!.Interactable);

        view.closeButton!.Press();
        rig.Host.Step(2);
        // Closing must take the registration off the stack and leave Stats on it, not just hide
        // the view.
        Assert.Contains(MenuType.Stats, rig.StackTypes);
        Assert.DoesNotContain(MenuType.ProfileRegistration, rig.StackTypes);
    }

    [Fact]
    public void The_eye_shows_and_hides_the_password()
    {
        using var rig = new MenuRig();
        var (system, view) = Open(rig);
        system.EmailLogin();
        view.passwordInput!.Text = "secret-pass";
        // Hidden is the starting state. Each press has to change the content type and the picture
        // together, or the eye would show the wrong state.
        Assert.Equal(InputField.ContentKind.Password, view.passwordInput.ContentType);
        view.passwordEyeButton!.Press();
        Assert.Equal(InputField.ContentKind.Standard, view.passwordInput.ContentType);
        Assert.Same(view.passwordShowPicture, view.passwordStatusImage!.Sprite);
        view.passwordEyeButton.Press();
        Assert.Equal(InputField.ContentKind.Password, view.passwordInput.ContentType);
        Assert.Same(view.passwordHidePicture, view.passwordStatusImage.Sprite);
    }

    [Fact]
    public void Opened_over_a_screen_outside_the_navigation_the_close_control_only_closes_it()
    {
        using var rig = new MenuRig();
        rig.LoadMenu();
        // Copied to a list, because the stack is compared after the screen has been opened and
        // closed.
        var before = rig.StackTypes.ToList();
        var view = (RegistrationView)rig.View(MenuType.ProfileRegistration);
        // Opens the view directly, past the navigation, so closing has no stack entry of its own
        // to remove. Taking one off anyway would drop the screen beneath, which the last check
        // rules out.
        view.Open();
        rig.Host.Step(2);
        view.closeButton!.Press();
        rig.Host.Step(2);
        Assert.False(view.GameObject.ActiveSelf);
        Assert.Equal(before, rig.StackTypes);
    }
}
