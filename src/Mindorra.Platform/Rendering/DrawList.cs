using System.Numerics;

namespace Mindorra.Platform.Rendering;

public enum DrawKind
{
    /// <summary>A textured quad (Texture, Source UV rect in 0..1 — all zero means the whole picture —, Dest rect,
    /// Color as tint, Rotation about Dest.Center).</summary>
    Texture,
    /// <summary>A filled rectangle; Radius &gt; 0 rounds its corners.</summary>
    FillRect,
    /// <summary>A rectangle outline of Thickness; Radius &gt; 0 rounds its corners.</summary>
    OutlineRect,
    /// <summary>A filled circle at Dest.Center with Radius.</summary>
    FillCircle,
    /// <summary>A ring (annulus) at Dest.Center: Radius outer, Thickness width, StartAngle..EndAngle degrees (ccw, 0 = +x).</summary>
    Ring,
    /// <summary>A polyline through Points with Thickness.</summary>
    Polyline,
    /// <summary>A filled convex or fan polygon through Points (triangle fan from Points[0]). With a Texture the
    /// polygon shows the picture's Source part spread over Dest (points as if unrotated; Rotation about Dest.Center).</summary>
    FillPolygon,
    /// <summary>A picture laid on triangles: Points is a triangle list (three points each), Uvs the picture
    /// coordinates (0..1, rows downwards) of each point, Color the tint. The 3-D kit pieces draw their faces so.</summary>
    TexturedTriangles,
    /// <summary>One line of text at Dest.Position (top-left of the line box; the baseline lies
    /// TextMeasurer.Ascent below it), Font (null = Fonts.Body), FontSize, Color; Rotation turns the line
    /// about Dest.Position.</summary>
    Text,
    /// <summary>A 3-D view (Scene3D) drawn into Dest with perspective, lighting and depth.</summary>
    Scene3D,
    /// <summary>Start clipping to Dest (nested clips intersect).</summary>
    PushClip,
    /// <summary>End the innermost clip.</summary>
    PopClip,
}

/// <summary>
/// One drawing command in design-space pixels: origin top-left, y down. Widgets work in y-up world/UI
/// space and convert when they emit commands, so backends never see y-up coordinates.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public RectF Dest;
    public RectF Source;
    public Color Color;
    public float Radius;
    public float Thickness;
    public float StartAngle;
    public float EndAngle;
    /// <summary>Degrees, counter-clockwise as seen on screen (the same sense as world angles).</summary>
    public float Rotation;
    public Vector2[]? Points;
    /// <summary>Picture coordinates of <see cref="Points"/>, for <see cref="DrawKind.TexturedTriangles"/>.</summary>
    public Vector2[]? Uvs;
    public ITexture? Texture;
    public string? Text;
    public string? Font;
    public float FontSize;
    /// <summary>The boxes, camera and light of a <see cref="DrawKind.Scene3D"/> command.</summary>
    public Scene3DFrame? Scene3D;
    /// <summary>Who emitted the command (object path), for tests that read the draw list.</summary>
    public string? Tag;
    /// <summary>The graphic or widget that emitted the command (checks of a drawn frame read it); never drawn.</summary>
    public object? Owner;
}

/// <summary>The commands of one frame, in painter's order.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = new(1024);
    public IReadOnlyList<DrawCommand> Commands => _commands;
    public int Count => _commands.Count;
    public void Add(in DrawCommand command) => _commands.Add(command);
    public void Clear() => _commands.Clear();

    /// <summary>Names <paramref name="owner"/> as the emitter of the commands added since index <paramref name="from"/>.</summary>
    internal void StampOwner(int from, object owner)
    {
        var commands = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_commands);
        for (var i = from; i < commands.Length; i++) commands[i].Owner = owner;
    }

    /// <summary>Replaces these commands with a copy of <paramref name="other"/>'s.</summary>
    public void CopyFrom(DrawList other)
    {
        if (ReferenceEquals(other, this)) return;
        _commands.Clear();
        _commands.AddRange(other._commands);
    }

    /// <summary>Replaces these commands with a copy of <paramref name="other"/>'s from <paramref name="start"/> on.</summary>
    public void CopyFrom(DrawList other, int start)
    {
        if (start == 0) { CopyFrom(other); return; }
        _commands.Clear();
        _commands.AddRange(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(other._commands)[start..]);
    }

    /// <summary>
    /// Where painting may begin: the last command that covers the whole of <paramref name="area"/> with opaque
    /// colour, outside any clip (everything before it is hidden), or 0.
    /// </summary>
    public int FirstVisible(Vector2 area)
    {
        var commands = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_commands);
        var depth = 0;
        var first = 0;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            if (c.Kind == DrawKind.PushClip) depth++;
            else if (c.Kind == DrawKind.PopClip) depth = Math.Max(0, depth - 1);
            else if (depth == 0 && Covers(in c, area)) first = i;
        }
        return first;
    }

    private static bool Covers(in DrawCommand c, Vector2 area)
    {
        if (c.Color.A < 1f || c.Rotation != 0f || c.Dest.X > 0f || c.Dest.Y > 0f || c.Dest.Right < area.X || c.Dest.Bottom < area.Y) return false;
        return c.Kind switch
        {
            DrawKind.FillRect => c.Radius <= 0f,
            DrawKind.Texture => c.Texture is { IsOpaque: true },
            _ => false,
        };
    }

    /// <summary>True when both lists would paint the same picture (emitter tags aside).</summary>
    public bool SameAs(DrawList other)
    {
        if (ReferenceEquals(other, this)) return true;
        if (other._commands.Count != _commands.Count) return false;
        var mine = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_commands);
        var theirs = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(other._commands);
        for (var i = 0; i < mine.Length; i++)
            if (!Same(in mine[i], in theirs[i])) return false;
        return true;
    }

    private static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && a.Dest == b.Dest && a.Source == b.Source && a.Color == b.Color &&
        a.Radius == b.Radius && a.Thickness == b.Thickness && a.StartAngle == b.StartAngle && a.EndAngle == b.EndAngle &&
        a.Rotation == b.Rotation && a.FontSize == b.FontSize && ReferenceEquals(a.Texture, b.Texture) &&
        string.Equals(a.Text, b.Text, StringComparison.Ordinal) && string.Equals(a.Font, b.Font, StringComparison.Ordinal) &&
        SamePoints(a.Points, b.Points) && SamePoints(a.Uvs, b.Uvs) && (a.Scene3D == null ? b.Scene3D == null : a.Scene3D.SameAs(b.Scene3D));

    private static bool SamePoints(Vector2[]? a, Vector2[]? b)
    {
        if (ReferenceEquals(a, b)) return true;
        if (a == null || b == null) return false;
        return a.AsSpan().SequenceEqual(b);
    }
}

public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;
    public static RectF FromCenter(Vector2 c, Vector2 size) => new(c.X - size.X / 2f, c.Y - size.Y / 2f, size.X, size.Y);
    public RectF Intersect(RectF o)
    {
        var x = MathF.Max(X, o.X); var y = MathF.Max(Y, o.Y);
        var r = MathF.Min(Right, o.Right); var b = MathF.Min(Bottom, o.Bottom);
        return new(x, y, MathF.Max(0, r - x), MathF.Max(0, b - y));
    }
}

/// <summary>A picture ready to draw, in pixels. Headless textures have a size but no GPU memory.</summary>
public interface ITexture
{
    int Width { get; }
    int Height { get; }
    string Name { get; }
    /// <summary>True when every pixel is fully opaque (known only where pixels were uploaded).</summary>
    bool IsOpaque => false;
}
