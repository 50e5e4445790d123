/*
 * Places sheet pieces by their top-left corner, with y counted downwards. At does the placing, and
 * Caption, Card and Pill all go through it, so a change there moves everything built here.
 */
using System.Numerics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.Smoke;

/// <summary>The widget galleries' sheet pieces, placed from the top-left in design pixels: nodes, captions, cards and pill buttons.</summary>
internal static class GalleryCards
{
    static readonly Vector2 TopLeft = new(0, 1);

    /// <summary>
    /// Anchor and pivot are both the parent's and node's top-left corner, and y is negated because
    /// the UI's y axis points up: y = 10 becomes -10.
    /// </summary>
    public static RectTransform At(string name, Transform parent, float x, float y, float w, float h) =>
        GameUi.Node(name, parent, TopLeft, new Vector2(x, -y), new Vector2(w, h), TopLeft);

    public static Text Caption(Transform parent, string name, float x, float y, float w, float h, string text, float size, Color color, string? font = null, TextAnchor align = TextAnchor.MiddleLeft) =>
        GameUi.Label(At(name, parent, x, y, w, h), text, font ?? Fonts.Body, size, color, align);

    /// <summary>A white rounded card with a soft shadow and its title along the top.</summary>
    public static RectTransform Card(Transform parent, string title, float x, float y, float w, float h)
    {
        var card = At(title, parent, x, y, w, h);
        // The shadow hangs on the parent, not on the card, and is made before the card's face.
        GameUi.DropShadow(parent, card, 22, 4);
        GameUi.Rounded(card, Color.White, 22);
        Caption(card, "Title", 16, 10, w - 32, 24, title, 16, GameUi.Ink, Fonts.Heading);
        return card;
    }

    public static Button Pill(Transform parent, string name, float x, float y, float w, Color face, string text)
    {
        var rt = At(name, parent, x, y, w, 44);
        // A radius of 22 is half the height of 44, so the ends are half circles; the face must
        // take raycasts for the button to be pressed.
        var image = GameUi.Rounded(rt, face, 22, raycast: true);
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        GameUi.Label(GameUi.Fill("Caption", rt), text, Fonts.Heading, 17, Color.White);
        return button;
    }
}
