using System.Text;
using SkiaSharp;

namespace Mindorra.Platform.Rendering;

/// <summary>
/// One loaded TTF/OTF face. Metrics come unhinted at a reference size and scale linearly, so a
/// measurement in design pixels is the same whatever pixel size the glyphs are later drawn at.
/// </summary>
public sealed class FontFace : IDisposable
{
    private const float ReferenceSize = 64f;
    private readonly SKFont _measure;
    private readonly Dictionary<int, (ushort Glyph, float Advance)> _glyphs = new();
    private readonly object _gate = new();

    internal FontFace(string name, SKTypeface typeface)
    {
        Name = name;
        Typeface = typeface;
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

    public bool HasGlyph(int codepoint) => Lookup(codepoint).Glyph != 0;

    /// <summary>Glyph id and advance (per pixel of font size) of a code point; glyph 0 when the face lacks it.</summary>
    internal (ushort Glyph, float Advance) Lookup(int codepoint)
    {
        lock (_gate)
        {
            if (_glyphs.TryGetValue(codepoint, out var g)) return g;
            var id = _measure.GetGlyph(codepoint);
            Span<ushort> ids = stackalloc ushort[] { id };
            Span<float> widths = stackalloc float[1];
            _measure.GetGlyphWidths(ids, widths, Span<SKRect>.Empty);
            g = (id, widths[0] / ReferenceSize);
            _glyphs[codepoint] = g;
            return g;
        }
    }

    /// <summary>Advance width of a run in pixels at the given size.</summary>
    public float Measure(ReadOnlySpan<char> text, float size)
    {
        float w = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n' || rune.Value == '\r') continue;
            w += Lookup(rune.Value).Advance;
        }
        return w * size;
    }

    public void Dispose()
    {
        _measure.Dispose();
        Typeface.Dispose();
    }
}
