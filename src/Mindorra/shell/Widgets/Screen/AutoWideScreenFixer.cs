using System.Numerics;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.UI.Utilities;

/// <summary>
/// On a tall screen: the canvas follows the width, and the interface's root keeps clear of the top (by the
/// part of the height beyond the tall ratio) and of the bottom edge; on other screens it follows the height.
/// </summary>
public class AutoWideScreenFixer : CanvasScreenFixer
{
    public const float BottomInset = 20f;

    public bool top = true;
    public bool bottom = true;

    // The root's own edges, put back when the screen stops being tall (a window resized back).
    Vector2 restMin, restMax;

    protected override void Awake()
    {
        if (rootUI != null) (restMin, restMax) = (rootUI.OffsetMin, rootUI.OffsetMax);
        SetUp();
    }

    public override void UpdateScale()
    {
        if (scaler == null || !HasSize) return;
        bool tall = IsTall;
        scaler.MatchWidthOrHeight = tall ? 0 : 1;
        if (rootUI == null) return;
        if (!tall)
        {
            rootUI.OffsetMin = restMin;
            rootUI.OffsetMax = restMax;
            return;
        }
        if (bottom) rootUI.OffsetMin = new Vector2(rootUI.OffsetMin.X, BottomInset);
        if (top) rootUI.OffsetMax = new Vector2(rootUI.OffsetMax.X, -ExcessHalf(BaseHeight));
    }
}
