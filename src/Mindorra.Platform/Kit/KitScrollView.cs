using System.Numerics;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Mindorra.Platform.Kit;

public enum ScrollMovement { Horizontal, Vertical, Unrestricted }

/// <summary>
/// A draggable view of its <see cref="Content"/> through the clip rectangle of the <see cref="KitClip"/> on
/// the same object. The content keeps moving with the finger's momentum after a release, and, with
/// <see cref="RestrictWithinPanel"/>, springs back so it never leaves the panel empty on one side.
/// Drags reach it from its own hit area and from items carrying <see cref="KitDragScrollView"/>.
/// </summary>
public class KitScrollView : Behaviour, IKitPressHandler, IKitDragHandler
{
    private Vector2 _velocity;
    private bool _moving;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Horizontal;
    /// <summary>The moving content; null means the first child.</summary>
    public Transform? Content { get; set; }
    public bool RestrictWithinPanel { get; set; } = true;
    /// <summary>How quickly momentum dies away (per second).</summary>
    public float Dampen { get; set; } = 6f;
    public float SpringStrength { get; set; } = 13f;
    public KitScrollBar? HorizontalScrollBar { get; set; }
    public KitCenterOnChild? CenterOnChild { get; set; }

    public Action? OnDragStarted { get; set; }
    public Action? OnDragFinished { get; set; }
    public Action? OnStoppedMoving { get; set; }

    public bool IsDragging { get; private set; }
    public Vector2 Velocity => _velocity;

    public Transform? ContentTransform => Content is { } c && c ? c : Transform.ChildCount > 0 ? Transform.GetChild(0) : null;

    public KitClip? Panel => GameObject.GetComponent<KitClip>();

    /// <summary>The panel rectangle in this object's space: min corner and max corner.</summary>
    public (Vector2 Min, Vector2 Max) PanelRect
    {
        get
        {
            var p = Panel;
            if (p is null) return (Vector2.Zero, Vector2.Zero);
            return (p.Center - p.Size * 0.5f, p.Center + p.Size * 0.5f);
        }
    }

    /// <summary>The box around the content's widgets, in this object's space; a view whose content lays itself out may measure it otherwise.</summary>
    public virtual KitBounds ContentBounds => ContentTransform is { } c ? WidgetBounds.Relative(Transform, c) : default;

    public void OnPress(bool pressed)
    {
        if (!pressed) return;
        _velocity = Vector2.Zero;
        if (ContentTransform is { } c) SpringPosition.Remove(c.GameObject);
    }

    void IKitDragHandler.OnDragStart() => BeginDrag();
    void IKitDragHandler.OnDrag(Vector2 delta) => Drag(delta);
    void IKitDragHandler.OnDragEnd() => EndDrag();

    public void BeginDrag()
    {
        IsDragging = true;
        _velocity = Vector2.Zero;
        if (ContentTransform is { } c) SpringPosition.Remove(c.GameObject);
        OnDragStarted?.Invoke();
    }

    public void Drag(Vector2 delta)
    {
        if (!IsDragging) BeginDrag();
        delta = Constrain(delta);
        // Past the edge the content follows the finger at half speed, so the pull feels elastic.
        if (RestrictWithinPanel && ConstrainOffset() != Vector2.Zero) delta *= 0.5f;
        MoveRelative(delta);
        var dt = MathF.Max(GameTime.UnscaledDeltaTime, 1f / 240f);
        _velocity = Vector2.Lerp(_velocity, delta / dt, 0.5f);
    }

    public void EndDrag()
    {
        if (!IsDragging) return;
        IsDragging = false;
        _moving = true;
        if (CenterOnChild is { } centre && centre.IsActiveAndEnabled)
        {
            _velocity = Vector2.Zero;
            centre.Recenter();
        }
        else if (RestrictWithinPanel && ConstrainOffset() != Vector2.Zero)
        {
            _velocity = Vector2.Zero;
            RestrictWithinBounds(false);
        }
        OnDragFinished?.Invoke();
    }

    /// <summary>Moves the content by a delta in this object's space, along the allowed axes.</summary>
    public void MoveRelative(Vector2 delta)
    {
        if (ContentTransform is not { } c) return;
        delta = Constrain(delta);
        c.LocalPosition += new Vector3(delta.X, delta.Y, 0);
        UpdateScrollBars();
    }

    /// <summary>Brings the content back inside the panel, at once or with a spring; false when it already was.</summary>
    public bool RestrictWithinBounds(bool instant)
    {
        if (ContentTransform is not { } c) return false;
        var offset = ConstrainOffset();
        if (offset == Vector2.Zero) return false;
        var target = c.LocalPosition + new Vector3(offset.X, offset.Y, 0);
        if (instant)
        {
            SpringPosition.Remove(c.GameObject);
            c.LocalPosition = target;
            UpdateScrollBars();
        }
        else SpringPosition.Begin(c.GameObject, target, SpringStrength);
        return true;
    }

