/*
 * Connects the sign-in form to the three login systems. LoginSystemCollection calls Init with the
 * systems it has built. Changes in the fields then go through CheckActivationDefaultButton, which
 * stores the e-mail and password and decides whether the sign-in button can be pressed. A press
 * shows the loading panel and starts a request, and the system's failed or succeeded event hides
 * the panel again. Meanwhile a routine polls the form each frame to raise the focus events, and
 * Update turns the back key into a click on the back button.
 */
using System.Collections;
using Mindorra.DefaultNamespace.View;
using Mindorra.DefaultNamespace.View.UI;
using Mindorra.DefaultNamespace.View.UI.Menues;
using Mindorra.Model.AppSystems.Login_System;
using Mindorra.Platform.Input;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>
/// The sign-in screen: e-mail and password with the eye, the sign-in button that waits for both, Facebook (and a
/// hidden Apple button), the loading panel while an attempt runs, and the error line. The password-recovery screen
/// opens over it; the back key leaves it alone while that shows.
/// </summary>
public class LoginView : ScreenMenuView, IViewWithErrorMessage
{
    public InputField? emailField, passwordField;
    public Sprite? passwordShowPicture, passwordHidePicture;
    public Image? passwordStatusImage;
    public Text? errorText;
    public GameObject? errorTextGameobj;
    public NetworkView? loadingPanel;
    public Button? defaultLoginButton, appleLoginButton, facebookLoginButton;
    public event Action? focusFieldEvent, notFocusFieldEvent;
    public GameObject? recoverScreen;
    public LoginSystem? defaultLoginSystem, appleLoginSystem, facebookLoginSystem;
    /// <summary>
    /// The last values that were not empty. Clearing a field leaves its old value here, but the
    /// sign-in button is then not interactable.
    /// </summary>
    public string email = "", password = "";
    public bool isPasswordHidden = true;

    /// <summary>Beside the design: the eye, and the link that opens the recovery screen.</summary>
    public Button? passwordEyeButton, forgotPasswordButton;

    /// <summary>The attempt the last press started (tests wait for it).</summary>
    public Task? LastAttempt { get; private set; }

    public LoginView() => backDueAndroidButton = true;

    /// <summary>
    /// Call it once per view: each call adds the listeners again, and a second one would make the
    /// eye toggle twice per click and so appear to do nothing.
    /// </summary>
    public void Init(LoginSystemCollection collection)
    {
        defaultLoginSystem = collection.GetDefaultLoginSystem;
        appleLoginSystem = collection.GetAppleLoginSystem;
        facebookLoginSystem = collection.GetFacebookLoginSystem;
        foreach (var system in new[] { defaultLoginSystem, appleLoginSystem, facebookLoginSystem })
        {
            if (system == null) continue;
            system.OnLoginFailed += HideLoadingPanel;
            system.OnLoginSucceded += HideLoadingPanel;
        }
        errorTextGameobj ??= errorText?.GameObject;
        emailField?.OnValueChanged.AddListener(_ => CheckActivationDefaultButton());
        passwordField?.OnValueChanged.AddListener(_ => CheckActivationDefaultButton());
        defaultLoginButton?.OnClick.AddListener(() =>
        {
            // A missing system, or one with a request still running, ignores the press. The panel
            // goes up before the request starts, so that an outcome raised at once can still take
            // it down.
            if (defaultLoginSystem is not { IsBusy: false } system) return;
            ShowLoadingPanel();
            LastAttempt = system.ActivateLogInRequest(email, password);
        });
        appleLoginButton?.OnClick.AddListener(() => SocialSignIn(appleLoginSystem));
        facebookLoginButton?.OnClick.AddListener(() => SocialSignIn(facebookLoginSystem));
        passwordEyeButton?.OnClick.AddListener(ShowHidePassword);
        if (passwordStatusImage != null) passwordStatusImage.Sprite = passwordHidePicture;
        CheckActivationDefaultButton();
        StartRoutine(CheckAllInputField());
    }

