using Mindorra.Data;
using Mindorra.DefaultNamespace.View.UI.Menues;
using Mindorra.Model.AppSystems.Login_System;
using Mindorra.Model.AppSystems.Login_System.variants;
using Mindorra.NetworkAPI;
using Mindorra.Platform.Device;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Storage;
using Mindorra.Platform.Tasks;
using Mindorra.UI;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra.Model.AppSystems;

/// <summary>
/// The create-account screen's logic: the current user becomes an account with Facebook, Apple or an e-mail
/// address and password (sent with the onboarding's name and birthday). The screen is the menu's
/// <see cref="MenuType.ProfileRegistration"/>; <see cref="OpenRegistration"/> opens it from anywhere in the menu.
/// </summary>
public class RegistrationSystem : BaseSystem
{
    public RegistrationView? registrationView;
    public SignInWithAppleWrapper? appleWrapper;
    public AppInitializer? appInitializer;
    public UserData? userData;
    public string email = "", password = "";
    public bool isCorrectEmail, isCorrectPassword;
    public LoginSystem? appleLogInSystem, facebookLogInSystem;

    UISystem? ui;
    MenuType lastScreen = MenuType.Today, returnTo = MenuType.Today;

    /// <summary>The account request under way (tests wait for it); a press while it runs sends nothing.</summary>
    public Task? CreateAccountRequest { get; private set; }

    /// <summary>Opens the create-account screen of the loaded menu.</summary>
    public static void OpenRegistration() => FindObjectOfType<UISystem>()?.SetNewMenu(MenuType.ProfileRegistration);

    public override void Init(AppData data)
    {
        base.Init(data);
        appInitializer = AppInitializer.Instance ?? FindObjectOfType<AppInitializer>();
        userData = data.userData;
        var view = registrationView;
        appleLogInSystem = new AppleLoginSystem(appInitializer, view, data, appleWrapper);
        facebookLogInSystem = new FacebookLoginSystem(appInitializer, view, data);
        foreach (var system in new[] { appleLogInSystem, facebookLogInSystem })
        {
            var method = system;
            method.OnLoginFailed += () =>
            {
                NetworkManager.Instance?.DeactivateNetworkView();
                // The offline pop-up only when the attempt failed for want of a connection.
                if (method.FailedOffline) OfflineManager.Instance?.Show().Forget("the offline pop-up");
            };
            method.OnLoginSucceded += () => NetworkManager.Instance?.DeactivateNetworkView();
        }
        if (view != null)
        {
            view.AddActionToContinueWithAppleButton(() => SocialSignIn(appleLogInSystem));
            view.AddActionToContinueWithFbButton(() => SocialSignIn(facebookLogInSystem));
            view.AddActionToContinueWithEmailButton(EmailLogin);
            view.AddActionToCreateAccountButton(CreateAccountAction);
            view.emailInput?.OnValueChanged.AddListener(CheckCorrectEmail);
            view.passwordInput?.OnValueChanged.AddListener(CheckCorrectPassword);
            if (view.emailInput != null) view.emailInput.CharacterLimit = AccountChecks.MaxEmailLength;
            if (view.passwordInput != null) view.passwordInput.CharacterLimit = AccountChecks.MaxPasswordLength;
            view.closeButton?.OnClick.AddListener(CloseScreen);
            view.signInButton?.OnClick.AddListener(OpenSignIn);
            view.OnOpen += OnOpen;
            view.InteractableCreateAccountButton(false);
        }
        ui = FindObjectOfType<UISystem>();
        if (ui != null) ui.OnViewLoad += RememberScreen;
        SelectActiveButtons();
    }

    protected override void OnDestroy()
    {
        if (ui != null) ui.OnViewLoad -= RememberScreen;
    }

    void SocialSignIn(LoginSystem? system)
    {
        if (system == null || system.IsBusy) return;
        NetworkManager.Instance?.ActivateNetworkView();
        system.ActivateLogInRequest().Forget("a social sign-up");
    }

    // The screen returns to where it was opened from: a tab, or the screen a sub-screen belongs to.
    void RememberScreen(MenuType type)
    {
        if (type == MenuType.ProfileRegistration) returnTo = ScreenOf(lastScreen);
        else lastScreen = type;
    }

    MenuType ScreenOf(MenuType type)
    {
        if (data == null || !data.uiData.menuDict.TryGetValue(type, out var view)) return MenuType.Today;
        foreach (var parent in data.uiData.menuDict.Values)
            if (parent.isAbstract && !parent.isRoot && parent.menuType != MenuType.MainTabbar && parent.subMenus.Contains(view)) return parent.menuType;
        return type is MenuType.MainMenu or MenuType.MainTabbar or MenuType.None ? MenuType.Today : type;
    }

