/*
 * Turns the screen size into a canvas scale factor; Canvas.Prepare asks for it on each layout of a
 * root canvas and divides the design size by it.
 */
using System.Numerics;

namespace Mindorra.Platform.Ui;

/// <summary>Sets its canvas's scale factor from the screen size.</summary>
public sealed class CanvasScaler : UiBehaviour
{
    public enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize }
    public enum ScreenMatchMode { MatchWidthOrHeight, Expand, Shrink }

    public ScaleMode UiScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;
    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);
    public ScreenMatchMode MatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;
    /// <summary>0 follows the width, 1 the height; values between blend them logarithmically.</summary>
    public float MatchWidthOrHeight { get; set; }
    /// <summary>The factor used in constant-pixel-size mode.</summary>
    public float ScaleFactor { get; set; } = 1f;

    public float ComputeScaleFactor(Vector2 screen)
    {
        if (UiScaleMode == ScaleMode.ConstantPixelSize) return ScaleFactor;
        var rx = ReferenceResolution.X <= 0 ? 1 : screen.X / ReferenceResolution.X;
        var ry = ReferenceResolution.Y <= 0 ? 1 : screen.Y / ReferenceResolution.Y;
        // A ratio of zero or less has no usable logarithm, so the scale falls back to 1.
        if (rx <= 0 || ry <= 0) return 1f;
        // Blending exponents treats doubling and halving alike: ratios 2 and 0.5 at match 0.5 give
        // logarithms 1 and -1, midpoint 0, factor 1, where a plain average would give 1.25.
        return MatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(rx, ry),
            ScreenMatchMode.Shrink => MathF.Max(rx, ry),
            _ => MathF.Pow(2, float.Lerp(MathF.Log2(rx), MathF.Log2(ry), Math.Clamp(MatchWidthOrHeight, 0f, 1f))),
        };
    }
}
