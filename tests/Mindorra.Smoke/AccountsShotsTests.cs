using Mindorra.Data;
using Mindorra.DefaultNamespace.View.UI.Menues;
using Mindorra.Model.AppSystems;
using Mindorra.Platform.Scene;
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
        MainMenuScene.Records = () => NetworkAPI.NetworkManager.Instance?.AppData;
    }
}
