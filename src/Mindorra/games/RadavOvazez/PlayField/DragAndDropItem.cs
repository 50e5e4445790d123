using System.Numerics;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Games.RadavOvazez;

/// <summary>
/// A UI item the pointer can pick up and move: while it is dragged it lets the pointer through, so what lies under
/// the pointer receives the drop. Whether it can be picked up at all is its canvas group's hit blocking.
/// </summary>
public abstract class DragAndDropItem : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public event Action<PointerEventData>? StartDragingItem, DragingItem, ItemDropped;

    public CanvasGroup? canvasGroup;
    public Vector3 originalPosition;

    public bool IsDraging { get; protected set; }

    /// <summary>The item can be picked up (its canvas group blocks hits).</summary>
    public bool IsDragEnabled => canvasGroup?.BlocksRaycasts ?? false;

    public void SetDrag(bool enabled)
    {
        if (canvasGroup != null) canvasGroup.BlocksRaycasts = enabled;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (IsDragEnabled) StartDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsDraging) Drag(eventData);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (IsDraging) EndDrag(eventData);
    }

    public virtual void StartDrag(PointerEventData eventData)
    {
        IsDraging = true;
        originalPosition = Transform.Position;
        SetDrag(false);
        OnStartDragingItem(eventData);
    }

    public virtual void Drag(PointerEventData eventData)
    {
        // The UI's world is the screen (y up), so the pointer's position is the item's.
        Transform.Position = new Vector3(eventData.Position.X, eventData.Position.Y, 0f);
        OnDragingItem(eventData);
    }

    public virtual void EndDrag(PointerEventData eventData)
    {
        SetDrag(true);
        IsDraging = false;
        OnItemDropped(eventData);
    }

    protected void OnStartDragingItem(PointerEventData e) => StartDragingItem?.Invoke(e);
    protected void OnDragingItem(PointerEventData e) => DragingItem?.Invoke(e);
    protected void OnItemDropped(PointerEventData e) => ItemDropped?.Invoke(e);
}
