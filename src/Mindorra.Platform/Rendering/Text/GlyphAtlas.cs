using SkiaSharp;

namespace Mindorra.Platform.Rendering;

/// <summary>Where one glyph sits in an atlas and how its bitmap hangs off the pen position (pixels).</summary>
internal readonly record struct AtlasGlyph(int X, int Y, int Width, int Height, int Left, int Top);

/// <summary>
/// The glyphs of one face at one pixel size, rasterized by Skia into a single white-on-transparent
/// texture. A character not yet in the atlas is added by rebuilding it (rare after the first frames).
/// </summary>
internal sealed class GlyphAtlas : IDisposable
{
    // Other characters join the atlas the first time they are drawn.
    private static readonly string BaseCharset =
        string.Concat(Enumerable.Range(32, 95).Select(i => (char)i)) + "‘’“”–—…•€×";

    private readonly IRenderBackend _backend;
    private readonly HashSet<int> _charset = new();
    private readonly Dictionary<int, AtlasGlyph> _glyphs = new();

    /// <summary>Large sizes start with only the characters of the first text (and the digits), to keep big atlases small.</summary>
    private const float LargeSize = 48f;
    private const string Digits = "0123456789 ";

    public GlyphAtlas(IRenderBackend backend, FontFace face, float pixelSize, string? firstText = null)
    {
        _backend = backend;
        Face = face;
        PixelSize = pixelSize;
        var initial = pixelSize >= LargeSize && firstText != null ? Digits + firstText : BaseCharset;
        foreach (var r in initial.EnumerateRunes())
            if (ReferenceEquals(face.FaceFor(r.Value), face)) _charset.Add(r.Value);
        Build();
    }

    /// <summary>Adds every character of a text this face draws and the atlas lacks, in one rebuild.</summary>
    public void Ensure(string text)
    {
        var missing = false;
        foreach (var r in text.EnumerateRunes())
        {
            var cp = r.Value;
            if (cp < ' ' || _glyphs.ContainsKey(cp) || !ReferenceEquals(Face.FaceFor(cp), Face)) continue;
            missing |= _charset.Add(cp);
        }
        if (!missing) return;
        _backend.DestroyTexture(Texture);
        Build();
    }

    public FontFace Face { get; }
    public float PixelSize { get; }
    public ITexture Texture { get; private set; } = null!;
    public int TextureWidth { get; private set; }
    public int TextureHeight { get; private set; }
    public long LastUsedFrame { get; set; }

    public AtlasGlyph Get(int codepoint)
    {
        if (_glyphs.TryGetValue(codepoint, out var g)) return g;
        if (_charset.Add(codepoint)) { _backend.DestroyTexture(Texture); Build(); }
        return _glyphs.TryGetValue(codepoint, out g) ? g : default;
    }

    private void Build()
    {
        using var font = new SKFont(Face.Typeface, PixelSize) { Hinting = SKFontHinting.Slight, Subpixel = true, Edging = SKFontEdging.Antialias };
        var items = new List<(int Cp, string Text, SKRect Bounds, int W, int H)>();
        foreach (var cp in _charset)
        {
            var text = char.ConvertFromUtf32(cp);
            font.MeasureText(text, out var b);
            if (b.Width <= 0 || b.Height <= 0) { _glyphs[cp] = default; continue; }
            int left = (int)MathF.Floor(b.Left) - 1, top = (int)MathF.Floor(b.Top) - 1;
            int w = (int)MathF.Ceiling(b.Right) + 1 - left, h = (int)MathF.Ceiling(b.Bottom) + 1 - top;
            items.Add((cp, text, new SKRect(left, top, left + w, top + h), w, h));
        }
        items.Sort((a, b) => b.H.CompareTo(a.H));

        int width = 256, height;
        Dictionary<int, (int X, int Y)> placed;
        while (!TryPack(items, width, out placed, out height) && width < 4096) width *= 2;

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            foreach (var it in items)
            {
                var (x, y) = placed[it.Cp];
                canvas.DrawText(it.Text, x - it.Bounds.Left, y - it.Bounds.Top, SKTextAlign.Left, font, paint);
                _glyphs[it.Cp] = new AtlasGlyph(x, y, it.W, it.H, (int)it.Bounds.Left, (int)it.Bounds.Top);
            }
        }
        var src = bitmap.GetPixelSpan();
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
            rgba[i + 3] = src[i + 3];
        }
        Texture = _backend.CreateTexture($"glyphs:{Face.Name}@{PixelSize}", width, height, rgba);
        TextureWidth = width;
        TextureHeight = height;
    }

    private static bool TryPack(List<(int Cp, string Text, SKRect Bounds, int W, int H)> items, int width,
        out Dictionary<int, (int X, int Y)> placed, out int height)
    {
        placed = new Dictionary<int, (int, int)>();
        int x = 1, y = 1, shelf = 0;
        foreach (var it in items)
        {
            if (it.W + 2 > width) { height = 0; return false; }
            if (x + it.W + 1 > width) { x = 1; y += shelf + 1; shelf = 0; }
            placed[it.Cp] = (x, y);
            x += it.W + 1;
            shelf = Math.Max(shelf, it.H);
        }
        height = Math.Max(1, y + shelf + 1);
        return height <= width * 2 || width >= 4096;
    }

    public void Dispose() => _backend.DestroyTexture(Texture);
}

