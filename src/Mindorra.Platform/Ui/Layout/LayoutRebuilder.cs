namespace Mindorra.Platform.Ui;

/// <summary>
/// Runs layout over a tree of rectangles: sizes are gathered bottom-up and applied top-down, first
/// horizontally and then vertically (heights may depend on the widths just set, as wrapped text does).
/// Canvases rebuild their whole tree before every draw, so layout is always current when drawn.
/// </summary>
public static class LayoutRebuilder
{
    internal static int ControllerCount;

    /// <summary>Rebuilds the layout of <paramref name="rt"/> and everything below it now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rt)
    {
        if (ControllerCount == 0) return;
        Run(rt, rt.ParentRect?.Rect ?? Rect.Zero);
    }

    /// <summary>Asks for a rebuild before the next draw (canvases rebuild every frame, so this only documents intent).</summary>
    public static void MarkLayoutForRebuild(RectTransform rt) { }

    internal static void RebuildTree(RectTransform root)
    {
        if (ControllerCount == 0) return;
        Run(root, root.ParentRect?.LocalRect ?? Rect.Zero);
    }

    private static void Run(RectTransform root, Rect parentRect)
    {
        Calculate(root, parentRect, 0);
        Control(root, parentRect, 0);
        Calculate(root, parentRect, 1);
        Control(root, parentRect, 1);
    }

    private static void Calculate(RectTransform rt, in Rect parentRect, int axis)
    {
        if (!rt.GameObject.ActiveSelf) return;
        rt.Resolve(parentRect);
        var rect = rt.LocalRect;
        var t = rt;
        for (var i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i) as RectTransform is { } child) Calculate(child, rect, axis);
        var parts = rt.Parts;
        for (var i = 0; i < parts.Count; i++)
        {
            if (parts[i] is not ILayoutElement e || !parts[i].Enabled) continue;
            if (axis == 0) e.CalculateLayoutInputHorizontal(); else e.CalculateLayoutInputVertical();
        }
    }

    private static void Control(RectTransform rt, in Rect parentRect, int axis)
    {
        if (!rt.GameObject.ActiveSelf) return;
        rt.Resolve(parentRect);
        var parts = rt.Parts;
        var any = false;
        for (var i = 0; i < parts.Count; i++)
        {
            if (parts[i] is not ILayoutSelfController c || !parts[i].Enabled) continue;
            if (axis == 0) c.SetLayoutHorizontal(); else c.SetLayoutVertical();
            any = true;
        }
        if (any) rt.Resolve(parentRect);
        for (var i = 0; i < parts.Count; i++)
        {
            if (parts[i] is not ILayoutController c || c is ILayoutSelfController || !parts[i].Enabled) continue;
            if (axis == 0) c.SetLayoutHorizontal(); else c.SetLayoutVertical();
        }
        var rect = rt.LocalRect;
        var t = rt;
        for (var i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i) as RectTransform is { } child) Control(child, rect, axis);
    }
}
