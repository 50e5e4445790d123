using System.Numerics;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Mindorra.Platform.Kit;

public enum DragRestriction
{
    None,
    /// <summary>Moves only sideways; a mostly vertical gesture does not start a drag.</summary>
    Horizontal,
    /// <summary>Moves only up and down; a mostly sideways gesture does not start a drag.</summary>
    Vertical,
    /// <summary>A drag starts only after the finger has been held for <see cref="DragDropItem.PressAndHoldDelay"/>.</summary>
    PressAndHold,
}

/// <summary>
/// An object the finger can pick up, move and release onto a surface (a <see cref="DropContainer"/> takes
/// it as a child) or onto nothing. With <see cref="CloneOnDrag"/> a copy is dragged and the touch is
/// handed to it. Subclasses replace the steps: <see cref="OnPress"/>, <see cref="StartDragging"/>,
/// <see cref="OnDragDropStart"/>, <see cref="OnDragDropMove"/>, <see cref="OnDragDropRelease"/>,
/// <see cref="OnDragDropEnd"/>.
/// </summary>
public class DragDropItem : Behaviour, IKitPressHandler, IKitDragHandler
{
    private static readonly List<DragDropItem> DraggingList = new();

    public DragRestriction Restriction { get; set; }
    public bool CloneOnDrag { get; set; }
    public float PressAndHoldDelay { get; set; } = 1f;
    /// <summary>Spring strength used when an item released onto nothing returns to its place.</summary>
    public float SpringBackStrength { get; set; } = 15f;

    public bool IsPressed { get; set; }
    public bool IsDragging { get; set; }
    /// <summary>The touch that drives the item.</summary>
    public KitTouch? Touch { get; set; }
    /// <summary>The item's own hit area (on its object), switched off while it is dragged.</summary>
    public HitArea? HitArea { get; set; }
    /// <summary>The item this copy was made from, for a copy made by <see cref="CloneOnDrag"/>.</summary>
    public DragDropItem? CloneOf { get; private set; }
    /// <summary>The surface under the finger during the drag.</summary>
    public GameObject? Surface { get; private set; }

    protected Transform? ParentBeforeDrag;
    protected Vector3 LocalPositionBeforeDrag;
    private bool _hitAreaWasEnabled;

    /// <summary>True while any kit item is being dragged.</summary>
    public static bool AnyDragging => DraggingList.Count > 0;

