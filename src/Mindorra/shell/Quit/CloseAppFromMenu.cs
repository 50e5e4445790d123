using Mindorra.Platform.Input;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;
using static Mindorra.Data.UIData;

namespace Mindorra.UI;

/// <summary>
/// The menu's quit guard: the back key on a top-level screen opens the quit dialog, but not while a
/// pop-up or hint covers the screen and not in the first tenth of a second after a screen change.
/// </summary>
public class CloseAppFromMenu : Behaviour
{
    public const float timeWaitingAfterLoad = 0.1f;

    public UISystem? system;
    public GameObject? exitView;
    public GameObject?[] blockedView = [];
    public MenuType[] availableMenusToExit = [MenuType.Today, MenuType.Games, MenuType.VisualPuzzles, MenuType.StatsBrain, MenuType.Profile];

    bool isCorrectScreen;
    float availableTimeForEscape;

    protected override void Start()
    {
        if (system == null) return;
        system.OnViewLoad += OnLoadView;
        isCorrectScreen = availableMenusToExit.Contains(system.CurrentView);
    }

    protected override void OnDestroy()
    {
        if (system != null) system.OnViewLoad -= OnLoadView;
    }

    public void OnLoadView(MenuType view)
    {
        isCorrectScreen = availableMenusToExit.Contains(view);
        availableTimeForEscape = GameTime.Time + timeWaitingAfterLoad;
    }

    void UpdateTimer()
    {
        if (IsBlockedViewOpen()) availableTimeForEscape = GameTime.Time + timeWaitingAfterLoad;
    }

    bool IsBlockedViewOpen()
    {
        foreach (var view in blockedView)
            if (view != null && view.ActiveInHierarchy) return true;
        return HintController.Instance is { IsPopupActive: true };
    }

    protected override void Update()
    {
        UpdateTimer();
        if (InputState.BackPressed && isCorrectScreen && GameTime.Time > availableTimeForEscape && exitView != null)
            exitView.SetActive(true);
    }
}
