using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.Platform.Kit;

/// <summary>
/// Receives the event system's pointer events for a kit object and passes them to <see cref="KitInput"/>.
/// It is a plain component, so it keeps relaying while the object's hit area is switched off during a drag.
/// Hit areas add it to their object.
/// </summary>
public sealed class KitPointerRelay : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    public void OnPointerDown(PointerEventData eventData) => KitInput.Press(GameObject, eventData);
    public void OnPointerUp(PointerEventData eventData) => KitInput.Release(eventData);
    public void OnPointerClick(PointerEventData eventData) => KitInput.Click(GameObject);
    public void OnPointerEnter(PointerEventData eventData) => KitInput.Hover(GameObject, true);
    public void OnPointerExit(PointerEventData eventData) => KitInput.Hover(GameObject, false);
    public void OnBeginDrag(PointerEventData eventData) => KitInput.BeginDrag(GameObject, eventData);
    public void OnDrag(PointerEventData eventData) => KitInput.Drag(eventData);
    public void OnEndDrag(PointerEventData eventData) => KitInput.EndDrag(eventData);
    public void OnDrop(PointerEventData eventData) => KitInput.Drop(GameObject);
}
