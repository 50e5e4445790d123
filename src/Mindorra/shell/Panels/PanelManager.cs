/*
 * Keeps one current panel and a stack of the panels walked through. AddPanel hooks up each panel
 * found on enable or later passed to a transition. TransitionToPanel moves currentPanel before it
 * hides the old panel, because DisplayNextWhenHidden, called by that panel's event, displays
 * whatever currentPanel holds by then. Going back pops the stack and takes the same route through
 * Hide.
 */
using Mindorra.Platform.Scene;

namespace Mindorra;

/// <summary>
/// Keeps the stack of shown panels of the older screen system. A transition hides the current panel; its exit
/// clip then asks for the next one (<see cref="Panel.onPanelDisplayNext"/>), and only then is the new panel shown.
/// </summary>
public class PanelManager : Behaviour
{
    public static PanelManager? instance;

    public List<Panel> panels = new();
    public Panel? previousPanel;
    public Panel? currentPanel;
    public Stack<Panel> panelStack = new();
    public Panel? trainingPanel;
    public List<Panel> mainPanels = new();
    public Panel? classicFirstTrainingPanel;
    public Panel? modernFirstTrainingPanel;
    public Panel? classicTrainingPanel;
    public Panel? modernTrainingPanel;
    public Panel? classicDailyProgramPanel;
    public Panel? modernDailyProgramPanel;
    public bool goToPrevious;

    public Panel? CurrentPanel => currentPanel;
    public Panel? ClassicFirstTrainingPanel => classicFirstTrainingPanel;
    public Panel? ModernFirstTrainingPanel => modernFirstTrainingPanel;
    public Panel? ClassicTrainingPanel => classicTrainingPanel;
    public Panel? ModernTrainingPanel => modernTrainingPanel;
    public Panel? ClassicDailyProgramPanel => classicDailyProgramPanel;
    public Panel? ModernDailyProgramPanel => modernDailyProgramPanel;

    protected override void OnEnable()
    {
        instance = this;
        panels = new List<Panel>();
        foreach (var panel in FindObjectsOfType<Panel>()) AddPanel(panel);
        panelStack = new Stack<Panel>();
    }

    protected override void OnDestroy()
    {
        // A manager enabled later has taken over instance, so destroying an older one must not
        // clear it.
        if (instance == this) instance = null;
    }

    public void AddPanel(Panel? panel)
    {
        // The check keeps one subscription per panel; a second would display the next panel twice.
        if (panel == null || panels.Contains(panel)) return;
        panel.onPanelDisplayNext += DisplayNextWhenHidden;
        panel.onPanelExited += HidePreviousWhenHidden;
        panels.Add(panel);
    }

    /// <summary>
    /// With no panel on screen there is no exit clip to wait for, so the panel is displayed at
    /// once.
    /// </summary>
    public void SetStartPanel(Panel panel)
    {
        panel.GameObject.SetActive(true);
        currentPanel = panel;
        panelStack.Push(panel);
        panel.Display(false);
    }

    public void TransitionToPanel(Panel? panel) => TransitionToPanel(panel, false, null);

    public void TransitionToPanel(Panel? panel, Action<Panel>? afterTransition) => TransitionToPanel(panel, false, afterTransition);

    public void TransitionToPanel(Panel? panel, bool dontStack, Action<Panel>? afterTransition)
    {
        goToPrevious = false;
        if (panel == null)
        {
            if (currentPanel != null)
            {
                currentPanel.Hide();
                // Cleared so that the hidden panel's event finds nothing to display. The stack is
                // left as it is.
                currentPanel = null;
            }
            return;
        }
        if (currentPanel == null)
        {
            SetStartPanel(panel);
            return;
        }
        AddPanel(panel);
        // Asking for the current panel again hides nothing, pushes nothing and skips
        // afterTransition.
        if (panel == currentPanel) return;
        previousPanel = currentPanel;
        currentPanel = panel;
        if (!dontStack) panelStack.Push(panel);
        previousPanel.Hide();
        // Runs as soon as the old panel was told to hide, without waiting for the new one's
        // display.
        afterTransition?.Invoke(currentPanel);
    }

    public void TransitionToPrevious()
    {
        if (panelStack.Count == 0) return;
        goToPrevious = true;
        DisplayPreviousPanel();
    }

    public void DisplayPreviousPanel()
    {
        if (panelStack.Count == 0) return;
        previousPanel = panelStack.Pop();
        // With A then B stacked, B is popped, A becomes current and B's exit brings A in.
        if (panelStack.Count > 0) currentPanel = panelStack.Peek();
        previousPanel.Hide();
    }

    void DisplayNextWhenHidden()
    {
        currentPanel?.Display(false);
    }

    void HidePreviousWhenHidden() { }
}
