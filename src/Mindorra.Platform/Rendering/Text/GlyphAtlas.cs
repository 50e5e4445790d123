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
    private readonly HashSet<int> _charset;
    private Dictionary<int, AtlasGlyph> _glyphs = new();

    /// <summary>Large sizes start with only the characters of the first text (and the digits), to keep big atlases small.</summary>
    private const float LargeSize = 48f;
    private const string Digits = "0123456789 ";

    public GlyphAtlas(IRenderBackend backend, FontFace face, float pixelSize, string? firstText = null)
        : this(backend, Rasterize(face, pixelSize, firstText)) { }

    /// <summary>An atlas of pixels rasterized ahead (on any thread); only its texture is made here.</summary>
    public GlyphAtlas(IRenderBackend backend, Raster raster)
    {
        _backend = backend;
        Face = raster.Face;
        PixelSize = raster.PixelSize;
        _charset = raster.Charset;
        Use(raster);
    }

    /// <summary>An atlas's glyphs and pixels, worked out without the backend: safe on a worker.</summary>
    internal sealed record Raster(FontFace Face, float PixelSize, HashSet<int> Charset, Dictionary<int, AtlasGlyph> Glyphs, int Width, int Height, byte[] Rgba);

    /// <summary>The pixels of a new atlas: the common characters, or for a large size the digits and its first text.</summary>
    public static Raster Rasterize(FontFace face, float pixelSize, string? firstText = null)
    {
        var initial = pixelSize >= LargeSize && firstText != null ? Digits + firstText : BaseCharset;
        var charset = new HashSet<int>();
        foreach (var r in initial.EnumerateRunes())
            if (ReferenceEquals(face.FaceFor(r.Value), face)) charset.Add(r.Value);
        return Rasterize(face, pixelSize, charset);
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
        Use(Rasterize(Face, PixelSize, _charset));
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
        if (_charset.Add(codepoint)) { _backend.DestroyTexture(Texture); Use(Rasterize(Face, PixelSize, _charset)); }
        return _glyphs.TryGetValue(codepoint, out g) ? g : default;
    }

    private void Use(Raster raster)
    {
        _glyphs = raster.Glyphs;
        Texture = _backend.CreateTexture($"glyphs:{Face.Name}@{PixelSize}", raster.Width, raster.Height, raster.Rgba);
        TextureWidth = raster.Width;
        TextureHeight = raster.Height;
    }

    private static Raster Rasterize(FontFace face, float pixelSize, HashSet<int> charset)
    {
        var glyphs = new Dictionary<int, AtlasGlyph>();
        using var font = new SKFont(face.Typeface, pixelSize) { Hinting = SKFontHinting.Slight, Subpixel = true, Edging = SKFontEdging.Antialias };
        var items = new List<(int Cp, string Text, SKRect Bounds, int W, int H)>();
        foreach (var cp in charset)
        {
            var text = char.ConvertFromUtf32(cp);
            font.MeasureText(text, out var b);
            if (b.Width <= 0 || b.Height <= 0) { glyphs[cp] = default; continue; }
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
                glyphs[it.Cp] = new AtlasGlyph(x, y, it.W, it.H, (int)it.Bounds.Left, (int)it.Bounds.Top);
            }
        }
        var src = bitmap.GetPixelSpan();
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
            rgba[i + 3] = src[i + 3];
        }
        return new Raster(face, pixelSize, charset, glyphs, width, height, rgba);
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

    /// <summary>How many atlases are made (for tests).</summary>
    internal int Count => _atlases.Count;

    public long Frame { get; set; }

    public GlyphAtlas Get(FontFace face, float pixelSize, string? text = null)
    {
        var exact = ExactKey(face, pixelSize);
        if (_atlases.TryGetValue(exact, out var atlas)) return Touch(atlas);

        var seen = SightingNow(exact);
        _sightings[exact] = seen;
        if (_sightings.Count > 512) ForgetOldSightings();
        if (seen.Frames >= FramesForExactSize) return Touch(Make(exact, text));

        var bucket = BucketKey(face, pixelSize);
        return Touch(_atlases.TryGetValue(bucket, out atlas) ? atlas : Make(bucket, text));
    }

    /// <summary>
    /// Makes ahead the atlases that drawing these texts in this frame would make one after another, rasterizing them
    /// side by side on workers (a new screen's first frame may want a dozen); the draws then find them made.
    /// </summary>
    public void Prepare(IEnumerable<(FontFace Face, float PixelSize, string Text)> texts)
    {
        List<((FontFace Face, int QuarterPixels) Key, string Text)>? missing = null;
        foreach (var (face, pixelSize, text) in texts)
        {
            var key = KeyNow(face, pixelSize);
            if (_atlases.ContainsKey(key) || (missing != null && missing.Exists(m => m.Key == key))) continue;
            (missing ??= new()).Add((key, text));
        }
        // A single one is made where it is drawn.
        if (missing == null || missing.Count < 2) return;
        var rasters = new GlyphAtlas.Raster[missing.Count];
        Parallel.For(0, missing.Count, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) },
            i => rasters[i] = GlyphAtlas.Rasterize(missing[i].Key.Face, missing[i].Key.QuarterPixels / 4f, missing[i].Text));
        for (var i = 0; i < missing.Count; i++) Add(missing[i].Key, new GlyphAtlas(_backend, rasters[i]));
    }

    private static (FontFace, int) ExactKey(FontFace face, float pixelSize) => (face, Math.Max(4, (int)MathF.Round(pixelSize * 4)));

    private static (FontFace, int) BucketKey(FontFace face, float pixelSize)
    {
        var bucketPx = MathF.Pow(2f, MathF.Round(MathF.Log2(MathF.Max(pixelSize, 1f)) * StepsPerOctave) / StepsPerOctave);
        return (face, Math.Max(4, (int)MathF.Round(bucketPx * 4)));
    }

    /// <summary>The sightings of a size once this frame has seen it.</summary>
    private (long LastFrame, int Frames) SightingNow((FontFace, int) exact)
    {
        _sightings.TryGetValue(exact, out var seen);
        return seen.LastFrame == Frame ? seen : (Frame, seen.LastFrame == Frame - 1 ? seen.Frames + 1 : 1);
    }

    /// <summary>The atlas <see cref="Get"/> would draw this size from in this frame, without counting a sighting.</summary>
    private (FontFace, int) KeyNow(FontFace face, float pixelSize)
    {
        var exact = ExactKey(face, pixelSize);
        if (_atlases.ContainsKey(exact) || SightingNow(exact).Frames >= FramesForExactSize) return exact;
        return BucketKey(face, pixelSize);
    }

    private GlyphAtlas Touch(GlyphAtlas atlas)
    {
        atlas.LastUsedFrame = Frame;
        return atlas;
    }

    private GlyphAtlas Make((FontFace Face, int QuarterPixels) key, string? text) =>
        Add(key, new GlyphAtlas(_backend, key.Face, key.QuarterPixels / 4f, text));

    private GlyphAtlas Add((FontFace, int) key, GlyphAtlas atlas)
    {
        if (_atlases.Count >= MaxAtlases) EvictOldest();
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
