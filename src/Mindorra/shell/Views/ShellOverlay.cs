using System.Numerics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.View;

/// <summary>A canvas of its own over everything else: a dim layer that takes every touch and a white card in the middle.</summary>
public static class ShellOverlay
{
    public static readonly Color Dim = Color.FromHex("#1b1535").WithAlpha(0.6f);

    /// <summary>The overlay's root (active) and its card of <paramref name="cardSize"/>.</summary>
    public static RectTransform Build(string name, Transform? parent, int sortOrder, Vector2 cardSize, out RectTransform card)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, false);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        go.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(540, 960);
        var root = canvas.RectTransform;
        GameUi.Rounded(GameUi.Fill("Dim", root), Dim, 0, raycast: true);
        card = GameUi.Node("Card", root, new Vector2(0.5f), Vector2.Zero, cardSize);
        GameUi.DropShadow(root, card, 30, 6f);
        GameUi.Rounded(card, Color.White, 30, raycast: true);
        return root;
    }

    /// <summary>A line of text across a card 480 wide, its top <paramref name="y"/> below the card's top.</summary>
    public static Text Line(RectTransform card, string name, float y, float height, string text, string font, float size, Color color) =>
        GameUi.Label(GameUi.Node(name, card, new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(432, height)), text, font, size, color);
}
