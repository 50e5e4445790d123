/*
 * Turns pointer positions on the handle's parent, the track, into a value, and shows value and
 * size by setting the handle's anchors. Presses and drags both end in the Value setter, where Set
 * clamps, snaps, redraws and then notifies. An owner that mirrors its own position here uses
 * SetValueWithoutNotify, which takes the same path without the event.
 */
using System.Numerics;

namespace Mindorra.Platform.Ui;

/// <summary>A bar whose handle shows which part of a list is visible (size) and where (value 0..1); dragging the handle scrolls.</summary>
public sealed class Scrollbar : Selectable, IBeginDragHandler, IDragHandler, IInitializePotentialDragHandler
{
    private float _value, _size = 0.2f;
    private Vector2 _offset;

    public RectTransform? HandleRect { get; set; }
    public SlideDirection Direction { get; set; } = SlideDirection.LeftToRight;
    /// <summary>0 = free; otherwise the value snaps to that many steps.</summary>
    public int NumberOfSteps { get; set; }
    public UiEvent<float> OnValueChanged { get; } = new();

    public float Value { get => _value; set => Set(value, true); }
    public float Size { get => _size; set { _size = Math.Clamp(value, 0f, 1f); UpdateVisuals(); } }
    public void SetValueWithoutNotify(float value) => Set(value, false);

    private int Axis => Direction is SlideDirection.LeftToRight or SlideDirection.RightToLeft ? 0 : 1;
    private bool Reversed => Direction is SlideDirection.RightToLeft or SlideDirection.TopToBottom;

    private void Set(float v, bool notify)
    {
        v = Math.Clamp(v, 0f, 1f);
        // Steps include both ends, so 5 steps lie 0.25 apart: 0.6 becomes round(2.4) / 4 = 0.5. A
        // count of 1 acts as free, since it would divide by zero.
        if (NumberOfSteps > 1) v = MathF.Round(v * (NumberOfSteps - 1)) / (NumberOfSteps - 1);
        if (_value == v) { UpdateVisuals(); return; }
        _value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(v);
    }

    protected override void OnEnable() { base.OnEnable(); UpdateVisuals(); }

    public void UpdateVisuals()
    {
        if (HandleRect is null) return;
        // The handle travels only over the part of the track it does not cover: value 0.25 and
        // size 0.2 span 0.2 to 0.4, or 0.6 to 0.8 when reversed.
        var start = _value * (1 - _size);
        if (Reversed) start = 1 - start - _size;
        Vector2 min = Vector2.Zero, max = Vector2.One;
        if (Axis == 0) { min.X = start; max.X = start + _size; } else { min.Y = start; max.Y = start + _size; }
        HandleRect.AnchorMin = min; HandleRect.AnchorMax = max;
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnBeginDrag(PointerEventData eventData)
    {
        // Remembers where on the handle it was grabbed, measured from its centre, so that it does
        // not jump under the pointer. A grab outside the handle keeps zero and centres it.
        _offset = Vector2.Zero;
        if (HandleRect is not null && RectTransformUtility.ScreenPointToLocalPointInRectangle(HandleRect, eventData.Position, out var local)
            && HandleRect.Rect.Contains(local))
            _offset = local - HandleRect.Rect.Center;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsActive() || !IsInteractable() || HandleRect?.ParentRect is not { } track) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(track, eventData.Position, out var local)) return;
        var r = track.Rect;
        // Finds the handle's lower corner from the track's start. On a track of 200 with size 0.2,
        // a pointer at 130 that grabbed 10 past the centre gives 130 - 10 - 20 = 100, and 100 /
        // 160 is 0.625.
        var handleCorner = local - _offset - r.Min - HandleRect.Rect.Size * 0.5f;
        var remaining = (Axis == 0 ? r.Width : r.Height) * (1 - _size);
        // A handle that fills the track has nowhere to go, and the division below would be by
        // zero.
        if (remaining <= 0) return;
        var t = (Axis == 0 ? handleCorner.X : handleCorner.Y) / remaining;
        Value = Reversed ? 1 - t : t;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        // A press on the track outside the handle jumps the handle there.
        if (!IsInteractable() || HandleRect?.ParentRect is not { } track) return;
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(HandleRect, eventData.Position, out var inHandle) && HandleRect.Rect.Contains(inHandle)) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(track, eventData.Position, out var local)) return;
        var r = track.Rect;
        var remaining = (Axis == 0 ? r.Width : r.Height) * (1 - _size);
        if (remaining <= 0) return;
        // Centres the handle on the press: at 100 on a track of 200 with size 0.2, (100 - 20) /
        // 160 = 0.5. Set clamps presses near the ends.
        var t = ((Axis == 0 ? local.X - r.XMin : local.Y - r.YMin) - (Axis == 0 ? r.Width : r.Height) * _size * 0.5f) / remaining;
        Value = Reversed ? 1 - t : t;
    }
}
