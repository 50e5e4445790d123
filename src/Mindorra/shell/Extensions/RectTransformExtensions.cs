using System.Numerics;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>Size and edge-offset helpers of UI rectangles.</summary>
public static class RectTransformExtensions
{
    public enum Offset { Top = 0, Bottom = 1, Right = 2, Left = 3 }

    /// <summary>Moves one edge: Top/Right shift the upper-right corner, Bottom/Left the lower-left one.</summary>
    public static void AdjustOffset(this RectTransform rect, Offset side, float value)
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

    /// <summary>Resizes the rectangle about its pivot: each side moves by its share of the change.</summary>
    public static void SetSize(this RectTransform rect, Vector2 size)
    {
        var change = size - rect.GetSize();
        var pivot = rect.Pivot;
        rect.OffsetMin -= change * pivot;
        rect.OffsetMax += change * (Vector2.One - pivot);
    }

    public static void SetWidth(this RectTransform rect, float width) => rect.SetSize(new Vector2(width, rect.GetHeight()));
    public static void SetHeight(this RectTransform rect, float height) => rect.SetSize(new Vector2(rect.GetWidth(), height));
}
