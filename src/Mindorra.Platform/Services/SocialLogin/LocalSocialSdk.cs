/*
 * Answers the app's social login calls inside the process and hands each result to the caller's
 * callback. Most callbacks run before the call returns; a sign-in through the dialog replies only
 * once the dialog is answered. A successful sign-in stores the token, name and e-mail address that
 * graph queries, app requests and link sharing then depend on, and signing out clears them. A
 * graph query first obeys the scripted outcome, then needs a token, and only then is answered by
 * its path and requested fields.
 */
using System.Text;
using Mindorra.Platform.Device;

namespace Mindorra.Platform.Services.SocialLogin;

/// <summary>
/// The desktop's social login service: nothing leaves the computer. A sign-in opens <see cref="SignInDialog"/>,
/// which asks a name and an e-mail address and answers with a token signed for the local server
/// (<see cref="StandInTokens"/>); the graph's "/me" answers from that sign-in with the device's time zone.
/// It records every call and follows <see cref="Script"/>, so tests can end a sign-in any way they need.
/// </summary>
public sealed class LocalSocialSdk : ISocialSdk
{
    public const string LocalAppId = "mindorra-local-stand-in";
    public const string ProviderTitle = "Facebook";

    /// <summary>
    /// Reset replaces the whole object, so a reference kept from before it still has the old
    /// script, calls and token.
    /// </summary>
    public static LocalSocialSdk Instance { get; private set; } = new();

    /// <summary>The picture the stand-in hands out for every user.</summary>
    public static string AvatarPath { get; set; } = "ui/accounts/avatar.svg";

    public SocialScript Script { get; } = new();
    public List<string> Calls { get; } = new();

    /// <summary>
    /// Trimmed input of the last sign-in, read by Profile; null before the first sign-in and after
    /// LogOut.
    /// </summary>
    string? name, email;

    public string AppId => LocalAppId;
    public bool IsInitialized { get; private set; }
    public bool IsLoggedIn => CurrentAccessToken != null;
    public AccessToken? CurrentAccessToken { get; private set; }
    public bool AdvertiserTrackingEnabled { get; set; }

    /// <summary>A fresh stand-in, signed out, with the default script.</summary>
    public static void Reset() => Instance = new LocalSocialSdk();

    public void Init(Action? onInit, Action<bool>? onShowHide, string authResponse)
    {
        Calls.Add("Init");
        // Set before the callback, so onInit already sees the service as initialized.
        IsInitialized = true;
        onInit?.Invoke();
    }

    public void LogInWithReadPermissions(IEnumerable<string> permissions, Action<SocialResult> callback)
    {
        Calls.Add("LogInWithReadPermissions " + string.Join(",", permissions));
        switch (Script.LogIn)
        {
            case LogInScript.Dialog:
                // The dialog answers null when cancelled, so SignIn runs, and the token changes,
                // only when the user continues.
                SignInDialog.Show(ProviderTitle, answer => callback(answer is { } a ? SignIn(a.Name, a.Email) : SocialResult.Cancel()));
                break;
            case LogInScript.Succeed: callback(SignIn(Script.Name, Script.Email)); break;
            case LogInScript.Cancel: callback(SocialResult.Cancel()); break;
            case LogInScript.Fail: callback(SocialResult.Failure(Script.Error)); break;
            // Neither an error nor a cancellation, yet without a token: a caller has to check
            // AccessToken itself. SignIn is not run, so a token from an earlier sign-in stays.
            case LogInScript.NoAccessToken: callback(new SocialResult { RawResult = "{}" }); break;
        }
    }

    SocialResult SignIn(string userName, string address)
    {
        name = userName.Trim();
        email = address.Trim();
        // The user id is the whole signed "subject.signature" text, not the bare subject. It
        // repeats for the same address and key, while the token string below is new at each
        // sign-in.
        var id = StandInTokens.Sign(StandInTokens.Facebook, StandInTokens.SubjectFor(email));
        var token = new AccessToken(id, "local-" + Guid.NewGuid().ToString("N"), DateTime.UtcNow.AddDays(60));
        CurrentAccessToken = token;
        return new SocialResult { AccessToken = token, RawResult = "{\"granted_permissions\":\"public_profile,email\"}" };
    }

    public void Api(string query, HttpMethod method, Action<SocialResult> callback, IDictionary<string, string>? formData = null)
    {
        Calls.Add("Api " + method + " " + query);
        // Scripted failure and cancellation come before the token check, so they apply whether or
        // not a user is signed in.
        if (Script.Graph == GraphScript.Fail) { callback(SocialResult.Failure(Script.Error)); return; }
        if (Script.Graph == GraphScript.Cancel) { callback(SocialResult.Cancel()); return; }
        // Dropping the token lets the next check give the ordinary signed-out failure, and
        // IsLoggedIn turns false as well.
        if (Script.Graph == GraphScript.SignedOut) CurrentAccessToken = null;
        if (CurrentAccessToken is not { } token) { callback(SocialResult.Failure("No user is signed in.")); return; }
        callback(Answer(query, token));
    }

