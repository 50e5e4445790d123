using Mindorra.Data;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>The profile tab: who is signed in, the rows to the sub-screens and the app's version.</summary>
public class ProfileScreenMenuView : ScreenMenuView
{
    public Text? txtAppVersion;
    /// <summary>The heading card's name line and the line below it (the e-mail address, or that this is a guest).</summary>
    public Text? nameText;
    public Text? statusText;
    /// <summary>The sign-up or log-out button, and the line above it that only a guest sees.</summary>
    public Button? loginButton;
    public Text? signUpHint;
    /// <summary>Confirmation panels over this screen: the back key closes an open one first.</summary>
    public GameObject?[] dialogs = [];

    public void SetupAppVersionText(string text)
    {
        if (txtAppVersion != null) txtAppVersion.Value = text;
    }

    public override void SetData(UserData userData)
    {
        base.SetData(userData);
        if (nameText != null) nameText.Value = AccountInfoView.Fit(nameText, AccountInfoView.DisplayName(userData));
        if (statusText != null)
            statusText.Value = userData.IsGuest ? LocalizationManager.Get("profile_guest_status") : AccountInfoView.Fit(statusText, userData.email ?? "");
        signUpHint?.GameObject.SetActive(userData.IsGuest);
        // Signing up is the call to action; logging out is offered quietly.
        if (loginButton?.TargetGraphic is { } face) face.Color = userData.IsGuest ? View.MenuStyle.Accent : Platform.Rendering.Color.White;
        if (loginButton?.GetComponentInChildren<Text>(includeInactive: true) is { } caption)
            caption.Color = userData.IsGuest ? Platform.Rendering.Color.White : AccountInfoView.Danger;
    }

    public override void OnBackButton()
    {
        if (!AccountInfoView.CloseOpenDialog(dialogs)) base.OnBackButton();
    }
}
