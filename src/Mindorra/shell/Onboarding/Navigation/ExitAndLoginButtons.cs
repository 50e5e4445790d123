using System.Collections;
using Mindorra.Platform.Input;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Ui;

namespace Mindorra.UI;

/// <summary>Watches a view: a back key while it may be left opens the exit question a moment later.</summary>
public class OpenExitView : Behaviour
{
    public const float OpenDelay = 0.2f;

    public BaseView? currentView;
    public BaseView? exitView;

    protected override void Update()
    {
        if (InputState.BackPressed && !LoadingLoginScene.IsOpen && IsFrontView() && currentView!.AvailableToExit) OpenView();
    }

    // Only the view the user is looking at: a view left shown under a newer one is not asked.
    bool IsFrontView()
    {
        if (currentView == null || !currentView.IsShown) return false;
        var history = HistoricalViewSystem.Instance;
        return history == null || history.Top == null || history.Top == currentView;
    }

    public void OpenView() => StartRoutine(OpenAfterDelay());

    IEnumerator OpenAfterDelay()
    {
        yield return new WaitForSeconds(OpenDelay);
        if (exitView == null || exitView.IsShown) yield break;
        exitView.Open();
        HistoricalViewSystem.Instance?.LoadNewView(exitView);
    }
}

/// <summary>Puts the sign-in scene over the onboarding.</summary>
public class LoadingLoginScene : Behaviour
{
    public const string loginScene = "Login";
    public Button? button;

    /// <summary>The sign-in scene is loaded (over the onboarding or the menu): the back key belongs to it.</summary>
    public static bool IsOpen => SceneManager.GetSceneByName(loginScene) != null;

    protected override void Start() => button?.OnClick.AddListener(() =>
    {
        if (!IsOpen) SceneManager.LoadScene(loginScene, LoadSceneMode.Additive);
    });
}

/// <summary>Takes the sign-in scene away again.</summary>
public class UnloadLoginScene : Behaviour
{
    public const string loginScene = "Login";
    public Button? button;

    protected override void Start() => button?.OnClick.AddListener(() => SceneManager.UnloadSceneAsync(loginScene));
}