    SocialResult Answer(string query, AccessToken token)
    {
        // "/me?fields=email" gives the path "me". A path that is neither a picture nor
        // "me/friends" is answered with the signed-in user's profile.
        var path = query.Split('?')[0].Trim('/');
        var fields = FieldsOf(query);
        if (path.EndsWith("/picture", StringComparison.Ordinal))
            return new SocialResult { Picture = Ui.Sprite.Load(AvatarPath, 200, 200), RawResult = "{}" };
        if (path == "me/friends")
            return new SocialResult { ResultDictionary = new Dictionary<string, object?> { ["data"] = new List<object>() }, RawResult = "{\"data\":[]}" };
        var profile = Profile(token);
        // Runs before the field filter, so a key added here reaches the caller only if the query
        // names it or names no fields.
        Script.EditProfile?.Invoke(profile);
        // As the graph does, the id comes with every answer about a user.
        var answer = fields.Count == 0 ? profile : profile.Where(p => p.Key == "id" || fields.Contains(p.Key)).ToDictionary(p => p.Key, p => p.Value);
        return new SocialResult { ResultDictionary = answer, RawResult = Raw(answer) };
    }

    Dictionary<string, object?> Profile(AccessToken token)
    {
        // Splits at the first blank only: "Anna Maria Berg" gives "Anna" and "Maria Berg". A
        // single word leaves out last_name, and an empty name leaves out both.
        var parts = (name ?? "").Split(' ', 2, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var profile = new Dictionary<string, object?> { ["id"] = token.UserId };
        if (parts.Length > 0) profile["first_name"] = parts[0];
        if (parts.Length > 1) profile["last_name"] = parts[1];
        if (!string.IsNullOrEmpty(email)) profile["email"] = email;
        // Whole hours as a long; halves round to the even number, so 330 minutes (5.5) gives 6 and
        // 270 (4.5) gives 4.
        profile["timezone"] = (long)Math.Round(DeviceInfo.TimeZoneOffsetMinutes / 60.0);
        return profile;
    }

    /// <summary>
    /// "/me?fields=id,email&amp;limit=5" gives id and email: the text after the 7 characters of
    /// "fields=" is cut at the next "&amp;". An empty set tells Answer to return the full profile.
    /// </summary>
    static HashSet<string> FieldsOf(string query)
    {
        var at = query.IndexOf("fields=", StringComparison.Ordinal);
        if (at < 0) return new HashSet<string>();
        var list = query[(at + 7)..].Split('&')[0];
        return list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToHashSet();
    }

    static string Raw(IDictionary<string, object?> values)
    {
        var sb = new StringBuilder("{");
        foreach (var (key, value) in values)
        {
            if (sb.Length > 1) sb.Append(',');
            sb.Append('"').Append(key).Append("\":");
            // Backslashes are escaped before quotes; the other way round, the backslashes added
            // for the quotes would be doubled. Other values are written bare in the invariant
            // culture.
            sb.Append(value is string s ? "\"" + s.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"" : Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "null");
        }
        return sb.Append('}').ToString();
    }

    public void AppRequest(string message, IEnumerable<string>? to, IEnumerable<object>? filters, IEnumerable<string>? excludeIds,
        int? maxRecipients, string? data, string? title, Action<SocialResult> callback)
    {
        Calls.Add("AppRequest");
        callback(IsLoggedIn ? new SocialResult { RawResult = "{\"request\":\"local\"}" } : SocialResult.Failure("No user is signed in."));
    }

    public void GetAppLink(Action<SocialResult> callback)
    {
        Calls.Add("GetAppLink");
        callback(new SocialResult { RawResult = "{}" });
    }

    public void ShareLink(Uri uri, string? contentTitle, string? contentDescription, Uri? photoUrl, Action<SocialResult> callback)
    {
        // Logs only the path, without host or query. The address must be absolute, since
        // AbsolutePath throws on a relative one.
        Calls.Add("ShareLink " + uri.AbsolutePath);
        callback(IsLoggedIn ? new SocialResult { RawResult = "{\"postId\":\"local\"}" } : SocialResult.Failure("No user is signed in."));
    }

    public void LogOut()
    {
        Calls.Add("LogOut");
        CurrentAccessToken = null;
        name = email = null;
    }
}
