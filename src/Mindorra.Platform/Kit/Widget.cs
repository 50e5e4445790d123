using System.Numerics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;

namespace Mindorra.Platform.Kit;

/// <summary>
/// The base of every drawn kit element: a rectangle of <see cref="Width"/> × <see cref="Height"/> placed
/// on its object by <see cref="Pivot"/> (0..1 from the bottom-left), tinted by <see cref="Color"/>.
/// Its alpha multiplies into every widget below it. Widgets draw in the order of <see cref="Depth"/>,
/// then of the hierarchy (later is on top).
/// </summary>
public abstract class Widget : Behaviour, IAlphaTarget, IColorTarget
{
    internal static readonly List<Widget> LiveList = new();

    private Color _color = Color.White;
    private float _width = 100f;
    private float _height = 100f;
    private Vector2 _pivot = new(0.5f, 0.5f);
    private int _depth;

    internal readonly List<int> SortPath = new(8);
    internal int SortComponentIndex;
    internal int RegisterOrder;
    private static int _registerCounter;

    /// <summary>Every widget that is enabled in an active object.</summary>
    public static IReadOnlyList<Widget> Live => LiveList;

    public Color Color { get => _color; set => _color = value; }

    /// <summary>This widget's own opacity (the tint's alpha).</summary>
    public float Alpha { get => _color.A; set => _color = _color.WithAlpha(value); }

    /// <summary>The opacity it is drawn with: its own times that of every widget above it.</summary>
    public float FinalAlpha
    {
        get
        {
            var a = _color.A;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                var w = t.GameObject.GetComponent<Widget>();
                if (w is not null && w.Enabled) { a *= w.FinalAlpha; break; }
            }
            return a;
        }
    }

    public float Width { get => _width; set => _width = MathF.Max(0f, value); }
    public float Height { get => _height; set => _height = MathF.Max(0f, value); }
    public Vector2 Size { get => new(_width, _height); set { Width = value.X; Height = value.Y; } }
    public Vector2 Pivot { get => _pivot; set => _pivot = value; }
    public int Depth { get => _depth; set => _depth = value; }

    /// <summary>The rectangle in the object's local space: bottom-left corner and size.</summary>
    public RectF LocalRect => new(-_pivot.X * _width, -_pivot.Y * _height, _width, _height);

    public Vector3 LocalCenter => new((0.5f - _pivot.X) * _width, (0.5f - _pivot.Y) * _height, 0f);

    /// <summary>Corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector3[] WorldCorners
    {
        get
        {
            var r = LocalRect;
            return new[]
            {
                Transform.TransformPoint(new Vector3(r.X, r.Y, 0)),
                Transform.TransformPoint(new Vector3(r.X, r.Bottom, 0)),
                Transform.TransformPoint(new Vector3(r.Right, r.Bottom, 0)),
                Transform.TransformPoint(new Vector3(r.Right, r.Y, 0)),
            };
        }
    }

    /// <summary>Kept for callers that refresh anchoring after a reparent; widgets here follow their transform.</summary>
    public virtual void UpdateAnchors() { }

    /// <summary>Sets the size to the content's natural size, where the widget has one.</summary>
    public virtual void MakePixelPerfect() { }

    protected override void OnEnable()
    {
        RegisterOrder = ++_registerCounter;
        LiveList.Add(this);
        KitSystem.Ensure();
    }

    protected override void OnDisable() => LiveList.Remove(this);

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is not Widget w) return;
        _color = w._color;
        _width = w._width;
        _height = w._height;
        _pivot = w._pivot;
        _depth = w._depth;
    }

    /// <summary>Adds the widget's draw commands; <paramref name="alpha"/> is its final opacity.</summary>
    internal abstract void Emit(DrawList list, float alpha);

    /// <summary>
    /// Design-space centre, drawn size and on-screen rotation of a local rectangle of this widget, read
    /// straight from the world matrix. A mirrored object (one axis turned over) reports flipX; a flip of
    /// the other axis is the same picture turned half round.
    /// </summary>
    internal (Vector2 center, Vector2 size, float rotation, bool flipX, bool flipY) Place(RectF local)
    {
        var m = Transform.LocalToWorldMatrix;
        var c = Vector3.Transform(new Vector3(local.X + local.Width * 0.5f, local.Y + local.Height * 0.5f, 0), m);
        var sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        var sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        var mirrored = m.M11 * m.M22 - m.M12 * m.M21 < 0f;
        var rot = MathF.Atan2(-m.M21, m.M22) * (180f / MathF.PI);
        return (KitSpace.WorldToDesign(c), new Vector2(local.Width * sx, local.Height * sy), rot, mirrored, false);
    }

    /// <summary>The on-screen rotation of this widget's object (degrees, counter-clockwise).</summary>
    internal float ScreenRotation
    {
        get
        {
            var m = Transform.LocalToWorldMatrix;
            return MathF.Atan2(-m.M21, m.M22) * (180f / MathF.PI);
        }
    }

    internal string Tag => GameObject.Path;

    /// <summary>Adds a textured quad for a local rectangle showing the <paramref name="source"/> part of the picture.</summary>
    internal void EmitQuad(DrawList list, ITexture texture, RectF local, RectF source, Color color)
    {
        var (center, size, rotation, flipX, flipY) = Place(local);
        // A mirrored object shows its picture mirrored: the source rectangle runs backwards.
        if (flipX) source = source with { X = source.Right, Width = -source.Width };
        if (flipY) source = source with { Y = source.Bottom, Height = -source.Height };
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Texture, Texture = texture, Source = source, Dest = RectF.FromCenter(center, size),
            Color = color, Rotation = rotation, Tag = Tag,
        });
    }
}
