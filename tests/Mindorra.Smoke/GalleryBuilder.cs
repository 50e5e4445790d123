/*
 * Holds the colours shared by the gallery screen and turns SVG text into sprites for it. A sprite
 * keeps its design size for layout while its pixels are drawn at the scale of the current backend,
 * so AssetStore.Backend must be set before SvgSprite is called.
 */
using System.Numerics;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.Smoke;

/// <summary>The gallery's palette and its pictures drawn from SVG text; placement, shapes and labels come from <see cref="UiBuilder"/>.</summary>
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

    /// <summary>A sprite drawn from SVG text at the given design size.</summary>
    public static Sprite SvgSprite(string name, string svg, int width, int height, Vector4 border = default)
    {
        var backend = AssetStore.Backend;
        // A headless backend gets a texture of the right size with no pixels, and the SVG is not
        // decoded.
        if (backend.IsHeadless) return new Sprite(backend.CreateTexture(name, width, height, ReadOnlySpan<byte>.Empty), null, border, name);
        // Never below 1: at a pixel scale of 1.5 a 64 wide picture is decoded 96 pixels wide, at
        // 0.5 it stays 64.
        var scale = MathF.Max(1f, backend.PixelScale);
        int pw = (int)MathF.Round(width * scale), ph = (int)MathF.Round(height * scale);
        var picture = PictureDecoder.Decode(System.Text.Encoding.UTF8.GetBytes(svg), name + ".svg", pw, ph);
        var texture = backend.CreateTexture(name, width, height, pw, ph, picture.Rgba);
        return new Sprite(texture, null, border, name);
    }
}
