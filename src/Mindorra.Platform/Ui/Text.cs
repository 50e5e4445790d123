using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Mindorra.Platform.Ui;

public enum FontStyle { Normal, Bold, Italic, BoldItalic }
public enum HorizontalWrapMode { Wrap, Overflow }
public enum VerticalWrapMode { Truncate, Overflow }

/// <summary>
/// A text label: font, size, colour, style, alignment in its rectangle, word wrapping and overflow, and
/// rich-text tags (see <see cref="RichText"/>). Its preferred size is the size of its laid-out text.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private string _value = "";
    private TextLayout? _layout;
    private (string text, string font, float size, FontStyle style, float width, bool rich, float spacing, float fitHeight) _layoutKey;
    private TextLayout? _preferred;
    private (string text, string font, float size, FontStyle style, bool rich) _preferredKey;

    /// <summary>The text shown (with its rich-text tags when <see cref="SupportRichText"/>).</summary>
    public string Value { get => _value; set => _value = value ?? ""; }
    public string Font { get; set; } = Fonts.Body;
    public float FontSize { get; set; } = 28;
    public FontStyle FontStyle { get; set; }
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;
    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Truncate;
    public bool SupportRichText { get; set; } = true;
    public float LineSpacing { get; set; } = 1f;
    /// <summary>
    /// Above 0, a text too big for its rectangle is laid out smaller, a point at a time down to this size, until it
    /// fits (0: the text keeps <see cref="FontSize"/> and is cut or spills).
    /// </summary>
    public float MinFontSize { get; set; }

    public Text() { RaycastTarget = false; }

    private bool Bold => FontStyle is FontStyle.Bold or FontStyle.BoldItalic;
    private bool Italic => FontStyle is FontStyle.Italic or FontStyle.BoldItalic;

    private List<TextRun> Runs() => SupportRichText ? RichText.Parse(_value) : new List<TextRun> { new(_value, false, false, null, null) };

    internal TextLayout LayoutFor(float width)
    {
        var maxWidth = HorizontalOverflow == HorizontalWrapMode.Wrap ? width : float.PositiveInfinity;
        var fitHeight = MinFontSize > 0 ? RectTransform.LocalRect.Height : 0f;
        var key = (_value, Font, FontSize, FontStyle, maxWidth, SupportRichText, LineSpacing, fitHeight);
        if (_layout is not null && _layoutKey == key) return _layout;
        var runs = Runs();
        var size = FontSize;
        _layout = TextLayout.Build(runs, Font, size, Bold, Italic, maxWidth, LineSpacing);
        while (MinFontSize > 0 && size > MinFontSize && (_layout.Height > fitHeight + 0.5f || _layout.Width > width + 0.5f))
        {
            size = MathF.Max(MinFontSize, size - 1f);
            _layout = TextLayout.Build(runs, Font, size, Bold, Italic, maxWidth, LineSpacing);
        }
        _layoutKey = key;
        return _layout;
    }

    private TextLayout Unwrapped()
    {
        var key = (_value, Font, FontSize, FontStyle, SupportRichText);
        if (_preferred is not null && _preferredKey == key) return _preferred;
        _preferred = TextLayout.Build(Runs(), Font, FontSize, Bold, Italic, float.PositiveInfinity, LineSpacing);
        _preferredKey = key;
        return _preferred;
    }

    /// <summary>Width of the text on one line per paragraph.</summary>
    public float PreferredTextWidth => Unwrapped().Width;
    /// <summary>Height of the text wrapped to the current width.</summary>
    public float PreferredTextHeight => LayoutFor(RectTransform.LocalRect.Width).Height;
    /// <summary>The text without rich-text tags.</summary>
    public string PlainText => SupportRichText ? RichText.Strip(_value) : _value;

    protected internal override void Populate(UiPainter p)
    {
        if (_value.Length == 0) return;
        var rect = RectTransform.LocalRect;
        var layout = LayoutFor(rect.Width);
        var baseColor = DrawColor;
        var h = layout.Height;
        var top = rect.YMax - (rect.Height - h) * Alignment.FromTop();
        var ha = Alignment.Horizontal();
        var shown = ShownLines(layout, rect, top);
        for (var line = 0; line < shown; line++)
        {
            var (lineWidth, _, first, count) = layout.Lines[line];
            if (count == 0) continue;
            var x0 = rect.XMin + (rect.Width - lineWidth) * ha;
            for (var k = first; k < first + count; k++)
            {
                var s = layout.Spans[k];
                var color = s.Color is { } c ? c with { A = c.A * baseColor.A } : baseColor;
                p.Text(new Vector2(x0 + s.X, top - s.Y), s.Text, s.Font, s.Size, color);
            }
        }
    }

    /// <summary>How many lines are drawn: lines that would leave the rectangle at the bottom are dropped unless overflow is allowed.</summary>
    private int ShownLines(TextLayout layout, in Rect rect, float top)
    {
        if (VerticalOverflow == VerticalWrapMode.Overflow) return layout.Lines.Count;
        for (var line = 1; line < layout.Lines.Count; line++)
        {
            var (_, _, first, count) = layout.Lines[line];
            if (count > 0 && LineBottom(layout, first, count, top) < rect.YMin - 0.5f) return line;
        }
        return layout.Lines.Count;
    }

    /// <summary>How the text sits in its rectangle: lines laid out and drawn, the laid-out size and the first line's height.</summary>
    internal (int Lines, int Shown, float Width, float Height, float LineHeight) Fit()
    {
        var rect = RectTransform.LocalRect;
        var layout = LayoutFor(rect.Width);
        var top = rect.YMax - (rect.Height - layout.Height) * Alignment.FromTop();
        var lines = layout.Lines.Count(l => l.SpanCount > 0);
        var shown = 0;
        for (var line = 0; line < ShownLines(layout, rect, top); line++) if (layout.Lines[line].SpanCount > 0) shown++;
        return (lines, shown, layout.Width, layout.Height, layout.Lines.Count > 0 ? layout.Lines[0].Height : 0);
    }

    private static float LineBottom(TextLayout layout, int first, int count, float top)
    {
        float bottom = float.MaxValue;
        for (var k = first; k < first + count; k++) bottom = MathF.Min(bottom, top - layout.Spans[k].Y - layout.Spans[k].LineHeight);
        return bottom;
    }

    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }
    public float MinWidth => 0;
    public float PreferredWidth => PreferredTextWidth;
    public float FlexibleWidth => -1;
    public float MinHeight => 0;
    public float PreferredHeight => PreferredTextHeight;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;
}