    protected override void Start() => HitArea ??= GameObject.GetComponent<HitArea>();

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is not DragDropItem s) return;
        Restriction = s.Restriction;
        CloneOnDrag = s.CloneOnDrag;
        PressAndHoldDelay = s.PressAndHoldDelay;
        SpringBackStrength = s.SpringBackStrength;
    }

    /// <summary>The press notice: true when a press begins on the item, false when it ends.</summary>
    public virtual void OnPress(bool pressed)
    {
        IsPressed = pressed;
        if (pressed) Touch = KitInput.CurrentTouch;
    }

    void IKitDragHandler.OnDragStart()
    {
        if (!Enabled || IsDragging) return;
        Touch ??= KitInput.CurrentTouch;
        if (!RestrictionAllows()) return;
        StartDragging();
    }

    void IKitDragHandler.OnDrag(Vector2 delta)
    {
        if (!IsDragging) return;
        OnDragDropMove(delta);
        TrackSurface();
    }

    void IKitDragHandler.OnDragEnd()
    {
        if (!IsDragging) return;
        var surface = SurfaceUnderTouch();
        if (Surface is not null && !ReferenceEquals(Surface, surface)) KitInput.Send<IKitDragOverHandler>(Surface, h => h.OnDragOut(GameObject));
        Surface = null;
        StopDragging(surface);
    }

    /// <summary>False when the axis restriction refuses the gesture so far.</summary>
    protected bool RestrictionAllows()
    {
        var d = Touch?.Displacement ?? Vector2.Zero;
        return Restriction switch
        {
            DragRestriction.Horizontal => MathF.Abs(d.X) >= MathF.Abs(d.Y),
            DragRestriction.Vertical => MathF.Abs(d.Y) >= MathF.Abs(d.X),
            DragRestriction.PressAndHold => Touch is null || GameTime.UnscaledTime - Touch.PressTime >= PressAndHoldDelay,
            _ => true,
        };
    }

    /// <summary>Begins a drag: of a copy when <see cref="CloneOnDrag"/> is set, else of the item itself.</summary>
    public virtual void StartDragging()
    {
        if (!Enabled || IsDragging) return;
        if (!CloneOnDrag)
        {
            OnDragDropStart();
            return;
        }

        var copy = Instantiate(GameObject, Transform.Parent);
        copy.Transform.Position = Transform.Position;
        copy.Transform.LocalRotation = Transform.LocalRotation;
        copy.Transform.LocalScale = Transform.LocalScale;
        var item = copy.GetComponent<DragDropItem>()!;
        item.CloneOnDrag = false;
        item.CloneOf = this;
        item.HitArea = copy.GetComponent<HitArea>();
        HandTouchTo(item);
        IsPressed = false;
        item.OnClone(GameObject);
        item.OnDragDropStart();
    }

    /// <summary>Gives this item's touch (pressed, dragged, current and last objects) to another item.</summary>
    public void HandTouchTo(DragDropItem other)
    {
        var touch = Touch ?? KitInput.CurrentTouch;
        if (touch is not null)
        {
            touch.Pressed = touch.Dragged = touch.Current = touch.Last = other.GameObject;
            touch.DragStarted = true;
        }
        other.Touch = touch;
        other.IsPressed = true;
        Touch = null;
    }

    /// <summary>Called on a fresh copy made for a drag, with the object it was copied from.</summary>
    protected virtual void OnClone(GameObject original) { }

    /// <summary>The drag begins: the item is marked dragging and its own hit area switched off, so the finger finds the surface below.</summary>
    protected virtual void OnDragDropStart()
    {
        IsDragging = true;
        if (!DraggingList.Contains(this)) DraggingList.Add(this);
        ParentBeforeDrag = Transform.Parent;
        LocalPositionBeforeDrag = Transform.LocalPosition;
        SpringPosition.Remove(GameObject);
        HitArea ??= GameObject.GetComponent<HitArea>();
        _hitAreaWasEnabled = HitArea is { Enabled: true };
        if (HitArea is not null) HitArea.Enabled = false;
    }

    /// <summary>One drag step: the item follows the finger along the allowed axis.</summary>
    protected virtual void OnDragDropMove(Vector2 delta)
    {
        if (Restriction == DragRestriction.Horizontal) delta.Y = 0;
        else if (Restriction == DragRestriction.Vertical) delta.X = 0;
        Transform.Position += new Vector3(delta.X, delta.Y, 0);
    }

    /// <summary>Ends the drag over <paramref name="surface"/> (null = nothing).</summary>
    public void StopDragging(GameObject? surface) => OnDragDropRelease(surface);

    /// <summary>
    /// The release: onto a drop container the item becomes its child; onto nothing a copy is destroyed and
    /// the item itself springs back to where the drag began. Grids of the old and new parent re-lay out.
    /// </summary>
    protected virtual void OnDragDropRelease(GameObject? surface)
    {
        EndOwnDrag();

        var container = surface?.GetComponentInParent<DropContainer>();
        var oldParent = Transform.Parent;
        if (container is not null && container.IsActiveAndEnabled && container.Accepts(this))
        {
            Transform.SetParent(container.Target, true);
        }
        else if (CloneOf is not null)
        {
            Destroy(GameObject);
        }
        else
        {
            if (ParentBeforeDrag is not null && !ReferenceEquals(Transform.Parent, ParentBeforeDrag)) Transform.SetParent(ParentBeforeDrag, true);
            if (Transform.Parent?.GameObject.GetComponent<KitGrid>() is null)
                SpringPosition.Begin(GameObject, LocalPositionBeforeDrag, SpringBackStrength);
        }
        RepositionGridOf(oldParent);
        if (!ReferenceEquals(oldParent, Transform.Parent)) RepositionGridOf(Transform.Parent);
        if (ParentBeforeDrag is not null && !ReferenceEquals(ParentBeforeDrag, oldParent)) RepositionGridOf(ParentBeforeDrag);
        OnDragDropEnd();
    }

    /// <summary>
    /// The kit's part of a release, for an item that places itself: it stops being dragged or pressed, leaves the
    /// list of dragged items and gets back its hit area as it was when the drag began.
    /// </summary>
    protected void EndOwnDrag()
    {
        IsDragging = false;
        IsPressed = false;
        DraggingList.Remove(this);
        if (HitArea is not null && _hitAreaWasEnabled) HitArea.Enabled = true;
    }

    /// <summary>After the release has been handled.</summary>
    protected virtual void OnDragDropEnd() { }

    protected override void OnDisable()
    {
        DraggingList.Remove(this);
    }

    private GameObject? SurfaceUnderTouch()
    {
        var touch = Touch ?? KitInput.CurrentTouch;
        return touch is null ? null : KitInput.ObjectUnder(touch.Position, GameObject);
    }

    private void TrackSurface()
    {
        var surface = SurfaceUnderTouch();
        if (ReferenceEquals(surface, Surface)) return;
        var old = Surface;
        Surface = surface;
        if (old is not null) KitInput.Send<IKitDragOverHandler>(old, h => h.OnDragOut(GameObject));
        if (surface is not null) KitInput.Send<IKitDragOverHandler>(surface, h => h.OnDragOver(GameObject));
    }

    private static void RepositionGridOf(Transform? t)
    {
        if (t is null || !t) return;
        t.GameObject.GetComponent<KitGrid>()?.Reposition();
    }
}
