using Mindorra.Platform.Scene;

namespace Mindorra.UI.Utilities;

/// <summary>Shows one of two buttons by a slider or scroll value: the second from the switch value up, else the first.</summary>
public class ButtonSwitch : Behaviour
{
    public float valueToSwitch = 1f;
    public GameObject? button01;
    public GameObject? button02;

    public void OnValueChanged(float val)
    {
        // Exactly 0 is the value a list reports before it has been laid out: nothing changes on it.
        if (val == 0) return;
        bool second = val >= valueToSwitch;
        button02?.SetActive(second);
        button01?.SetActive(!second);
    }
}
