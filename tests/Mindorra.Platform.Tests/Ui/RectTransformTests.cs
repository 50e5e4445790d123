/*
 * Checks the arithmetic of anchored rectangles: size and corners from anchors, pivot and offsets,
 * the way back from written offsets and transform positions, size notifications, screen-to-local
 * mapping and canvas scaling. Most tests add rectangles with Child under a canvas of 540 by 960
 * that has been through one host step, and read the properties without stepping again. The
 * scaler's blend is computed on a bare component, without a host.
 */
using System.Numerics;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using static Mindorra.Platform.Tests.Ui.UiFixture;

namespace Mindorra.Platform.Tests.Ui;

public class RectTransformTests
{
    /// <summary>
    /// Anchors and pivot are written before size and position, because size delta and anchored
    /// position are measured relative to them.
    /// </summary>
    private static RectTransform Child(RectTransform parent, Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 pos, Vector2 size)
    {
        var rt = new GameObject("child").AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        rt.AnchorMin = aMin; rt.AnchorMax = aMax; rt.Pivot = pivot;
        rt.SizeDelta = size; rt.AnchoredPosition = pos;
        return rt;
    }

    /// <summary>
    /// The size is the parent's share between the anchors plus the size delta: full stretch with
    /// -40, -20 gives 500 by 940. A point anchor gives the delta itself, so the centred box starts
    /// at 270 - 50 = 220 and 480 - 25 = 455. The top bar hangs 30 below 960 and is 80 high, which
    /// puts its bottom at 850 and its lower offset at -110.
    /// </summary>
    [Theory]
    // anchors min / max, pivot, anchored position, size delta → rect size, bottom-left corner in the canvas, offsets
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 50, 100, 50, 220, 455, -50, -25, 50, 25)]
    [InlineData(0, 0, 0, 0, 0, 0, 10, 20, 100, 50, 100, 50, 10, 20, 10, 20, 110, 70)]
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -40, -20, 500, 940, 20, 10, 20, 10, -20, -10)]
    [InlineData(0, 1, 1, 1, 0.5f, 1, 0, -30, 0, 80, 540, 80, 0, 850, 0, -110, 0, -30)]
    [InlineData(1, 0, 1, 0, 1, 0, -5, 5, 60, 60, 60, 60, 475, 5, -65, 5, -5, 65)]
    public void Anchors_pivot_and_offsets_place_the_rectangle(float aminX, float aminY, float amaxX, float amaxY, float px, float py,
        float posX, float posY, float sdX, float sdY, float w, float h, float left, float bottom,
        float offMinX, float offMinY, float offMaxX, float offMaxY)
    {
        using var f = new UiFixture();
        f.Host.Step();
        var rt = Child(f.Root, new(aminX, aminY), new(amaxX, amaxY), new(px, py), new(posX, posY), new(sdX, sdY));
        Assert.Equal(new Vector2(w, h), rt.Rect.Size);
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        Assert.Equal(left, corners[0].X, 3);
        Assert.Equal(bottom, corners[0].Y, 3);
        Assert.Equal(new Vector2(offMinX, offMinY), rt.OffsetMin);
        Assert.Equal(new Vector2(offMaxX, offMaxY), rt.OffsetMax);
    }

    [Fact]
    public void Offsets_and_sizes_written_keep_the_other_edges_and_the_pivot()
    {
        using var f = new UiFixture();
        f.Host.Step();
        var rt = Child(f.Root, Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        // Each write must leave the opposite edge alone: the height ends at 960 - 20 - 144 = 796,
        // with the top edge at 816.
        rt.OffsetMin = new Vector2(0, 20);        // bottom inset
        rt.OffsetMax = new Vector2(0, -144);      // top inset
        Assert.Equal(new Vector2(540, 796), rt.Rect.Size);
        rt.GetWorldCorners(new Vector3[4]);
        Assert.Equal(20, rt.LocalToWorld(rt.Rect.Min).Y, 3);
        Assert.Equal(816, rt.LocalToWorld(rt.Rect.Max).Y, 3);

        var box = Child(f.Root, new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(100, 100));
        // The pivot is in the middle, so the 40 added to the height goes half below and half
        // above, and the width stays 100.
        box.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, 140);
        Assert.Equal(new Vector2(-50, -70), box.OffsetMin);
        Assert.Equal(new Vector2(50, 70), box.OffsetMax);
    }

    [Fact]
    public void A_parent_resize_keeps_the_anchored_position_and_a_transform_move_is_adopted()
    {
        using var f = new UiFixture();
        f.Host.Step();
        var panel = Child(f.Root, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(200, 200));
        var badge = Child(panel, Vector2.One, Vector2.One, Vector2.One, new(-10, -10), new(20, 20));
        // The local position is measured from the panel's pivot at its bottom left, hence 200 - 10
        // = 190.
        Assert.Equal(new Vector3(190, 190, 0), badge.LocalPosition);
        panel.SizeDelta = new Vector2(300, 100);
        Assert.Equal(new Vector2(-10, -10), badge.AnchoredPosition);
        Assert.Equal(new Vector3(290, 90, 0), badge.LocalPosition);

        badge.LocalPosition = new Vector3(250, 50, 0);   // a tween moving the transform
        // Writing the transform recomputes the offset from the anchor at the panel's corner (300,
        // 100): 250 - 300 and 50 - 100 both give -50.
        Assert.Equal(new Vector2(-50, -50), badge.AnchoredPosition);
    }

    [Fact]
    public void Size_changes_are_reported_once_per_change()
    {
        using var f = new UiFixture();
        f.Host.Step();
        var rt = Child(f.Root, Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero);
        var sizes = new List<Vector2>();
        rt.SizeChanged += r => sizes.Add(r.Rect.Size);
        // Steps without a change must add nothing, before the write as well as after it, so the
        // list ends with one entry.
        f.Host.Step(2);
        rt.SizeDelta = new Vector2(-40, 0);
        f.Host.Step(2);
        Assert.Equal(new[] { new Vector2(500, 960) }, sizes);
    }

    /// <summary>
    /// The pivot at canvas (300, 460) is screen (300, 500), since y flips within 960. Under a
    /// quarter turn, a point 50 above the pivot lies on the rectangle's own x axis. At scale 2,
    /// canvas distances of 40 and 20 become 20 and 10.
    /// </summary>
    [Theory]
    // a screen point (design pixels, y down) → local point of a rotated, scaled, offset rectangle
    [InlineData(0f, 1f, 300, 500, 0, 0)]
    [InlineData(0f, 1f, 350, 500, 50, 0)]
    [InlineData(90f, 1f, 300, 450, 50, 0)]
    [InlineData(0f, 2f, 340, 480, 20, 10)]
    public void Screen_points_map_into_local_space(float angle, float scale, float sx, float sy, float lx, float ly)
    {
        using var f = new UiFixture();
        f.Host.Step();
        var rt = Child(f.Root, Vector2.Zero, Vector2.Zero, new(0.5f), new(300, 460), new(100, 100));
        rt.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
        rt.LocalScale = new Vector3(scale, scale, 1);
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, Mindorra.Platform.Input.DesignSpace.ToYUp(new(sx, sy)), out var local));
        Assert.Equal(lx, local.X, 3);
        Assert.Equal(ly, local.Y, 3);
    }

    /// <summary>
    /// Match 0 takes the width ratio and match 1 the height ratio, 2340 / 1920 = 1.21875. Halfway,
    /// the ratios 1.4222 and 1.0667 give their geometric mean 1.2317, where a plain average would
    /// give 1.2444.
    /// </summary>
    [Theory]
    // screen size, reference, match → scale factor
    [InlineData(540, 960, 1080, 1920, 0f, 0.5f)]
    [InlineData(540, 960, 1080, 1920, 1f, 0.5f)]
    [InlineData(1080, 2340, 1080, 1920, 0f, 1f)]
    [InlineData(1080, 2340, 1080, 1920, 1f, 1.21875f)]
    [InlineData(1536, 2048, 1080, 1920, 0.5f, 1.231681f)]
    public void The_scaler_blends_width_and_height_logarithmically(float sw, float sh, float rw, float rh, float match, float expected)
    {
        var scaler = new CanvasScaler { ReferenceResolution = new(rw, rh), MatchWidthOrHeight = match };
        Assert.Equal(expected, scaler.ComputeScaleFactor(new Vector2(sw, sh)), 4);
    }

    [Fact]
    public void A_scaled_canvas_covers_the_screen_in_reference_units()
    {
        using var f = new UiFixture();
        var scaler = f.Canvas.GameObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1080, 1920);
        f.Host.Step();
        // Width and height both give a ratio of 0.5, so the result does not depend on the match
        // setting.
        Assert.Equal(0.5f, f.Canvas.ScaleFactor);
        Assert.Equal(new Vector2(1080, 1920), f.Root.Rect.Size);
        var button = Panel("B", f.Root, 0, 0, 200, 200);
        f.Host.Step();
        // The button's centre is (100, 100) in reference units, thus (50, 50) on screen, and 960 -
        // 50 = 910 with y down.
        Assert.Equal(new Vector2(50, 910), f.Host.Backend is null ? default : TestHostPoint(button.GameObject));
    }

    private static Vector2 TestHostPoint(GameObject go) => Mindorra.Platform.Testing.TestHost.ScreenPointOf(go);
}
