using System.Numerics;

namespace Mindorra.Platform.Rendering;

/// <summary>A perspective camera: where it stands, what it looks at, its vertical field of view and clipping depths.</summary>
public readonly record struct Camera3D(Vector3 Position, Vector3 Target, Vector3 Up, float FieldOfViewDegrees, float Near = 0.1f, float Far = 200f)
{
    public Matrix4x4 View => Matrix4x4.CreateLookAt(Position, Target, Up);

    public Matrix4x4 Projection(float aspect) =>
        Matrix4x4.CreatePerspectiveFieldOfView(FieldOfViewDegrees * MathF.PI / 180f, MathF.Max(1e-3f, aspect), Near, Far);

    /// <summary>
    /// Where a world point shows in a view drawn over <paramref name="viewport"/> (design pixels, y down), and its depth
    /// in front of the camera (negative: behind it).
    /// </summary>
    public (Vector2 Design, float Depth) Project(Vector3 world, RectF viewport)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), View * Projection(viewport.Width / viewport.Height));
        if (MathF.Abs(clip.W) < 1e-6f) return (viewport.Center, 0f);
        var ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);
        return (new Vector2(viewport.X + (ndc.X + 1f) * 0.5f * viewport.Width, viewport.Y + (1f - ndc.Y) * 0.5f * viewport.Height), clip.W);
    }
}

/// <summary>A light from a direction (toward the light) with the share of light that reaches faces turned away.</summary>
public readonly record struct Light3D(Vector3 Direction, float Ambient)
{
    public static Light3D Default => new(Vector3.Normalize(new Vector3(-0.4f, 1f, 0.6f)), 0.55f);

    /// <summary>How bright a face with the outward <paramref name="normal"/> is drawn (Ambient..1).</summary>
    public float Shade(Vector3 normal) => Ambient + (1f - Ambient) * MathF.Max(0f, Vector3.Dot(Vector3.Normalize(normal), Vector3.Normalize(Direction)));
}
