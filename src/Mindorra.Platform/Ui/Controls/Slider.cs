/*
 * Maps a pointer position along a track to a fraction, and that fraction to a value between
 * MinValue and MaxValue. Presses and drags go through UpdateDrag to NormalizedValue and on to Set,
 * which limits the value, redraws and then notifies. UpdateVisuals goes the other way, turning the
 * value back into a fraction for the anchors of the fill and the handle.
 */
using System.Numerics;

namespace Mindorra.Platform.Ui;

/// <summary>
/// Names the way the value grows. Local Y grows upwards, so TopToBottom and RightToLeft are the
/// reversed ones for both Slider and Scrollbar.
/// </summary>
public enum SlideDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>A value between a minimum and a maximum, set by dragging along its rectangle; a fill and a handle show it.</summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _value;

    public RectTransform? FillRect { get; set; }
    public RectTransform? HandleRect { get; set; }
    public SlideDirection Direction { get; set; } = SlideDirection.LeftToRight;
    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }
    public UiEvent<float> OnValueChanged { get; } = new();

    public float Value { get => _value; set => Set(value, true); }
    public void SetValueWithoutNotify(float value) => Set(value, false);

    public float NormalizedValue
    {
        // Also works with the ends swapped: from 10 to 0, value 4 gives -6 / -10 = 0.6. A range of
        // almost no length gives 0 instead of dividing by it.
        get => MathF.Abs(MaxValue - MinValue) < 1e-6f ? 0 : Math.Clamp((_value - MinValue) / (MaxValue - MinValue), 0f, 1f);
        set => Value = float.Lerp(MinValue, MaxValue, value);
    }

    private bool Reversed => Direction is SlideDirection.RightToLeft or SlideDirection.TopToBottom;
    private int Axis => Direction is SlideDirection.LeftToRight or SlideDirection.RightToLeft ? 0 : 1;

    private void Set(float v, bool notify)
    {
        // The ends are sorted first because Math.Clamp throws when its minimum exceeds its
        // maximum.
        var lo = MathF.Min(MinValue, MaxValue); var hi = MathF.Max(MinValue, MaxValue);
        v = Math.Clamp(v, lo, hi);
        // MathF.Round takes halves to the even neighbour, so 2.5 becomes 2 and 3.5 becomes 4.
        if (WholeNumbers) v = MathF.Round(v);
        if (_value == v) { UpdateVisuals(); return; }
        _value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(v);
    }

    protected override void OnEnable() { base.OnEnable(); UpdateVisuals(); }

    /// <summary>Places the fill and the handle for the current value.</summary>
    public void UpdateVisuals()
    {
        var n = NormalizedValue;
        var axis = Axis;
        if (FillRect is not null)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            // The fill grows from the low end: a fraction of 0.25 spans 0 to 0.25, or 0.75 to 1
            // when reversed.
            if (Reversed) SetAxis(ref min, axis, 1 - n); else SetAxis(ref max, axis, n);
            FillRect.AnchorMin = min; FillRect.AnchorMax = max;
        }
        if (HandleRect is not null)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            var pos = Reversed ? 1 - n : n;
            // Both anchors meet at one point on this axis, so the anchors give the handle a place
            // but no length.
            SetAxis(ref min, axis, pos); SetAxis(ref max, axis, pos);
            HandleRect.AnchorMin = min; HandleRect.AnchorMax = max;
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float value) { if (axis == 0) v.X = value; else v.Y = value; }

    private void UpdateDrag(PointerEventData e)
    {
        // The handle's parent is preferred, so the pointer is measured on the same rectangle that
        // the handle's anchors refer to.
        var track = HandleRect?.ParentRect ?? FillRect?.ParentRect ?? RectTransform;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(track, e.Position, out var local)) return;
        var r = track.Rect;
        // With the track's left edge at -100 and a width of 200, a pointer at 50 gives 0.75, which
        // RightToLeft turns into 0.25. An empty track counts as 0.
        var t = Axis == 0 ? (r.Width <= 0 ? 0 : (local.X - r.XMin) / r.Width) : (r.Height <= 0 ? 0 : (local.Y - r.YMin) / r.Height);
        t = Math.Clamp(t, 0f, 1f);
        NormalizedValue = Reversed ? 1 - t : t;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsActive() && IsInteractable()) UpdateDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData) { if (IsActive() && IsInteractable()) UpdateDrag(eventData); }
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;
}
