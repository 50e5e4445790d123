/*
 * Builds a modal sign-in card in code and returns what the user typed through one callback. Show
 * creates the canvas, the fields and the buttons, and Current points to the open dialog. Continue
 * checks the address and keeps the dialog open when it fails, while Cancel, the back action and a
 * newer Show answer with null. All of them end in Answer, which lets a dialog reply once at most
 * and destroys it.
 */
using System.Numerics;
using Mindorra.Platform.Input;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.Platform.Services.SocialLogin;

/// <summary>
/// The local stand-ins' sign-in dialog: it asks a name and an e-mail address over a dimmed screen and says
/// plainly that nothing leaves the computer. Continue answers with both; Cancel (or the back key) with none.
/// Its canvas survives scene loads until it is answered.
/// </summary>
public sealed class SignInDialog : Behaviour
{
    public const int SortOrder = 930;
    public const string Notice = "Local sign-in stand-in — nothing leaves this computer";
    public const string BadAddress = "Enter an e-mail address such as name@example.com.";

    static readonly Color Ink = Color.FromHex("#2b2350"), Muted = Color.FromHex("#6f6a8a"), Accent = Color.FromHex("#7c5cff");
    static readonly Color Line = Color.FromHex("#dcd6f2"), Warning = Color.FromHex("#e0576b");

    /// <summary>The dialog on screen, if any (tests fill and answer it).</summary>
    public static SignInDialog? Current { get; private set; }

    public InputField NameField { get; private set; } = null!;
    public InputField EmailField { get; private set; } = null!;
    public Button ContinueButton { get; private set; } = null!;
    public Button CancelButton { get; private set; } = null!;
    public Text ErrorLine { get; private set; } = null!;

    /// <summary>
    /// The caller's pending reply; null once the dialog has been answered, which is how Answer
    /// recognises a repeated call.
    /// </summary>
    Action<(string Name, string Email)?>? answer;

    /// <summary>Opens the dialog for <paramref name="provider"/>; a dialog already open is cancelled first.</summary>
    public static void Show(string provider, Action<(string Name, string Email)?> answered)
    {
        // Must come before Current is replaced: otherwise the older dialog would stay on screen
        // and its caller would still be waiting.
        Current?.Answer(null);
        var go = new GameObject("Sign-In Stand-In");
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        go.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(DesignSpace.Width, DesignSpace.Height);
        GameObject.DontDestroyOnLoad(go);
        var dialog = go.AddComponent<SignInDialog>();
        dialog.answer = answered;
        dialog.Build(canvas.RectTransform, provider);
        go.AddComponent<TopLayer>(l => l.Back = () => dialog.Answer(null));
        // Set only after Build, so whoever finds Current also finds its fields and buttons in
        // place.
        Current = dialog;
    }

    void Build(RectTransform root, string provider)
    {
        var dim = UiBuilder.At("Dim", root, 0, 0, DesignSpace.Width, DesignSpace.Height).AddRounded(Color.FromHex("#1b1535").WithAlpha(0.6f), 0);
        // The dim layer takes pointer hits over the full design area, so they do not pass to what
        // lies beneath it.
        dim.RaycastTarget = true;
        // Centres the 460 by 580 card. Positions inside the card are relative to its own corner,
        // so changing its size means moving its contents too.
        var x = (DesignSpace.Width - 460) / 2f;
        var y = (DesignSpace.Height - 580) / 2f;
        UiBuilder.Rounded("Card Shadow", root, x, y + 6, 460, 580, Color.FromHex("#2b2350").WithAlpha(0.18f), 30);
        var card = UiBuilder.Rounded("Card", root, x, y, 460, 580, Color.White, 30).RectTransform;
        card.GetComponent<RoundedImage>()!.RaycastTarget = true;

        // The comparison uses the literal title, so it has to match the ProviderTitle that the
        // Apple sign-in passes to Show. A radius of 32 on a 64 by 64 face makes a circle, and 198
        // is (460 - 64) / 2.
        var badge = UiBuilder.Rounded("Badge", card, 198, 26, 64, 64, provider == "Apple" ? Color.FromHex("#111111") : Color.FromHex("#1877f2"), 32);
        // Takes the first character, "f" for "Facebook", so the provider must not be empty.
        UiBuilder.Label("Letter", badge.RectTransform, 0, 0, 64, 64, provider[..1].ToLowerInvariant(), 38, Color.White, TextAnchor.MiddleCenter, Fonts.Heading);
        UiBuilder.Label("Title", card, 20, 100, 420, 36, "Continue with " + provider, 26, Ink, TextAnchor.MiddleCenter, Fonts.Heading);
        var note = UiBuilder.Rounded("Notice", card, 30, 146, 400, 54, Color.FromHex("#fff4cc"), 14);
        var noteText = UiBuilder.Label("Text", note.RectTransform, 14, 0, 372, 54, Notice, 16, Color.FromHex("#5c4700"), TextAnchor.MiddleCenter, Fonts.Bold);
        noteText.HorizontalOverflow = HorizontalWrapMode.Wrap;

        UiBuilder.Label("Name Label", card, 40, 216, 380, 22, "Name", 16, Muted, TextAnchor.MiddleLeft, Fonts.Bold);
        NameField = Field("Name Field", card, 242, "Your name", InputField.ContentKind.Standard, 60);
        UiBuilder.Label("Email Label", card, 40, 316, 380, 22, "E-mail", 16, Muted, TextAnchor.MiddleLeft, Fonts.Bold);
        EmailField = Field("Email Field", card, 342, "name@example.com", InputField.ContentKind.EmailAddress, 254);
        ErrorLine = UiBuilder.Label("Error", card, 30, 410, 400, 24, BadAddress, 15, Warning, TextAnchor.MiddleCenter, Fonts.Body);
        // The text is fixed from the start; afterwards the line is only shown or hidden.
        ErrorLine.GameObject.SetActive(false);

        var go = UiBuilder.Rounded("Continue Button", card, 30, 442, 400, 58, Accent, 29);
        go.RaycastTarget = true;
        ContinueButton = go.GameObject.AddComponent<Button>();
        ContinueButton.TargetGraphic = go;
        UiBuilder.Label("Caption", go.RectTransform, 0, 0, 400, 58, "Continue", 22, Color.White, TextAnchor.MiddleCenter, Fonts.Heading);
        // Practically invisible, yet it is the graphic the button is hit through, so the whole 400
        // by 50 area responds and not just the caption.
        var cancel = UiBuilder.Rounded("Cancel Button", card, 30, 510, 400, 50, Color.White.WithAlpha(0.001f), 25);
        cancel.RaycastTarget = true;
        CancelButton = cancel.GameObject.AddComponent<Button>();
        CancelButton.TargetGraphic = cancel;
        UiBuilder.Label("Caption", cancel.RectTransform, 0, 0, 400, 50, "Cancel", 20, Accent, TextAnchor.MiddleCenter, Fonts.Heading);

        ContinueButton.OnClick.AddListener(Continue);
        CancelButton.OnClick.AddListener(() => Answer(null));
        EmailField.SubmitButton = ContinueButton;
        // Any edit of the address hides the error; it returns only when Continue fails again.
        EmailField.OnValueChanged.AddListener(_ => ErrorLine.GameObject.SetActive(false));
    }

