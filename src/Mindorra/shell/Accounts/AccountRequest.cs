using Mindorra.NetworkAPI;

namespace Mindorra;

/// <summary>
/// How the account screens wait for one server operation: whether a callback came at all (none while the
/// force-update screen holds the request back), the verdict, and the parser's message.
/// </summary>
public readonly record struct AccountReply(bool Answered, bool Success, string Message)
{
    public const string Offline = "offline";

    public static async Task<AccountReply> Send(Func<AfterRequestActions, Task<bool>> request)
    {
        AccountReply? reply = null;
        await request(new AfterRequestActions(m => reply = new(true, true, m ?? ""), m => reply = new(true, false, m ?? "")));
        return reply ?? new AccountReply(false, false, "");
    }
}
