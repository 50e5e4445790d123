using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;
using Hb = HarfBuzzSharp;

namespace Mindorra.Platform.Rendering;

/// <summary>
/// One loaded TTF/OTF face. Metrics come unhinted at a reference size and scale linearly, so a
/// measurement in design pixels is the same whatever pixel size the glyphs are later drawn at.
/// </summary>
public sealed class FontFace : IDisposable
{
    private const float ReferenceSize = 64f;
    private readonly SKFont _measure;
    // Read without a lock (measuring runs for every text of every frame); filled under _gate.
    private readonly ConcurrentDictionary<int, (ushort Glyph, float Advance)> _glyphs = new();
    private readonly ConcurrentDictionary<(int, int), float> _kerning = new();
    private readonly object _gate = new();
    private readonly Hb.Blob _hbBlob;
    private readonly Hb.Face _hbFace;
    private readonly Hb.Font _hbFont;
    // Shapes one pair at a time for the kerning table; used under _gate only.
    private readonly Hb.Buffer _pair = new();
    private readonly int _unitsPerEm;
    private static readonly Hb.Feature[] NoLigatures = [new(Hb.Tag.Parse("liga"), 0), new(Hb.Tag.Parse("clig"), 0)];

    internal FontFace(string name, SKTypeface typeface, byte[] data)
    {
        Name = name;
        Typeface = typeface;
        // HarfBuzz keeps reading the font bytes for as long as the face lives, so they go to unmanaged
        // memory (a managed array may be moved by the collector under HarfBuzz's feet).
        var bytes = System.Runtime.InteropServices.Marshal.AllocHGlobal(data.Length);
        System.Runtime.InteropServices.Marshal.Copy(data, 0, bytes, data.Length);
        _hbBlob = new Hb.Blob(bytes, data.Length, Hb.MemoryMode.ReadOnly, () => System.Runtime.InteropServices.Marshal.FreeHGlobal(bytes));
        _hbFace = new Hb.Face(_hbBlob, 0);
        _hbFont = new Hb.Font(_hbFace);
        _unitsPerEm = Math.Max(1, _hbFace.UnitsPerEm);
        _hbFont.SetScale(_unitsPerEm, _unitsPerEm);
        _measure = new SKFont(typeface, ReferenceSize) { Hinting = SKFontHinting.None, Subpixel = true, LinearMetrics = true };
        var m = _measure.Metrics;
        Ascent = -m.Ascent / ReferenceSize;
        Descent = m.Descent / ReferenceSize;
        LineGap = Math.Max(0f, m.Leading) / ReferenceSize;
    }

    public string Name { get; }
    internal SKTypeface Typeface { get; }

    /// <summary>Distance from the line top to the baseline, per pixel of font size.</summary>
    public float Ascent { get; }
    /// <summary>Distance from the baseline to the lowest descender, per pixel of font size.</summary>
    public float Descent { get; }
    public float LineGap { get; }
    /// <summary>Height of one line box, per pixel of font size.</summary>
    public float LineHeight => Ascent + Descent + LineGap;

    /// <summary>Whether this face itself has the character (the fallbacks not counted).</summary>
    public bool HasGlyph(int codepoint) => Lookup(codepoint).Glyph != 0;

    /// <summary>The face that draws characters this one lacks (then its own fallback, and so on).</summary>
    public FontFace? Fallback { get; internal set; }

    /// <summary>The face that draws a character: this one, else the first fallback that has it, else this one (a box).</summary>
    public FontFace FaceFor(int codepoint)
    {
        if (codepoint < ' ' || HasGlyph(codepoint)) return this;
        for (var f = Fallback; f != null && !ReferenceEquals(f, this); f = f.Fallback)
            if (f.HasGlyph(codepoint)) return f;
        return this;
    }

    /// <summary>
    /// How far the pen moves for a character after the previous one (per pixel of font size), kerning
    /// included, and which face draws it. Measuring and drawing both step with this.
    /// </summary>
    public float Step(int previous, int codepoint, out FontFace drawnBy)
    {
        drawnBy = FaceFor(codepoint);
        var kerning = previous != 0 && ReferenceEquals(drawnBy, FaceFor(previous)) ? drawnBy.Kerning(previous, codepoint) : 0f;
        return kerning + drawnBy.Lookup(codepoint).Advance;
    }

    /// <summary>Glyph id and advance (per pixel of font size) of a code point; glyph 0 when the face lacks it.</summary>
    internal (ushort Glyph, float Advance) Lookup(int codepoint)
    {
        if (_glyphs.TryGetValue(codepoint, out var g)) return g;
        lock (_gate)
        {
            if (_glyphs.TryGetValue(codepoint, out g)) return g;
            var id = _measure.GetGlyph(codepoint);
            Span<ushort> ids = stackalloc ushort[] { id };
            Span<float> widths = stackalloc float[1];
            _measure.GetGlyphWidths(ids, widths, Span<SKRect>.Empty);
            g = (id, widths[0] / ReferenceSize);
            _glyphs[codepoint] = g;
            return g;
        }
    }

    /// <summary>
    /// The kerning between two characters per pixel of font size (negative pulls them together);
    /// none next to spaces, so words measured apart add up to the line.
    /// </summary>
    public float Kerning(int left, int right)
    {
        if (left <= ' ' || right <= ' ') return 0;
        if (_kerning.TryGetValue((left, right), out var k)) return k;
        lock (_gate)
        {
            if (_kerning.TryGetValue((left, right), out k)) return k;
            _pair.ClearContents();
            _pair.AddCodepoints(stackalloc int[] { left, right });
            _pair.GuessSegmentProperties();
            _hbFont.Shape(_pair, NoLigatures);
            k = 0;
            if (_pair.Length == 2)
            {
                var first = _pair.GlyphInfos[0].Codepoint;
                k = (_pair.GlyphPositions[0].XAdvance - _hbFont.GetHorizontalGlyphAdvance(first)) / (float)_unitsPerEm;
            }
            _kerning[(left, right)] = k;
            return k;
        }
    }

    /// <summary>
    /// Looks up every character of the set and the kerning of every pair of them, so texts made of them
    /// measure from the tables alone (a warm-up for a worker thread; measuring stays correct meanwhile).
    /// </summary>
    public void Prepare(string characters)
    {
        var runes = characters.EnumerateRunes().Select(r => r.Value).Distinct().ToArray();
        foreach (var left in runes)
        {
            Lookup(left);
            foreach (var right in runes) Kerning(left, right);
        }
    }

    /// <summary>Advance width of a run in pixels at the given size, kerning included.</summary>
    public float Measure(ReadOnlySpan<char> text, float size)
    {
        float w = 0;
        var previous = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n' || rune.Value == '\r') { previous = 0; continue; }
            w += Step(previous, rune.Value, out _);
            previous = rune.Value;
        }
        return w * size;
    }

    public void Dispose()
    {
        _measure.Dispose();
        _pair.Dispose();
        _hbFont.Dispose();
        _hbFace.Dispose();
        _hbBlob.Dispose();
        Typeface.Dispose();
    }
}
