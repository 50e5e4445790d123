using SkiaSharp;

namespace Mindorra.Platform.Assets;

/// <summary>Straight-alpha RGBA8 pixels of a decoded picture.</summary>
public sealed record Picture(int Width, int Height, byte[] Rgba);

/// <summary>Turns SVG, PNG and JPEG bytes into RGBA pixels at a chosen size (SVG through Svg.Skia, bitmaps through SkiaSharp).</summary>
public static class PictureDecoder
{
    public static bool IsSvg(string path) => Path.GetExtension(path).Equals(".svg", StringComparison.OrdinalIgnoreCase);

    public static bool IsPicture(string path) => Path.GetExtension(path).ToLowerInvariant() is ".svg" or ".png" or ".jpg" or ".jpeg";

    /// <summary>The natural size: an SVG's view box (or width/height), a bitmap's pixels.</summary>
    public static (float Width, float Height) NaturalSize(byte[] data, string name)
    {
        using var picture = ParsedPicture.Read(data, name);
        return (picture.Width, picture.Height);
    }

    /// <summary>
    /// True when the file's head reads as a picture with a size: an SVG whose root element is svg with a positive
    /// view box or width and height, or a PNG or JPEG whose header SkiaSharp reads. Reads no further than that.
    /// </summary>
    public static bool HeadReads(string fullPath)
    {
        try
        {
            using var file = File.OpenRead(fullPath);
            if (!IsSvg(fullPath))
            {
                using var codec = SKCodec.Create(file);
                return codec is { Info.Width: > 0, Info.Height: > 0 };
            }
            using var xml = System.Xml.XmlReader.Create(file, new System.Xml.XmlReaderSettings { DtdProcessing = System.Xml.DtdProcessing.Ignore, XmlResolver = null });
            if (xml.MoveToContent() != System.Xml.XmlNodeType.Element || xml.LocalName != "svg") return false;
            var box = xml.GetAttribute("viewBox")?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
            if (box is { Length: 4 }) return Positive(box[2]) && Positive(box[3]);
            return Positive(xml.GetAttribute("width")) && Positive(xml.GetAttribute("height"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Xml.XmlException) { return false; }
    }

    private static bool Positive(string? length)
    {
        var digits = length?.Trim().TrimEnd('x', 'p', '%');
        return float.TryParse(digits, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var v) && v > 0;
    }

    /// <summary>
    /// Resolves a requested size against the natural one: 0 × 0 keeps the natural size, one zero keeps
    /// the aspect ratio.
    /// </summary>
    public static (int Width, int Height) ResolveSize(float naturalW, float naturalH, int width, int height)
    {
        if (width <= 0 && height <= 0) return (Math.Max(1, (int)MathF.Ceiling(naturalW)), Math.Max(1, (int)MathF.Ceiling(naturalH)));
        if (width <= 0) width = Math.Max(1, (int)MathF.Round(height * naturalW / naturalH));
        if (height <= 0) height = Math.Max(1, (int)MathF.Round(width * naturalH / naturalW));
        return (width, height);
    }

    /// <summary>Decodes and scales the picture to exactly width × height pixels.</summary>
    public static Picture Decode(byte[] data, string name, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"'{name}': picture size must be positive, got {width}×{height}");
        using var picture = ParsedPicture.Read(data, name);
        return picture.Render(width, height);
    }

    /// <summary>Encodes straight-alpha RGBA pixels as PNG (screenshots, tests).</summary>
    public static byte[] EncodePng(int width, int height, ReadOnlySpan<byte> rgba)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        rgba.CopyTo(bitmap.GetPixelSpan());
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Decodes a PNG or JPEG file to straight-alpha RGBA at its own size.</summary>
    public static Picture DecodeFile(string path)
    {
        using var picture = ParsedPicture.Read(File.ReadAllBytes(path), path);
        return picture.Render((int)picture.Width, (int)picture.Height);
    }
}
