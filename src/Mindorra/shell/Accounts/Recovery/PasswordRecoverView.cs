using Mindorra.DefaultNamespace.View.UI;
using Mindorra.Model.AppSystems;
using Mindorra.Platform.Input;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using TweenEngine = Mindorra.Platform.Tweens.Tweens;
using Mindorra.Platform.Ui;

namespace Mindorra.DefaultNamespace.View.UI.Menues;

/// <summary>
/// The password-recovery screen over the sign-in screen: the dimmed background, the form asking the address, and
/// the confirmation once the server has taken the request.
/// </summary>
public class PasswordRecoverView : ScreenMenuView, IViewWithErrorMessage
{
    public const string MessageEmptyEmail = "not correct Email";
    public const float BackgroundAlpha = 0.3f, FadeSeconds = 0.25f, FormDelay = 0.1f;

    public InputField? emailField;
    public Button? recoverButton;
    public Text? errorText;
    public GameObject? afterCorrectRecoverScreen;
    public Image? background;
    public GameObject? recoverScreen;
    public GameObject? errorTextGameobj;
    public string email = "";

    /// <summary>Beside the design: the link back to the sign-in screen and the confirmation's button.</summary>
    public Button? doneButton;

    public PasswordRecoverView() => backDueAndroidButton = true;

    public void InitView(PasswordRecoverSystem system)
    {
        errorTextGameobj ??= errorText?.GameObject;
        if (emailField != null)
        {
            emailField.CharacterLimit = AccountChecks.MaxEmailLength;
            emailField.OnValueChanged.AddListener(text => CheckEmail(text));
            emailField.SubmitButton = recoverButton;
        }
        recoverButton?.OnClick.AddListener(() => system.ActivateRecover(email));
        backButton?.OnClick.AddListener(Close);
        doneButton?.OnClick.AddListener(Close);
    }

    public bool CheckEmail(string value)
    {
        if (value.Trim().Length == 0)
        {
            ActivateErrorMessage(MessageEmptyEmail);
            return false;
        }
        DeactivateErrorMessage();
        email = value.Trim();
        return true;
    }

    public void ShowAfterCorrectRecoverScreen()
    {
        recoverScreen?.SetActive(false);
        afterCorrectRecoverScreen?.SetActive(true);
    }

    public void ActivateErrorMessage(string message)
    {
        if (errorText != null) errorText.Value = message;
        errorTextGameobj?.SetActive(true);
    }

    public void DeactivateErrorMessage() => errorTextGameobj?.SetActive(false);

    /// <summary>While a request runs the button does not take another press.</summary>
    public void SetBusy(bool busy)
    {
        if (recoverButton != null) recoverButton.Interactable = !busy;
    }

    /// <summary>Each opening: the form anew (the address kept), the background dimming in, then the form.</summary>
    public override void Open()
    {
        base.Open();
        DeactivateErrorMessage();
        afterCorrectRecoverScreen?.SetActive(false);
        recoverScreen?.SetActive(false);
        if (emailField != null && emailField.Text.Length == 0 && email.Length > 0) emailField.SetTextWithoutNotify(email);
        if (background == null)
        {
            recoverScreen?.SetActive(true);
            return;
        }
        TweenEngine.Kill(background);
        background.Color = background.Color.WithAlpha(0f);
        var dim = background;
        TweenEngine.Float(() => dim.Color.A, a => dim.Color = dim.Color.WithAlpha(a), BackgroundAlpha, FadeSeconds, dim)
            .SetIgnoreTimeScale()
            .OnComplete(() => StartRoutine(ShowFormAfter(FormDelay)));
    }

    System.Collections.IEnumerator ShowFormAfter(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        if (GameObject.ActiveSelf) recoverScreen?.SetActive(true);
    }

    /// <summary>The frame of the last closing: the back key that closed the screen is not the sign-in screen's too.</summary>
    public int ClosedOnFrame { get; private set; } = -1;

    public override void Close()
    {
        base.Close();
        ClosedOnFrame = Platform.Time.GameTime.FrameCount;
    }

    protected override void Update()
    {
        if (InputState.BackPressed) OnBackButton();
    }
}
