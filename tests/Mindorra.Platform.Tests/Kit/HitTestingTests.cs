/*
 * Checks which objects KitRaycaster reports under a point and in what order. Each test builds
 * objects with hit areas, steps the host and probes world points just inside or just outside a
 * shape through HitsAt. Changes made after that step to a radius, a rotation, an enabled flag or
 * the camera's mode are probed without another step, so the raycaster has to use their current
 * values.
 */
using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Ui;
using static Mindorra.Platform.Tests.Kit.KitBuild;

namespace Mindorra.Platform.Tests.Kit;

public class HitTestingTests
{
    /// <summary>
    /// Gives the names in the raycaster's own order, front object first, and an empty list when
    /// nothing is hit. A new results list for each call keeps earlier hits out.
    /// </summary>
    private static List<string> HitsAt(Vector3 world)
    {
        var results = new List<RaycastResult>();
        KitRaycaster.Instance.Raycast(Screen(world), results);
        return results.Select(r => r.GameObject!.Name).ToList();
    }

    [Fact]
    public void Higher_depth_wins_then_later_in_the_hierarchy()
    {
        using var host = TestHost.Start();
        var root = Obj("root");
        Button("low", Vector3.Zero, depth: 1, parent: root.Transform);
        Button("high", new Vector3(20, 0, 0), depth: 5, parent: root.Transform);
        Button("first", new Vector3(0, 20, 0), depth: 1, parent: root.Transform);
        host.Step();

        // All three overlap here. high leads by depth 5, and first beats low at the same depth 1
        // because it was added to root later.
        Assert.Equal(new[] { "high", "first", "low" }, HitsAt(new Vector3(10, 10, 0)));
        Assert.Equal(new[] { "first", "low" }, HitsAt(new Vector3(-40, 10, 0)));
        Assert.Empty(HitsAt(new Vector3(200, 200, 0)));
    }

    [Fact]
    public void Disabled_trigger_inactive_and_clipped_areas_are_not_hit()
    {
        using var host = TestHost.Start();
        var off = Button("off", Vector3.Zero);
        off.GetComponent<BoxHitArea>()!.Enabled = false;
        var trigger = Button("trigger", Vector3.Zero);
        trigger.GetComponent<BoxHitArea>()!.IsTrigger = true;
        Button("hidden", Vector3.Zero).SetActive(false);
        var panel = Obj("panel", position: new Vector3(300, 0, 0));
        panel.AddComponent<KitClip>().Size = new Vector2(50, 50);
        // Its centre is at world x = 340, while the panel shows only 275 to 325. So 330 misses
        // although the button is there, and 310 hits.
        Button("clipped", new Vector3(40, 0, 0), parent: panel.Transform);
        host.Step();

        Assert.Empty(HitsAt(Vector3.Zero));
        Assert.Empty(HitsAt(new Vector3(330, 0, 0)));      // inside the item, outside the panel
        Assert.Equal(new[] { "clipped" }, HitsAt(new Vector3(310, 0, 0)));
        // The enumeration of enabled areas leaves out the switched-off and the inactive one.
        Assert.Equal(new[] { "clipped", "trigger" }, HitArea.AllEnabled.Select(a => a.GameObject.Name).Order());
        // Takes effect at once, and off is then the sole hit, since an enabled trigger is still
        // passed over.
        off.GetComponent<BoxHitArea>()!.Enabled = true;
        Assert.Equal(new[] { "off" }, HitsAt(Vector3.Zero));
    }

    [Fact]
    public void A_camera_in_ui_mode_lets_touches_reach_only_its_ui_layer()
    {
        using var host = TestHost.Start();
        var ui = Obj("ui");
        Button("panel button", Vector3.Zero, depth: 0, parent: ui.Transform);
        Button("play field", Vector3.Zero, depth: 5);
        var cam = Obj("camera").AddComponent<KitCamera>();
        host.Step();
        Assert.Equal(new[] { "play field", "panel button" }, HitsAt(Vector3.Zero));
        // Now only objects below UiLayerRoot count, so play field drops out although its depth of
        // 5 put it in front before.
        cam.EventMode = KitEventMode.Ui;
        cam.UiLayerRoot = ui.Transform;
        Assert.Equal(new[] { "panel button" }, HitsAt(Vector3.Zero));
    }

    [Fact]
    public void Sphere_and_box_shapes_follow_scale_and_rotation()
    {
        using var host = TestHost.Start();
        var ball = Obj("ball", position: new Vector3(-100, 0, 0));
        var sphere = ball.AddComponent<SphereHitArea>();
        sphere.Radius = 30;
        ball.Transform.LocalScale = new Vector3(2, 2, 1);
        var bar = Obj("bar", position: new Vector3(100, 0, 0));
        bar.AddComponent<BoxHitArea>().Size = new Vector3(200, 20, 0);
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 90); // now tall and thin
        host.Step();

        // The scale doubles the radius of 30 to 60, so the ball reaches x = -40 and contains -45,
        // while 65 above its centre is outside.
        Assert.Equal(new[] { "ball" }, HitsAt(new Vector3(-45, 0, 0)));
        Assert.Empty(HitsAt(new Vector3(-100, 65, 0)));
        // Turned by 90 degrees, the bar reaches 100 up and down but only 10 to each side, so 90
        // above its centre hits and 50 beside it misses.
        Assert.Equal(new[] { "bar" }, HitsAt(new Vector3(100, 90, 0)));
        Assert.Empty(HitsAt(new Vector3(150, 0, 0)));

        sphere.Radius = 10; // size changes take effect at once
        // The radius is now 10 times 2, so the ball ends at x = -80.
        Assert.Empty(HitsAt(new Vector3(-45, 0, 0)));
    }

    [Fact]
    public void A_card_turned_about_its_upright_axis_is_hit_only_where_it_shows()
    {
        using var host = TestHost.Start();
        var left = Obj("left", position: new Vector3(-100, 0, 0));
        left.AddComponent<BoxHitArea>().Size = new Vector3(100, 100, 0);
        var card = Obj("card", position: new Vector3(50, 0, 0));
        card.AddComponent<BoxHitArea>().Size = new Vector3(100, 100, 0);
        card.Transform.LocalEulerAngles = new Vector3(0, 60, 0); // shows half its width: 25 either side of its centre
        host.Step();

        // The cosine of 60 degrees is 0.5, so the card shows from x = 25 to 75: 70 hits, but 85
        // misses although the unturned card would reach 100.
        Assert.Equal(new[] { "card" }, HitsAt(new Vector3(70, 0, 0)));
        Assert.Empty(HitsAt(new Vector3(85, 0, 0)));
        Assert.Equal(new[] { "left" }, HitsAt(new Vector3(-100, 0, 0)));
        card.Transform.LocalEulerAngles = new Vector3(0, 90, 0); // edge-on
        // Edge-on the card has no visible width, so even 2 units from its centre misses, and left
        // behind it in the list must still be found.
        Assert.Empty(HitsAt(new Vector3(52, 0, 0)));
        Assert.Equal(new[] { "left" }, HitsAt(new Vector3(-80, 0, 0)));
    }
}
