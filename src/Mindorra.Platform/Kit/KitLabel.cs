using System.Numerics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Mindorra.Platform.Kit;

public enum LabelEffect { None, Shadow, Outline }

public enum LabelOverflow
{
    /// <summary>Wraps at the widget's width; lines past its height are still drawn.</summary>
    Clamp,
    /// <summary>The widget takes the size of its text (no wrapping).</summary>
    ResizeFreely,
    /// <summary>Wraps at the widget's width; the height follows the text.</summary>
    ResizeHeight,
    /// <summary>Wraps at the widget's width and shrinks the font until the text fits: its height, and a word longer than the width.</summary>
    Shrink,
}

public enum TextAlign { Left, Center, Right }

public enum VerticalAlign { Top, Middle, Bottom }

/// <summary>
/// Text drawn with the kit's inline markup (see <see cref="KitMarkup"/>), a font size, a colour and an
/// optional shadow or outline. It measures itself through the shared text measurer.
/// </summary>
public class KitLabel : Widget
{
    private string _text = "";
    private LabelLayout? _layout;
    private (string, string?, float, float, bool, LabelOverflow) _layoutKey;

    public string Text { get => _text; set => _text = value ?? ""; }
    public string? Font { get; set; }
    public float FontSize { get; set; } = 32f;
    public bool SupportMarkup { get; set; } = true;
    public LabelEffect Effect { get; set; }
    public Color EffectColor { get; set; } = Color.Black;
    public Vector2 EffectDistance { get; set; } = new(1.5f, 1.5f);
    public LabelOverflow Overflow { get; set; } = LabelOverflow.Clamp;
    public TextAlign Alignment { get; set; } = TextAlign.Center;
    public VerticalAlign VerticalAlignment { get; set; } = VerticalAlign.Middle;
    public float LineSpacing { get; set; } = 1f;

    /// <summary>The text without markup.</summary>
    public string ProcessedText => SupportMarkup ? KitMarkup.Strip(_text) : _text;

    /// <summary>The drawn width of the widest line, in local units.</summary>
    public float PrintedWidth => Layout().Width;

    public Vector2 PrintedSize { get { var l = Layout(); return new Vector2(l.Width, l.Height); } }

    public override void MakePixelPerfect()
    {
        var l = LabelLayout.Build(_text, SupportMarkup, Font, FontSize, float.PositiveInfinity, LineSpacing);
        Size = new Vector2(MathF.Ceiling(l.Width), MathF.Ceiling(l.Height));
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is not KitLabel s) return;
        _text = s._text;
        Font = s.Font;
        FontSize = s.FontSize;
        SupportMarkup = s.SupportMarkup;
        Effect = s.Effect;
        EffectColor = s.EffectColor;
        EffectDistance = s.EffectDistance;
        Overflow = s.Overflow;
        Alignment = s.Alignment;
        VerticalAlignment = s.VerticalAlignment;
        LineSpacing = s.LineSpacing;
    }

    private LabelLayout Layout()
    {
        var key = (_text, Font, FontSize, Width, SupportMarkup, Overflow);
        if (_layout != null && key == _layoutKey) return _layout;
        var wrap = Overflow == LabelOverflow.ResizeFreely ? float.PositiveInfinity : Width;
        var size = FontSize;
        var layout = LabelLayout.Build(_text, SupportMarkup, Font, size, wrap, LineSpacing);
        if (Overflow == LabelOverflow.Shrink)
            while ((layout.Height > Height || layout.Width > Width) && size > 6f)
            {
                size = MathF.Max(6f, size * 0.9f);
                layout = LabelLayout.Build(_text, SupportMarkup, Font, size, wrap, LineSpacing);
            }
        _layoutKey = key;
        _layout = layout;
        if (Overflow == LabelOverflow.ResizeFreely) Size = new Vector2(MathF.Ceiling(layout.Width), MathF.Ceiling(layout.Height));
        else if (Overflow == LabelOverflow.ResizeHeight) Height = MathF.Ceiling(layout.Height);
        _layoutKey = (_text, Font, FontSize, Width, SupportMarkup, Overflow);
        return layout;
    }

    internal override void Emit(DrawList list, float alpha)
    {
        if (_text.Length == 0) return;
        var layout = Layout();
        var rect = LocalRect;
        float top = VerticalAlignment switch
        {
            VerticalAlign.Top => rect.Bottom,
            VerticalAlign.Bottom => rect.Y + layout.Height,
            _ => rect.Y + rect.Height * 0.5f + layout.Height * 0.5f,
        };
        var m = Transform.LocalToWorldMatrix;
        var drawScale = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        var rotation = ScreenRotation;
        var baseColor = Color.WithAlpha(alpha);

        if (Effect != LabelEffect.None)
        {
            var ec = EffectColor.WithAlpha(EffectColor.A * alpha);
            var d = EffectDistance;
            if (Effect == LabelEffect.Shadow) EmitText(list, layout, rect, top, new Vector2(d.X, -d.Y), ec, true, drawScale, rotation, m);
            else
                foreach (var o in new[] { new Vector2(-d.X, -d.Y), new Vector2(d.X, -d.Y), new Vector2(-d.X, d.Y), new Vector2(d.X, d.Y) })
                    EmitText(list, layout, rect, top, o, ec, true, drawScale, rotation, m);
        }
        EmitText(list, layout, rect, top, Vector2.Zero, baseColor, false, drawScale, rotation, m);
    }

    private void EmitText(DrawList list, LabelLayout layout, RectF rect, float top, Vector2 offset, Color color, bool effect, float drawScale, float rotation, in System.Numerics.Matrix4x4 m)
    {
        var lineHeight = layout.LineHeight;
        for (var li = 0; li < layout.Lines.Count; li++)
        {
            var line = layout.Lines[li];
            float left = Alignment switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.Right - line.Width,
                _ => rect.X + (rect.Width - line.Width) * 0.5f,
            };
            var lineTop = top - li * lineHeight * LineSpacing;
            foreach (var seg in line.Segments)
            {
                var local = new Vector3(left + seg.X + offset.X, lineTop + offset.Y, 0);
                var design = KitSpace.WorldToDesign(Vector3.Transform(local, m));
                // A markup colour replaces the label's own colour; the opacity stays the label's.
                var c = !effect && seg.Color is { } sc ? new Color(sc.R, sc.G, sc.B, color.A) : color;
                // The layout measured every segment already; the command carries that line box.
                list.Add(new DrawCommand
                {
                    Kind = DrawKind.Text, Text = seg.Text, Font = seg.Font, FontSize = layout.FontSize * drawScale, Color = c, Tag = Tag,
                    Rotation = rotation, Dest = new RectF(design.X, design.Y, seg.Width * drawScale, lineHeight * drawScale),
                });
            }
        }
    }
}