    /// <summary>
    /// Builds one text box; both boxes share position and width and differ in height on the card,
    /// hint, content kind and length limit. The typed text and the hint fill the same area, inset
    /// by 18 on each side (400 - 36 = 364).
    /// </summary>
    static InputField Field(string name, RectTransform card, float y, string hint, InputField.ContentKind kind, int limit)
    {
        var face = UiBuilder.Rounded(name, card, 30, y, 400, 56, Color.White, 16);
        face.RaycastTarget = true;
        var border = UiBuilder.Rounded("Border", face.RectTransform, 0, 0, 400, 56, Line, 16);
        border.BorderWidth = 2f;
        var text = UiBuilder.Label("Text", face.RectTransform, 18, 0, 364, 56, "", 20, Ink, TextAnchor.MiddleLeft, Fonts.HeadingMedium);
        var placeholder = UiBuilder.Label("Hint", face.RectTransform, 18, 0, 364, 56, hint, 19, Muted.WithAlpha(0.6f), TextAnchor.MiddleLeft, Fonts.Body);
        var field = face.RectTransform.AddInputField(text, placeholder, kind, limit, Accent);
        return field;
    }

    /// <summary>A plain check that the address can be one; the server decides the rest.</summary>
    public static bool LooksLikeAddress(string text)
    {
        var t = text.Trim();
        var at = t.IndexOf('@');
        return at > 0 && at == t.LastIndexOf('@') && t.IndexOf('.', at) > at + 1 && !t.EndsWith('.') && !t.Any(char.IsWhiteSpace);
    }

    void Continue()
    {
        // Trimmed here as well, because LooksLikeAddress trims only its own copy and this text is
        // what the caller receives.
        var email = EmailField.Text.Trim();
        if (!LooksLikeAddress(email))
        {
            ErrorLine.GameObject.SetActive(true);
            return;
        }
        var name = NameField.Text.Trim();
        Answer((name.Length > 0 ? name : email[..email.IndexOf('@')], email));
    }

    /// <summary>Closes the dialog and hands the answer on (none = cancelled).</summary>
    public void Answer((string Name, string Email)? result)
    {
        if (answer is not { } reply) return;
        // Cleared before anything else happens, so a second press, or a call made from within the
        // reply, does nothing.
        answer = null;
        // Only the dialog that is current clears the reference, so a late answer cannot drop a
        // newer dialog.
        if (Current == this) Current = null;
        GameObject.Destroy(GameObject);
        // Comes last so the callback may open another dialog: Current no longer names this one,
        // and Show has nothing to cancel.
        reply(result);
    }

    /// <summary>Fills and answers the open dialog as a user would (tests).</summary>
    public static void Fill(string name, string email)
    {
        // Does nothing without an open dialog. It only sets the two texts; the dialog stays open
        // until a button is pressed or Answer is called.
        if (Current is not { } d) return;
        d.NameField.Text = name;
        d.EmailField.Text = email;
    }
}
