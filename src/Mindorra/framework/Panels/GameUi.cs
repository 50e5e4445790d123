using System.Numerics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>The palette and the small building steps of the in-game panels, so every panel shares one look.</summary>
public static class GameUi
{
    public static readonly Color Ink = Color.FromHex("#2b2350");
    public static readonly Color Muted = Color.FromHex("#8a84a8");
    public static readonly Color Card = Color.White;
    public static readonly Color Shadow = Color.FromHex("#2b2350").WithAlpha(0.12f);
    public static readonly Color Accent = Color.FromHex("#7c5cff");

    /// <summary>A game scene's UI canvas, laid out in design pixels (540 × 960), as the in-game panels expect.</summary>
    public static Canvas CreateCanvas(string name = "Game UI", int sortOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A UI object under <paramref name="parent"/>, anchored at <paramref name="anchor"/> with its pivot there, placed by offset and size.</summary>
    public static RectTransform Node(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) =>
        UiBuilder.Node(name, parent).Anchor(anchor, position, size, pivot);

    /// <summary>A UI object stretched over its parent, inset by <paramref name="inset"/> on every side.</summary>
    public static RectTransform Fill(string name, Transform parent, float inset = 0f)
    {
        var rt = UiBuilder.Node(name, parent);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.OffsetMin = new Vector2(inset, inset);
        rt.OffsetMax = new Vector2(-inset, -inset);
        return rt;
    }

    public static RoundedImage Rounded(RectTransform rt, Color color, float radius, bool raycast = false)
    {
        var image = rt.AddRounded(color, radius);
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>A soft drop shadow under a rounded card: a darker copy a few pixels lower, drawn first.</summary>
    public static void DropShadow(Transform parent, RectTransform card, float radius, float drop = 4f)
    {
        var shadow = Node(card.Name + " Shadow", parent, card.AnchorMin, card.AnchoredPosition + new Vector2(0, -drop), card.SizeDelta, card.Pivot);
        shadow.AnchorMax = card.AnchorMax;
        shadow.SizeDelta = card.SizeDelta;
        shadow.SetSiblingIndex(card.SiblingIndex);
        Rounded(shadow, Shadow, radius);
    }

    public static Text Label(RectTransform rt, string value, string font, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = rt.AddText(value, size, color, alignment, font);
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        return text;
    }

    public static Image Icon(RectTransform rt, string assetPath, Color color, bool drawnOffFrame = false)
    {
        var image = drawnOffFrame ? rt.AddPictureOffFrame(assetPath) : rt.AddPicture(assetPath);
        image.PreserveAspect = true;
        image.Color = color;
        return image;
    }

    /// <summary>A pill-shaped button of <paramref name="size"/> with a centred label in <paramref name="ink"/>.</summary>
    public static Button PillButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color face, string text, Color ink)
    {
        var rt = Node(name, parent, anchor, position, size);
        var image = Rounded(rt, face, size.Y / 2, raycast: true);
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        Label(Fill("Text", rt), text, Fonts.Heading, 19, ink);
        return button;
    }

    /// <summary>A round button of <paramref name="diameter"/> with a white icon, tinted darker while pressed.</summary>
    public static Button RoundButton(string name, Transform parent, Vector2 anchor, Vector2 position, float diameter, Color color, string iconPath)
    {
        var rt = Node(name, parent, anchor, position, new Vector2(diameter, diameter));
        var face = Rounded(rt, color, diameter / 2f, raycast: true);
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        var icon = Node("Icon", rt, new Vector2(0.5f), Vector2.Zero, new Vector2(diameter * 0.56f, diameter * 0.56f));
        var glyph = Icon(icon, iconPath, Color.White);
        // While pressed the glyph dims a little (switched by the button's two-state press look).
        var look = rt.GameObject.AddComponent<Mindorra.MultiBehavior.MultiBehaviorObject>();
        look.graphics.Add(glyph);
        look.trueColor = Color.White.WithAlpha(0.7f);
        look.falseColor = Color.White;
        return button;
    }
}
