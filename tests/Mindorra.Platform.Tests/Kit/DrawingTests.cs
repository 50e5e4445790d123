/*
 * Checks the commands that widgets put in the draw list: their order, place, size, colour, fill
 * and clipping, and also how the bounds of a group are measured. The drawing tests build widgets,
 * step one frame and pick commands out of LastDrawList by Tag, which holds the object's path in
 * the hierarchy. World coordinates have y up and the origin in the centre, so a point (x, y) is
 * drawn at (270 + x, 480 - y). Tests that need a picture file get it from PictureSet, which
 * deletes it when disposed.
 */
using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Testing;
using static Mindorra.Platform.Tests.Kit.KitBuild;

namespace Mindorra.Platform.Tests.Kit;

public class DrawingTests
{
    /// <summary>A picture set of one picture, "dot", in a folder of its own under the assets, removed afterwards.</summary>
    private sealed class PictureSet : IDisposable
    {
        /// <summary>
        /// The random part gives each set a folder of its own, so tests that run side by side do
        /// not delete each other's picture.
        /// </summary>
        public readonly string Folder = "test-kit-" + Guid.NewGuid().ToString("N")[..8];
        private readonly string _dir;

        public PictureSet()
        {
            // The folder must lie under the asset root, because sprites and batches name their
            // picture by a path relative to it.
            _dir = Path.Combine(global::Mindorra.Platform.Assets.AssetStore.Root, Folder);
            Directory.CreateDirectory(_dir);
            File.WriteAllText(Path.Combine(_dir, "dot.svg"),
                "<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'><circle cx='5' cy='5' r='5' fill='#f80'/></svg>");
        }

        /// <summary>
        /// Sets no size, and the tests then find widgets of 100 by 100, not the 10 by 10 of the
        /// picture.
        /// </summary>
        public KitSprite Sprite(string name, Vector3 pos, int depth, Mindorra.Platform.Scene.Transform? parent = null)
        {
            var s = Obj(name, parent, pos).AddComponent<KitSprite>();
            s.Atlas = Folder;
            s.SpriteName = "dot";
            s.Depth = depth;
            return s;
        }

        public void Dispose() => Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void Widgets_draw_by_depth_then_hierarchy_in_design_pixels_with_inherited_alpha()
    {
        using var host = TestHost.Start();
        using var pictures = new PictureSet();
        var root = pictures.Sprite("root", new Vector3(0, 100, 0), depth: 1);
        root.Alpha = 0.5f;
        var child = pictures.Sprite("child", new Vector3(10, 0, 0), depth: 1, parent: root.Transform);
        child.Alpha = 0.5f;
        pictures.Sprite("behind", Vector3.Zero, depth: 0);
        pictures.Sprite("front", Vector3.Zero, depth: 3);
        // Has the highest depth, so it would come last in the list if an alpha of 0 did not keep
        // it out.
        var hidden = pictures.Sprite("hidden", Vector3.Zero, depth: 9);
        hidden.Alpha = 0f;
        host.Step();

        var drawn = host.LastDrawList.Commands.Where(c => c.Kind == DrawKind.Texture && c.Tag != null).ToList();
        // root and child share depth 1, so the hierarchy decides between them and the parent is
        // drawn first.
        Assert.Equal(new[] { "behind", "root", "root/child", "front" }, drawn.Select(c => c.Tag));
        var c = drawn[2];
        // The child's own 0.5 times the 0.5 inherited from root.
        Assert.Equal(0.25f, c.Color.A, 3);
        Assert.Equal(new Vector2(270 + 10, 480 - 100), c.Dest.Center); // y-up world, centre origin → y-down design
        Assert.Equal(new Vector2(100, 100), c.Dest.Size);
    }

    [Fact]
    public void Fills_mirrors_and_clipping()
    {
        using var host = TestHost.Start();
        using var pictures = new PictureSet();
        var bar = pictures.Sprite("bar", Vector3.Zero, 0);
        bar.FillDirection = FillDirection.Horizontal;
        bar.FillAmount = 0.25f;
        var ring = pictures.Sprite("ring", new Vector3(200, 0, 0), 0);
        ring.FillDirection = FillDirection.Radial360;
        ring.FillAmount = 0.5f;
        var fish = pictures.Sprite("fish", new Vector3(-200, 0, 0), 0);
        fish.Transform.LocalScale = new Vector3(-1, 1, 1);
        var panel = Obj("panel", position: new Vector3(0, 300, 0));
        panel.AddComponent<KitClip>().Size = new Vector2(50, 40);
        pictures.Sprite("inside", Vector3.Zero, 0, panel.Transform);
        host.Step();
        var cmds = host.LastDrawList.Commands;

        var b = cmds.Single(c => c.Tag == "bar");
        // The full sprite is 100 wide about x = 270 and starts at 220. A fill of 0.25 keeps 25 of
        // that width, and the source shrinks by the same share, so the picture is cropped and not
        // squeezed.
        Assert.Equal(new RectF(220, 430, 25, 100), b.Dest);     // the left quarter
        Assert.Equal(new RectF(0, 0, 0.25f, 1), b.Source);
        var r = cmds.Single(c => c.Tag == "ring");
        Assert.Equal(DrawKind.FillPolygon, r.Kind);
        // The ring's centre is at (470, 480) with a radius of 50, so twelve o'clock lies at y =
        // 430 and six o'clock at 530.
        Assert.Equal(470f, r.Points![1].X, 3);                    // starts at twelve o'clock
        Assert.Equal(430f, r.Points![1].Y, 3);
        Assert.Equal(530f, r.Points![^1].Y, 1);                   // half way: six o'clock
        var f = cmds.Single(c => c.Tag == "fish");
        // A negative x scale shows up as a negative source width, which mirrors the picture.
        Assert.Equal(-1f, f.Source.Width);
        // The position in the list is needed here, because the clip must be pushed directly before
        // the sprite and popped directly after it.
        var i = cmds.ToList().FindIndex(c => c.Tag == "panel/inside");
        Assert.Equal(DrawKind.PushClip, cmds[i - 1].Kind);
        // The panel's centre (0, 300) becomes (270, 180), and half of 50 by 40 taken off gives the
        // corner (245, 160).
        Assert.Equal(new RectF(245, 160, 50, 40), cmds[i - 1].Dest);
        Assert.Equal(DrawKind.PopClip, cmds[i + 1].Kind);
    }

