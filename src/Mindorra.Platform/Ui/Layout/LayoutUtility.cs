/*
 * Static readers that turn the elements on one object into a single number per size and axis. The
 * axis methods (0 horizontal, otherwise vertical) choose a named getter, and the getters all end
 * in GetLayoutProperty, which picks among the object's enabled elements. Nothing is calculated
 * here: the elements report what they hold, so their CalculateLayoutInput methods must run first,
 * as the rebuild does from children up to parents.
 */
namespace Mindorra.Platform.Ui;

/// <summary>Reads the layout sizes of a rectangle from the layout elements on its object (the highest priority wins).</summary>
public static class LayoutUtility
{
    private static readonly Func<ILayoutElement, float> MinW = e => e.MinWidth, MinH = e => e.MinHeight;
    private static readonly Func<ILayoutElement, float> PrefW = e => e.PreferredWidth, PrefH = e => e.PreferredHeight;
    private static readonly Func<ILayoutElement, float> FlexW = e => e.FlexibleWidth, FlexH = e => e.FlexibleHeight;

    public static float GetMinSize(RectTransform rt, int axis) => axis == 0 ? GetMinWidth(rt) : GetMinHeight(rt);
    public static float GetPreferredSize(RectTransform rt, int axis) => axis == 0 ? GetPreferredWidth(rt) : GetPreferredHeight(rt);
    public static float GetFlexibleSize(RectTransform rt, int axis) => axis == 0 ? GetFlexibleWidth(rt) : GetFlexibleHeight(rt);

    public static float GetMinWidth(RectTransform rt) => GetLayoutProperty(rt, MinW, 0);
    public static float GetMinHeight(RectTransform rt) => GetLayoutProperty(rt, MinH, 0);
    /// <summary>
    /// Never below the minimum: with a minimum of 80 and a preferred width of 50 this gives 80. The
    /// two values may come from different elements.
    /// </summary>
    public static float GetPreferredWidth(RectTransform rt) => MathF.Max(GetLayoutProperty(rt, MinW, 0), GetLayoutProperty(rt, PrefW, 0));
    public static float GetPreferredHeight(RectTransform rt) => MathF.Max(GetLayoutProperty(rt, MinH, 0), GetLayoutProperty(rt, PrefH, 0));
    public static float GetFlexibleWidth(RectTransform rt) => GetLayoutProperty(rt, FlexW, 0);
    public static float GetFlexibleHeight(RectTransform rt) => GetLayoutProperty(rt, FlexH, 0);

    public static float GetLayoutProperty(RectTransform rt, Func<ILayoutElement, float> property, float defaultValue)
    {
        var best = defaultValue;
        var bestPriority = int.MinValue;
        var parts = rt.Parts;
        for (var i = 0; i < parts.Count; i++)
        {
            if (parts[i] is not ILayoutElement e || !parts[i].Enabled) continue;
            var priority = e.LayoutPriority;
            if (priority < bestPriority) continue;
            var v = property(e);
            // A negative value is no opinion and leaves bestPriority alone, so lower priorities
            // still count. With -1 at priority 1 and 40 and 60 at priority 0, the result is 60.
            if (v < 0) continue;
            if (priority > bestPriority) { best = v; bestPriority = priority; }
            else if (v > best) best = v;
        }
        return best;
    }

    /// <summary>True when a layout element on the object asks its group to leave it alone.</summary>
    public static bool IgnoresLayout(RectTransform rt)
    {
        foreach (var p in rt.Parts) if (p is ILayoutIgnorer { IgnoreLayout: true } && p.Enabled) return true;
        return false;
    }
}
