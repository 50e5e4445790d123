using Mindorra.Platform.Device;
using Mindorra.Platform.Input;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;
using Mindorra.Platform.Ui;
using PlatformLog = Mindorra.Platform.Logging.Log;

namespace Mindorra.UI;

/// <summary>The quit dialog: "yes" (or a second back key) quits the app, "no" hides the dialog.</summary>
public class CloseApp : Behaviour
{
    public Button? yesButton;
    public Button? noButton;

    // The back key that opened the dialog must not also answer it.
    int shownInFrame = -1;

    protected override void Awake()
    {
        yesButton?.OnClick.AddListener(Close);
        noButton?.OnClick.AddListener(Disable);
        GameObject.SetActive(false);
    }

    protected override void OnEnable() => shownInFrame = GameTime.FrameCount;

    protected override void Update()
    {
        if (InputState.BackPressed && GameTime.FrameCount != shownInFrame) Close();
    }

    public void Close()
    {
        PlatformLog.Info("Close");
        DeviceInfo.Quit();
    }

    public void Disable() => GameObject.SetActive(false);
}