    void OnOpen()
    {
        registrationView?.DeactivateErrorMessage();
        registrationView?.createAccountEmailViewPanel?.SetActive(false);
    }

    /// <summary>The screen the create-account screen was opened from, through the navigation or over a screen.</summary>
    MenuType StartedFrom() =>
        ui != null && data != null && registrationView != null && data.uiData.curMenuHierachy.views.Contains(registrationView) ? returnTo : ScreenOf(ui?.CurrentView ?? MenuType.Profile);

    /// <summary>
    /// Back to where the screen was opened from: through the navigation when it opened there, else (a screen that
    /// put it over itself, as the profile does) it only closes.
    /// </summary>
    void CloseScreen()
    {
        if (registrationView == null) return;
        if (ui != null && data != null && data.uiData.curMenuHierachy.views.Contains(registrationView)) ui.SetNewMenu(returnTo);
        else registrationView.Close();
    }

    /// <summary>The sign-in screen over the menu, the same one the onboarding opens.</summary>
    static void OpenSignIn()
    {
        if (!LoadingLoginScene.IsOpen) SceneManager.LoadScene(LoadingLoginScene.loginScene, LoadSceneMode.Additive);
    }

    public void SelectActiveButtons()
    {
        registrationView?.EnableAppleLogInButton(false);
        registrationView?.EnableFacebookLogInButton(true);
    }

    public void EmailLogin()
    {
        if (registrationView == null) return;
        registrationView.ActivateErrorMessage("");
        registrationView.DeactivateErrorMessage();
        registrationView.ActivateCreateAccountPanel();
    }

    public void CheckCorrectEmail(string value)
    {
        var address = AccountChecks.BareAddress(value);
        isCorrectEmail = address != null;
        if (address != null) email = address;
        registrationView?.ActivateEmailWarningSignal(isCorrectEmail);
        CheckCreateAccountButton();
    }

    public void CheckCorrectPassword(string value)
    {
        isCorrectPassword = AccountChecks.IsPassword(value);
        if (isCorrectPassword) password = value;
        registrationView?.ActivatePasswordWarningSignal(isCorrectPassword);
        CheckCreateAccountButton();
    }

    public void CheckCreateAccountButton() => registrationView?.InteractableCreateAccountButton(isCorrectEmail && isCorrectPassword && !IsCreating);

    bool IsCreating { get; set; }

    public void CreateAccountAction()
    {
        if (IsCreating || !isCorrectEmail || !isCorrectPassword) return;
        IsCreating = true;
        CreateAccountRequest = CreateAccount();
    }

    async Task CreateAccount()
    {
        var network = NetworkManager.Instance;
        network?.ActivateNetworkView();
        registrationView?.DeactivateErrorMessage();
        registrationView?.InteractableCreateAccountButton(false);
        if (network == null || !DeviceInfo.IsReachable)
        {
            OnCreateAccountFailed(AccountReply.Offline);
            return;
        }
        var guest = userData?.guest ?? new Guest();
        var sentEmail = email;
        var reply = await AccountReply.Send(actions => network.ActivateCreateEmailAccount(sentEmail, password, guest.name ?? "", guest.birthday, actions));
        if (!reply.Answered)
        {
            IsCreating = false;
            network.DeactivateNetworkView();
            CheckCreateAccountButton();
            return;
        }
        if (reply.Success) OnCreateAccount(sentEmail);
        else OnCreateAccountFailed(reply.Message);
    }

    public void OnCreateAccount(string message)
    {
        // The next menu start opens the tab the sign-up was started from.
        SettingsStore.SetString(UISystem.SignUpCompleteKey, StartedFrom().ToString());
        SettingsStore.SetInt(HintAudience.AccountMadeHereKey, 1);
        if (userData != null) userData.Email = email;
        SceneTransitionSystem.GetInstance().LoadScene(AppInitializer.MainMenuScene);
        LoginAnalytics.CreateAccountEmail();
        NetworkManager.Instance?.DeactivateNetworkView();
    }

    /// <summary>
    /// The parser's message on the error line; a failed send, an unreadable reply and a missing network all read
    /// as the offline text rather than as a code.
    /// </summary>
    public void OnCreateAccountFailed(string message)
    {
        var shown = !DeviceInfo.IsReachable || message is AccountReply.Offline or "" ? LoginSystem.MessageOffline : message;
        registrationView?.ActivateErrorMessage(shown);
        IsCreating = false;
        CheckCreateAccountButton();
        NetworkManager.Instance?.DeactivateNetworkView();
    }
}
