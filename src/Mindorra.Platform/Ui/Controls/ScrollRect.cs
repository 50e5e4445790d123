/*
 * Scrolls by writing Content.AnchoredPosition and judges the edges with two rectangles held in the
 * viewport's local space. The drag and wheel handlers move the content at once; LateUpdate does
 * what takes time, namely the glide, the spring, sampling the drag speed and reporting changes.
 * UpdateBounds fills _viewBounds and _contentBounds, which CalculateOffset only reads, so the
 * bounds must be fresh before an offset is asked for. Scrollbars steer the content through
 * SetNormalizedPosition and are updated in return without notification, which keeps the two from
 * calling each other in a loop.
 */
using System.Numerics;

namespace Mindorra.Platform.Ui;

/// <summary>
/// A scrolling view: the pointer drags the content inside the viewport horizontally and/or vertically;
/// after release it glides on (inertia) and springs back inside the bounds (elastic) or stops at them (clamped).
/// </summary>
public class ScrollRect : UiBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public enum MovementType { Unrestricted, Elastic, Clamped }

    /// <summary>
    /// The two start values stay fixed during a drag: the pointer in the viewport's space, the
    /// content as an anchored position.
    /// </summary>
    private Vector2 _pointerStartLocal, _contentStartPosition, _velocity, _prevPosition;
    private Rect _viewBounds, _contentBounds, _prevViewBounds, _prevContentBounds;
    private bool _dragging, _hasPrev;

    public RectTransform? Content { get; set; }
    public RectTransform? Viewport { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public MovementType Movement { get; set; } = MovementType.Elastic;
    /// <summary>Seconds the content takes to spring back inside the bounds.</summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;
    /// <summary>Share of the speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>Design pixels per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 40f;
    public Scrollbar? HorizontalScrollbar { get; set; }
    public Scrollbar? VerticalScrollbar { get; set; }
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public UiEvent<PointerEventData> BeginDragEvent { get; } = new();
    public UiEvent<PointerEventData> DragEvent { get; } = new();
    public UiEvent<PointerEventData> EndDragEvent { get; } = new();

    /// <summary>
    /// Units of AnchoredPosition per second. With Inertia on, a value set here starts a glide, but
    /// during a drag LateUpdate blends it towards the measured speed.
    /// </summary>
    public Vector2 Velocity { get => _velocity; set => _velocity = value; }
    public bool IsDragging => _dragging;

    protected RectTransform ViewRect => Viewport ?? RectTransform;

    /// <summary>
    /// Listeners go to the scrollbars present at this moment, so assign them before the view is
    /// enabled.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        HorizontalScrollbar?.OnValueChanged.AddListener(SetHorizontalNormalizedPosition);
        VerticalScrollbar?.OnValueChanged.AddListener(SetVerticalNormalizedPosition);
    }

    protected override void OnDisable()
    {
        HorizontalScrollbar?.OnValueChanged.RemoveListener(SetHorizontalNormalizedPosition);
        VerticalScrollbar?.OnValueChanged.RemoveListener(SetVerticalNormalizedPosition);
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => _velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsActive() || Content is null) return;
        UpdateBounds();
        RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, out _pointerStartLocal);
        // OnDrag works from this fixed start instead of adding to its last step, so clamping and
        // rubber resistance build up no error between pointer and content.
        _contentStartPosition = Content.AnchoredPosition;
        _dragging = true;
        BeginDragEvent.Invoke(eventData);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        _dragging = false;
        EndDragEvent.Invoke(eventData);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || !IsActive() || Content is null) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, out var local)) return;
        UpdateBounds();
        var position = _contentStartPosition + (local - _pointerStartLocal);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        // Adding the offset put the content exactly on the edge; subtracting RubberDelta, which
        // has the offset's sign, lets part of the pull through again.
        if (Movement == MovementType.Elastic)
        {
            if (offset.X != 0) position.X -= RubberDelta(offset.X, _viewBounds.Width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, _viewBounds.Height);
        }
        SetContentAnchoredPosition(position);
        DragEvent.Invoke(eventData);
    }

    public virtual void OnScroll(PointerEventData data)
    {
        if (!IsActive() || Content is null) return;
        UpdateBounds();
        var delta = data.ScrollDelta;
        // A wheel turned up shows what lies above: the content moves down.
        delta.Y *= -1;
        // With one axis enabled, the stronger wheel direction drives it, so a sideways wheel still
        // scrolls a vertical list.
        if (Vertical && !Horizontal) { if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X; delta.X = 0; }
        if (Horizontal && !Vertical) { if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y; delta.Y = 0; }
        var position = Content.AnchoredPosition + delta * ScrollSensitivity;
        // Clamped content is held at the edge here; Elastic content may pass it and is pulled back
        // by LateUpdate.
        if (Movement == MovementType.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentAnchoredPosition(position);
        UpdateBounds();
    }

    /// <summary>
    /// Keeps the current value on a locked axis and writes only on a real change. The bounds are
    /// measured again so that a following CalculateOffset sees the new place.
    /// </summary>
    protected virtual void SetContentAnchoredPosition(Vector2 position)
    {
        if (Content is null) return;
        var current = Content.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position != current) { Content.AnchoredPosition = position; UpdateBounds(); }
    }

    protected override void LateUpdate()
    {
        if (Content is null) return;
        UpdateBounds();
        var dt = Time.GameTime.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero) && dt > 0)
        {
            var position = Content.AnchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                var off = axis == 0 ? offset.X : offset.Y;
                var speed = axis == 0 ? _velocity.X : _velocity.Y;
                var pos = axis == 0 ? position.X : position.Y;
                // Past an edge the spring replaces the glide on this axis; pos + off is the place
                // where the content just meets the edge.
                if (Movement == MovementType.Elastic && off != 0)
                {
                    pos = SmoothDamp(pos, pos + off, ref speed, Elasticity, dt);
                    if (MathF.Abs(speed) < 1) speed = 0;
                }
                else if (Inertia)
                {
                    // Raising the rate to the power dt makes the decay independent of frame rate:
                    // at 0.135, half a second leaves about 0.37 of the speed and a second half
                    // leaves 0.135. Speeds under 1 are cut to zero so that the glide ends.
                    speed *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(speed) < 1) speed = 0;
                    pos += speed * dt;
                }
                else speed = 0;
                if (axis == 0) { position.X = pos; _velocity.X = speed; } else { position.Y = pos; _velocity.Y = speed; }
            }
            if (Movement == MovementType.Clamped)
            {
                offset = CalculateOffset(position - Content.AnchoredPosition);
                position += offset;
            }
            SetContentAnchoredPosition(position);
        }
        if (_dragging && Inertia && dt > 0)
        {
            // Measures how far the content really moved since the last frame, so edge resistance
            // counts. At dt 0.02 a fifth of the new speed is blended in, which smooths jitter, and
            // holding still before release lets the speed fade. _prevPosition must therefore be
            // stored after this step.
            var newVelocity = (Content.AnchoredPosition - _prevPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, newVelocity, MathF.Min(1, dt * 10));
        }
        // The first pass sets the scrollbars but raises no event. The bounds are compared too,
        // because a resize can change the normalized position without moving the content.
        if (!_hasPrev || _viewBounds != _prevViewBounds || _contentBounds != _prevContentBounds || Content.AnchoredPosition != _prevPosition)
        {
            UpdateScrollbars();
            if (_hasPrev) OnValueChanged.Invoke(NormalizedPosition);
        }
        _prevPosition = Content.AnchoredPosition;
        _prevViewBounds = _viewBounds;
        _prevContentBounds = _contentBounds;
        _hasPrev = true;
    }

    private void UpdateScrollbars()
    {
        if (HorizontalScrollbar is not null)
        {
            // The share of the content in view, which shrinks while it is pulled past an edge:
            // view 400 and content 1000 give 0.4, and 100 too far gives 0.3.
            HorizontalScrollbar.Size = _contentBounds.Width > 0 ? Math.Clamp((_viewBounds.Width - Overshoot(0)) / _contentBounds.Width, 0, 1) : 1;
            HorizontalScrollbar.SetValueWithoutNotify(HorizontalNormalizedPosition);
        }
        if (VerticalScrollbar is not null)
        {
            VerticalScrollbar.Size = _contentBounds.Height > 0 ? Math.Clamp((_viewBounds.Height - Overshoot(1)) / _contentBounds.Height, 0, 1) : 1;
            VerticalScrollbar.SetValueWithoutNotify(VerticalNormalizedPosition);
        }
    }

    private float Overshoot(int axis)
    {
        var o = CalculateOffset(Vector2.Zero);
        return MathF.Abs(axis == 0 ? o.X : o.Y);
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set { SetNormalizedPosition(value.X, 0); SetNormalizedPosition(value.Y, 1); }
    }

    /// <summary>0 shows the left end of the content, 1 the right end.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>0 shows the bottom of the content, 1 the top.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    /// <summary>Where the view stands along <paramref name="axis"/> (0 = x, 1 = y) over the part of the content it hides.</summary>
    private float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        var (viewMin, viewSize) = axis == 0 ? (_viewBounds.XMin, _viewBounds.Width) : (_viewBounds.YMin, _viewBounds.Height);
        var (contentMin, contentSize) = axis == 0 ? (_contentBounds.XMin, _contentBounds.Width) : (_contentBounds.YMin, _contentBounds.Height);
        // With nothing hidden the division below would be by zero or nearly so, so one of the two
        // ends is returned.
        if (contentSize <= viewSize + 0.001f) return viewMin > contentMin ? 1 : 0;
        // A view of 400 starting at 0 over content of 1000 starting at -300 gives 300 / 600 = 0.5.
        // Content pulled past an edge gives a result outside 0..1.
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetHorizontalNormalizedPosition(float v) => SetNormalizedPosition(v, 0);
    private void SetVerticalNormalizedPosition(float v) => SetNormalizedPosition(v, 1);

    /// <summary>
    /// Inverts GetNormalizedPosition: with the view starting at 0, 600 hidden and value 0.5, the
    /// content's lower edge belongs at -300, and the content shifts by the difference. The value is
    /// not clamped, and Horizontal and Vertical are not consulted. OnValueChanged follows from
    /// LateUpdate, not from here.
    /// </summary>
    protected void SetNormalizedPosition(float value, int axis)
    {
        if (Content is null) return;
        Canvas.ForceUpdateCanvases();
        UpdateBounds();
        var hidden = axis == 0 ? _contentBounds.Width - _viewBounds.Width : _contentBounds.Height - _viewBounds.Height;
        var contentMin = (axis == 0 ? _viewBounds.XMin : _viewBounds.YMin) - value * hidden;
        var shift = contentMin - (axis == 0 ? _contentBounds.XMin : _contentBounds.YMin);
        if (MathF.Abs(shift) <= 0.01f) return;
        var p = Content.AnchoredPosition;
        if (axis == 0) p.X += shift; else p.Y += shift;
        Content.AnchoredPosition = p;
        // Stops the glide on this axis, which would carry the content away from the place just
        // set; the other axis keeps its speed.
        if (axis == 0) _velocity.X = 0; else _velocity.Y = 0;
        UpdateBounds();
    }

    /// <summary>Measures the viewport and the content (in the viewport's space); content smaller than the view is pinned by its pivot.</summary>
    protected void UpdateBounds()
    {
        var view = ViewRect;
        _viewBounds = view.Rect;
        if (Content is null) { _contentBounds = Rect.Zero; return; }
        var b = RectTransformUtility.CalculateRelativeRectTransformBounds(view, Content);
        var size = b.Size; var pos = b.Center;
        var excess = _viewBounds.Size - size;
        var pivot = Content.Pivot;
        // Widens small content to the view's size on the side away from its pivot: with 300 to
        // spare and pivot.X 0, the centre moves 150 right and the left edge stays put. Content
        // then never measures smaller than the view, so CalculateOffset cannot meet a gap on both
        // sides.
        if (excess.X > 0) { pos.X -= excess.X * (pivot.X - 0.5f); size.X = _viewBounds.Width; }
        if (excess.Y > 0) { pos.Y -= excess.Y * (pivot.Y - 0.5f); size.Y = _viewBounds.Height; }
        _contentBounds = new Rect(pos.X - size.X / 2, pos.Y - size.Y / 2, size.X, size.Y);
    }

    /// <summary>How far the content must move (after moving by <paramref name="delta"/>) to lie within the view.</summary>
    protected Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (Movement == MovementType.Unrestricted) return offset;
        var min = _contentBounds.Min + delta;
        var max = _contentBounds.Max + delta;
        if (Horizontal)
        {
            if (min.X > _viewBounds.XMin) offset.X = _viewBounds.XMin - min.X;
            else if (max.X < _viewBounds.XMax) offset.X = _viewBounds.XMax - max.X;
        }
        if (Vertical)
        {
            if (max.Y < _viewBounds.YMax) offset.Y = _viewBounds.YMax - max.Y;
            else if (min.Y > _viewBounds.YMin) offset.Y = _viewBounds.YMin - min.Y;
        }
        return offset;
    }

    /// <summary>
    /// Grows more slowly than the pull and approaches viewSize: in a view of 400, pulls of 100 and
    /// 400 give about 48 and 142.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize)
        => viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    /// <summary>
    /// A critically damped spring whose exponential decay is approximated by a polynomial. From 0
    /// towards 100 at rest, with smoothTime 0.1 and dt 0.02, omega is 20 and exp about 0.67, so the
    /// step ends near 6.2 with velocity near 536. dt must be above 0, which LateUpdate checks.
    /// </summary>
    internal static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        // Compares two truths, (target - current > 0) and (output > target). They agree when the
        // step went past the target, which then ends the motion there instead of swinging back.
        if (target - current > 0 == output > target) { output = target; velocity = (output - target) / dt; }
        return output;
    }
}
