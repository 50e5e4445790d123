/*
 * Runs Apple sign-in in two stages: the platform component yields an identity token, and the
 * server request then exchanges it for a verdict. ActivateLogInRequest starts the first stage and
 * returns; OnLogin continues when the component calls back. IsBusy spans both stages, so a second
 * press is ignored until the attempt ends. Failures go through Fail, success through FinishAsUser.
 */
using Mindorra.Data;
using Mindorra.DefaultNamespace.View.UI;
using Mindorra.Platform.Services.SocialLogin;
using Mindorra.Platform.Tasks;
using Log = Mindorra.Platform.Logging.Log;

namespace Mindorra.Model.AppSystems.Login_System;

/// <summary>Sign in with Apple: the platform's sign-in, then the server's.</summary>
public class AppleLoginSystem : LoginSystem
{
    public const string messageLoginError = "The operation couldn't be completed.";
    public const string messageNoToken = "idToken not found";

    readonly SignInWithAppleWrapper? appleWrapper;
    LoginWrapper? loginService;

    public AppleLoginSystem(AppInitializer? appInitializer, IViewWithErrorMessage? view, AppData data, SignInWithAppleWrapper? appleWrapper)
        : base(appInitializer, data, view) => this.appleWrapper = appleWrapper;

    public override Task ActivateLogInRequest()
    {
        if (IsBusy) return Task.CompletedTask;
        if (!IsOnline)
        {
            Fail(MessageOffline);
            return Task.CompletedTask;
        }
        IsBusy = true;
        loginService = appleWrapper;
        if (appleWrapper == null)
        {
            Log.Error("Sign in with Apple: no platform component");
            Fail(messageLoginError);
            return Task.CompletedTask;
        }
        // The returned task is already complete while the sign-in is still open, so callers must
        // follow the outcome through the events, not by awaiting.
        appleWrapper.Login(args => OnLogin(args).Forget("the Apple sign-in"));
        return Task.CompletedTask;
    }

    public async Task OnLogin(AppleSignInResult args)
    {
        if (!string.IsNullOrEmpty(args.Error))
        {
            Log.Error(args.Error);
            Fail(messageLoginError);
            return;
        }
        if (string.IsNullOrEmpty(args.IdToken))
        {
            Log.Error(messageNoToken);
            Fail(messageNoToken);
            return;
        }
        if (Network is not { } network)
        {
            Fail(MessageOffline);
            return;
        }
        var reply = await AccountReply.Send(actions => network.ActivateAppleLogInRequest(args.Email, args.UserId, args.IdToken, args.DisplayName, actions));
        if (!reply.Answered)
        {
            // No verdict came, so neither event is raised; releasing the flag lets the user try
            // again.
            IsBusy = false;
            return;
        }
        if (reply.Success)
        {
            await FinishAsUser(LoginAnalytics.CreateAccountApple);
            return;
        }
        // A null text leaves the error line untouched but still raises OnLoginFailed.
        Fail(reply.Message == AccountReply.Offline ? MessageOffline : null);
    }
}
