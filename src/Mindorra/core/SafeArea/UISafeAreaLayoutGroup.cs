/*
 * Adds the insets to a layout group's own padding. Init finds the group before the base class
 * subscribes and applies for the first time. ApplySafeArea then swaps the share it added last,
 * held in rectOffset, for one computed from the current safe area, so the padding set by others is
 * kept.
 */
using Mindorra.Platform.Ui;

namespace Mindorra.Corvane.Core.Utilities;

/// <summary>Pads a layout group by the insets of <see cref="safeAreaType"/>, taking back what it added before.</summary>
public class UISafeAreaLayoutGroup : UISafeArea
{
    public SafeAreaType safeAreaType = SafeAreaType.AllSides;
    public LayoutGroup? layoutGroup;
    public RectOffset rectOffset = new();

    public override void Reset()
    {
        base.Reset();
        layoutGroup ??= GetComponent<LayoutGroup>();
    }

    public override void Init()
    {
        layoutGroup ??= GetComponent<LayoutGroup>();
        if (layoutGroup == null)
        {
            Destroy(this);
            return;
        }
        base.Init();
    }

    public override void ApplySafeArea()
    {
        if (layoutGroup == null) return;
        var padding = layoutGroup.Padding;
        // With own padding 10 and 60 added earlier, 70 goes back to 10 before the new inset is
        // added.
        padding.Left -= rectOffset.Left;
        padding.Right -= rectOffset.Right;
        padding.Top -= rectOffset.Top;
        padding.Bottom -= rectOffset.Bottom;
        rectOffset = new RectOffset();

        var insets = SafeAreaInsets.Of(CurrentSafeArea, ScreenWidth, ScreenHeight).For(safeAreaType);
        // The cast drops the fraction, 59.9 becoming 59. The whole number is stored and then
        // added, so the next call subtracts exactly what was added.
        rectOffset.Left = (int)insets.Left;
        rectOffset.Right = (int)insets.Right;
        rectOffset.Bottom = (int)insets.Bottom;
        rectOffset.Top = (int)insets.Top;
        padding.Left += rectOffset.Left;
        padding.Right += rectOffset.Right;
        padding.Top += rectOffset.Top;
        padding.Bottom += rectOffset.Bottom;
        layoutGroup.Padding = padding;
    }
}
