/*
 * Turns the safe area into anchors. ApplySafeArea takes the cached rectangle, SetupSafeArea widens
 * it over the insets that safeAreaType leaves out, and SetupRectTransform writes the result as
 * fractions of the screen size. The anchors are computed from the rectangle alone and not from
 * their former values, so repeated calls do not add up.
 */
using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Mindorra.Corvane.Core.Utilities;

/// <summary>Moves the element's anchors onto the safe area, keeping only the insets of <see cref="safeAreaType"/>.</summary>
public class UISafeAreaCorrector : UISafeArea
{
    public SafeAreaType safeAreaType = SafeAreaType.AllSides;

    public override void ApplySafeArea()
    {
        if (rectTransform == null) return;
        var r = GetCachedSafeArea();
        SetupSafeArea(ref r);
        SetupRectTransform(r);
    }

    /// <summary>
    /// Changes the caller's rectangle in place. The single-side cases first clear the other axis,
    /// then stretch the rectangle to the screen edge opposite the side they keep; a value outside
    /// the enum throws.
    /// </summary>
    public virtual void SetupSafeArea(ref RectF r)
    {
        switch (safeAreaType)
        {
            case SafeAreaType.AllSides:
                break;
            case SafeAreaType.Horizontal:
                r = ClearRectFullSize(true, r);
                break;
            case SafeAreaType.Vertical:
                r = ClearRectFullSize(false, r);
                break;
            case SafeAreaType.LeftOnly:
                r = ClearRectFullSize(true, r);
                // On a screen 2400 wide with X 100 and width 2200, the width becomes 2300: the
                // left inset of 100 stays and the right one is gone.
                r = r with { Width = ScreenWidth - r.X };
                break;
            case SafeAreaType.RightOnly:
                r = ClearRectFullSize(true, r);
                r = r with { Width = r.Width + r.X, X = 0 };
                break;
            case SafeAreaType.TopOnly:
                r = ClearRectFullSize(false, r);
                // Y is the bottom inset, so adding it to the height keeps the top edge in place: Y
                // 60 and height 2240 become 0 and 2300.
                r = r with { Height = r.Height + r.Y, Y = 0 };
                break;
            case SafeAreaType.BottomOnly:
                r = ClearRectFullSize(false, r);
                r = r with { Height = ScreenHeight - r.Y };
                break;
            default:
                throw new InvalidOperationException("unknown safe-area type " + safeAreaType);
        }
    }

    /// <summary>Horizontal: the full screen height (left and right insets stay); vertical: the full screen width.</summary>
    public static RectF ClearRectFullSize(bool isHorizontal, RectF r) =>
        isHorizontal ? r with { Y = 0, Height = ScreenHeight } : r with { X = 0, Width = ScreenWidth };

    public virtual void SetupRectTransform(RectF r)
    {
        if (rectTransform == null) return;
        var size = CanvasPixelSize;
        rectTransform.AnchorMin = new Vector2(r.X / size.X, r.Y / size.Y);
        rectTransform.AnchorMax = new Vector2((r.X + r.Width) / size.X, (r.Y + r.Height) / size.Y);
    }
}
