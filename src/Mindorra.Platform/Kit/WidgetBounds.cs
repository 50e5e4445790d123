using System.Numerics;
using Mindorra.Platform.Scene;

namespace Mindorra.Platform.Kit;

/// <summary>An axis-aligned box (min and max corners).</summary>
public readonly record struct KitBounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;
    public Vector3 Extents => Size * 0.5f;
    public bool Contains(Vector3 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;
}

/// <summary>Measures widgets.</summary>
public static class WidgetBounds
{
    /// <summary>
    /// The box around every active widget of <paramref name="content"/> and its children, measured in the
    /// local space of <paramref name="relativeTo"/>. Empty content gives a zero box at the content's position.
    /// </summary>
    public static KitBounds Relative(Transform relativeTo, Transform content)
    {
        var widgets = content.GameObject.GetComponentsInChildren<Widget>();
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var any = false;
        foreach (var w in widgets)
        {
            if (!w.Enabled) continue;
            foreach (var corner in w.WorldCorners)
            {
                var p = relativeTo.InverseTransformPoint(corner);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
                any = true;
            }
        }
        if (any) return new KitBounds(min, max);
        var at = relativeTo.InverseTransformPoint(content.Position);
        return new KitBounds(at, at);
    }

    /// <summary>The box around an object's widgets in its own space.</summary>
    public static KitBounds Relative(Transform t) => Relative(t, t);
}
