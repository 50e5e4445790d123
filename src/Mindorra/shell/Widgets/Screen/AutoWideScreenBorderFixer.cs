using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.UI.Utilities;

/// <summary>
/// On a tall screen: bars above and below the interface fill what the root leaves free, each as high as the
/// mean of the root's two insets when the window is centred, else the bottom one 20 and the top one the part of
/// the height beyond the tall ratio.
/// </summary>
public class AutoWideScreenBorderFixer : CanvasScreenFixer
{
    public RectTransform? topBorder;
    public RectTransform? bottomBorder;
    public bool windowCentred = true;
    public bool top = true;
    public bool bottom = true;

    protected override void Start() => SetUp();

    public override void UpdateScale()
    {
        if (scaler == null || !HasSize) return;
        bool tall = IsTall;
        topBorder?.GameObject.SetActive(tall && top);
        bottomBorder?.GameObject.SetActive(tall && bottom);
        if (!tall) return;
        float centred = rootUI != null ? (rootUI.OffsetMin.Y - rootUI.OffsetMax.Y) * 0.5f : 0f;
        if (bottom && bottomBorder != null) bottomBorder.SetHeight(windowCentred ? centred : AutoWideScreenFixer.BottomInset);
        if (top && topBorder != null) topBorder.SetHeight(windowCentred ? centred : MathF.Ceiling(ExcessHalf(BaseHeight)));
    }
}
