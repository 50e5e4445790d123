/*
 * Goes through a canvas's tree depth first, each node before its children and children by index,
 * so later nodes lie over earlier ones. Draw and Raycast both take their starting state from
 * StartOf, then recurse through DrawNode and HitNode. Both recursions ask Enter whether to visit a
 * node and resolve its rectangle from the parent's before using it, which keeps hits in line with
 * the picture. Rectangle, matrix and group state go down as arguments, so one branch cannot alter
 * its siblings.
 */
using System.Numerics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

using Mindorra.Platform.Input;

namespace Mindorra.Platform.Ui;

/// <summary>Walks a canvas's tree in painter's order, for drawing and for finding what the pointer hits.</summary>
internal static class CanvasWalker
{
    [ThreadStatic] private static UiPainter? _painter;

    /// <summary>
    /// A nested canvas starts its own walk, so the fading its ancestors would have passed down is
    /// gathered here by climbing: groups of 0.5 and 0.8 above it give 0.4. The climb ends after a
    /// group that ignores its parents, whose own alpha still counts.
    /// </summary>
    private static (Rect parentRect, Matrix3x2 parentWorld, float alpha) StartOf(Canvas canvas)
    {
        var rt = canvas.RectTransform;
        if (canvas.IsRootCanvas) return (Rect.Zero, Matrix3x2.Identity, 1f);
        var parent = rt.ParentRect;
        var alpha = 1f;
        for (Transform? t = rt.Parent; t is not null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g is null || !g.Enabled) continue;
            alpha *= g.Alpha;
            if (g.IgnoreParentGroups) break;
        }
        return (parent?.Rect ?? Rect.Zero, parent?.WorldMatrix ?? Matrix3x2.Identity, alpha);
    }

    public static void Draw(Canvas canvas, DrawList list)
    {
        var p = _painter ??= new UiPainter();
        p.List = list;
        p.ScreenHeight = DesignSpace.Height;
        var (parentRect, parentWorld, alpha) = StartOf(canvas);
        DrawNode(canvas.RectTransform, parentRect, parentWorld, alpha, true, p);
        // Canvas's raycaster runs Prepare itself only while this flag is false; from here on it
        // relies on the layout already done.
        canvas._laidOut = true;
        p.List = null!;
    }

    private static void DrawNode(RectTransform rt, in Rect parentRect, in Matrix3x2 parentWorld, float alpha, bool isStart, UiPainter p)
    {
        var go = rt.GameObject;
        var blocks = true;
        if (!Enter(rt, isStart, ref alpha, ref blocks, out var mask)) return;
        // Resolved before the alpha test, so a fully faded node still gets its rectangle, though
        // its children are not reached.
        rt.Resolve(parentRect);
        if (alpha <= 0f) return;
        var parts = rt.Parts;
        var world = RectTransform.LocalMatrix(rt) * parentWorld;
        var rect = rt.LocalRect;

        p.World = world;
        p.Alpha = alpha;
        p.Tag = go.Name;
        for (var i = 0; i < parts.Count; i++)
            if (parts[i] is Graphic { Enabled: true } graphic)
            {
                var first = p.List.Count;
                // A graphic that throws is logged and the walk goes on, so the rest of the canvas
                // still draws.
                try { graphic.Populate(p); }
                catch (Exception e) { Logging.Log.Exception(e); }
                p.List.StampOwner(first, graphic);
                // Populate may have changed the painter's state, and the next graphic on this node
                // must start from the same values.
                p.World = world; p.Alpha = alpha; p.Tag = go.Name;
            }

        if (mask is not null) p.PushClip(mask.ClipRect);
        var t = rt;
        var n = t.ChildCount;
        for (var i = 0; i < n; i++)
        {
            var child = t.GetChild(i) as RectTransform;
            if (child is not null) DrawNode(child, rect, world, alpha, false, p);
        }
        // The children left their own matrix in the painter, so this node's is put back before its
        // clip is popped.
        if (mask is not null) { p.World = world; p.PopClip(); }
    }

    public static void Raycast(Canvas canvas, Vector2 screenPoint, IRaycaster module, List<RaycastResult> results)
    {
        var hits = new List<RaycastResult>();
        var clips = new List<(Matrix3x2 inverse, Rect clip)>();
        var (parentRect, parentWorld, _) = StartOf(canvas);
        var depth = 0;
        HitNode(canvas.RectTransform, parentRect, parentWorld, true, true, screenPoint, module, hits, clips, ref depth);
        // Hits were gathered in painting order; reversing them puts the topmost first.
        for (var i = hits.Count - 1; i >= 0; i--) results.Add(hits[i]);
    }

    private static void HitNode(RectTransform rt, in Rect parentRect, in Matrix3x2 parentWorld, bool blocks, bool isStart, Vector2 point,
        IRaycaster module, List<RaycastResult> hits, List<(Matrix3x2, Rect)> clips, ref int depth)
    {
        var go = rt.GameObject;
        // Needed only as an argument for Enter; fading does not keep a node from being hit.
        var alpha = 1f;
        if (!Enter(rt, isStart, ref alpha, ref blocks, out var mask)) return;
        rt.Resolve(parentRect);
        var parts = rt.Parts;
        var world = RectTransform.LocalMatrix(rt) * parentWorld;
        var rect = rt.LocalRect;
        var invertible = Matrix3x2.Invert(world, out var inverse);

        if (blocks && invertible)
        {
            for (var i = 0; i < parts.Count; i++)
            {
                if (parts[i] is not Graphic { Enabled: true, RaycastTarget: true } graphic) continue;
                // Counted before the hit tests, so depth reflects painting order among the
                // candidates, whether or not those beneath were hit.
                depth++;
                var local = Vector2.Transform(point, inverse);
                var pad = graphic.RaycastPadding;
                var hitRect = new Rect(rect.X + pad.X, rect.Y + pad.Y, rect.Width - pad.X - pad.Z, rect.Height - pad.Y - pad.W);
                if (!hitRect.Contains(local) || !InsideClips(point, clips) || !graphic.IsRaycastLocationValid(local)) continue;
                hits.Add(new RaycastResult
                {
                    GameObject = go, Module = module, ScreenPosition = point, Depth = depth,
                    WorldPosition = new Vector3(point.X, point.Y, 0),
                });
                // One hit per object is enough, even when several of its graphics lie under the
                // point.
                break;
            }
        }

        var pushed = false;
        // Each clip is kept with its own node's inverse matrix, because the screen point must be
        // tested in the space of the mask that set it.
        if (mask is not null && invertible) { clips.Add((inverse, mask.ClipRect)); pushed = true; }
        var t = rt;
        var n = t.ChildCount;
        for (var i = 0; i < n; i++)
        {
            var child = t.GetChild(i) as RectTransform;
            if (child is not null) HitNode(child, rect, world, blocks, false, point, module, hits, clips, ref depth);
        }
        if (pushed) clips.RemoveAt(clips.Count - 1);
    }

    /// <summary>
    /// Reads a node's canvas group and mask; false when the node is skipped (inactive, or a nested canvas
    /// that draws on its own).
    /// </summary>
    private static bool Enter(RectTransform rt, bool isStart, ref float alpha, ref bool blocks, out RectMask2D? mask)
    {
        mask = null;
        if (!rt.GameObject.ActiveSelf) return false;
        var parts = rt.Parts;
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            if (!part.Enabled) continue;
            if (part is CanvasGroup g)
            {
                // With 0.5 inherited and a group alpha of 0.8, the result is 0.4, or 0.8 when the
                // group ignores its parents.
                alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
                blocks = g.IgnoreParentGroups ? g.BlocksRaycasts : blocks && g.BlocksRaycasts;
            }
            else if (part is RectMask2D m) mask = m;
            else if (!isStart && part is Canvas { DrawsSeparately: true }) return false;
        }
        return true;
    }

    private static bool InsideClips(Vector2 point, List<(Matrix3x2 inverse, Rect clip)> clips)
    {
        foreach (var (inverse, clip) in clips)
            if (!clip.Contains(Vector2.Transform(point, inverse))) return false;
        return true;
    }
}
