/*
 * Resizes its own rectangle on the axis being laid out, taking the minimum or preferred size from
 * LayoutUtility; while enabled, it counts as one controller in LayoutRebuilder.
 */
namespace Mindorra.Platform.Ui;

/// <summary>Sizes its own rectangle to the minimum or preferred size of its layout elements.</summary>
public sealed class ContentSizeFitter : UiBehaviour, ILayoutSelfController
{
    public enum FitMode { Unconstrained, MinSize, PreferredSize }

    public FitMode HorizontalFit { get; set; }
    public FitMode VerticalFit { get; set; }

    protected override void OnEnable() { base.OnEnable(); LayoutRebuilder.ControllerCount++; }
    protected override void OnDisable() { LayoutRebuilder.ControllerCount--; }

    public void SetLayoutHorizontal() => Fit(0, HorizontalFit);
    public void SetLayoutVertical() => Fit(1, VerticalFit);

    private void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained) return;
        var rt = RectTransform;
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        // With no parent rectangle, Rect.Zero is passed as the parent's bounds, so the call has a
        // value even at the top of a hierarchy.
        rt.SetDrivenSize(axis, size, rt.ParentRect?.LocalRect ?? Rect.Zero);
    }
}
