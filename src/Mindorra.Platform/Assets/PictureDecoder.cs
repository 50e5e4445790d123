using SkiaSharp;
using Svg.Skia;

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
        if (IsSvg(name))
        {
            using var svg = LoadSvg(data, name);
            var r = svg.Picture!.CullRect;
            return (r.Width, r.Height);
        }
        using var codec = SKCodec.Create(new SKMemoryStream(data)) ?? throw new InvalidDataException($"'{name}' is not a readable PNG or JPEG picture");
        return (codec.Info.Width, codec.Info.Height);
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
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException($"cannot make a {width}×{height} surface for '{name}'");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        if (IsSvg(name))
        {
            using var svg = LoadSvg(data, name);
            var r = svg.Picture!.CullRect;
            canvas.Scale(width / r.Width, height / r.Height);
            canvas.Translate(-r.Left, -r.Top);
            canvas.DrawPicture(svg.Picture);
        }
        else
        {
            using var bitmap = SKBitmap.Decode(data) ?? throw new InvalidDataException($"'{name}' is not a readable PNG or JPEG picture");
            using var paint = new SKPaint { IsAntialias = true };
            using var image = SKImage.FromBitmap(bitmap);
            canvas.DrawImage(image, new SKRect(0, 0, width, height), new SKSamplingOptions(SKCubicResampler.Mitchell), paint);
        }
        canvas.Flush();
        var rgba = new byte[width * height * 4];
        var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        unsafe
        {
            fixed (byte* p = rgba)
                if (!surface.ReadPixels(straight, (IntPtr)p, width * 4, 0, 0))
                    throw new InvalidOperationException($"cannot read back the pixels of '{name}'");
        }
        return new Picture(width, height, rgba);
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
        var bytes = File.ReadAllBytes(path);
        var (w, h) = NaturalSize(bytes, path);
        return Decode(bytes, path, (int)w, (int)h);
    }

    private static SKSvg LoadSvg(byte[] data, string name)
    {
        var svg = new SKSvg();
        try
        {
            using var stream = new MemoryStream(data);
            if (svg.Load(stream) == null || svg.Picture == null || svg.Picture.CullRect.Width <= 0 || svg.Picture.CullRect.Height <= 0)
                throw new InvalidDataException($"'{name}' is not a drawable SVG picture (no size or no content)");
            return svg;
        }
        catch (Exception e) when (e is not InvalidDataException)
        {
            svg.Dispose();
            throw new InvalidDataException($"'{name}' is not a readable SVG picture: {e.Message}", e);
        }
        catch { svg.Dispose(); throw; }
    }
}
