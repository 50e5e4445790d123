using Mindorra.DefaultNamespace.View.UI.Menues;
using Mindorra.NetworkAPI;
using Mindorra.Platform.Device;

namespace Mindorra.Model.AppSystems;

/// <summary>Asks the server to mail a link for a new password, and says how that went on the recovery screen.</summary>
public class PasswordRecoverSystem : BaseSystem
{
    public const string MessageNotFound = "Email not Found.";

    public PasswordRecoverView? view;
    public NetworkManager? networkManager;

    /// <summary>The request under way, if any (tests wait for it); a press while it runs sends nothing.</summary>
    public Task? Recovering { get; private set; }

    public override void Init(AppData data)
    {
        base.Init(data);
        networkManager = NetworkManager.Instance ?? FindObjectOfType<NetworkManager>();
        view?.InitView(this);
    }

    public void ActivateRecover(string email)
    {
        if (Recovering is { IsCompleted: false }) return;
        if (email.Trim().Length == 0)
        {
            view?.ActivateErrorMessage(PasswordRecoverView.MessageEmptyEmail);
            return;
        }
        Recovering = Recover(AccountChecks.BareAddress(email) ?? email.Trim());
    }

    async Task Recover(string email)
    {
        view?.SetBusy(true);
        try
        {
            if (!DeviceInfo.IsReachable || networkManager == null)
            {
                view?.ActivateErrorMessage(LoginSystem.MessageOffline);
                return;
            }
            var reply = await AccountReply.Send(actions => networkManager.ActivateRecoverPasswordRequest(email, actions));
            if (!reply.Answered) return;
            if (reply.Success)
            {
                view?.ShowAfterCorrectRecoverScreen();
                return;
            }
            view?.ActivateErrorMessage(FailureText(reply.Message));
        }
        finally
        {
            view?.SetBusy(false);
        }
    }

    /// <summary>The server's reason when it gave one; a failed send or a lost network reads as offline.</summary>
    static string FailureText(string message) =>
        !DeviceInfo.IsReachable || message == AccountReply.Offline ? LoginSystem.MessageOffline
        : message.Length > 0 ? message : MessageNotFound;
}