    /// <summary>The move that puts the content within the panel (zero when it fits already).</summary>
    public Vector2 ConstrainOffset()
    {
        var (pmin, pmax) = PanelRect;
        var b = ContentBounds;
        var offset = Vector2.Zero;
        if (Movement != ScrollMovement.Vertical) offset.X = AxisOffset(b.Min.X, b.Max.X, pmin.X, pmax.X, leadingIsMin: true);
        if (Movement != ScrollMovement.Horizontal) offset.Y = AxisOffset(b.Min.Y, b.Max.Y, pmin.Y, pmax.Y, leadingIsMin: false);
        return offset;
    }

    private static float AxisOffset(float cmin, float cmax, float pmin, float pmax, bool leadingIsMin)
    {
        var contentSize = cmax - cmin;
        var panelSize = pmax - pmin;
        if (contentSize <= panelSize)
            // Content smaller than the panel sits at its leading edge (left, or top).
            return leadingIsMin ? pmin - cmin : pmax - cmax;
        if (cmin > pmin) return pmin - cmin;
        if (cmax < pmax) return pmax - cmax;
        return 0f;
    }

    /// <summary>Places the content for a horizontal scroll value: 0 = left edges meet, 1 = right edges meet; a spring under way stops.</summary>
    public void SetHorizontalScroll(float value)
    {
        if (ContentTransform is not { } c) return;
        SpringPosition.Remove(c.GameObject);
        var (pmin, pmax) = PanelRect;
        var b = ContentBounds;
        var excess = (b.Max.X - b.Min.X) - (pmax.X - pmin.X);
        if (excess <= 0f) return;
        var wantedMin = pmin.X - excess * Math.Clamp(value, 0f, 1f);
        c.LocalPosition += new Vector3(wantedMin - b.Min.X, 0, 0);
        UpdateScrollBars();
    }

    /// <summary>Back to the start: left edges (and top edges) aligned.</summary>
    public void ResetPosition()
    {
        if (ContentTransform is not { } c) return;
        var (pmin, pmax) = PanelRect;
        var b = ContentBounds;
        var d = Vector3.Zero;
        if (Movement != ScrollMovement.Vertical) d.X = pmin.X - b.Min.X;
        if (Movement != ScrollMovement.Horizontal) d.Y = pmax.Y - b.Max.Y;
        c.LocalPosition += d;
        _velocity = Vector2.Zero;
        UpdateScrollBars();
    }

    public void UpdateScrollBars()
    {
        if (HorizontalScrollBar is not { } bar) return;
        var (pmin, pmax) = PanelRect;
        var b = ContentBounds;
        var contentW = b.Max.X - b.Min.X;
        var panelW = pmax.X - pmin.X;
        if (contentW <= panelW || contentW <= 0f) { bar.BarSize = 1f; bar.Value = 0f; return; }
        bar.BarSize = panelW / contentW;
        bar.Value = Math.Clamp((pmin.X - b.Min.X) / (contentW - panelW), 0f, 1f);
    }

    protected override void Start()
    {
        if (HorizontalScrollBar is { } bar) bar.ScrollView ??= this;
        UpdateScrollBars();
    }

    protected override void Update()
    {
        if (IsDragging || !_moving) return;
        var dt = GameTime.UnscaledDeltaTime;
        if (_velocity.LengthSquared() > 1f)
        {
            MoveRelative(_velocity * dt);
            _velocity *= MathF.Exp(-Dampen * dt);
            if (RestrictWithinPanel && ConstrainOffset() != Vector2.Zero)
            {
                _velocity = Vector2.Zero;
                RestrictWithinBounds(false);
            }
            return;
        }
        _velocity = Vector2.Zero;
        if (ContentTransform is { } c && c.GameObject.GetComponent<SpringPosition>() is { IsPlaying: true }) { UpdateScrollBars(); return; }
        _moving = false;
        UpdateScrollBars();
        OnStoppedMoving?.Invoke();
    }

    private Vector2 Constrain(Vector2 d) => Movement switch
    {
        ScrollMovement.Horizontal => d with { Y = 0 },
        ScrollMovement.Vertical => d with { X = 0 },
        _ => d,
    };
}

/// <summary>Passes the drags of an item inside a scroll view on to the view, so the list scrolls from any item.</summary>
public sealed class KitDragScrollView : Behaviour, IKitPressHandler, IKitDragHandler
{
    public KitScrollView? ScrollView { get; set; }

    private KitScrollView? View => ScrollView ??= GameObject.GetComponentInParent<KitScrollView>();

    public void OnPress(bool pressed) => View?.OnPress(pressed);
    void IKitDragHandler.OnDragStart() => View?.BeginDrag();
    void IKitDragHandler.OnDrag(Vector2 delta) => View?.Drag(delta);
    void IKitDragHandler.OnDragEnd() => View?.EndDrag();
}
