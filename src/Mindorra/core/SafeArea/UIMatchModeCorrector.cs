using Mindorra.Corvane.Core.Utilities;
using Mindorra.Platform.Device;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>
/// Switches a canvas scaler between following the width and following the height as the screen turns.
/// Needs a <see cref="CanvasScaler"/> and a <see cref="UISafeAreaScreenEvent"/> on its object, else it removes itself.
/// </summary>
public class UIMatchModeCorrector : Behaviour
{
    public float matchHeight = 1f;
    public float matchWidth = 0f;
    public CanvasScaler? canvasScaler;

    UISafeAreaScreenEvent? _screenEvent;

    protected static int ScreenWidth => DeviceInfo.ScreenWidth;
    protected static int ScreenHeight => DeviceInfo.ScreenHeight;

    protected override void Start()
    {
        canvasScaler ??= GetComponent<CanvasScaler>();
        _screenEvent = GetComponent<UISafeAreaScreenEvent>();
        if (canvasScaler == null || _screenEvent == null)
        {
            Destroy(this);
            return;
        }
        _screenEvent.OnScreenChanged -= ApplyCanvasScale;
        _screenEvent.OnScreenChanged += ApplyCanvasScale;
        ApplyCanvasScale();
    }

    protected override void OnDestroy()
    {
        if (_screenEvent != null) _screenEvent.OnScreenChanged -= ApplyCanvasScale;
    }

    /// <summary>Height when the screen is wider than high, otherwise width.</summary>
    public virtual void ApplyCanvasScale()
    {
        if (canvasScaler == null) return;
        canvasScaler.MatchWidthOrHeight = ScreenWidth > ScreenHeight ? matchHeight : matchWidth;
    }
}
