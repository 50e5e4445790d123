using System.Numerics;

namespace Mindorra.Platform.Ui;

/// <summary>Conversions between screen points (design pixels, y up) and rectangles.</summary>
public static class RectTransformUtility
{
    /// <summary>The screen point in the rectangle's local space (origin at its pivot); false when it cannot be mapped.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, object? camera, out Vector2 localPoint)
        => rect.WorldToLocal(screenPoint, out localPoint);

    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
        => rect.WorldToLocal(screenPoint, out localPoint);

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, object? camera = null)
        => rect.WorldToLocal(screenPoint, out var local) && rect.Rect.Contains(local);

    /// <summary>A world point's place on the screen (identity for screen canvases, kept for symmetry with world canvases).</summary>
    public static Vector2 WorldToScreenPoint(object? camera, Vector3 world) => new(world.X, world.Y);

    /// <summary>The bounds of <paramref name="child"/> in <paramref name="relativeTo"/>'s local space.</summary>
    public static Rect CalculateRelativeRectTransformBounds(RectTransform relativeTo, RectTransform child)
    {
        var corners = new Vector3[4];
        child.GetWorldCorners(corners);
        if (!Matrix3x2.Invert(relativeTo.WorldMatrix, out var inv)) return Rect.Zero;
        var min = new Vector2(float.MaxValue); var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = Vector2.Transform(new Vector2(c.X, c.Y), inv);
            min = Vector2.Min(min, p); max = Vector2.Max(max, p);
        }
        return Rect.MinMax(min, max);
    }
}
