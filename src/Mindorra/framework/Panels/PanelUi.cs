using System.Numerics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>
/// Building steps of the full-screen in-game panels (pre-game, how-to-play, pause, pop-up, countdown), on top
/// of <see cref="GameUi"/>: a dimmed backdrop, a white card, pill buttons with a label and wrapped texts.
/// </summary>
public static class PanelUi
{
    public static readonly Color Backdrop = Color.FromHex("#1d1640").WithAlpha(0.62f);
    public static readonly Color Soft = Color.FromHex("#f3f0ff");
    public static readonly Color CautionFill = Color.FromHex("#fff4dc");
    public static readonly Color CautionInk = Color.FromHex("#8a5a00");

    /// <summary>The anchor at the middle of a card's top edge, where the panels stack their parts.</summary>
    public static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>A panel root stretched over the canvas with a canvas group (for fading) and a backdrop that takes every touch.</summary>
    public static RectTransform Screen(string name, Transform canvasRoot, Color backdrop, out CanvasGroup group)
    {
        var root = GameUi.Fill(name, canvasRoot);
        group = root.GameObject.AddComponent<CanvasGroup>();
        var shade = GameUi.Fill("Backdrop", root);
        GameUi.Rounded(shade, backdrop, 0f, raycast: true);
        return root;
    }

    /// <summary>
    /// A dimmed full-screen panel with its white card (see <see cref="Screen"/> and <see cref="Card"/>); the panel's
    /// parts go on its card and its <c>Finish</c> adds the panel component.
    /// </summary>
    public static CardScreen CardScreen(string name, Transform canvasRoot, Vector2 cardPosition, Vector2 cardSize)
    {
        var root = Screen(name, canvasRoot, Backdrop, out var group);
        return new CardScreen(root, group, Card("Card", root, cardPosition, cardSize));
    }

    /// <summary>A heading in the ink colour, centred at the card's top edge and <paramref name="y"/> below it.</summary>
    public static Text Heading(RectTransform card, string text, float y, Vector2 size, float fontSize, string name = "Title") =>
        GameUi.Label(GameUi.Node(name, card, Top, new Vector2(0, y), size), text, Fonts.Heading, fontSize, GameUi.Ink);

    /// <summary>A soft secondary pill button with an ink label (no icon unless given).</summary>
    public static Button SoftButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string label, string? iconPath = null, Color? labelColor = null) =>
        PillButton(name, parent, anchor, position, size, Soft, label, iconPath, labelColor ?? GameUi.Ink);

    /// <summary>The round back button in a full-screen panel's top-left corner.</summary>
    public static Button BackButton(RectTransform root) =>
        GameUi.RoundButton("Back Button", root, new Vector2(0f, 1f), new Vector2(22, -22), 60f, GameUi.Ink.WithAlpha(0.55f), "ui/game/back.svg");

    /// <summary>A white rounded card with a soft shadow, centred at <paramref name="position"/>.</summary>
    public static RectTransform Card(string name, RectTransform parent, Vector2 position, Vector2 size, float radius = 36f)
    {
        var holder = GameUi.Node(name, parent, new Vector2(0.5f), position, size);
        var shadow = GameUi.Fill("Shadow", holder);
        shadow.OffsetMin = new Vector2(0, -8);
        shadow.OffsetMax = new Vector2(0, -8);
        GameUi.Rounded(shadow, GameUi.Shadow, radius);
        var face = GameUi.Fill("Face", holder);
        GameUi.Rounded(face, GameUi.Card, radius, raycast: true);
        return holder;
    }

    /// <summary>A wrapped text block.</summary>
    public static Text Paragraph(RectTransform rt, string value, float size, Color color, TextAnchor alignment = TextAnchor.UpperCenter, string? font = null)
    {
        var text = GameUi.Label(rt, value, font ?? Fonts.Body, size, color, alignment);
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        text.LineSpacing = 1.15f;
        return text;
    }

    /// <summary>A rounded pill button with a centred label (the first text under it) and an optional icon left of it.</summary>
    public static Button PillButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, string label, string? iconPath = null, Color? labelColor = null)
    {
        var rt = GameUi.Node(name, parent, anchor, position, size);
        var shadow = GameUi.Fill("Shadow", rt);
        shadow.OffsetMin = new Vector2(0, -5);
        shadow.OffsetMax = new Vector2(0, -5);
        GameUi.Rounded(shadow, Darker(color), size.Y / 2f);
        var face = GameUi.Rounded(GameUi.Fill("Face", rt), color, size.Y / 2f, raycast: true);
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        var ink = labelColor ?? Color.White;
        var text = GameUi.Label(GameUi.Fill("Label", rt), label, Fonts.Heading, size.Y * 0.42f, ink);
        if (iconPath != null)
        {
            var icon = GameUi.Node("Icon", rt, new Vector2(0f, 0.5f), new Vector2(size.Y * 0.32f, 0), new Vector2(size.Y * 0.5f, size.Y * 0.5f), new Vector2(0f, 0.5f));
            GameUi.Icon(icon, iconPath, ink);
            text.RectTransform.OffsetMin = new Vector2(size.Y * 0.5f, 0);
        }
        return button;
    }

    /// <summary>The label of a pill button.</summary>
    public static Text? LabelOf(Button button) => button.GetComponentInChildren<Text>(true);

    public static Color Darker(Color c, float by = 0.18f) =>
        new(c.R * (1 - by), c.G * (1 - by), c.B * (1 - by), c.A);
}
