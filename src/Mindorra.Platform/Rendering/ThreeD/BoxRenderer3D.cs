using System.Numerics;
using Mindorra.Platform.Scene;

namespace Mindorra.Platform.Rendering;

/// <summary>
/// A textured box drawn by the 3-D view it lies under, at its object's place and turn (the object's scale is ignored;
/// <see cref="size"/> gives the edges). The picture is laid on every face.
/// </summary>
public sealed class BoxRenderer3D : Behaviour
{
    public Vector3 size = Vector3.One;
    public ITexture? texture;
    public Color tint = Color.White;

    internal Box3D Snapshot()
    {
        var world = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
        return new Box3D(world, size, texture, tint, GameObject.Name);
    }
}
