using Mindorra.Platform.Scene;
using Mindorra.Platform.Services.SocialLogin;

namespace Mindorra;

/// <summary>A platform sign-in component behind one call.</summary>
public abstract class LoginWrapper : Behaviour
{
    public virtual void Login(Action<AppleSignInResult> callback) { }
}

/// <summary>Sign in with Apple through the platform's component (the local stand-in on the desktop).</summary>
public class SignInWithAppleWrapper : LoginWrapper
{
    public LocalAppleSignIn? signInComponent;

    public override void Login(Action<AppleSignInResult> callback)
    {
        var component = signInComponent ?? LocalAppleSignIn.Instance;
        component.Update();
        component.LoginWithAppleId(callback);
    }
}
