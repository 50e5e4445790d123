using Mindorra.Model.AppSystems.Login_System.variants;
using Mindorra.Wrappers;

namespace Mindorra.Model.AppSystems.Login_System;

/// <summary>
/// The sign-in screen's systems: the e-mail, Apple and Facebook methods, each reporting to the screen. The social
/// service is set up once per process, the first time a collection becomes active.
/// </summary>
public class LoginSystemCollection : BaseSystem
{
    public LoginView? view;
    public SignInWithAppleWrapper? appleWrapper;
    public LoginSystem? defaultLoginSystem, appleLoginSystem, facebookLoginSystem;
    public AppInitializer? appInitializer;
    public static bool isInitFbWrapper;

    public LoginSystem? GetDefaultLoginSystem => defaultLoginSystem;
    public LoginSystem? GetAppleLoginSystem => appleLoginSystem;
    public LoginSystem? GetFacebookLoginSystem => facebookLoginSystem;

    public override void Init(AppData data)
    {
        base.Init(data);
        appInitializer = AppInitializer.Instance ?? FindObjectOfType<AppInitializer>();
        defaultLoginSystem = new DefaultLoginSystem(appInitializer, view, data);
        appleLoginSystem = new AppleLoginSystem(appInitializer, view, data, appleWrapper);
        facebookLoginSystem = new FacebookLoginSystem(appInitializer, view, data);
        view?.Init(this);
        SelectActiveButtons();
    }

    protected override void OnEnable()
    {
        if (isInitFbWrapper) return;
        isInitFbWrapper = true;
        FacebookWrapper.I?.Initialize(null, null, "");
    }

    public void SelectActiveButtons()
    {
        view?.EnableAppleLogInButton(false);
        view?.EnableFacebookLogInButton(true);
    }

    /// <summary>As at process start: the social service not set up yet.</summary>
    internal static void ResetForNewProcess() => isInitFbWrapper = false;
}
