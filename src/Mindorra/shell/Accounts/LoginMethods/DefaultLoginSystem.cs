/*
 * Sends an e-mail address and password to the server and turns its reply into an error text or the
 * user start-up. Unlike a callback-driven sign-in, the request is awaited here, so IsBusy covers
 * it from sending to verdict.
 */
using Mindorra.Data;
using Mindorra.DefaultNamespace.View.UI;
using Mindorra.NetworkAPI;

namespace Mindorra.Model.AppSystems.Login_System;

/// <summary>Signing in with e-mail and password.</summary>
public class DefaultLoginSystem : LoginSystem
{
    public const string MessageWrongLogin = "Invalid login or password.";

    public DefaultLoginSystem(AppInitializer? appInitializer, IViewWithErrorMessage? view, AppData data) : base(appInitializer, data, view) { }

    public override async Task ActivateLogInRequest(string email, string password)
    {
        if (IsBusy) return;
        if (!IsOnline || Network is not { } network)
        {
            Fail(MessageOffline);
            return;
        }
        IsBusy = true;
        // An address that BareAddress rejects is still sent, trimmed, which leaves the verdict to
        // the server.
        var address = AccountChecks.BareAddress(email) ?? email.Trim();
        var reply = await AccountReply.Send(actions => network.ActivateLogInRequest(address, password, actions));
        if (!reply.Answered)
        {
            IsBusy = false;
            return;
        }
        if (reply.Success)
        {
            SendLoginEvent("success");
            await FinishAsUser(LoginAnalytics.CreateAccountEmail);
            return;
        }
        if (reply.Message == AccountReply.Offline)
        {
            Fail(MessageOffline);
            return;
        }
        // Any refusal other than offline counts as wrong credentials; the server's own text is not
        // shown.
        SendLoginEvent("failed_email_credentials");
        Fail(MessageWrongLogin);
    }

    /// <summary>
    /// The address comes from the stored user data, not from the typed field, and is masked before
    /// sending.
    /// </summary>
    void SendLoginEvent(string status) => AnalyticsWrapperBase.SendEvent("login", new Dictionary<string, object?>
    {
        ["type"] = "Email",
        ["email"] = LogRedaction.MaskValue(User.Email),
        ["status"] = status,
    });
}
