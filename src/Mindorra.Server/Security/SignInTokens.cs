using System.Security.Cryptography;
using System.Text;

namespace Mindorra.Server.Security;

/// <summary>
/// Tokens of the local sign-in stand-in (Facebook and Apple). A token is
/// "subject.signature", the signature being HMAC-SHA256 over the UTF-8 text "provider:subject" with
/// the shared sign-in key, written as base64url without padding. The server accepts a subject only
/// with a valid signature, never an id alone.
/// </summary>
public sealed class SignInTokens(string key)
{
    public const string Facebook = "facebook", Apple = "apple";

    private readonly byte[] _key = Encoding.UTF8.GetBytes(key);

    public string Sign(string provider, string subject) => subject + "." + Signature(provider, subject);

    /// <summary>The subject of a valid token, or null.</summary>
    public string? Verify(string provider, string? token)
    {
        if (string.IsNullOrEmpty(token) || token.Length > 512) return null;
        var dot = token.LastIndexOf('.');
        if (dot <= 0 || dot == token.Length - 1) return null;
        var subject = token[..dot];
        var expected = Encoding.ASCII.GetBytes(Signature(provider, subject));
        var given = Encoding.ASCII.GetBytes(token[(dot + 1)..]);
        return given.Length == expected.Length && CryptographicOperations.FixedTimeEquals(given, expected) ? subject : null;
    }

    private string Signature(string provider, string subject)
    {
        var mac = HMACSHA256.HashData(_key, Encoding.UTF8.GetBytes(provider + ":" + subject));
        return Convert.ToBase64String(mac).TrimEnd('=').Replace('+', '-').Replace('/', '_');
    }
}
