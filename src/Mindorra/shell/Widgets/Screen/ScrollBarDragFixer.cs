using System.Numerics;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using PlatformLog = Mindorra.Platform.Logging.Log;

namespace Mindorra.UI.Utilities;

/// <summary>
/// Turns a drag on a scroll list that ended close to where it began into a click on the button under the finger,
/// so a slightly shaky tap still presses it.
/// </summary>
public class ScrollBarDragFixer : Behaviour, IBeginDragHandler, IEndDragHandler
{
    public Vector3 startPos;

    public void OnBeginDrag(PointerEventData eventData) => startPos = new Vector3(eventData.Position, 0);

    public void OnEndDrag(PointerEventData eventData)
    {
        var moved = Vector2.Distance(new Vector2(startPos.X, startPos.Y), eventData.Position);
        if (moved >= EventSystem.Current.PixelDragThreshold) return;
        PlatformLog.Info(eventData.PointerPress?.Name ?? eventData.RawPointerPress?.Name ?? "nothing pressed");
        var under = eventData.PointerCurrentRaycast.GameObject;
        var clickable = ExecuteEvents.GetEventHandler<IPointerClickHandler>(under);
        if (clickable == null) return;
        foreach (var handler in clickable.GetComponents<IPointerClickHandler>()) handler.OnPointerClick(eventData);
    }
}
