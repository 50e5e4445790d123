using System.Security.Cryptography;
using System.Text;

namespace Mindorra.Platform.Services.SocialLogin;

/// <summary>
/// The tokens of the local sign-in stand-ins: "subject.signature", the signature being HMAC-SHA256 over the
/// UTF-8 text "provider:subject" with the key shared with the local server, as base64url without padding.
/// The subject follows from the e-mail address, so the same address always names the same account.
/// </summary>
public static class StandInTokens
{
    public const string Facebook = "facebook", Apple = "apple";

    /// <summary>The key shared with the server (the desktop program reads the server's); empty signs tokens no server accepts.</summary>
    public static string SharedKey { get; set; } = Environment.GetEnvironmentVariable("MINDORRA_SIGNIN_KEY") ?? "";

    public static string Sign(string provider, string subject)
    {
        var mac = HMACSHA256.HashData(Encoding.UTF8.GetBytes(SharedKey), Encoding.UTF8.GetBytes(provider + ":" + subject));
        return subject + "." + Convert.ToBase64String(mac).TrimEnd('=').Replace('+', '-').Replace('/', '_');
    }

    /// <summary>The subject of an e-mail address: the same for the same address, whatever its case or blanks.</summary>
    public static string SubjectFor(string email)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(email.Trim().ToLowerInvariant()));
        return "local-" + Convert.ToHexString(hash, 0, 10).ToLowerInvariant();
    }
}
