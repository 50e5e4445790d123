using Mindorra.MultiBehavior;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.UI.Game_panels;

/// <summary>
/// The two-state press look of a UI button: it sits beside the button (after it, so the button handles the
/// pointer first) and switches every two-state look on the object to "true" while pressed, "false" on release.
/// </summary>
public class ButtonClickBehavior : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public MultiBehaviorObject[]? changingObjects;

    private MultiBehaviorObject[] Objects => changingObjects ??= GetComponents<MultiBehaviorObject>();

    public void OnPointerDown(PointerEventData eventData)
    {
        foreach (var o in Objects) o.Switch(true);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        foreach (var o in Objects) o.Switch(false);
    }
}
