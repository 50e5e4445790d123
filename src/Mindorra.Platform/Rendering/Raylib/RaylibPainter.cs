/*
 * Turns a list of draw commands into rlgl vertices, in list order. Paint stores offset, scale and
 * target size in fields, sets the matrix and the outermost clip, hands the list's texts to the
 * glyph atlases and then runs Execute on each command. Flat shapes go through the shared mesher
 * and Emit, pictures and glyphs become textured quads or triangles, and 3-D views go to
 * Scene3DPainter. The fields hold only for the Paint call under way, so one painter cannot paint
 * two lists at once. Colours leave here premultiplied, so the caller must already have chosen the
 * target and the premultiplied blend mode.
 */
using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Mindorra.Platform.Rendering;

/// <summary>
/// Executes a draw list on the current raylib target. Design space maps to target pixels by one
/// scale and offset; shapes go through that matrix, text is placed on whole pixels from glyphs
/// rasterized at the on-screen size, so it is never scaled up blurry.
/// </summary>
internal sealed class RaylibPainter
{
    /// <summary>
    /// Holds one shape at a time: each meshing call in Execute is followed at once by Emit, which
    /// reads the triangles and coverage it left.
    /// </summary>
    private readonly ShapeMesher _mesher = new();
    private readonly GlyphAtlasCache _atlases;
    /// <summary>
    /// Clips in target pixels counted from the top left, each already cut to the one below it. The
    /// bottom entry is Paint's bounds and stays until Paint ends.
    /// </summary>
    private readonly Stack<(int X, int Y, int W, int H)> _clips = new();
    /// <summary>
    /// Where design point 0,0 lies, in target pixels; _scale is target pixels per design unit.
    /// </summary>
    private Vector2 _offset;
    private float _scale;
    private int _targetHeight;
    private int _targetWidth;
    /// <summary>
    /// Bound for flat shapes, so that the vertex colour alone decides what is seen.
    /// </summary>
    private uint _whiteTexture;

    public RaylibPainter(GlyphAtlasCache atlases) => _atlases = atlases;

