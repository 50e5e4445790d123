using Mindorra.Platform.Input;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>
/// A button of the older screen system: it moves the panel stack on (to its panel, back, or to the root), can
/// show an overlay, and answers the back key when it is allowed to.
/// </summary>
public class PanelButton : Behaviour
{
    public delegate void OnOverlayDisplayed();
    public delegate void OnOverlayDismissed();

    public OnOverlayDisplayed? onOverlayDisplayed;
    public OnOverlayDismissed? onOverlayDismissed;
    public Panel? transition;
    public int depth;
    public bool allowBackButton;
    public bool togglesOverlay;
    public bool goToPrevious;
    public bool goToRoot;
    public bool ignoreDisplay;
    public bool ignoreInput;
    PanelManager? manager;
    Button? button;

    PanelManager? Manager => manager ??= PanelManager.instance ?? FindObjectOfType<PanelManager>();

    protected override void Awake()
    {
        button = GetComponent<Button>();
        button?.OnClick.AddListener(OnClick);
    }

    protected override void OnDestroy() => button?.OnClick.RemoveListener(OnClick);

    public void SetTransitionPanel(Panel panel) => transition = panel;
    public void ResetTransitionPanel() => transition = null;

    public void DisplayOverlay() => onOverlayDisplayed?.Invoke();
    public void DismissOverlay() => onOverlayDismissed?.Invoke();

    public void ToggleOverlay(GameObject? overlay)
    {
        if (overlay != null && !overlay.ActiveSelf) overlay.SetActive(true);
    }

    public void SuspendPanelInput() => Manager?.CurrentPanel?.DisableInput();
    public void ResumePanelInput() => Manager?.CurrentPanel?.EnableInput();

    /// <summary>What a press does: back, to the first panel of the stack, or on to this button's panel.</summary>
    public void OnClick()
    {
        var m = Manager;
        if (m == null) return;
        if (togglesOverlay) DisplayOverlay();
        if (goToPrevious) m.TransitionToPrevious();
        else if (goToRoot)
        {
            var root = m.panelStack.LastOrDefault();
            if (root != null) m.TransitionToPanel(root);
        }
        else if (transition != null) m.TransitionToPanel(transition);
    }

    protected override void Update()
    {
        if (!allowBackButton || ignoreInput || ignoreDisplay || !InputState.BackPressed) return;
        if (button != null)
        {
            if (button.CanPress) button.Press();
        }
        else GameObject.SendMessage("OnClick");
    }
}
