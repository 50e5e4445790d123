using System.Numerics;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.UI.Utilities;

public sealed class BeginDragEvent : UiEvent<Vector2>;
public sealed class EndDragEvent : UiEvent<Vector2>;

/// <summary>Passes the pointer's screen position at the start and the end of a drag on to whoever listens (a carousel).</summary>
public class DragEventManager : Behaviour, IBeginDragHandler, IEndDragHandler
{
    public BeginDragEvent beginDragEvent = new();
    public EndDragEvent endDragEvent = new();
    public Vector2 lastBeginDragPsotion;
    public Vector2 lastEndDragPsotion;

    public void OnBeginDrag(PointerEventData eventData)
    {
        lastBeginDragPsotion = eventData.Position;
        beginDragEvent.Invoke(lastBeginDragPsotion);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        lastEndDragPsotion = eventData.Position;
        endDragEvent.Invoke(lastEndDragPsotion);
    }
}
