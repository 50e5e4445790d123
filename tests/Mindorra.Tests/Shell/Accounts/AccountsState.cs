/*
 * Clears the static fields and singletons of the sign-in code, so that tests sharing one process
 * do not see each other's leftovers.
 */
using Mindorra.Model.AppSystems.Login_System;
using Mindorra.Model.AppSystems.Login_System.variants;
using Mindorra.Platform.Device;
using Mindorra.Platform.Services.SocialLogin;

namespace Mindorra.Tests.Shell.Accounts;

/// <summary>Puts the account screens' process-wide state back as at process start.</summary>
public static class AccountsState
{
    public static void Reset()
    {
        LocalSocialSdk.Reset();
        LocalAppleSignIn.Reset();
        LoginSystemCollection.ResetForNewProcess();
        SingletonComponent<Wrappers.FacebookWrapper>.ResetForNewProcess();
        FacebookLoginSystem.InLoginProccess = false;
        DeviceInfo.ReachabilityOverride = true;
        // A dialog left open is answered with null, which stands for no account; without one
        // nothing happens.
        SignInDialog.Current?.Answer(null);
    }
}
