/*
 * Drives drag and drop with simulated touches and checks which object holds the touch, which
 * callbacks arrive and where the item ends up. Each test starts a host, builds its scene, steps
 * once and then drags with release set to false, so that the state in mid-drag can be read before
 * the finger lifts. Piece records what DragDropItem reports to a subclass, and Surface records
 * what the object under the finger is told.
 */
using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using static Mindorra.Platform.Tests.Kit.KitBuild;

namespace Mindorra.Platform.Tests.Kit;

public class DragDropTests
{
    /// <summary>
    /// Keeps its callbacks as text in order of arrival, so one list shows the sequence as well as
    /// the names.
    /// </summary>
    private sealed class Surface : Behaviour, IKitDragOverHandler, IKitDropHandler
    {
        public readonly List<string> Log = new();
        public void OnDragOver(GameObject dragged) => Log.Add("over " + dragged.Name);
        public void OnDragOut(GameObject dragged) => Log.Add("out " + dragged.Name);
        public void OnDrop(GameObject dragged) => Log.Add("drop " + dragged.Name);
    }

    private sealed class Piece : DragDropItem
    {
        public GameObject? Released = null;
        /// <summary>
        /// Needed beside Released, which is null both before a release and after a release onto
        /// nothing.
        /// </summary>
        public bool ReleaseCalled;
        public GameObject? Original;
        protected override void OnClone(GameObject original) => Original = original;
        protected override void OnDragDropRelease(GameObject? surface)
        {
            ReleaseCalled = true;
            // Stored before the base call so that the surface is on record whatever the base class
            // then does with the item.
            Released = surface;
            base.OnDragDropRelease(surface);
        }
    }

    /// <summary>
    /// Puts the item on the left under a tray and the slot on the right. The tray gives the item a
    /// parent whose children can be counted, to show whether a copy was left behind or the original
    /// was lost.
    /// </summary>
    private static (GameObject tray, GameObject item, GameObject slot) Board(bool clone)
    {
        var tray = Obj("tray");
        var item = Button("item", new Vector3(-150, 0, 0), size: 80, depth: 2, parent: tray.Transform);
        item.AddComponent<Piece>().CloneOnDrag = clone;
        var slot = Button("slot", new Vector3(150, 0, 0), size: 120, depth: 0);
        slot.AddComponent<DropContainer>();
        slot.AddComponent<Surface>();
        return (tray, item, slot);
    }

    [Fact]
    public void A_clone_takes_the_touch_and_lands_in_the_container_while_the_original_stays()
    {
        using var host = TestHost.Start();
        var (tray, item, slot) = Board(clone: true);
        host.Step();

        host.Drag(Screen(new Vector3(-150, 0, 0)), Screen(new Vector3(150, 10, 0)), steps: 12, release: false);
        var touch = KitInput.CurrentTouch!;
        var copy = touch.Dragged!;
        // The copy has taken over the touch as both dragged and pressed object, so the original
        // must no longer count as pressed.
        Assert.NotSame(item, copy);
        Assert.Same(copy, touch.Pressed);
        var piece = copy.GetComponent<Piece>()!;
        Assert.True(piece.IsDragging && piece.IsPressed);
        Assert.Same(item, piece.Original);
        Assert.Same(item.GetComponent<DragDropItem>(), piece.CloneOf);
        Assert.False(item.GetComponent<DragDropItem>()!.IsPressed);
        Assert.Equal(new Vector3(-150, 0, 0), item.Transform.Position); // the original never moved
        Assert.Equal(150f, copy.Transform.Position.X, 1);

        host.Release();
        host.Step();
        Assert.Same(slot, piece.Released);
        Assert.Same(slot.Transform, copy.Transform.Parent);
        Assert.False(piece.IsDragging);
        Assert.True(copy.GetComponent<BoxHitArea>()!.Enabled); // switched off only while dragged
        var log = slot.GetComponent<Surface>()!.Log;
        // Only the start is compared, so the copy's name may carry more after "item".
        Assert.StartsWith("over item", log[0]);
        Assert.Contains(log, l => l.StartsWith("drop item"));
        // One child each: the original still in the tray and the copy in the slot.
        Assert.Equal(2, tray.Transform.ChildCount + slot.Transform.ChildCount);
    }

