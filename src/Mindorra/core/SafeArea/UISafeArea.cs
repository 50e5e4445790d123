using System.Numerics;
using Mindorra.Platform.Device;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.Corvane.Core.Utilities;

/// <summary>
/// The base of the components that fit UI elements into the screen's safe area (the part free of
/// notches and gesture bars; on the desktop the whole window). Each adjusts its element once when it
/// starts; with a <see cref="UISafeAreaScreenEvent"/> on the same object it adjusts again after every
/// orientation change, otherwise it removes itself after the first adjustment. Safe areas and insets are
/// screen pixels with the origin at the bottom-left; a root canvas covers the whole screen, so the
/// canvas's pixel size is the screen size.
/// </summary>
public abstract class UISafeArea : Behaviour
{
    public Canvas? canvas;
    public RectTransform? rectTransform;
    public UISafeAreaScreenEvent? screenEvent;

    static RectF cachedSafeArea;

    /// <summary>The canvas size in screen pixels.</summary>
    protected static Vector2 CanvasPixelSize => new(DeviceInfo.ScreenWidth, DeviceInfo.ScreenHeight);

    protected static float ScreenWidth => DeviceInfo.ScreenWidth;
    protected static float ScreenHeight => DeviceInfo.ScreenHeight;

    /// <summary>The screen's safe area now.</summary>
    protected static RectF CurrentSafeArea => DeviceInfo.SafeArea;

    /// <summary>The safe area taken the first time it was asked for; kept for the rest of the process.</summary>
    public static RectF GetCachedSafeArea()
    {
        if (cachedSafeArea == default) cachedSafeArea = DeviceInfo.SafeArea;
        return cachedSafeArea;
    }

    internal static void ResetForNewProcess() => cachedSafeArea = default;

    /// <summary>Takes the canvas (own, else the nearest parent's) and the own rectangle where not set.</summary>
    public virtual void SetupMainSettings()
    {
        if (canvas == null) canvas = GetComponent<Canvas>() ?? GetComponentInParent<Canvas>();
        if (rectTransform == null) rectTransform = Transform as RectTransform;
    }

    /// <summary>Set-up when the component is added beside the code.</summary>
    public virtual void Reset() => SetupMainSettings();

    protected override void Start() => Init();

    /// <summary>Finds what it needs, listens for screen changes (or goes after this frame) and applies once.</summary>
    public virtual void Init()
    {
        if (canvas == null || rectTransform == null) SetupMainSettings();
        if (canvas == null)
        {
            Destroy(this);
            return;
        }
        screenEvent = GetComponent<UISafeAreaScreenEvent>();
        if (screenEvent != null)
        {
            screenEvent.OnScreenChanged -= ApplySafeArea;
            screenEvent.OnScreenChanged += ApplySafeArea;
        }
        else Destroy(this);
        ApplySafeArea();
    }

    protected override void OnDestroy()
    {
        if (screenEvent != null) screenEvent.OnScreenChanged -= ApplySafeArea;
    }

    public virtual void ApplySafeArea() { }
}
