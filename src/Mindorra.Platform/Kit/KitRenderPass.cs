using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Mindorra.Platform.Kit;

/// <summary>
/// Draws every live kit widget, lowest depth first and, on equal depth, in hierarchy order, below the
/// retained-mode UI. Widgets under a clipping panel are drawn inside its clip rectangle.
/// </summary>
public sealed class KitRenderPass : IRenderPass
{
    /// <summary>Below the UI canvases (100).</summary>
    public const int DefaultOrder = 0;
    public static KitRenderPass Instance { get; } = new();

    private static readonly Comparison<Widget> DrawOrder = Compare;
    private readonly List<Widget> _order = new(256);
    private readonly List<(Widget Widget, float Alpha)> _drawn = new(256);

    public int Order => DefaultOrder;

    public void Collect(DrawList list)
    {
        var drawn = SortedForDrawing();
        for (var i = 0; i < drawn.Count; i++)
        {
            var (w, alpha) = drawn[i];
            var clip = KitClip.ClipFor(w);
            if (clip is { } c) list.Add(new DrawCommand { Kind = DrawKind.PushClip, Dest = c });
            var first = list.Count;
            try { w.Emit(list, alpha); }
            catch (Exception e) { Log.Exception(e); }
            list.StampOwner(first, w);
            if (clip != null) list.Add(new DrawCommand { Kind = DrawKind.PopClip });
        }
    }

    /// <summary>The visible widgets in drawing order, with the opacity each is drawn with.</summary>
    public IReadOnlyList<(Widget Widget, float Alpha)> SortedForDrawing()
    {
        _order.Clear();
        var live = Widget.LiveList;
        for (var i = 0; i < live.Count; i++)
            if (live[i].IsActiveAndEnabled) _order.Add(live[i]);
        foreach (var w in _order) FillSortPath(w);
        _order.Sort(DrawOrder);
        _drawn.Clear();
        foreach (var w in _order)
        {
            var a = w.FinalAlpha;
            if (a > 0.001f) _drawn.Add((w, a));
        }
        return _drawn;
    }

    /// <summary>Depth first, then hierarchy: a later sibling (or a child) draws above an earlier one.</summary>
    internal static int Compare(Widget a, Widget b)
    {
        if (a.Depth != b.Depth) return a.Depth.CompareTo(b.Depth);
        var c = ComparePaths(a.SortPath, b.SortPath);
        if (c != 0) return c;
        c = a.SortComponentIndex.CompareTo(b.SortComponentIndex);
        return c != 0 ? c : a.RegisterOrder.CompareTo(b.RegisterOrder);
    }

    /// <summary>Sibling-index paths from the root: an ancestor comes before everything below it.</summary>
    internal static int ComparePaths(List<int> a, List<int> b)
    {
        var n = Math.Min(a.Count, b.Count);
        for (var i = 0; i < n; i++)
            if (a[i] != b[i]) return a[i].CompareTo(b[i]);
        return a.Count.CompareTo(b.Count);
    }

    internal static void FillSortPath(Widget w)
    {
        var path = w.SortPath;
        path.Clear();
        for (var t = w.Transform; t is not null; t = t.Parent) path.Add(t.SiblingIndex);
        path.Reverse();
        // Two widgets on one object keep their component order.
        w.SortComponentIndex = IndexOnObject(w);
    }

    private static int IndexOnObject(Component c)
    {
        var list = c.GameObject.Components;
        for (var i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], c)) return i;
        return 0;
    }
}
