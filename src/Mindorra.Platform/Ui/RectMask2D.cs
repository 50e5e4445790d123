using System.Numerics;

namespace Mindorra.Platform.Ui;

/// <summary>Clips everything below it to its rectangle, shrunk by <see cref="Padding"/> (left, bottom, right, top).</summary>
public sealed class RectMask2D : UiBehaviour
{
    public Vector4 Padding { get; set; }

    /// <summary>The clipping area in the mask's local space.</summary>
    public Rect ClipRect
    {
        get
        {
            var r = RectTransform.Rect;
            var p = Padding;
            return new Rect(r.X + p.X, r.Y + p.Y, MathF.Max(0, r.Width - p.X - p.Z), MathF.Max(0, r.Height - p.Y - p.W));
        }
    }
}
