using System.Numerics;

namespace Mindorra.Platform.Rendering;

/// <summary>
/// One box of a 3-D view as it is drawn: its world matrix (scale and turn and place of a unit box centred on the
/// origin), its size, the picture on every face (none: the tint alone) and the tint. <see cref="Tag"/> names the object.
/// </summary>
public readonly record struct Box3D(Matrix4x4 World, Vector3 Size, ITexture? Texture, Color Tint, string? Tag)
{
    public Vector3 Center => World.Translation;
}

/// <summary>
/// What a 3-D view draws in one frame: camera, light and boxes, lit per face and hidden by depth. The window draws
/// it with a real perspective projection; headless nothing is drawn, but tests and players read it from the draw list.
/// </summary>
public sealed class Scene3DFrame
{
    public Camera3D Camera { get; init; }
    public Light3D Light { get; init; } = Light3D.Default;
    public List<Box3D> Boxes { get; } = new();

    /// <summary>The eight corners of a unit box, and its six faces: outward normal and corners counter-clockwise seen from outside.</summary>
    public static readonly (Vector3 Normal, int A, int B, int C, int D)[] Faces =
    [
        (Vector3.UnitZ, 4, 5, 7, 6), (-Vector3.UnitZ, 1, 0, 2, 3),
        (Vector3.UnitX, 5, 1, 3, 7), (-Vector3.UnitX, 0, 4, 6, 2),
        (Vector3.UnitY, 6, 7, 3, 2), (-Vector3.UnitY, 0, 1, 5, 4),
    ];

    /// <summary>Corner i of a unit box: x from bit 0, y from bit 1, z from bit 2.</summary>
    public static Vector3 Corner(int i) => new((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f);

    public bool SameAs(Scene3DFrame? other)
    {
        if (ReferenceEquals(other, this)) return true;
        if (other == null || other.Camera != Camera || other.Light != Light || other.Boxes.Count != Boxes.Count) return false;
        for (var i = 0; i < Boxes.Count; i++)
        {
            var a = Boxes[i];
            var b = other.Boxes[i];
            if (a.World != b.World || a.Size != b.Size || !ReferenceEquals(a.Texture, b.Texture) || a.Tint != b.Tint) return false;
        }
        return true;
    }
}
