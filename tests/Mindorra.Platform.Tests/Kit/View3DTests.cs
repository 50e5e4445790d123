/*
 * Builds a small kit scene on a TestHost and reads back what a step put in the draw list, then
 * checks the camera's projection by plain arithmetic with no host. The scene must be complete
 * before host.Step(), because the step is what fills LastDrawList. The 3-D frame kept from the
 * first step is the yardstick for the later ones: an unchanged scene must equal it, a turned box
 * must not.
 */
using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Maths;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Testing;
using static Mindorra.Platform.Tests.Kit.KitBuild;

namespace Mindorra.Platform.Tests.Kit;

/// <summary>The kit's 3-D view: its command in the draw list between the widgets around it, the boxes it holds, and where a point of its scene shows.</summary>
public class View3DTests
{
    [Fact]
    public void The_view_draws_its_active_boxes_between_the_widgets_below_and_above_it()
    {
        using var host = TestHost.Start();
        var kit = Obj("kit");
        kit.AddComponent<KitRoot>();
        Button("below", Vector3.Zero, depth: -10, parent: kit.Transform);
        Button("above", Vector3.Zero, depth: 10, parent: kit.Transform);
        var world = Obj("world");
        var shown = Obj("shown", world.Transform, new Vector3(1, 2, 3));
        shown.AddComponent<BoxRenderer3D>().size = new Vector3(2, 1, 1);
        // This box sits on a switched-off object, so finding a single box in the frame proves that
        // inactive ones are left out.
        Obj("hidden", world.Transform).AddComponent<BoxRenderer3D>().GameObject.SetActive(false);
        var view = Obj("view", kit.Transform).AddComponent<KitView3D>();
        view.Size = new Vector2(400, 300);
        view.Root = world;
        view.Camera = new Camera3D(new Vector3(0, 0, 10), Vector3.Zero, Vector3.UnitY, 45f);

        host.Step();
        // The view is given no depth of its own, so it has to sort between the buttons at -10 and
        // 10.
        var order = KitRenderPass.Instance.SortedForDrawing().Select(w => w.Widget.GameObject.Name).ToList();
        Assert.Equal(["below", "view", "above"], order);
        var command = Assert.Single(host.LastDrawList.Commands, c => c.Kind == DrawKind.Scene3D);
        var frame = command.Scene3D!;
        var box = Assert.Single(frame.Boxes);
        Assert.Equal("shown", box.Tag);
        Assert.Equal(new Vector3(1, 2, 3), box.Center);
        // The box's size is part of its World matrix: with a width of 2, the local point (0.5, 0,
        // 0) lands one unit right of the centre, and (1, 0, 0) + (1, 1, 1) gives (2, 1, 1).
        Assert.Equal(new Vector3(2, 1, 1), Vector3.Transform(Vector3.UnitX * 0.5f, box.World) - box.Center + new Vector3(1, 1, 1));
        // A 400 by 300 view in the middle of the 540 by 960 design area starts at 270 - 200 = 70
        // and 480 - 150 = 330.
        Assert.Equal(new RectF(70, 330, 400, 300), command.Dest);

        // The same scene again paints the same picture; a moved box does not.
        host.Step();
        Assert.True(host.LastDrawList.Commands.First(c => c.Kind == DrawKind.Scene3D).Scene3D!.SameAs(frame));
        shown.Transform.LocalRotation = Rotations.FromEuler(new Vector3(0, 30, 0));
        host.Step();
        Assert.False(host.LastDrawList.Commands.First(c => c.Kind == DrawKind.Scene3D).Scene3D!.SameAs(frame));
    }

    [Fact]
    public void A_point_of_the_scene_shows_where_the_camera_sees_it()
    {
        // At 90° vertically the half-height at depth 10 is 10 units, 480 design pixels: one unit shows as 48 pixels.
        var camera = new Camera3D(new Vector3(0, 0, 10), Vector3.Zero, Vector3.UnitY, 90f);
        var viewport = new RectF(0, 0, 540, 960);
        Assert.Equal((new Vector2(270, 480), 10f), camera.Project(Vector3.Zero, viewport));
        // One unit to the right shows at 270 + 48 = 318, still at mid-height and 10 deep.
        var (right, depth) = camera.Project(Vector3.UnitX, viewport);
        Assert.Equal(318f, right.X, 0.1f);
        Assert.Equal(480f, right.Y, 0.1f);
        Assert.Equal(10f, depth, 0.01f);
        // Design Y grows downward, so one unit up in the scene shows at 480 - 48 = 432.
        Assert.Equal(432f, camera.Project(Vector3.UnitY, viewport).Design.Y, 0.1f);
        Assert.True(camera.Project(new Vector3(0, 0, 20), viewport).Depth < 0f, "a point behind the camera");
    }
}
