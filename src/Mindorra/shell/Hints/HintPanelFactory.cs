using System.Numerics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.View;

namespace Mindorra;

/// <summary>
/// Builds the one hint controller: a dimmed layer with a card that rises from below (a bulb, the header, the
/// text and "Got it"), and the yes/no card asked before leaving a training with games left.
/// </summary>
public static class HintPanelFactory
{
    public const int SortOrder = 860; // above the banner (850), which a pop-up dims like the rest of the screen

    static readonly Vector2 Top = new(0.5f, 1f);
    static readonly Vector2 Bottom = new(0.5f, 0f);

    static Text Caption(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text, string font, float fontSize, Color color, TextAnchor alignment) =>
        GameUi.Label(GameUi.Node(name, parent, anchor, position, size), text, font, fontSize, color, alignment);

    static Text Paragraph(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize, Color color)
    {
        var label = Caption(parent, name, anchor, position, size, text, Fonts.Body, fontSize, color, TextAnchor.UpperCenter);
        label.HorizontalOverflow = HorizontalWrapMode.Wrap;
        label.LineSpacing = 1.15f;
        return label;
    }

    /// <summary>The one controller, made on first use wherever a hint is first asked for (a game can come before the menu).</summary>
    public static HintController Ensure() => HintController.Instance ?? Create();

    /// <summary>The controller with its own canvas, kept across scenes; its panels start hidden.</summary>
    public static HintController Create()
    {
        var canvas = GameUi.CreateCanvas("Hints", SortOrder);
        var root = canvas.RectTransform;
        var panel = GameUi.Fill("Hint Panel", root);
        var background = GameUi.Rounded(panel, new Color(0.08f, 0.06f, 0.2f, 100f / 255f), 0, raycast: true);

        var cont = HintCard(panel, "Continue Panel", 360);
        var bulb = GameUi.Node("Bulb", cont, Top, new Vector2(0, 40), new Vector2(84, 84));
        GameUi.Icon(bulb, "ui/menu/lightbulb.svg", Color.White);
        var header = Caption(cont, "Header", Top, new Vector2(0, -62), new Vector2(400, 40), "", Fonts.Heading, 28, MenuStyle.Ink, TextAnchor.MiddleCenter);
        var text = Paragraph(cont, "Text", Top, new Vector2(0, -112), new Vector2(396, 130), "", 19, MenuStyle.Muted);
        // Most hints take two lines of the four there is room for: centred, they leave no hole above the button.
        text.Alignment = TextAnchor.MiddleCenter;
        var ok = MenuStyle.PillButton("OK", cont, Bottom, new Vector2(0, 28), new Vector2(396, 60), MenuStyle.Accent, LocalizationManager.Get("menu_hint_ok"));
        var close = GameUi.RoundButton("Close", cont, new Vector2(1, 1), new Vector2(-36, -36), 40, MenuStyle.Muted.WithAlpha(0.45f), "ui/menu/close.svg");

        var yesNo = HintCard(panel, "Yes No Panel", 330);
        var yesNoHeader = Caption(yesNo, "Header", Top, new Vector2(0, -36), new Vector2(400, 40), "", Fonts.Heading, 28, MenuStyle.Ink, TextAnchor.MiddleCenter);
        var yesNoText = Paragraph(yesNo, "Text", Top, new Vector2(0, -86), new Vector2(396, 110), "", 19, MenuStyle.Muted);
        var yes = MenuStyle.PillButton("Yes", yesNo, Bottom, new Vector2(0, 100), new Vector2(396, 58), MenuStyle.Accent, "");
        var no = MenuStyle.PillButton("No", yesNo, Bottom, new Vector2(0, 28), new Vector2(396, 58), MenuStyle.AccentSoft, "", null, MenuStyle.Accent);
        yesNo.GameObject.SetActive(false);

        var controller = canvas.GameObject.AddComponent<HintController>(h =>
        {
            h.HintPanel = panel.GameObject;
            h.InfoPanelContinue = cont.GameObject;
            h.HintHeaderText = header;
            h.HintMainText = text;
            h.okButton = ok;
            h.closeButton = close;
            h.InfoPanelYesNo = yesNo.GameObject;
            h.HintYesNoHeaderText = yesNoHeader;
            h.HintYesNoMainText = yesNoText;
            h.yesButton = yes;
            h.noButton = no;
            h.BackgroundImage = background;
        });
        ok.OnClick.AddListener(controller.CloseHint);
        close.OnClick.AddListener(controller.CloseHint);
        panel.GameObject.SetActive(false);
        return controller;
    }

    // Hint cards rest with their bottom edge low on the screen, like a sheet coming up.
    static RectTransform HintCard(RectTransform panel, string name, float height)
    {
        var card = GameUi.Node(name, panel, Bottom, new Vector2(0, -1000), new Vector2(460, height));
        GameUi.Rounded(card, Color.White, 30, raycast: true);
        return card;
    }
}