    /// <summary>Paints the list; nothing is drawn outside bounds (design space), the letter-box bars stay clean.</summary>
    public void Paint(DrawList list, Vector2 offset, float scale, int targetWidth, int targetHeight, RectF bounds)
    {
        _offset = offset; _scale = scale; _targetHeight = targetHeight; _targetWidth = targetWidth;
        _whiteTexture = Rlgl.GetTextureIdDefault();
        _clips.Clear();
        // Polygon and triangle points may run either way round; with culling on, one of the two
        // windings would vanish.
        Rlgl.DisableBackfaceCulling();
        Rlgl.PushMatrix();
        Rlgl.Translatef(offset.X, offset.Y, 0);
        Rlgl.Scalef(scale, scale, 1);
        PushClip(bounds);
        var commands = list.Commands;
        // TextsToDraw runs lazily and reads _scale, so this must come after the fields are set.
        _atlases.Prepare(TextsToDraw(commands));
        for (int i = 0; i < commands.Count; i++) Execute(commands[i]);
        // Batched vertices take the scissor in force when they are flushed, so the last ones must
        // go out before it is switched off below.
        Rlgl.DrawRenderBatchActive();
        Rlgl.PopMatrix();
        if (_clips.Count > 0) { Rlgl.DisableScissorTest(); _clips.Clear(); }
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// A command that lacks the points, texture or scene its kind needs is skipped without an
    /// error.
    /// </summary>
    private void Execute(in DrawCommand c)
    {
        switch (c.Kind)
        {
            case DrawKind.Texture: DrawTexture(c); break;
            case DrawKind.FillRect: _mesher.FillRect(c.Dest, c.Radius, _scale); Emit(c.Color); break;
            case DrawKind.OutlineRect: _mesher.OutlineRect(c.Dest, c.Radius, c.Thickness, _scale); Emit(c.Color); break;
            case DrawKind.FillCircle: _mesher.FillCircle(c.Dest.Center, c.Radius, _scale); Emit(c.Color); break;
            case DrawKind.Ring: _mesher.Ring(c.Dest.Center, c.Radius, c.Thickness, c.StartAngle, c.EndAngle, _scale); Emit(c.Color); break;
            case DrawKind.Polyline: if (c.Points != null) { _mesher.Polyline(c.Points, c.Thickness, _scale); Emit(c.Color); } break;
            case DrawKind.FillPolygon:
                if (c.Points == null) break;
                // A destroyed texture also takes this branch and draws nothing; only a polygon
                // without a window texture falls through to the flat fill.
                if (c.Texture is RaylibTexture pictured) { TexturedFan(pictured, c); break; }
                _mesher.FillPolygon(c.Points, _scale); Emit(c.Color);
                break;
            case DrawKind.TexturedTriangles: if (c.Texture is RaylibTexture tt) TexturedTriangles(tt, c); break;
            case DrawKind.Text: DrawText(c); break;
            case DrawKind.Scene3D: if (c.Scene3D != null) DrawScene3D(c); break;
            case DrawKind.PushClip: PushClip(c.Dest); break;
            case DrawKind.PopClip: PopClip(); break;
        }
    }

    internal static RlColor Premultiply(Color c)
    {
        // Only alpha is clamped before multiplying; ToByte clamps the products. For example (1,
        // 0.5, 0) at alpha 0.5 gives bytes 128, 64, 0 and 128.
        var a = Math.Clamp(c.A, 0f, 1f);
        return new RlColor(ToByte(c.R * a), ToByte(c.G * a), ToByte(c.B * a), ToByte(a));
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    private void Emit(Color color)
    {
        var tris = _mesher.Triangles;
        var coverage = _mesher.Coverage;
        if (tris.Count == 0 || color.A <= 0) return;
        var col = Premultiply(color);
        Rlgl.SetTexture(_whiteTexture);
        // A multiple of three, so no triangle is split between two chunks: 7002 vertices go out as
        // 3072, 3072 and 858.
        const int chunk = 3 * 1024;
        for (int start = 0; start < tris.Count; start += chunk)
        {
            var end = Math.Min(tris.Count, start + chunk);
            Rlgl.CheckRenderBatchLimit(end - start);
            Rlgl.Begin(DrawMode.Triangles);
            // No coverage equals -1, so the first vertex of each chunk sends its colour; later
            // ones do so only when coverage changes.
            var last = -1f;
            for (int i = start; i < end; i++)
            {
                var k = coverage[i];
                if (k != last)
                {
                    // Premultiplied: coverage scales every channel.
                    Rlgl.Color4ub((byte)(col.R * k), (byte)(col.G * k), (byte)(col.B * k), (byte)(col.A * k));
                    last = k;
                }
                Rlgl.TexCoord2f(0.5f, 0.5f);
                Rlgl.Vertex2f(tris[i].X, tris[i].Y);
            }
            Rlgl.End();
        }
    }

    private static void DrawTexture(in DrawCommand c)
    {
        if (c.Texture is not RaylibTexture t || t.Destroyed || c.Color.A <= 0) return;
        var src = c.Source;
        // An all-zero source stands for the whole picture.
        if (src.Width == 0 && src.Height == 0 && src.X == 0 && src.Y == 0) src = new RectF(0, 0, 1, 1);
        float u0 = src.X, u1 = src.Right, v0 = src.Y, v1 = src.Bottom;
        var d = c.Dest;
        // Negative sizes mirror the picture.
        if (d.Width < 0) { d = d with { X = d.X + d.Width, Width = -d.Width }; (u0, u1) = (u1, u0); }
        // Y 100 with height -40 becomes Y 60 with height 40 and v swapped; the centre, which is
        // the rotation pivot, stays at 80.
        if (d.Height < 0) { d = d with { Y = d.Y + d.Height, Height = -d.Height }; (v0, v1) = (v1, v0); }
        // Render targets are stored bottom row first, so v is counted from the other end: 0 to
        // 0.25 becomes 1 to 0.75.
        if (t.Target != null) { v0 = 1 - v0; v1 = 1 - v1; }
        Quad(t.Gpu.Id, d, c.Rotation, d.Center, u0, v0, u1, v1, Premultiply(c.Color));
    }

    /// <summary>
    /// A fan of a picture: its Source part spread over Dest and cut to the polygon (points as if
    /// unrotated); Rotation then turns it about Dest.Center. Radial fills of kit sprites use it.
    /// </summary>
    private static void TexturedFan(RaylibTexture t, in DrawCommand c)
    {
        var points = c.Points!;
        var d = c.Dest;
        // A zero width or height must stop here because Vertex divides by both.
        if (t.Destroyed || c.Color.A <= 0 || points.Length < 3 || d.Width == 0 || d.Height == 0) return;
        var src = c.Source;
        if (src.Width == 0 && src.Height == 0 && src.X == 0 && src.Y == 0) src = new RectF(0, 0, 1, 1);
        var col = Premultiply(c.Color);
        // Negated because y grows downwards: a rotation of 90 carries a point right of the pivot
        // to above it, which is counter-clockwise on screen.
        var a = -c.Rotation * MathF.PI / 180f;
        float cos = MathF.Cos(a), sin = MathF.Sin(a);
        var pivot = d.Center;
        var flipV = t.Target != null;
        var turned = c.Rotation != 0;
        void Vertex(Vector2 p)
        {
            // Picture coordinates come from the unrotated point, so the picture turns with the
            // shape. With Dest.X 100, width 50 and a source from 0.5 to 1, a point at 125 gets u
            // 0.75.
            var u = src.X + (p.X - d.X) / d.Width * src.Width;
            var v = src.Y + (p.Y - d.Y) / d.Height * src.Height;
            if (flipV) v = 1 - v;
            var q = p - pivot;
            var r = !turned ? p : pivot + new Vector2(q.X * cos - q.Y * sin, q.X * sin + q.Y * cos);
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex2f(r.X, r.Y);
        }
        // A textured triangle draw cannot share raylib's batch with the quads around it (a change of draw
        // mode resets the texture), so it gets a batch of its own; radial fills are few.
        Rlgl.DrawRenderBatchActive();
        Rlgl.Begin(DrawMode.Triangles);
        // Set after Begin, whose change of draw mode would otherwise put the default texture back.
        Rlgl.SetTexture(t.Gpu.Id);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        // Every triangle shares the first point, so the whole outline must be visible from it.
        // Five points give 0-1-2, 0-2-3 and 0-3-4.
        for (int i = 1; i + 1 < points.Length; i++) { Vertex(points[0]); Vertex(points[i]); Vertex(points[i + 1]); }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>A picture laid on a triangle list, each point with its own picture coordinates.</summary>
    private static void TexturedTriangles(RaylibTexture t, in DrawCommand c)
    {
        var points = c.Points;
        var uvs = c.Uvs;
        // Spare picture coordinates are harmless, but too few draw nothing. Dest, Source and
        // Rotation are not read: the points must already be in place.
        if (t.Destroyed || c.Color.A <= 0 || points == null || uvs == null || uvs.Length < points.Length) return;
        var col = Premultiply(c.Color);
        var flipV = t.Target != null;
        // As with the textured fan: a batch of its own, since a change of draw mode resets the texture.
        Rlgl.DrawRenderBatchActive();
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(t.Gpu.Id);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        // Points left over after the last full three are ignored, so seven points give two
        // triangles.
        for (var i = 0; i + 2 < points.Length; i += 3)
            for (var k = 0; k < 3; k++)
            {
                var uv = uvs[i + k];
                Rlgl.TexCoord2f(uv.X, flipV ? 1 - uv.Y : uv.Y);
                Rlgl.Vertex2f(points[i + k].X, points[i + k].Y);
            }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>A textured quad rotated (ccw on screen) about a pivot.</summary>
    private static void Quad(uint texture, RectF d, float rotation, Vector2 pivot, float u0, float v0, float u1, float v1, RlColor col)
    {
        // Corners are turned here rather than through the matrix, which stays as Paint set it.
        Vector2 tl = d.Position, tr = new(d.Right, d.Y), br = new(d.Right, d.Bottom), bl = new(d.X, d.Bottom);
        if (rotation != 0)
        {
            var a = -rotation * MathF.PI / 180f;
            float cos = MathF.Cos(a), sin = MathF.Sin(a);
            Vector2 Rot(Vector2 p) { var q = p - pivot; return pivot + new Vector2(q.X * cos - q.Y * sin, q.X * sin + q.Y * cos); }
            tl = Rot(tl); tr = Rot(tr); br = Rot(br); bl = Rot(bl);
        }
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
    }

    /// <summary>The face, pixel size and text of every text <see cref="DrawText"/> draws from these commands.</summary>
    private IEnumerable<(FontFace, float, string)> TextsToDraw(IReadOnlyList<DrawCommand> commands)
    {
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            // These tests repeat DrawText's early returns; change both together, or the atlases
            // are prepared for a different set of texts than is drawn.
            if (c.Kind != DrawKind.Text || string.IsNullOrEmpty(c.Text) || c.FontSize <= 0 || c.Color.A <= 0 || c.FontSize * _scale < 1f) continue;
            yield return (Fonts.Get(c.Font), c.FontSize * _scale, c.Text);
        }
    }

    private void DrawText(in DrawCommand c)
    {
        if (string.IsNullOrEmpty(c.Text) || c.FontSize <= 0 || c.Color.A <= 0) return;
        var face = Fonts.Get(c.Font);
        var px = c.FontSize * _scale;
        if (px < 1f) return;
        var atlas = _atlases.Get(face, px, c.Text);
        atlas.Ensure(c.Text);
        var col = Premultiply(c.Color);
        var pivot = c.Dest.Position;
        var snap = c.Rotation == 0;
        // The baseline is in target pixels. With offset 0, Y 10, ascent 0.8, font size 20 and
        // scale 1.3 it is 26 × 1.3 = 33.8, snapped to 34. Rotated text is not snapped.
        float baselinePx = _offset.Y + (c.Dest.Y + face.Ascent * c.FontSize) * _scale;
        if (snap) baselinePx = MathF.Round(baselinePx);
        float originPx = _offset.X + c.Dest.X * _scale;
        // Distance from the text's left edge in design units, unrounded, so snapping one glyph
        // does not shift the next.
        float pen = 0;
        var previous = 0;
        foreach (var rune in c.Text.EnumerateRunes())
        {
            var cp = rune.Value;
            // The step already includes kerning. With step 0.55, advance 0.6 and size 20, the pen
            // moves back 1 before drawing and on 12 after it, 11 in all.
            var step = face.Step(previous, cp, out var drawnBy);
            var advance = drawnBy.Lookup(cp).Advance * c.FontSize;
            pen += step * c.FontSize - advance;        // the kerning before this character
            previous = cp;
            // A character drawn by another face takes its glyph from that face's atlas but keeps
            // this text's baseline.
            var glyphs = ReferenceEquals(drawnBy, face) ? atlas : _atlases.Get(drawnBy, px, c.Text);
            var g = glyphs.Get(cp);
            // A glyph without width, such as a blank, draws nothing, yet the pen still moves on.
            if (g.Width > 0)
            {
                // Corrects for an atlas rasterized at another size than wanted: 30 wanted from 32
                // gives 0.9375.
                var r = px / glyphs.PixelSize;
                var gx = originPx + pen * _scale + g.Left * r;
                var gy = baselinePx + g.Top * r;
                if (snap) gx = MathF.Round(gx);
                // Back to design units, because the matrix applies offset and scale again and so
                // lands the quad on the snapped pixel.
                var dest = new RectF((gx - _offset.X) / _scale, (gy - _offset.Y) / _scale, g.Width * r / _scale, g.Height * r / _scale);
                float iw = 1f / glyphs.TextureWidth, ih = 1f / glyphs.TextureHeight;
                var tex = (RaylibTexture)glyphs.Texture;
                Quad(tex.Gpu.Id, dest, c.Rotation, pivot, g.X * iw, g.Y * ih, (g.X + g.Width) * iw, (g.Y + g.Height) * ih, col);
            }
            pen += advance;
        }
    }

    /// <summary>A 3-D view: the 2-D transform is set aside while it draws with its own projection.</summary>
    private void DrawScene3D(in DrawCommand c)
    {
        // Sends out the 2-D drawing batched so far, so it lands beneath the view and still under
        // its own state.
        Rlgl.DrawRenderBatchActive();
        Rlgl.PopMatrix();
        try { Scene3DPainter.Paint(c.Scene3D!, c.Dest, c.Color, _offset, _scale, _targetWidth, _targetHeight); }
        finally
        {
            // Rebuilds the same matrix as Paint, which later commands and Paint's closing
            // PopMatrix rely on.
            Rlgl.PushMatrix();
            Rlgl.Translatef(_offset.X, _offset.Y, 0);
            Rlgl.Scalef(_scale, _scale, 1);
        }
    }

    private void PushClip(RectF r)
    {
        // Edges round outwards so partly covered pixels stay inside: with offset 10 and scale 1.5,
        // X 0.5 to 20.5 is 10.75 to 40.75 and clips 10 to 41.
        int x0 = (int)MathF.Floor(_offset.X + r.X * _scale), y0 = (int)MathF.Floor(_offset.Y + r.Y * _scale);
        int x1 = (int)MathF.Ceiling(_offset.X + r.Right * _scale), y1 = (int)MathF.Ceiling(_offset.Y + r.Bottom * _scale);
        if (_clips.Count > 0)
        {
            var p = _clips.Peek();
            x0 = Math.Max(x0, p.X); y0 = Math.Max(y0, p.Y);
            x1 = Math.Min(x1, p.X + p.W); y1 = Math.Min(y1, p.Y + p.H);
        }
        // Clips that do not overlap give a size of zero rather than a negative one, and are still
        // pushed so that the matching PopClip removes them.
        var clip = (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        _clips.Push(clip);
        ApplyClip(clip);
    }

    private void PopClip()
    {
        // The bounds clip is never popped, so a surplus PopClip cannot open up the area outside
        // it.
        if (_clips.Count <= 1) return;
        _clips.Pop();
        ApplyClip(_clips.Peek());
    }

    private void ApplyClip((int X, int Y, int W, int H) c)
    {
        // What is batched belongs to the previous clip and must be drawn before the scissor
        // changes.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        // The scissor counts y from the bottom: on a target 960 high, a clip at y 100 with height
        // 200 starts at 660.
        Rlgl.Scissor(c.X, _targetHeight - (c.Y + c.H), c.W, c.H);
    }
}
