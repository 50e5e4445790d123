using SkiaSharp;
using Svg.Skia;

namespace Mindorra.Platform.Assets;

/// <summary>
/// A picture read once: its natural size, and its pixels at any size on demand. An SVG keeps its
/// recorded drawing (reading the document is the costly part, drawing it is quick); a bitmap keeps
/// its bytes and decodes them when drawn. Drawing may happen on any thread.
/// </summary>
public sealed class ParsedPicture : IDisposable
{
    private readonly SKSvg? _svg;
    private readonly byte[]? _bitmap;

    // A read SVG (its document, model and recorded drawing) takes about this many times its text.
    private const int SvgBytesPerTextByte = 24;

    private ParsedPicture(string name, float width, float height, SKSvg? svg, byte[]? bitmap, long estimatedBytes)
    {
        Name = name;
        Width = width;
        Height = height;
        _svg = svg;
        _bitmap = bitmap;
        EstimatedBytes = estimatedBytes;
    }

    /// <summary>About what the picture takes in memory while kept: a bitmap its file, an SVG a multiple of its text.</summary>
    public long EstimatedBytes { get; }

    public string Name { get; }
    /// <summary>The natural size: an SVG's view box (or width/height), a bitmap's pixels.</summary>
    public float Width { get; }
    public float Height { get; }

    /// <summary>Reads SVG, PNG or JPEG bytes; a clear error names a picture that cannot be read.</summary>
    public static ParsedPicture Read(byte[] data, string name)
    {
        if (PictureDecoder.IsSvg(name))
        {
            var svg = LoadSvg(data, name);
            var r = svg.Picture!.CullRect;
            return new ParsedPicture(name, r.Width, r.Height, svg, null, (long)data.Length * SvgBytesPerTextByte);
        }
        using var codec = SKCodec.Create(new SKMemoryStream(data)) ?? throw new InvalidDataException($"'{name}' is not a readable PNG or JPEG picture");
        return new ParsedPicture(name, codec.Info.Width, codec.Info.Height, null, data, data.Length);
    }

    /// <summary>The picture scaled to exactly width × height pixels, straight-alpha RGBA.</summary>
    public Picture Render(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"'{Name}': picture size must be positive, got {width}×{height}");
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException($"cannot make a {width}×{height} surface for '{Name}'");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        if (_svg != null)
        {
            var r = _svg.Picture!.CullRect;
            canvas.Scale(width / r.Width, height / r.Height);
            canvas.Translate(-r.Left, -r.Top);
            canvas.DrawPicture(_svg.Picture);
        }
        else
        {
            using var bitmap = SKBitmap.Decode(_bitmap) ?? throw new InvalidDataException($"'{Name}' is not a readable PNG or JPEG picture");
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
                    throw new InvalidOperationException($"cannot read back the pixels of '{Name}'");
        }
        return new Picture(width, height, rgba);
    }

    public void Dispose() => _svg?.Dispose();

    private static SKSvg LoadSvg(byte[] data, string name)
    {
        var svg = new SKSvg();
        // Text in a picture is drawn with the app's own faces, the same on every machine.
        svg.Settings.TypefaceProviders = [Rendering.SvgTypefaces.Instance];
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
