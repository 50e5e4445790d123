using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.UI.Utilities;

/// <summary>Gives its colour changers the pressed colour while the finger is down and the unpressed one after.</summary>
public class ButtonPressingVisual : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public Color unpressedColor = new(76 / 255f, 176 / 255f, 104 / 255f);
    public Color pressedColor = new(64 / 255f, 148 / 255f, 92 / 255f);
    public AbstractColorChanger?[] colorChangers = [];

    public void OnPointerDown(PointerEventData eventData) => Paint(pressedColor);
    public void OnPointerUp(PointerEventData eventData) => Paint(unpressedColor);

    void Paint(Color color)
    {
        foreach (var changer in colorChangers) changer?.UpdateColor(color);
    }
}
