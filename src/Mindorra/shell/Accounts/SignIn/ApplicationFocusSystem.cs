using Mindorra.Model.AppSystems.Login_System.variants;

namespace Mindorra.Model.AppSystems;

/// <summary>
/// Watches the app's focus for the whole process: coming back while a Facebook sign-in is under way means the
/// user left the sign-in, so the sign-in screen's loading panel goes and the mark is cleared.
/// </summary>
public class ApplicationFocusSystem : BaseSystem
{
    public static ApplicationFocusSystem? Instance { get; private set; }

    protected override void Awake()
    {
        Instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused || !FacebookLoginSystem.InLoginProccess) return;
        FindObjectOfType<LoginView>()?.HideLoadingPanel();
        FacebookLoginSystem.InLoginProccess = false;
    }

    /// <summary>The one watcher of the process, made with the first sign-in screen.</summary>
    public static void Ensure()
    {
        if (Instance == null) new Platform.Scene.GameObject("ApplicationFocusSystem").AddComponent<ApplicationFocusSystem>();
    }
}