    void SocialSignIn(LoginSystem? system)
    {
        if (system is not { IsBusy: false }) return;
        ShowLoadingPanel();
        AnalyticsWrapperBase.SendEvent("user_engagement");
        LastAttempt = system.ActivateLogInRequest();
    }

    bool Editing => (emailField?.IsFocused ?? false) || (passwordField?.IsFocused ?? false);

    /// <summary>False for an empty (or blank) value; otherwise hides the error line while typing and keeps the value.</summary>
    public bool CheckEmail(string value)
    {
        var trimmed = value.Trim();
        if (trimmed.Length == 0) return false;
        // A check made while neither field has focus, as from the polling routine, leaves the
        // error message standing.
        if (Editing) DeactivateErrorMessage();
        email = trimmed;
        return true;
    }

    public bool CheckPassword(string value)
    {
        // Unlike the e-mail, the password is not trimmed: two spaces count as a value and are kept
        // as typed.
        if (value.Length == 0) return false;
        if (Editing) DeactivateErrorMessage();
        password = value;
        return true;
    }

    public void CheckActivationDefaultButton()
    {
        if (defaultLoginButton == null) return;
        // The && stops at a blank e-mail, so a password typed first is not stored yet; the next
        // change in the e-mail field runs both checks and picks it up.
        defaultLoginButton.Interactable = CheckEmail(emailField?.Text ?? "") && CheckPassword(passwordField?.Text ?? "");
    }

    public void ShowHidePassword() =>
        isPasswordHidden = PasswordEye.Toggle(passwordField, passwordStatusImage, passwordShowPicture, passwordHidePicture, isPasswordHidden);

    /// <summary>Raises the focus events once per change of the form's state (being filled in, or left).</summary>
    IEnumerator CheckAllInputField()
    {
        var active = false;
        while (true)
        {
            yield return new WaitForEndOfFrame();
            // Focus in either field makes the form active. Once focus is gone, a typed e-mail
            // keeps it active, while a blank one raises notFocusFieldEvent, even if a password has
            // been entered.
            var now = Editing || CheckEmail(emailField?.Text ?? "");
            if (now && !active)
            {
                active = true;
                focusFieldEvent?.Invoke();
            }
            else if (!now && active)
            {
                active = false;
                notFocusFieldEvent?.Invoke();
            }
        }
    }

    public override void Open()
    {
        base.Open();
        AnalyticsWrapperBase.SendEvent("sign_in_welcome");
    }

    public override void Close()
    {
        base.Close();
        AnalyticsWrapperBase.SendEvent("back_sign_in");
    }

    protected override void Update()
    {
        if (InputState.BackPressed && !(HintController.Instance?.IsPopupActive ?? false)) OnBackButton();
    }

    public override void OnBackButton()
    {
        // The recovery screen may have closed on this very key press. If it closed on frame 120
        // and this runs on frame 120, the press is already spent; from frame 121 the key works
        // here again.
        if (recoverScreen != null && (recoverScreen.ActiveSelf
            || recoverScreen.GetComponent<PasswordRecoverView>()?.ClosedOnFrame == Platform.Time.GameTime.FrameCount)) return;
        if (backDueAndroidButton && backButton != null) backButton.OnClick.Invoke();
    }

    public void ActivateErrorMessage(string message)
    {
        if (errorText != null) errorText.Value = message;
        errorTextGameobj?.SetActive(true);
    }

    public void DeactivateErrorMessage() => errorTextGameobj?.SetActive(false);

    public void ShowLoadingPanel() => loadingPanel?.Activate();

    public void HideLoadingPanel() => loadingPanel?.Deactivate();

    public void EnableAppleLogInButton(bool enabled) => appleLoginButton?.GameObject.SetActive(enabled);

    public void EnableFacebookLogInButton(bool enabled) => facebookLoginButton?.GameObject.SetActive(enabled);
}
