using System.Numerics;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.Smoke;

/// <summary>Small helpers the gallery builds its screen with: placement from the parent's top-left corner, shapes and labels.</summary>
internal static class GalleryBuilder
{
    public static readonly Color Ink = Color.FromHex("#2d3142");
    public static readonly Color Muted = Color.FromHex("#8a90a6");
    public static readonly Color Page = Color.FromHex("#eef1f8");
    public static readonly Color Violet = Color.FromHex("#7c5cff");
    public static readonly Color Sky = Color.FromHex("#29b6f6");
    public static readonly Color Leaf = Color.FromHex("#4cb068");
    public static readonly Color Sun = Color.FromHex("#ffb020");
    public static readonly Color Coral = Color.FromHex("#ff6b7a");
    public static readonly Color Track = Color.FromHex("#e3e7f1");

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

    public static RectTransform At(string name, Transform parent, float x, float y, float w, float h) => Node(name, parent).Place(x, y, w, h);

    public static RoundedImage Rounded(string name, Transform parent, float x, float y, float w, float h, Color color, float radius = 12)
    {
        var img = At(name, parent, x, y, w, h).GameObject.AddComponent<RoundedImage>();
        img.Color = color;
        img.Radius = radius;
        return img;
    }

    public static Text Label(string name, Transform parent, float x, float y, float w, float h, string text, float size, Color color,
        TextAnchor align = TextAnchor.MiddleLeft, string? font = null)
    {
        var t = At(name, parent, x, y, w, h).GameObject.AddComponent<Text>();
        t.Value = text;
        t.FontSize = size;
        t.Color = color;
        t.Alignment = align;
        t.Font = font ?? Fonts.Body;
        return t;
    }

    /// <summary>A sprite drawn from SVG text at the given design size.</summary>
    public static Sprite SvgSprite(string name, string svg, int width, int height, Vector4 border = default)
    {
        var backend = AssetStore.Backend;
        if (backend.IsHeadless) return new Sprite(backend.CreateTexture(name, width, height, ReadOnlySpan<byte>.Empty), null, border, name);
        var scale = MathF.Max(1f, backend.PixelScale);
        int pw = (int)MathF.Round(width * scale), ph = (int)MathF.Round(height * scale);
        var picture = PictureDecoder.Decode(System.Text.Encoding.UTF8.GetBytes(svg), name + ".svg", pw, ph);
        var texture = backend.CreateTexture(name, width, height, pw, ph, picture.Rgba);
        return new Sprite(texture, null, border, name);
    }
}
