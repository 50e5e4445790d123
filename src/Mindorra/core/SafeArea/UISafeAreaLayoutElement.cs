/*
 * Makes a layout element ask for less room where insets take some away. Init makes sure there is a
 * layout element before the base class subscribes and applies. ApplySafeArea can run again after
 * each turn because the offset fields remember what was subtracted last.
 */
using Mindorra.Platform.Ui;

namespace Mindorra.Corvane.Core.Utilities;

/// <summary>Shrinks a layout element's preferred size by a share of the insets of <see cref="safeAreaType"/>.</summary>
public class UISafeAreaLayoutElement : UISafeArea
{
    public SafeAreaType safeAreaType = SafeAreaType.AllSides;
    public LayoutElement? layoutElement;
    public float deltaWidth = 1f;
    public float deltaHeight = 1f;
    public float offsetHeight;
    public float offsetWidth;

    public override void Reset()
    {
        base.Reset();
        layoutElement ??= GetComponent<LayoutElement>();
    }

    public override void Init()
    {
        // Must come before base.Init, which already calls ApplySafeArea; without a layout element
        // the component goes before it subscribes to anything.
        layoutElement ??= GetComponent<LayoutElement>();
        if (layoutElement == null)
        {
            Destroy(this);
            return;
        }
        base.Init();
    }

    public override void ApplySafeArea()
    {
        if (layoutElement == null) return;
        // Gives back the last reduction first, so reductions do not pile up: 500 less 160 is 340,
        // and when the insets fall to 0 it returns to 500.
        layoutElement.PreferredWidth += offsetWidth;
        layoutElement.PreferredHeight += offsetHeight;
        offsetWidth = offsetHeight = 0;

        var insets = SafeAreaInsets.Of(CurrentSafeArea, ScreenWidth, ScreenHeight).For(safeAreaType);
        offsetWidth = (insets.Left + insets.Right) * deltaWidth;
        offsetHeight = (insets.Bottom + insets.Top) * deltaHeight;
        layoutElement.PreferredWidth -= offsetWidth;
        layoutElement.PreferredHeight -= offsetHeight;
    }
}
