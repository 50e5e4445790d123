/*
 * Renders a frame's boxes through rlgl into one rectangle of the current target. Paint swaps in a
 * perspective viewport and matrices, has DrawBox queue the visible quads, flushes them, then puts
 * the saved matrices back. DrawBox works in world space, so the camera enters only through the
 * model-view matrix and the facing test.
 */
using System.Numerics;
using Raylib_cs;

namespace Mindorra.Platform.Rendering;

/// <summary>
/// Draws a 3-D view into its rectangle of the current target: a perspective projection over the rectangle's own
/// viewport, depth testing against the depth the frame began with, each box face lit by the view's light and textured.
/// Faces turned away from the camera are skipped. The 2-D painter's state is restored afterwards.
/// </summary>
internal static class Scene3DPainter
{
    /// <summary>
    /// Matches a face's corners a, b, c, d in order; v = 1 is the image's last row, so a and b get
    /// its bottom edge.
    /// </summary>
    private static readonly Vector2[] FaceUvs = [new(0, 1), new(1, 1), new(1, 0), new(0, 0)];

    public static void Paint(Scene3DFrame frame, RectF dest, Color tint, Vector2 offset, float scale, int targetWidth, int targetHeight)
    {
        var x = (int)MathF.Round(offset.X + dest.X * scale);
        var top = (int)MathF.Round(offset.Y + dest.Y * scale);
        var w = (int)MathF.Round(dest.Width * scale);
        var h = (int)MathF.Round(dest.Height * scale);
        // Also keeps h from being zero in the aspect ratio below.
        if (w <= 0 || h <= 0) return;
        var camera = frame.Camera;
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        // OpenGL counts y from the bottom: with a target 720 high, top 100 and h 200, the viewport
        // starts at 420.
        Rlgl.Viewport(x, targetHeight - (top + h), w, h);
        Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(camera.FieldOfViewDegrees * MathF.PI / 180f, w / (float)h, camera.Near, camera.Far));
        Rlgl.SetMatrixModelView(Raymath.MatrixLookAt(camera.Position, camera.Target, camera.Up));
        Rlgl.EnableDepthTest();
        try
        {
            foreach (var box in frame.Boxes) DrawBox(box, frame, tint);
            // Queued vertices take the matrices in force when flushed, so this must run before the
            // finally block restores them.
            Rlgl.DrawRenderBatchActive();
        }
        finally
        {
            Rlgl.DisableDepthTest();
            Rlgl.SetMatrixProjection(projection);
            Rlgl.SetMatrixModelView(modelView);
            Rlgl.Viewport(0, 0, targetWidth, targetHeight);
        }
    }

    private static void DrawBox(in Box3D box, Scene3DFrame frame, Color tint)
    {
        var corners = new Vector3[8];
        for (var i = 0; i < 8; i++) corners[i] = Vector3.Transform(Scene3DFrame.Corner(i), box.World);
        // The default texture is plain white, leaving just the tint and shade.
        var texture = box.Texture is RaylibTexture { Destroyed: false } t ? t.Gpu.Id : Rlgl.GetTextureIdDefault();
        var eye = frame.Camera.Position;
        foreach (var (normal, a, b, c, d) in Scene3DFrame.Faces)
        {
            var worldNormal = Vector3.Normalize(Vector3.TransformNormal(normal, box.World));
            // Midpoint of the face's diagonal.
            var centre = (corners[a] + corners[c]) * 0.5f;
            // Zero means edge-on, which is skipped too.
            if (Vector3.Dot(worldNormal, eye - centre) <= 0f) continue;
            var shade = frame.Light.Shade(worldNormal);
            // Light scales colour but not alpha, so shaded faces stay as opaque.
            var col = RaylibPainter.Premultiply(new Color(box.Tint.R * tint.R * shade, box.Tint.G * tint.G * shade, box.Tint.B * tint.B * shade, box.Tint.A * tint.A));
            // May flush a full batch, so it comes before Begin rather than mid-quad.
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(texture);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(col.R, col.G, col.B, col.A);
            Rlgl.Normal3f(worldNormal.X, worldNormal.Y, worldNormal.Z);
            Vertex(corners[a], FaceUvs[0]);
            Vertex(corners[b], FaceUvs[1]);
            Vertex(corners[c], FaceUvs[2]);
            Vertex(corners[d], FaceUvs[3]);
            Rlgl.End();
        }
    }

    private static void Vertex(Vector3 p, Vector2 uv)
    {
        // Vertex3f captures the current texture coordinate, so this goes first.
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
