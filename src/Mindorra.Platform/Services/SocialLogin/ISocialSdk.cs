namespace Mindorra.Platform.Services.SocialLogin;

/// <summary>The social login and sharing service as the app uses it.</summary>
public interface ISocialSdk
{
    string AppId { get; }
    bool IsInitialized { get; }
    bool IsLoggedIn { get; }
    AccessToken? CurrentAccessToken { get; }
    bool AdvertiserTrackingEnabled { get; set; }

    /// <summary>Starts the service; <paramref name="onInit"/> runs when it is ready, <paramref name="onShowHide"/> when it covers or uncovers the app.</summary>
    void Init(Action? onInit, Action<bool>? onShowHide, string authResponse);

    void LogInWithReadPermissions(IEnumerable<string> permissions, Action<SocialResult> callback);

    /// <summary>A graph query such as "/me?fields=email".</summary>
    void Api(string query, HttpMethod method, Action<SocialResult> callback, IDictionary<string, string>? formData = null);

    void AppRequest(string message, IEnumerable<string>? to, IEnumerable<object>? filters, IEnumerable<string>? excludeIds,
        int? maxRecipients, string? data, string? title, Action<SocialResult> callback);

    void GetAppLink(Action<SocialResult> callback);

    void ShareLink(Uri uri, string? contentTitle, string? contentDescription, Uri? photoUrl, Action<SocialResult> callback);

    void LogOut();
}
