using Mindorra.Data;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>Account information: the player's name and e-mail address, log-out and account deletion.</summary>
public class AccountInfoView : ScreenMenuView
{
    public Text? nameText;
    public Text? emailText;
    /// <summary>The account picture, set up with the screen.</summary>
    public Image? icon;
    /// <summary>Confirmation panels over this screen: the back key closes an open one first.</summary>
    public GameObject?[] dialogs = [];

    /// <summary>The colour of what cannot be undone.</summary>
    public static readonly Color Danger = Color.FromHex("#e2486b");

    public override void SetData(UserData userData)
    {
        base.SetData(userData);
        if (nameText != null) nameText.Value = Fit(nameText, DisplayName(userData));
        if (emailText != null) emailText.Value = Fit(emailText, userData.email ?? "");
    }

    public override void OnBackButton()
    {
        if (!CloseOpenDialog(dialogs)) base.OnBackButton();
    }

    /// <summary>Closes the first open panel of <paramref name="dialogs"/>; false when none was open.</summary>
    public static bool CloseOpenDialog(IEnumerable<GameObject?> dialogs)
    {
        var open = dialogs.FirstOrDefault(d => d != null && d.ActiveSelf);
        open?.SetActive(false);
        return open != null;
    }

    /// <summary>The onboarding name, else the account's user name, else a friendly word for nobody in particular.</summary>
    public static string DisplayName(UserData user)
    {
        var name = !string.IsNullOrWhiteSpace(user.guest.name) ? user.guest.name : user.userName;
        return string.IsNullOrWhiteSpace(name) ? LocalizationManager.Get("profile_no_name") : name.Trim();
    }

    /// <summary>The text cut with an ellipsis where it would run past the label's width.</summary>
    public static string Fit(Text label, string text) =>
        TextMeasurer.Ellipsize(text, label.Font, label.FontSize, label.RectTransform.Rect.Width);
}
