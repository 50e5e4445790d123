using Mindorra.Data;
using Mindorra.DefaultNamespace.View.UI;
using Mindorra.Model;
using Mindorra.NetworkAPI;
using Mindorra.Platform.Device;
using Mindorra.Platform.Storage;

namespace Mindorra;

/// <summary>
/// One way of signing in. Each method reports on the view's error line and raises <see cref="OnLoginFailed"/>
/// after every failed attempt; a success runs the user start-up and ends in <see cref="OnLogInSucceded"/>.
/// While an attempt runs, a second one sends nothing.
/// </summary>
public abstract class LoginSystem
{
    public const string loginCompleteKey = AppInitializer.LogInCompleteKey;
    public const string MessageOffline = "You appear to be offline,\n please check your network connection";
    public const string menuScene = AppInitializer.MainMenuScene;

    public event Action? OnLoginFailed;
    public event Action? OnLoginSucceded;

    protected readonly AppInitializer? appInitializer;
    protected readonly IViewWithErrorMessage? view;
    protected readonly AppData data;

    protected LoginSystem(AppInitializer? appInitializer, AppData data, IViewWithErrorMessage? view)
    {
        this.appInitializer = appInitializer;
        this.data = data;
        this.view = view;
    }

    /// <summary>An attempt is under way.</summary>
    public bool IsBusy { get; protected set; }

    /// <summary>The last attempt failed for want of a connection.</summary>
    public bool FailedOffline { get; private set; }

    public virtual Task ActivateLogInRequest(string email, string password) => Task.CompletedTask;

    public virtual Task ActivateLogInRequest() => Task.CompletedTask;

    protected static bool IsOnline => DeviceInfo.IsReachable;

    protected NetworkManager? Network => NetworkManager.Instance;

    protected UserData User => data.userData;

    /// <summary>Ends a failed attempt: the text (when there is one) on the error line, then the event.</summary>
    protected void Fail(string? message)
    {
        IsBusy = false;
        FailedOffline = message == MessageOffline;
        if (message != null) view?.ActivateErrorMessage(message);
        OnLoginFailed?.Invoke();
    }

    /// <summary>The signed-in user's data is loaded: the user start-up, then the common end.</summary>
    protected async Task FinishAsUser(Action accountEvents)
    {
        var initializer = appInitializer ?? AppInitializer.Instance;
        if (initializer == null)
        {
            Platform.Logging.Log.Error("Sign-in: there is no start-up component to load the user");
            Fail(MessageOffline);
            return;
        }
        await initializer.InitializeAsUser(new AfterRequestActions(_ =>
        {
            OnLogInSucceded();
            accountEvents();
        }, null));
    }

    /// <summary>The common end of every sign-in: the user path from now on, a fresh menu.</summary>
    public void OnLogInSucceded()
    {
        SettingsStore.SetString(loginCompleteKey, "");
        data.uiData.menuDict.Clear();
        IsBusy = false;
        OnLoginSucceded?.Invoke();
        SceneTransitionSystem.GetInstance().LoadScene(menuScene);
    }
}
