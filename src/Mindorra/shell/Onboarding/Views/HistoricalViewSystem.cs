using Mindorra.Platform.Input;
using Mindorra.Platform.Scene;

namespace Mindorra.UI;

/// <summary>The history of opened onboarding views; the back key and back buttons walk it backwards.</summary>
public class HistoricalViewSystem : Behaviour
{
    public static HistoricalViewSystem? Instance { get; private set; }

    public bool alwaysHoldUIOpen = true;
    public List<BaseView> viewHistory = new();

    public HistoricalViewSystem() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Appends the view to the history; the caller opens it.</summary>
    public void LoadNewView(BaseView view) => viewHistory.Add(view);

    public BaseView? Top => viewHistory.Count > 0 ? viewHistory[^1] : null;

    /// <summary>The back action: leave the top view when it allows it, else let it step back inside itself.</summary>
    public void LoadPrevView()
    {
        var top = Top;
        if (top == null) return;
        if (!top.AvailableToExit)
        {
            top.LoadPrevState();
            return;
        }
        if (viewHistory.Count > 1 || !alwaysHoldUIOpen)
        {
            top.Close();
            viewHistory.RemoveAt(viewHistory.Count - 1);
        }
        Top?.Open();
    }

    // After every component's per-frame work, so a view's own back handling of this frame comes first.
    protected override void LateUpdate()
    {
        if (InputState.BackPressed && !LoadingLoginScene.IsOpen) LoadPrevView();
    }
}
