/*
 * Opens a link in the browser and, when that reports failure, builds a card from which the user
 * can take the address by hand. Show replaces the card that is up, keeps the new one in Current
 * and wires its buttons and the back key to that instance. Close destroys the card, and OnDestroy
 * then clears Current, so a closed card is rebuilt from scratch next time.
 */
using System.Numerics;
using Mindorra.Platform.Device;
using Mindorra.Platform.Input;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.View;

namespace Mindorra.Model.AppSystems;

/// <summary>
/// Shown when no program on the computer opens a link: the address in a field that can be selected, a
/// button that copies it, and Close. One card at a time; the back key closes it.
/// </summary>
public class LinkFallback : Behaviour
{
    public const int SortOrder = 950;

    public InputField? addressField;
    public Button? copyButton;
    public Button? closeButton;
    public string address = "";

    /// <summary>
    /// Null while no card is up; Show sets it and OnDestroy clears it.
    /// </summary>
    public static LinkFallback? Current { get; private set; }

    /// <summary>Opens the link in the user's browser; where nothing opens it, shows its address on the card.</summary>
    public static void Open(string url)
    {
        if (!DeviceInfo.OpenUrl(url)) Show(url);
    }

    static string T(string key) => LocalizationManager.Get(key);

    public static void Show(string url)
    {
        LocalizationManager.EnsureLoaded();
        // The old card goes before the new one is built, as both would sit at the same sort order.
        if (Current != null) Destroy(Current.GameObject);
        var root = ShellOverlay.Build("Link", null, SortOrder, new Vector2(480, 390), out var card);
        // The address is set while the component is being added; Copy reads this field, not the
        // text shown.
        var view = root.GameObject.AddComponent<LinkFallback>(v => v.address = url);
        root.GameObject.AddComponent<TopLayer>(l => l.Back = view.Close);
        Current = view;
        GameUi.Icon(GameUi.Node("Picture", card, new Vector2(0.5f, 1), new Vector2(0, -26), new Vector2(76, 76)), "ui/profile/book.svg", MenuStyle.Accent);
        ShellOverlay.Line(card, "Title", -116, 36, T("link_fallback_title"), Fonts.Heading, 26, MenuStyle.Ink);
        var text = ShellOverlay.Line(card, "Text", -156, 48, T("link_fallback_text"), Fonts.Body, 16, MenuStyle.Muted);
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;

        var box = GameUi.Node("Address", card, new Vector2(0.5f, 1), new Vector2(0, -216), new Vector2(432, 72));
        GameUi.Rounded(box, MenuStyle.AccentSoft, 16, raycast: true);
        var shown = GameUi.Label(GameUi.Fill("Text", box, 14), url, Fonts.Bold, 17, MenuStyle.Accent, TextAnchor.MiddleLeft);
        shown.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var none = GameUi.Label(GameUi.Fill("Hint", box, 14), "", Fonts.Bold, 17, MenuStyle.Accent, TextAnchor.MiddleLeft);
        view.addressField = box.AddInputField(shown, none, InputField.ContentKind.Standard, 0, MenuStyle.Accent);
        view.addressField.Text = url;
        // Read-only keeps the shown address equal to the one Copy takes, while the text can still
        // be selected.
        view.addressField.ReadOnly = true;
        view.addressField.LineType = InputField.LineKind.MultiLineNewline;

        // The two pills are 200 wide with centres at -112 and 112, which leaves a gap of 24
        // between them.
        view.copyButton = MenuStyle.PillButton("Copy", card, new Vector2(0.5f, 0), new Vector2(-112, 26), new Vector2(200, 56), MenuStyle.Accent, T("link_fallback_copy"));
        view.copyButton.OnClick.AddListener(view.Copy);
        view.closeButton = MenuStyle.PillButton("Close", card, new Vector2(0.5f, 0), new Vector2(112, 26), new Vector2(200, 56), MenuStyle.AccentSoft, T("link_fallback_close"), null, MenuStyle.Accent);
        view.closeButton.OnClick.AddListener(view.Close);
    }

    public void Copy()
    {
        Clipboard.SetText(address);
        // The new caption is the sign that copying was done; it stays until the card closes.
        if (copyButton != null) MenuStyle.SetPillCaption(copyButton, T("link_fallback_copied"));
    }

    public void Close() => Destroy(GameObject);

    protected override void OnDestroy()
    {
        // The old card's destruction may finish after Show has stored its successor, so a card
        // clears Current just when it still is the current one.
        if (Current == this) Current = null;
    }
}
