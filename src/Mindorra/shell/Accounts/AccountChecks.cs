using System.Net.Mail;

namespace Mindorra;

/// <summary>The rules the account forms share with the server: what counts as an e-mail address and a password.</summary>
public static class AccountChecks
{
    /// <summary>The server's password bounds (it refuses anything outside them).</summary>
    public const int MinPasswordLength = 6, MaxPasswordLength = 128;

    /// <summary>An e-mail field's size: the longest address there is.</summary>
    public const int MaxEmailLength = 254;

    /// <summary>
    /// The bare address (local part, at sign, domain) of a text in mail-address syntax, a display name before an
    /// address in angle brackets included; null when it is none. Blanks around it do not count.
    /// </summary>
    public static string? BareAddress(string? text)
    {
        if (string.IsNullOrWhiteSpace(text) || text.Contains('\n') || text.Contains('\r')) return null;
        return MailAddress.TryCreate(text.Trim(), out var parsed) && parsed.Host.Length > 0 ? parsed.Address : null;
    }

    public static bool IsPassword(string? text) => text is { Length: >= MinPasswordLength and <= MaxPasswordLength };
}
