/*
 * Works out, for each axis on its own, whether an element touches an inset and how far its anchors
 * must move. Both anchors of an axis move by the same amount, which keeps the size. The shift is
 * stored in horizontalOffset or verticalOffset, and a later call that finds no shift needed
 * subtracts the stored one again.
 */
using System.Numerics;

namespace Mindorra.Corvane.Core.Utilities;

/// <summary>Shifts an anchored element inward by a share of the inset on its side, without resizing it.</summary>
public class UISafeAreaMover : UISafeArea
{
    public float deltaX = 1f;
    public float deltaY = 1f;
    public float horizontalOffset;
    public float verticalOffset;

    public override void ApplySafeArea()
    {
        if (rectTransform == null) return;
        var s = CurrentSafeArea;
        var size = CanvasPixelSize;
        var aMin = rectTransform.AnchorMin;
        var aMax = rectTransform.AnchorMax;
        // The safe edges as fractions of the screen, the same scale as the anchors they are
        // compared with.
        float leftN = s.X / size.X, rightN = (s.X + s.Width) / size.X;
        float bottomN = s.Y / size.Y, topN = (s.Y + s.Height) / size.Y;

        var o = 0f;
        var shiftX = false;
        // Insets of one pixel or less in total count as none, and an element strictly between both
        // safe edges is left out.
        if (ScreenWidth - s.Width > 1 && !(aMin.X > leftN && aMax.X < rightN))
        {
            // An element wholly in the left half answers to the left inset; one that reaches the
            // middle or beyond answers to the right.
            if (aMax.X < 0.5f) { if (s.X > 1) { o = (leftN - aMin.X) * deltaX; shiftX = true; } }
            else if (ScreenWidth - s.X - s.Width > 1) { o = (rightN - aMax.X) * deltaX; shiftX = true; }
        }
        if (shiftX)
        {
            horizontalOffset = o;
            aMin.X += o;
            aMax.X += o;
        }
        else
        {
            aMin.X -= horizontalOffset;
            aMax.X -= horizontalOffset;
            horizontalOffset = 0;
        }

        var m = 0f;
        var shiftY = false;
        if (ScreenHeight - s.Height > 1 && !(aMin.Y > bottomN && aMax.Y < topN))
        {
            // An element at anchor 1 with the safe top at 0.95 gets a shift of -0.05 when deltaY
            // is 1, and half of that when deltaY is 0.5.
            if (aMax.Y < 0.5f) { if (s.Y > 1) { m = (bottomN - aMin.Y) * deltaY; shiftY = true; } }
            else if (ScreenHeight - s.Y - s.Height > 1) { m = (topN - aMax.Y) * deltaY; shiftY = true; }
        }
        if (shiftY)
        {
            aMin.Y += m;
            aMax.Y += m;
        }
        else
        {
            aMin.Y -= verticalOffset;
            aMax.Y -= verticalOffset;
            // Makes the assignment below clear the stored shift, so it is taken back only once.
            m = 0;
        }
        verticalOffset = m;

        rectTransform.AnchorMin = aMin;
        rectTransform.AnchorMax = aMax;
    }
}
