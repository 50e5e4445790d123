using Mindorra.NetworkAPI;
using Mindorra.Platform.Scene;

namespace Mindorra.Model.AppSystems;

/// <summary>
/// The sign-in scene's own system start: the systems under it get the shared records (those of the scene below are
/// left alone), then the sign-in screen opens.
/// </summary>
public class LoginSceneInitializer : Behaviour
{
    public AppData? data;
    public LoginView? view;

    protected override void Start()
    {
        data ??= NetworkManager.Instance?.AppData ?? new AppData();
        ApplicationFocusSystem.Ensure();
        foreach (var system in GetComponentsInChildren<BaseSystem>(includeInactive: true)) system.Init(data);
        foreach (var user in GetComponentsInChildren<UserSystem>(includeInactive: true)) user.userData = data.userData;
        if (view != null) view.userData = data.userData;
        view?.Open();
    }
}
