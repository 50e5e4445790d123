/*
 * Initialize gives each toggle a listener that passes its own index to OpenMenu, which closes the
 * other pages before showing the chosen one. The two arrays are paired by index, so on unequal
 * lengths nothing is hooked up.
 */
using Mindorra.MultiBehavior;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using PlatformLog = Mindorra.Platform.Logging.Log;

namespace Mindorra.UI.Utilities;

/// <summary>A strip of toggles that shows one page at a time: toggle i opens page i and closes the others.</summary>
public class ToogleTab : BaseUiElement
{
    public Toggle?[] toggles = [];
    public GameObject?[] menues = [];

    protected override void Awake() => Initialize();

    public void Initialize()
    {
        if (toggles.Length != menues.Length)
        {
            PlatformLog.Error("Lengths doesnt equal");
            return;
        }
        for (int i = 0; i < toggles.Length; i++)
        {
            // A copy for each listener: all would share the loop variable and see its final value,
            // toggles.Length.
            int index = i;
            toggles[i]?.OnValueChanged.AddListener(isOn => OpenMenu(isOn, index));
        }
    }

    public void OpenMenu(bool isOpen, int i)
    {
        if (!isOpen || i < 0 || i >= menues.Length) return;
        CloseAllMenues(i);
        menues[i]?.SetActive(true);
        // Set without notifying, so the listener does not call OpenMenu again.
        toggles[i]?.SetIsOnWithoutNotify(true);
    }

    public void CloseAllMenues(int index)
    {
        for (int i = 0; i < toggles.Length && i < menues.Length; i++)
        {
            if (i == index) continue;
            toggles[i]?.SetIsOnWithoutNotify(false);
            menues[i]?.SetActive(false);
        }
    }
}
