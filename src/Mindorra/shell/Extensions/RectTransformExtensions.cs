using System.Numerics;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>Size and corner-offset helpers of UI rectangles.</summary>
public static class RectTransformExtensions
{
    public enum Offset { Top = 0, Bottom = 1, Right = 2, Left = 3 }

    /// <summary>Adds the value to one corner coordinate: Top/Right to the upper-right corner, Bottom/Left to the lower-left.</summary>
    public static void AdjustOffset(this RectTransform rect, float value, Offset side)
    {
        switch (side)
        {
            case Offset.Top: rect.OffsetMax += new Vector2(0, value); break;
            case Offset.Bottom: rect.OffsetMin += new Vector2(0, value); break;
            case Offset.Right: rect.OffsetMax += new Vector2(value, 0); break;
            case Offset.Left: rect.OffsetMin += new Vector2(value, 0); break;
        }
    }

    public static float GetWidth(this RectTransform rect) => rect.Rect.Width;
    public static float GetHeight(this RectTransform rect) => rect.Rect.Height;
    public static Vector2 GetSize(this RectTransform rect) => rect.Rect.Size;

    public static void SetHeight(this RectTransform rect, float height) =>
        rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, height);
}
