using SkiaSharp;
using Svg.Skia.TypefaceProviders;

namespace Mindorra.Platform.Rendering;

/// <summary>
/// Gives the text inside SVG pictures the app's own faces from assets/fonts (the system's fonts are never
/// asked). A family list such as "Quicksand, sans-serif" takes its first family we ship; generic or unknown
/// families get the body face. Weight picks bold (600 and up) or Quicksand's medium (500); a slanted style
/// picks the italic where the family has one.
/// </summary>
public sealed class SvgTypefaces : ITypefaceProvider
{
    public static readonly SvgTypefaces Instance = new();

    private SvgTypefaces() { }

    public SKTypeface? FromFamilyName(string fontFamily, SKFontStyleWeight fontWeight, SKFontStyleWidth fontWidth, SKFontStyleSlant fontStyle)
        => Fonts.Get(FaceNameFor(fontFamily, (int)fontWeight, fontStyle != SKFontStyleSlant.Upright)).Typeface;

    /// <summary>The face name (a file in assets/fonts) that draws this family, weight and slant.</summary>
    public static string FaceNameFor(string? fontFamily, int weight, bool italic)
    {
        var bold = weight >= 600;
        foreach (var raw in (fontFamily ?? "").Split(','))
        {
            var family = raw.Trim().Trim('"', '\'').Replace(" ", "");
            if (family.Length == 0) continue;
            if (family.Equals("Quicksand", StringComparison.OrdinalIgnoreCase))
                return bold ? Fonts.Heading : weight >= 500 ? Fonts.HeadingMedium : "Quicksand-Regular";
            if (family.Equals("DejaVuSans", StringComparison.OrdinalIgnoreCase)) return Fonts.Symbols;
            if (family.Equals("Lato", StringComparison.OrdinalIgnoreCase)) break;
        }
        return Fonts.Styled(Fonts.Body, bold, italic);
    }
}