/// <summary>
/// The atlases a backend has made. Text that keeps its size gets an atlas of exactly that size (after
/// a few frames); a size seen only briefly — text growing or shrinking in an animation — is drawn from
/// the nearest of a few shared sizes (eight per octave), so animations never wait for rasterizing.
/// The least used atlases go first.
/// </summary>
internal sealed class GlyphAtlasCache : IDisposable
{
    private const int MaxAtlases = 64;
    /// <summary>Frames a size must be drawn on before it gets an atlas of its own.</summary>
    private const int FramesForExactSize = 12;
    private const float StepsPerOctave = 8f;
    private readonly IRenderBackend _backend;
    private readonly Dictionary<(FontFace, int), GlyphAtlas> _atlases = new();
    private readonly Dictionary<(FontFace, int), (long LastFrame, int Frames)> _sightings = new();

    public GlyphAtlasCache(IRenderBackend backend) => _backend = backend;

    public long Frame { get; set; }

    public GlyphAtlas Get(FontFace face, float pixelSize, string? text = null)
    {
        var exact = (face, Math.Max(4, (int)MathF.Round(pixelSize * 4)));
        if (_atlases.TryGetValue(exact, out var atlas)) return Touch(atlas);

        _sightings.TryGetValue(exact, out var seen);
        if (seen.LastFrame != Frame) seen = (Frame, seen.LastFrame == Frame - 1 ? seen.Frames + 1 : 1);
        _sightings[exact] = seen;
        if (_sightings.Count > 512) ForgetOldSightings();
        if (seen.Frames >= FramesForExactSize) return Touch(Make(exact, text));

        var bucketPx = MathF.Pow(2f, MathF.Round(MathF.Log2(MathF.Max(pixelSize, 1f)) * StepsPerOctave) / StepsPerOctave);
        var bucket = (face, Math.Max(4, (int)MathF.Round(bucketPx * 4)));
        return Touch(_atlases.TryGetValue(bucket, out atlas) ? atlas : Make(bucket, text));
    }

    private GlyphAtlas Touch(GlyphAtlas atlas)
    {
        atlas.LastUsedFrame = Frame;
        return atlas;
    }

    private GlyphAtlas Make((FontFace Face, int QuarterPixels) key, string? text)
    {
        if (_atlases.Count >= MaxAtlases) EvictOldest();
        var atlas = new GlyphAtlas(_backend, key.Face, key.QuarterPixels / 4f, text);
        _atlases[key] = atlas;
        _sightings.Remove(key);
        return atlas;
    }

    private void ForgetOldSightings()
    {
        foreach (var key in _sightings.Where(kv => kv.Value.LastFrame < Frame - 1).Select(kv => kv.Key).ToArray())
            _sightings.Remove(key);
    }

    private void EvictOldest()
    {
        var oldest = _atlases.MinBy(kv => kv.Value.LastUsedFrame);
        if (oldest.Value.LastUsedFrame == Frame) return;
        oldest.Value.Dispose();
        _atlases.Remove(oldest.Key);
    }

    public void Dispose()
    {
        foreach (var a in _atlases.Values) a.Dispose();
        _atlases.Clear();
        _sightings.Clear();
    }
}