    [Fact]
    public void A_clone_released_onto_nothing_is_destroyed_and_the_item_itself_springs_back()
    {
        using var host = TestHost.Start();
        var (tray, item, _) = Board(clone: true);
        host.Step();
        // Goes straight up, away from the slot on the right, so the release finds no surface.
        host.Drag(Screen(new Vector3(-150, 0, 0)), Screen(new Vector3(-150, 300, 0)), steps: 8, release: false);
        var copy = KitInput.CurrentTouch!.Dragged!;
        var piece = copy.GetComponent<Piece>()!;
        host.Release();
        Assert.True(piece.ReleaseCalled);
        Assert.Null(piece.Released);
        host.Step();
        // The local variable still holds its reference, so this relies on GameObject's own ==
        // operator, by which a destroyed object equals null. Assert.Null would look at the
        // reference and fail.
        Assert.True(copy == null);
        Assert.Equal(1, tray.Transform.ChildCount);

        // The same item is now dragged itself, with no copy made, so a release onto nothing has to
        // bring it back.
        item.GetComponent<Piece>()!.CloneOnDrag = false;
        host.Drag(Screen(new Vector3(-150, 0, 0)), Screen(new Vector3(-150, 300, 0)), steps: 8, release: false);
        Assert.Equal(300f, item.Transform.Position.Y, 0);
        host.Release();
        // The pattern is false while there is no SpringPosition as well as while one is playing,
        // so the wait cannot end before the spring has started.
        host.StepUntil(() => item.GetComponent<SpringPosition>() is { IsPlaying: false }, 300, "the spring back");
        Assert.Equal(new Vector3(-150, 0, 0), item.Transform.LocalPosition);
        Assert.Same(tray.Transform, item.Transform.Parent);
    }

    [Theory]
    [InlineData(DragRestriction.Horizontal, 0f, 120f, false)]   // mostly vertical: refused
    [InlineData(DragRestriction.Horizontal, 120f, 30f, true)]   // sideways: moves on x only
    [InlineData(DragRestriction.Vertical, 120f, 10f, false)]
    [InlineData(DragRestriction.Vertical, 10f, -120f, true)]
    [InlineData(DragRestriction.None, 80f, 80f, true)]
    public void Axis_restriction(DragRestriction restriction, float dx, float dy, bool moves)
    {
        using var host = TestHost.Start();
        var item = Button("item", Vector3.Zero, size: 80);
        item.AddComponent<Piece>().Restriction = restriction;
        host.Step();
        host.Drag(Screen(Vector3.Zero), Screen(new Vector3(dx, dy, 0)), steps: 6, release: false);
        // Read while the finger is still down, since a release over nothing sends the item back to
        // its start.
        var p = item.Transform.Position;
        host.Release();
        if (!moves) { Assert.Equal(Vector3.Zero, p); return; }
        // The blocked axis stays at 0: a horizontal drag by (120, 30) ends at (120, 0), while with
        // no restriction (80, 80) is followed in full.
        Assert.Equal(restriction == DragRestriction.Vertical ? 0f : dx, p.X, 0);
        Assert.Equal(restriction == DragRestriction.Horizontal ? 0f : dy, p.Y, 0);
    }

    [Fact]
    public void Drag_over_and_out_follow_the_finger_across_surfaces()
    {
        using var host = TestHost.Start();
        var item = Button("item", new Vector3(-200, 0, 0), size: 60);
        item.AddComponent<Piece>();
        var a = Button("a", new Vector3(0, 0, 0), size: 100);
        var b = Button("b", new Vector3(200, 0, 0), size: 100);
        var la = a.AddComponent<Surface>().Log;
        var lb = b.AddComponent<Surface>().Log;
        host.Step();
        // Covers 400 units in 20 steps, about 20 at a time, so the finger cannot jump over a
        // surface of size 100.
        host.Drag(Screen(new Vector3(-200, 0, 0)), Screen(new Vector3(200, 0, 0)), steps: 20, release: false);
        // Carries on from where the first drag stopped, with the finger still down, and leaves b.
        // That gives b its "out" before the release, so neither log holds a drop.
        host.Drag(Screen(new Vector3(200, 0, 0)), Screen(new Vector3(200, 300, 0)), steps: 5, release: false);
        host.Release();
        Assert.Equal(new[] { "over item", "out item" }, la);
        Assert.Equal(new[] { "over item", "out item" }, lb);
    }
}
