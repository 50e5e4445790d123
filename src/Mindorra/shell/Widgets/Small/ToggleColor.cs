using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.UI.Utilities;

/// <summary>Colours a graphic by its toggle: the pressed colour while on, the unpressed one while off.</summary>
public class ToggleColor : Behaviour
{
    public Graphic? objectToColor;
    public Toggle? toggle;
    public Color unpressedColor = Color.FromHex("#8a84a8");
    public Color pressedColor = Color.FromHex("#7c5cff");

    protected override void Start()
    {
        toggle ??= GetComponent<Toggle>();
        CallThisOnClick();
    }

    public void CallThisOnClick()
    {
        if (objectToColor == null) return;
        objectToColor.Color = toggle != null && toggle.IsOn ? pressedColor : unpressedColor;
    }
}
