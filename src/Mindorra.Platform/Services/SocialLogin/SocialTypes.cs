namespace Mindorra.Platform.Services.SocialLogin;

/// <summary>The request method of a social graph query.</summary>
public enum HttpMethod { GET, POST, DELETE }

/// <summary>The signed-in user's access token: whose it is, its text and when it runs out.</summary>
public sealed record AccessToken(string UserId, string TokenString, DateTime ExpirationTime);

/// <summary>
/// What every call of the social service hands back: an error text (none on success), whether the user
/// cancelled, the raw reply, and the payload the call carries (an access token, a dictionary of fields, a picture).
/// </summary>
public sealed class SocialResult
{
    public string? Error { get; init; }
    public bool Cancelled { get; init; }
    public string RawResult { get; init; } = "";
    public AccessToken? AccessToken { get; init; }
    public IDictionary<string, object?> ResultDictionary { get; init; } = new Dictionary<string, object?>();
    public Ui.Sprite? Picture { get; init; }

    public static SocialResult Failure(string error) => new() { Error = error, RawResult = "{\"error\":\"" + error.Replace("\"", "'") + "\"}" };
    public static SocialResult Cancel() => new() { Cancelled = true, RawResult = "{\"cancelled\":true}" };
}

/// <summary>What a Sign in with Apple attempt hands back: an error text, or the user and the identity token.</summary>
public sealed record AppleSignInResult(string? Error, string UserId, string Email, string DisplayName, string IdToken);
