using Mindorra.Platform.Animation;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using PlatformLog = Mindorra.Platform.Logging.Log;

namespace Mindorra;

/// <summary>
/// A panel of the older screen system: shown and hidden by its animator's triggers ("enter", "enterFromBack",
/// "exit", "exitFromBack"), whose clips call back <see cref="onEntering"/> … <see cref="onExited"/> at their
/// moments. Layer 1 of the animator is the look of a panel that takes no input.
/// </summary>
public class Panel : Behaviour
{
    public delegate void UpdateComplete();

    public const int DisabledLayer = 1;

    public UpdateComplete? onUpdateComplete;
    public Action? onPanelEnter;
    public Action? onPanelEntered;
    public Action? onPanelDisplayed;
    public Action? onPanelHidden;
    public Action? onPanelDisplayNext;
    public Action? onPanelExited;
    public CanvasGroup? canvasGroup;
    Animator? animator;
    public bool disabled;
    public bool hideMenuButton;

    public bool IsDisabled => disabled;

    public Animator? Animator => animator ??= GetComponent<Animator>();

    protected override void Start() => StartUp();

    /// <summary>The panel's start-up; a panel that owns its input differently overrides it.</summary>
    protected virtual void StartUp()
    {
        disabled = false;
        canvasGroup = GetComponent<CanvasGroup>();
    }

    static bool GoingBack => PanelManager.instance != null && PanelManager.instance.goToPrevious;

    public void Display(bool delayButtons)
    {
        PlatformLog.Info(Name + " Display");
        if (GoingBack) Animator?.SetTrigger("enterFromBack");
        else
        {
            Animator?.ResetTrigger("exit");
            Animator?.SetTrigger("enter");
        }
        onPanelDisplayed?.Invoke();
    }

    public void Hide()
    {
        PlatformLog.Info(Name + " Hide");
        Animator?.SetTrigger(GoingBack ? "exitFromBack" : "exit");
        onPanelHidden?.Invoke();
    }

    public void onEntering() { PlatformLog.Info(Name + " onEntering"); onPanelEnter?.Invoke(); }
    public void onEntered() { PlatformLog.Info(Name + " onEntered"); onPanelEntered?.Invoke(); }
    public void onExiting() { PlatformLog.Info(Name + " onExiting"); onPanelDisplayNext?.Invoke(); }
    public void onExited() { PlatformLog.Info(Name + " onExited"); onPanelExited?.Invoke(); }

    /// <summary>The panel takes input again and drops its disabled look.</summary>
    public void EnableInput() => SetInput(true);

    /// <summary>The panel takes no input and shows its disabled look.</summary>
    public void DisableInput() => SetInput(false);

    void SetInput(bool enabled)
    {
        if (canvasGroup != null) canvasGroup.Interactable = enabled;
        Animator?.SetLayerWeight(DisabledLayer, enabled ? 0 : 1);
        disabled = !enabled;
    }
}