    [Fact]
    public void Tiled_texture_repeats_in_whole_and_partial_tiles()
    {
        using var host = TestHost.Start();
        var tex = Obj("floor").AddComponent<KitTexture>();
        tex.Texture = host.Backend.CreateTexture("tile", 8, 8, ReadOnlySpan<byte>.Empty);
        tex.Size = new Vector2(250, 100);
        // 2.5 repeats over a width of 250 make tiles 100 wide: two whole ones and a last one of 50
        // that shows half the picture.
        tex.UvRect = new RectF(0, 0, 2.5f, 1);
        host.Step();
        var quads = host.LastDrawList.Commands.Where(c => c.Tag == "floor").ToList();
        Assert.Equal(new[] { 100f, 100f, 50f }, quads.Select(q => q.Dest.Width));
        Assert.Equal(new[] { 1f, 1f, 0.5f }, quads.Select(q => q.Source.Width));
    }

    [Fact]
    public void Bounds_of_widgets_relative_to_another_object()
    {
        using var host = TestHost.Start();
        var frame = Obj("frame", position: new Vector3(100, 0, 0));
        var piece = Obj("piece", position: new Vector3(0, 50, 0));
        var a = Obj("a", piece.Transform, new Vector3(-20, 0, 0)).AddComponent<KitSprite>();
        a.Size = new Vector2(20, 20);
        var b = Obj("b", piece.Transform, new Vector3(40, 0, 0)).AddComponent<KitSprite>();
        b.Size = new Vector2(40, 10);
        // In world terms a covers x -30 to -10 and y 40 to 60, and b covers x 20 to 60 and y 45 to
        // 55. Together they span x -30 to 60, and taking off the frame's x of 100 gives -130 to
        // -40.
        var bounds = WidgetBounds.Relative(frame.Transform, piece.Transform);
        Assert.Equal(new Vector3(-130, 40, 0), bounds.Min);
        Assert.Equal(new Vector3(-40, 60, 0), bounds.Max);
        Assert.Equal(new Vector3(-85, 50, 0), bounds.Center);
    }

    [Fact]
    public void A_sprite_batch_draws_one_quad_per_visible_copy_in_list_order_with_its_place_size_and_tint()
    {
        using var host = TestHost.Start();
        using var pictures = new PictureSet();
        var batch = Obj("dots", null, new Vector3(0, 100, 0)).AddComponent<KitSpriteBatch>();
        batch.PicturePath = pictures.Folder + "/dot.svg";
        batch.Alpha = 0.5f;
        batch.Items.Add(new KitBatchItem { Position = new Vector2(10, 0), Size = 30, Color = Color.White });
        batch.Items.Add(new KitBatchItem { Position = Vector2.Zero, Size = 0, Color = Color.White });
        batch.Items.Add(new KitBatchItem { Position = new Vector2(-20, 5), Size = 12, Color = new Color(1, 0, 0) });
        batch.Items.Add(new KitBatchItem { Position = Vector2.Zero, Size = 10, Color = Color.Clear });
        host.Step();

        var drawn = host.LastDrawList.Commands.Where(c => c.Tag == "dots").ToList();
        // No size or no colour: no quad.
        Assert.Equal(2, drawn.Count);
        // Item positions count from the batch's own place: (10, 0) on a batch at (0, 100) is world
        // (10, 100), drawn at (280, 380).
        Assert.Equal((new Vector2(280, 380), new Vector2(30, 30)), (drawn[0].Dest.Center, drawn[0].Dest.Size));
        Assert.Equal((new Vector2(250, 375), new Vector2(12, 12)), (drawn[1].Dest.Center, drawn[1].Dest.Size));
        // The item's tint is opaque, so the 0.5 comes from the batch's alpha.
        Assert.Equal(new Color(1, 0, 0, 0.5f), drawn[1].Color);
        Assert.All(drawn, c => Assert.Same(drawn[0].Texture, c.Texture));
    }
}
