using Mindorra.Platform.Ui;

namespace Mindorra.UI.Utilities;

/// <summary>A screen-shape fixer of a canvas: its scaler (the scene's first when none is set), the interface's root and the base it measures.</summary>
public abstract class CanvasScreenFixer : ScreenShapeWatcher
{
    public CanvasScaler? scaler;
    public RectTransform? rootUI;
    public RectTransform? baseRect;
    public float baseRectHeight;

    /// <summary>Takes the scaler and its rectangle as the base, then fits the layout to the screen once.</summary>
    protected void SetUp()
    {
        scaler ??= FindObjectOfType<CanvasScaler>();
        if (scaler != null)
        {
            baseRect ??= scaler.RectTransform;
            baseRectHeight = baseRect.GetHeight();
        }
        if (!HasSize) return;
        (lastWidth, lastHeight) = (ScreenWidth, ScreenHeight);
        UpdateScale();
    }

    /// <summary>The base's height now (the one it had at start when it is gone).</summary>
    protected float BaseHeight => baseRect != null ? baseRect.GetHeight() : baseRectHeight;
}
