using System.Numerics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Mindorra.Platform.Ui;

/// <summary>
/// The steps every screen built in code is made of: a bare rectangle under a parent, placed either by its
/// top-left corner (y down, as a layout on paper reads) or by an anchor, and the usual graphics on it.
/// </summary>
public static class UiBuilder
{
    /// <summary>A new rectangle under <paramref name="parent"/>, at the parent's centre with the default size.</summary>
    public static RectTransform Node(string name, Transform parent)
    {
        var rt = new GameObject(name).AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        return rt;
    }

    /// <summary>Places a rectangle by its top-left corner, measured from the parent's top-left corner (y down).</summary>
    public static RectTransform Place(this RectTransform rt, float x, float y, float w, float h)
    {
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1);
        rt.Pivot = new Vector2(0, 1);
        rt.SizeDelta = new Vector2(w, h);
        rt.AnchoredPosition = new Vector2(x, -y);
        return rt;
    }

    /// <summary>A new rectangle placed by its top-left corner (see <see cref="Place"/>).</summary>
    public static RectTransform At(string name, Transform parent, float x, float y, float w, float h) => Node(name, parent).Place(x, y, w, h);

    /// <summary>Anchors a rectangle at <paramref name="anchor"/> with its pivot there (unless given), placed by offset and size.</summary>
    public static RectTransform Anchor(this RectTransform rt, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Pivot = pivot ?? anchor;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>A rounded rectangle of <paramref name="color"/> on <paramref name="rt"/>.</summary>
    public static RoundedImage AddRounded(this RectTransform rt, Color color, float radius)
    {
        var image = rt.GameObject.AddComponent<RoundedImage>();
        image.Color = color;
        image.Radius = radius;
        return image;
    }

    /// <summary>A new rounded rectangle placed by its top-left corner.</summary>
    public static RoundedImage Rounded(string name, Transform parent, float x, float y, float w, float h, Color color, float radius = 12) =>
        At(name, parent, x, y, w, h).AddRounded(color, radius);

    /// <summary>A text on <paramref name="rt"/>, in the body font unless <paramref name="font"/> is given.</summary>
    public static Text AddText(this RectTransform rt, string value, float size, Color color, TextAnchor alignment, string? font = null)
    {
        var text = rt.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.Font = font ?? Fonts.Body;
        return text;
    }

    /// <summary>A new text placed by its top-left corner.</summary>
    public static Text Label(string name, Transform parent, float x, float y, float w, float h, string text, float size, Color color,
        TextAnchor alignment = TextAnchor.MiddleLeft, string? font = null) =>
        At(name, parent, x, y, w, h).AddText(text, size, color, alignment, font);

    /// <summary>A picture from <paramref name="assetPath"/>, drawn at the rectangle's size; it takes no touches.</summary>
    public static Image AddPicture(this RectTransform rt, string assetPath)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = Sprite.Load(assetPath, (int)rt.SizeDelta.X, (int)rt.SizeDelta.Y);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// <see cref="AddPicture"/> drawn off the frame (<see cref="ImagePictures.ShowWhenDrawn"/>), for a large picture of a
    /// screen not shown at first. Not for templates: a copy made before the picture is drawn never gets it.
    /// </summary>
    public static Image AddPictureOffFrame(this RectTransform rt, string assetPath)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.RaycastTarget = false;
        image.ShowWhenDrawn(Sprite.LoadAsync(assetPath, (int)rt.SizeDelta.X, (int)rt.SizeDelta.Y));
        return image;
    }

    /// <summary>
    /// A text field on the rectangle: <paramref name="text"/> shows what is typed, <paramref name="placeholder"/> the hint
    /// while it is empty; no tint on press, as the field's own border shows the focus.
    /// </summary>
    public static InputField AddInputField(this RectTransform rt, Text text, Graphic placeholder, InputField.ContentKind kind, int limit, Color caret)
    {
        var field = rt.GameObject.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = placeholder;
        field.ContentType = kind;
        field.CharacterLimit = limit;
        field.CaretColor = caret;
        field.Transition = Selectable.TransitionKind.None;
        return field;
    }
}
