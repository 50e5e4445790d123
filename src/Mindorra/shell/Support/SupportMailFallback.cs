/*
 * Puts the prepared support mail on a card when the mail link could not be opened; SupportMail
 * calls Show through its Unavailable hook. Show replaces the card that is up, fills in address,
 * subject and body, and joins the three into message, which Copy later puts on the clipboard.
 * Close destroys the card and OnDestroy clears Current.
 */
using System.Numerics;
using Mindorra.Platform.Device;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.View;

namespace Mindorra.Model.AppSystems;

/// <summary>
/// Shown when no mail program takes the support link: the address, the subject and the message to
/// send by hand, with a button that copies all three.
/// </summary>
public class SupportMailFallback : Behaviour
{
    public const int SortOrder = 950;

    public Text? addressText;
    public Text? subjectText;
    public Text? bodyText;
    public Button? copyButton;
    public Button? closeButton;
    /// <summary>
    /// The full text for the clipboard, kept apart from the labels because the body is shown
    /// trimmed.
    /// </summary>
    public string message = "";

    public static SupportMailFallback? Current { get; private set; }

    static string T(string key) => LocalizationManager.Get(key);

    public static void Show(string to, string subject, string body)
    {
        LocalizationManager.EnsureLoaded();
        // Removes the earlier card first, so a repeated request does not stack two at the same
        // sort order.
        if (Current != null) Destroy(Current.GameObject);
        var root = ShellOverlay.Build("Support Mail", null, SortOrder, new Vector2(480, 660), out var card);
        var view = root.GameObject.AddComponent<SupportMailFallback>();
        root.GameObject.AddComponent<Platform.Input.TopLayer>(l => l.Back = view.Close);
        Current = view;
        GameUi.Icon(GameUi.Node("Picture", card, new Vector2(0.5f, 1), new Vector2(0, -26), new Vector2(84, 84)), "ui/packs/mail.svg", Color.White);
        Label(card, "Title", -124, 36, T("support_fallback_title"), Fonts.Heading, 26, MenuStyle.Ink);
        Wrapped(card, "Text", -164, 48, T("support_fallback_text"), 16, MenuStyle.Muted);

        var address = GameUi.Node("Address", card, new Vector2(0.5f, 1), new Vector2(0, -222), new Vector2(432, 48));
        GameUi.Rounded(address, MenuStyle.AccentSoft, 16);
        view.addressText = GameUi.Label(address, to, Fonts.Bold, 19, MenuStyle.Accent);
        view.subjectText = Label(card, "Subject", -282, 26, T("support_fallback_subject") + " " + subject, Fonts.Bold, 15, MenuStyle.Ink);

        // The box runs from 318 to 546 below the card's top; the buttons start at 578, since the
        // card is 660 high and they reach 82 above its bottom.
        var box = GameUi.Node("Message", card, new Vector2(0.5f, 1), new Vector2(0, -318), new Vector2(432, 228));
        GameUi.Rounded(box, Color.FromHex("#f7f6fb"), 16);
        // The body from SupportMail.Block starts with blank lines meant for the user's own words;
        // untrimmed, they would push the facts down the box.
        view.bodyText = GameUi.Label(GameUi.Fill("Body", box, 14), body.Trim('\n'), Fonts.Body, 12, MenuStyle.Muted, TextAnchor.UpperLeft);
        view.bodyText.HorizontalOverflow = HorizontalWrapMode.Wrap;

        // Uses the untrimmed body, so the pasted mail keeps the room for the user's words. The
        // address and the subject take a line each, then a blank line sets off the body.
        view.message = T("support_fallback_to") + " " + to + "\n" + T("support_fallback_subject") + " " + subject + "\n\n" + body;
        view.copyButton = MenuStyle.PillButton("Copy", card, new Vector2(0.5f, 0), new Vector2(-112, 26), new Vector2(200, 56), MenuStyle.Accent, T("support_fallback_copy"));
        view.copyButton.OnClick.AddListener(view.Copy);
        view.closeButton = MenuStyle.PillButton("Close", card, new Vector2(0.5f, 0), new Vector2(112, 26), new Vector2(200, 56), MenuStyle.AccentSoft, T("support_fallback_close"), null, MenuStyle.Accent);
        view.closeButton.OnClick.AddListener(view.Close);
    }

    public void Copy()
    {
        Clipboard.SetText(message);
        // The caption confirms the copy and is not set back; a new card starts with the first
        // caption again.
        if (copyButton != null) MenuStyle.SetPillCaption(copyButton, T("support_fallback_copied"));
    }

    public void Close() => Destroy(GameObject);

    protected override void OnDestroy()
    {
        // If a newer card has already taken Current, the old one must leave it alone, or the next
        // Show would not find the open card to remove.
        if (Current == this) Current = null;
    }

    static Text Label(RectTransform card, string name, float y, float height, string text, string font, float size, Color color) =>
        ShellOverlay.Line(card, name, y, height, text, font, size, color);

    /// <summary>
    /// A line label with wrapping switched on, for text longer than the card is wide; the height
    /// given must hold the wrapped lines.
    /// </summary>
    static Text Wrapped(RectTransform card, string name, float y, float height, string text, float size, Color color)
    {
        var label = Label(card, name, y, height, text, Fonts.Body, size, color);
        label.HorizontalOverflow = HorizontalWrapMode.Wrap;
        return label;
    }
}
