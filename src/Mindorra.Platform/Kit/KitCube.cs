using System.Numerics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Mindorra.Platform.Kit;

/// <summary>
/// A cube drawn in 3-D by the kit: <see cref="Edge"/> pixels a side, one picture per face, turned with its object's
/// rotation (a <see cref="Spin"/> on it or a parent turns it), seen in gentle perspective along the world's z axis
/// (the viewer on the +z side). Faces turned away are not drawn; the others are shaded by how they face the light.
/// Its material slots are named (<see cref="SlotNames"/>); each slot holds a face of <see cref="SlotFaces"/> order.
/// </summary>
public sealed class KitCube : Widget
{
    /// <summary>Outward normals of the six slots in their default order: front, right, back, left, top, bottom.</summary>
    public static readonly Vector3[] Normals = [Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY];
    /// <summary>Each face's picture right and up, as seen from outside: a net folded round the front shows them the same.</summary>
    public static readonly Vector3[] Rights = [Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitX];
    public static readonly Vector3[] Ups = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, -Vector3.UnitZ, Vector3.UnitZ];

    private readonly ITexture?[] _textures = new ITexture?[6];

    /// <summary>The names of the six material slots (a game finds its faces by them).</summary>
    public string[] SlotNames { get; set; } = ["Front", "Right", "Back", "Left", "Top", "Bottom"];

    public float Edge { get => Width; set => Size = new Vector2(value, value); }

    /// <summary>Distance of the eye from the cube's centre, in pixels; larger is flatter.</summary>
    public float EyeDistance { get; set; } = 900f;

    /// <summary>Where the light comes from (world space, toward the light).</summary>
    public Vector3 Light { get; set; } = Vector3.Normalize(new Vector3(-0.45f, 0.65f, 0.75f));

    /// <summary>The darkest a face turned from the light is drawn (0..1).</summary>
    public float Ambient { get; set; } = 0.62f;

    public ITexture? this[int slot]
    {
        get => _textures[slot];
        set => _textures[slot] = value;
    }

    /// <summary>A face as the screen shows it: its slot, its corners in design pixels (picture's top-left, top-right, bottom-right, bottom-left) and its shade.</summary>
    public readonly record struct ShownFace(int Slot, Vector2[] Corners, float Shade, float Facing);

    /// <summary>The faces turned toward the viewer, nearest last.</summary>
    public List<ShownFace> VisibleFaces()
    {
        var m = Transform.LocalToWorldMatrix;
        var centre = Vector3.Transform(LocalCenter, m);
        var half = Edge / 2f;
        var faces = new List<ShownFace>(3);
        for (var slot = 0; slot < 6; slot++)
        {
            var normal = Vector3.Normalize(Vector3.TransformNormal(Normals[slot], m));
            if (normal.Z <= 1e-4f) continue;
            var corners = new Vector2[4];
            var n = Normals[slot] * half;
            var r = Rights[slot] * half;
            var u = Ups[slot] * half;
            var local = new[] { n - r + u, n + r + u, n + r - u, n - r - u };
            for (var k = 0; k < 4; k++) corners[k] = Project(Vector3.Transform(LocalCenter + local[k], m), centre, half);
            var shade = Ambient + (1f - Ambient) * MathF.Max(0f, Vector3.Dot(normal, Light));
            faces.Add(new ShownFace(slot, corners, shade, normal.Z));
        }
        faces.Sort((a, b) => a.Facing.CompareTo(b.Facing));
        return faces;
    }

    /// <summary>
    /// A world point seen from the eye on the +z side, in design pixels: nearer points spread from the centre, scaled so
    /// that a face turned square to the viewer shows <see cref="Edge"/> pixels a side.
    /// </summary>
    private Vector2 Project(Vector3 world, Vector3 centre, float half)
    {
        var depth = EyeDistance <= half ? 1f : (EyeDistance - half) / MathF.Max(1f, EyeDistance - (world.Z - centre.Z));
        var flat = new Vector3(centre.X + (world.X - centre.X) * depth, centre.Y + (world.Y - centre.Y) * depth, 0f);
        return KitSpace.WorldToDesign(flat);
    }

    /// <summary>True when a design point lies on the cube's outline as shown.</summary>
    public bool ShowsDesignPoint(Vector2 design) => VisibleFaces().Any(f => Inside(f.Corners, design));

    private static bool Inside(Vector2[] quad, Vector2 p)
    {
        var sign = 0f;
        for (var i = 0; i < quad.Length; i++)
        {
            var a = quad[i];
            var b = quad[(i + 1) % quad.Length];
            var cross = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
            if (MathF.Abs(cross) < 1e-6f) continue;
            if (sign == 0f) sign = MathF.Sign(cross);
            else if (MathF.Sign(cross) != sign) return false;
        }
        return true;
    }

    private static readonly Vector2[] QuadUvs = [new(0, 0), new(1, 0), new(1, 1), new(0, 0), new(1, 1), new(0, 1)];

    internal override void Emit(DrawList list, float alpha)
    {
        foreach (var face in VisibleFaces())
        {
            var c = face.Corners;
            var tint = new Color(Color.R * face.Shade, Color.G * face.Shade, Color.B * face.Shade, alpha);
            var texture = _textures[face.Slot];
            if (texture == null)
            {
                list.Add(new DrawCommand { Kind = DrawKind.FillPolygon, Points = [c[0], c[1], c[2], c[3]], Color = tint, Tag = Tag });
                continue;
            }
            list.Add(new DrawCommand
            {
                Kind = DrawKind.TexturedTriangles, Texture = texture, Points = [c[0], c[1], c[2], c[0], c[2], c[3]],
                Uvs = QuadUvs, Color = tint, Tag = Tag,
            });
        }
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is not KitCube s) return;
        for (var i = 0; i < 6; i++) _textures[i] = s._textures[i];
        SlotNames = (string[])s.SlotNames.Clone();
        EyeDistance = s.EyeDistance;
        Light = s.Light;
        Ambient = s.Ambient;
    }
}

/// <summary>The touch area of a <see cref="KitCube"/> on its object: the cube's outline as the screen shows it.</summary>
public sealed class CubeHitArea : HitArea
{
    private KitCube? Cube => GameObject.GetComponent<KitCube>();

    /// <summary>Touched where the cube shows, whatever its turn (the plane test of other areas does not apply).</summary>
    public override bool ContainsWorld(Vector3 world) => Cube?.ShowsDesignPoint(KitSpace.WorldToDesign(world)) ?? false;

    protected override bool ContainsLocal(Vector2 local) =>
        Cube is { } cube && cube.ShowsDesignPoint(KitSpace.WorldToDesign(Transform.TransformPoint(new Vector3(local, 0))));

    public override (Vector2 Min, Vector2 Max) WorldBounds
    {
        get
        {
            var e = (Cube?.Edge ?? 0f) * 0.9f;
            var c = WorldCenter;
            return (new Vector2(c.X - e, c.Y - e), new Vector2(c.X + e, c.Y + e));
        }
    }

    public override Vector3 WorldCenter => Transform.TransformPoint(Cube?.LocalCenter ?? Vector3.Zero);
}
