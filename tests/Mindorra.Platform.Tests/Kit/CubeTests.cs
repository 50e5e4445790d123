using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Maths;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Ui;
using static Mindorra.Platform.Tests.Kit.KitBuild;

namespace Mindorra.Platform.Tests.Kit;

/// <summary>The kit's 3-D cube: which faces show, where each picture's corners land, shading and touches on its outline.</summary>
public class CubeTests
{
    private static (KitCube Cube, Mindorra.Platform.Scene.GameObject Holder) Cube(Vector3 euler, float edge = 100f)
    {
        var holder = Obj("holder");
        var go = Obj("cube", holder.Transform);
        var cube = go.AddComponent<KitCube>();
        cube.Edge = edge;
        go.AddComponent<CubeHitArea>();
        holder.Transform.LocalRotation = Rotations.FromEuler(euler);
        return (cube, holder);
    }

    [Theory]
    [InlineData(0f, 0f, new[] { 0 })]          // square on: the front alone
    [InlineData(0f, 40f, new[] { 0, 3 })]     // turned left about y: the front and the left face
    [InlineData(0f, -40f, new[] { 0, 1 })]    // turned right: the front and the right face
    [InlineData(35f, 0f, new[] { 0, 4 })]     // tipped toward the viewer about x: the front and the top
    [InlineData(0f, 180f, new[] { 2 })]       // turned round: the back alone
    [InlineData(30f, -40f, new[] { 0, 1, 4 })]
    public void Only_the_faces_turned_to_the_viewer_are_drawn(float x, float y, int[] slots)
    {
        using var host = TestHost.Start();
        var (cube, _) = Cube(new Vector3(x, y, 0));
        Assert.Equal(slots.Order(), cube.VisibleFaces().Select(f => f.Slot).Order());
    }

    [Theory]
    // The turn that brings a face to the front; its picture must then stand upright, top-left corner first.
    [InlineData(0f, 0f, 0)]
    [InlineData(0f, -90f, 1)]
    [InlineData(0f, 180f, 2)]
    [InlineData(0f, 90f, 3)]
    [InlineData(90f, 0f, 4)]
    [InlineData(-90f, 0f, 5)]
    public void A_face_turned_to_the_front_shows_its_picture_upright_as_a_folded_net_does(float x, float y, int slot)
    {
        using var host = TestHost.Start();
        var (cube, _) = Cube(new Vector3(x, y, 0));
        var face = Assert.Single(cube.VisibleFaces(), f => f.Facing > 0.99f);
        Assert.Equal(slot, face.Slot);
        var (tl, tr, br, bl) = (face.Corners[0], face.Corners[1], face.Corners[2], face.Corners[3]);
        Assert.True(tl.X < tr.X && tl.Y < bl.Y && MathF.Abs(tl.Y - tr.Y) < 0.01f && MathF.Abs(br.X - tr.X) < 0.01f,
            $"slot {slot}: corners {tl} {tr} {br} {bl}");
        Assert.Equal(100f, tr.X - tl.X, 1);
    }

    [Fact]
    public void Faces_are_drawn_as_shaded_pictures_on_triangles_and_a_face_without_a_picture_as_a_filled_shape()
    {
        using var host = TestHost.Start();
        var (cube, _) = Cube(new Vector3(30, -40, 0));
        ITexture picture = new Picture("face", 16, 16);
        for (var slot = 0; slot < 5; slot++) cube[slot] = picture;
        host.Step();
        var drawn = host.LastDrawList.Commands.Where(c => c.Tag != null && c.Tag.EndsWith("cube")).ToList();
        Assert.Equal(3, drawn.Count);
        var faces = drawn.Where(c => c.Kind == DrawKind.TexturedTriangles).ToList();
        Assert.Equal(3, faces.Count); // front, right and top
        Assert.All(faces, c => Assert.Equal((6, 6), (c.Points!.Length, c.Uvs!.Length)));
        var shades = cube.VisibleFaces().Select(f => f.Shade).ToList();
        Assert.All(shades, s => Assert.InRange(s, cube.Ambient, 1f));
        Assert.True(shades.Distinct().Count() > 1, "faces turned differently are shaded differently");

        cube[4] = null;
        cube[0] = null;
        host.Step();
        Assert.Contains(host.LastDrawList.Commands, c => c.Kind == DrawKind.FillPolygon && c.Tag != null && c.Tag.EndsWith("cube"));
    }

    [Fact]
    public void A_touch_hits_the_cube_where_it_shows_even_with_its_front_edge_on_and_misses_beside_its_outline()
    {
        using var host = TestHost.Start();
        var (_, holder) = Cube(new Vector3(0, 45, 0));
        host.Step();
        var results = new List<RaycastResult>();
        KitRaycaster.Instance.Raycast(Screen(new Vector3(0, 0, 0)), results);
        Assert.Contains(results, r => r.GameObject!.Name == "cube");
        results.Clear();
        // Turned 45°, the cube is about 141 px wide but only 100 px tall at its edges: a point high at the side misses.
        KitRaycaster.Instance.Raycast(Screen(new Vector3(62, 52, 0)), results);
        Assert.DoesNotContain(results, r => r.GameObject!.Name == "cube");

        holder.Transform.LocalRotation = Rotations.FromEuler(new Vector3(0, 90, 0));
        host.Step();
        results.Clear();
        KitRaycaster.Instance.Raycast(Screen(new Vector3(10, 10, 0)), results);
        Assert.Contains(results, r => r.GameObject!.Name == "cube");
    }
}

internal sealed record Picture(string Name, int Width, int Height) : ITexture;
