using System.Numerics;
using Mindorra.Platform.Scene;

namespace Mindorra.Platform.Kit;

/// <summary>
/// A horizontal scroll bar: a thumb (the foreground widget) of <see cref="BarSize"/> × the background's
/// width, placed along the background by <see cref="KitProgressBar.Value"/> (0 = left, 1 = right).
/// Dragging its hit area scrolls the view it belongs to.
/// </summary>
public sealed class KitScrollBar : KitProgressBar, IKitDragHandler
{
    private float _barSize = 1f;

    public float BarSize { get => _barSize; set { _barSize = Math.Clamp(value, 0f, 1f); Refresh(); } }
    public KitScrollView? ScrollView { get; set; }

    public override void Refresh()
    {
        if (Foreground is not { } thumb || Background is not { } bg) return;
        thumb.Width = MathF.Max(1f, bg.Width * _barSize);
        var free = bg.Width - thumb.Width;
        var bgLeft = bg.Transform.LocalPosition.X + bg.LocalRect.X;
        var x = bgLeft + free * Value + thumb.Pivot.X * thumb.Width;
        var p = thumb.Transform.LocalPosition;
        thumb.Transform.LocalPosition = p with { X = x };
    }

    void IKitDragHandler.OnDragStart() { }

    void IKitDragHandler.OnDrag(Vector2 delta)
    {
        if (Background is not { } bg || ScrollView is null) return;
        var free = bg.Width * (1f - _barSize);
        if (free <= 0f) return;
        ScrollView.SetHorizontalScroll(Math.Clamp(Value + delta.X / free, 0f, 1f));
    }

    void IKitDragHandler.OnDragEnd() { }
}
