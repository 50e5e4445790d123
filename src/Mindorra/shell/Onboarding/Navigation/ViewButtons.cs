using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.UI;

/// <summary>Opens the scene's first view and puts it into the history.</summary>
public class InitialView : Behaviour
{
    public BaseView? view;

    protected override void Start()
    {
        if (view == null) return;
        view.Open();
        HistoricalViewSystem.Instance?.LoadNewView(view);
    }
}

/// <summary>The back action of the history, on a button.</summary>
public class BackButton : Behaviour
{
    public Button? button;

    protected override void Start() => button?.OnClick.AddListener(() => HistoricalViewSystem.Instance?.LoadPrevView());
}

/// <summary>Closes a view without touching the history.</summary>
public class CloseButton : Behaviour
{
    public Button? button;
    public BaseView? currentView;

    protected override void Start() => button?.OnClick.AddListener(() => currentView?.Close());
}

/// <summary>Opens a view and puts it into the history.</summary>
public class LoadButton : Behaviour
{
    public Button? button;
    public BaseView? nextView;

    protected override void Start() => button?.OnClick.AddListener(Load);

    public void Load()
    {
        if (nextView == null) return;
        nextView.Open();
        HistoricalViewSystem.Instance?.LoadNewView(nextView);
    }
}

/// <summary>Moves the root view one page on, but only from the page the button belongs to.</summary>
public class NextSubmenuButton : Behaviour
{
    public Button? button;
    public RootView? view;
    public BaseView? currentView;

    protected override void Start() => button?.OnClick.AddListener(NextView);

    public void NextView()
    {
        if (view != null && view.CurrentView == currentView) view.LoadNextView();
    }
}
