using Mindorra.Data;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.Assets.Scripts.Helpers;
using Mindorra.UI;

namespace Mindorra.DefaultNamespace.View.UI.Menues;

/// <summary>
/// The create-account screen: Facebook, Apple (hidden) and e-mail, the e-mail form with its marks, the terms and
/// the privacy policy, and the way to the sign-in screen for those who have an account already.
/// </summary>
public class RegistrationView : ScreenMenuView, IViewWithErrorMessage
{
    public Button? continueWithAppleButton, continueWithFbButton, continueWithEmailButton, createAccountButton, termsButton, privacyPolicy;
    public GameObject? createAccountEmailViewPanel;
    public GameObject? emailWarningSignal, passwordWarningSignal;
    public Text? errorMessage;
    public Sprite? passwordShowPicture, passwordHidePicture;
    public Image? passwordStatusImage;
    public InputField? passwordInput;
    public bool isPasswordHidden = true;

    /// <summary>Beside the design: the e-mail field, the eye, the close control and the sign-in link.</summary>
    public InputField? emailInput;
    public Button? passwordEyeButton, closeButton, signInButton, otherWaysButton;

    public RegistrationView() => backDueAndroidButton = true;

    public override void Init(UserData userData)
    {
        base.Init(userData);
        termsButton?.OnClick.AddListener(SupportLinksHelper.OpenTermsOfService);
        privacyPolicy?.OnClick.AddListener(SupportLinksHelper.OpenPrivacyPolicy);
        if (passwordStatusImage != null) passwordStatusImage.Sprite = passwordHidePicture;
        isPasswordHidden = true;
        passwordEyeButton?.OnClick.AddListener(ShowHidePassword);
        otherWaysButton?.OnClick.AddListener(() =>
        {
            DeactivateErrorMessage();
            createAccountEmailViewPanel?.SetActive(false);
        });
    }

    public void AddActionToContinueWithAppleButton(Action action) => continueWithAppleButton?.OnClick.AddListener(() => action());
    public void AddActionToContinueWithFbButton(Action action) => continueWithFbButton?.OnClick.AddListener(() => action());
    public void AddActionToContinueWithEmailButton(Action action) => continueWithEmailButton?.OnClick.AddListener(() => action());
    public void AddActionToCreateAccountButton(Action action) => createAccountButton?.OnClick.AddListener(() => action());

    public void ActivateEmailWarningSignal(bool good) => ShowMark(emailWarningSignal, good);
    public void ActivatePasswordWarningSignal(bool good) => ShowMark(passwordWarningSignal, good);

    /// <summary>Child 0 marks a bad value, child 1 a good one.</summary>
    static void ShowMark(GameObject? signal, bool good)
    {
        if (signal == null || signal.Transform.ChildCount < 2) return;
        signal.SetActive(true);
        signal.Transform.GetChild(0).GameObject.SetActive(!good);
        signal.Transform.GetChild(1).GameObject.SetActive(good);
    }

    public void EnableAppleLogInButton(bool enabled) => continueWithAppleButton?.GameObject.SetActive(enabled);
    public void EnableFacebookLogInButton(bool enabled) => continueWithFbButton?.GameObject.SetActive(enabled);

    public void InteractableCreateAccountButton(bool enabled)
    {
        if (createAccountButton != null) createAccountButton.Interactable = enabled;
    }

    /// <summary>Where the error line stands: under the provider buttons, or under the e-mail form while it is open.</summary>
    public float errorLineY, errorLineYWithForm;

    public void ActivateErrorMessage(string message)
    {
        if (errorMessage == null) return;
        var formOpen = createAccountEmailViewPanel?.ActiveSelf ?? false;
        var line = errorMessage.RectTransform;
        line.AnchoredPosition = line.AnchoredPosition with
        {
            Y = formOpen ? errorLineYWithForm : continueWithAppleButton?.GameObject.ActiveSelf == true ? errorLineY - 78 : errorLineY,
        };
        errorMessage.Value = message;
        errorMessage.GameObject.SetActive(true);
    }

    public void DeactivateErrorMessage() => errorMessage?.GameObject.SetActive(false);

    public void ActivateCreateAccountPanel() => createAccountEmailViewPanel?.SetActive(true);

    public void ShowHidePassword() =>
        isPasswordHidden = PasswordEye.Toggle(passwordInput, passwordStatusImage, passwordShowPicture, passwordHidePicture, isPasswordHidden);

    bool hidBanner;

    public override void Open()
    {
        base.Open();
        AdsManager.Instance?.HideBanner();
        hidBanner = true;
    }

    /// <summary>Leaving the screen brings back the banner its opening hid.</summary>
    public override void Close()
    {
        base.Close();
        if (!hidBanner) return;
        hidBanner = false;
        AdsManager.Instance?.ShowBanner();
    }

    /// <summary>The back key closes the screen, unless the sign-in screen is open over it.</summary>
    public override void OnBackButton()
    {
        if (!backDueAndroidButton || LoadingLoginScene.IsOpen) return;
        closeButton?.OnClick.Invoke();
    }
}
