/*
 * Drives the account screens in two window tests that write one set of shots, numbered 01 to 03
 * and 04 to 08. The first opens registration over the main menu on a record it builds itself and
 * fills the form through the view's own fields and buttons. The second loads the login scene and
 * goes from a failed sign-in through recovery to the social sign-in dialog. Steps run between a
 * change and its shot, so the screen has time to show it.
 */
using Mindorra.Data;
using Mindorra.DefaultNamespace.View.UI.Menues;
using Mindorra.Model.AppSystems;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Services.SocialLogin;
using Mindorra.Scenes;
using static Mindorra.Smoke.GameShots;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra.Smoke;

/// <summary>The account screens in a real window: create-account with its marks, sign-in, recovery and the stand-in dialog.</summary>
[Collection(WindowCollection.Name)]
public class AccountsShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void The_create_account_screen_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "accounts", "MINDORRA_ACCOUNTS_SHOTS");
        var app = new AppData();
        app.userData.email = UserData.GuestEmail;
        // Records is static and hands the menu this test's own app, which is why the registration
        // view can be looked up in app's menuDict further down.
        MainMenuScene.Records = () => app;
        MainMenuScene.Register();
        SceneManager.LoadScene(MainMenuScene.Name);
        Step(5);
        HintController.Instance?.CloseHint();
        RegistrationSystem.OpenRegistration();
        Step(40);
        shots.Shot("01-create-account");

        var view = (RegistrationView)app.uiData.menuDict[MenuType.ProfileRegistration];
        view.continueWithEmailButton!.Press();
        view.emailInput!.Text = "Ada <ada@example.com>";
        view.passwordInput!.Text = "abc";
        Step(20);
        shots.Shot("02-create-account-marks");
        view.passwordInput.Text = "abcdef";
        view.passwordEyeButton!.Press();
        view.ActivateErrorMessage("This e-mail address is already registered.");
        Step(20);
        shots.Shot("03-create-account-ready");
        // Replaces the delegate that captured the local app with one that asks the NetworkManager
        // at call time and gives null when there is none.
        MainMenuScene.Records = () => NetworkAPI.NetworkManager.Instance?.AppData;
    }

    [Fact]
    [Trait("Category", "Window")]
    public void The_sign_in_recovery_and_stand_in_dialog_in_a_window_save_their_screenshots()
    {
        using var shots = new GameShots(shared, "accounts", "MINDORRA_ACCOUNTS_SHOTS");
        LoginScene.Register();
        SceneManager.LoadScene(LoginScene.Name);
        Step(40);
        shots.Shot("04-sign-in");

        var view = SceneObject.FindObjectOfType<LoginView>()!;
        view.emailField!.Text = "ada@example.com";
        view.passwordField!.Text = "not the password";
        view.ActivateErrorMessage(Model.AppSystems.Login_System.DefaultLoginSystem.MessageWrongLogin);
        Step(30);
        shots.Shot("05-sign-in-error");

        view.forgotPasswordButton!.Press();
        Step(50);
        shots.Shot("06-recovery");
        var recovery = SceneObject.FindObjectOfType<PasswordRecoverView>()!;
        // Moves the view to its sent state by a direct call: the test types no address and waits
        // for no recovery reply.
        recovery.ShowAfterCorrectRecoverScreen();
        Step(40);
        shots.Shot("07-recovery-sent");
        recovery.doneButton!.Press();

        SignInDialog.Show(LocalSocialSdk.ProviderTitle, _ => { });
        SignInDialog.Fill("Robin Lane", "robin.lane@example.com");
        Step(30);
        shots.Shot("08-stand-in-dialog");
        SignInDialog.Current!.Answer(null);
        Step(2);
    }
}
