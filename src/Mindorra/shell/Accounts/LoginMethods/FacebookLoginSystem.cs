/*
 * Signs a user in with Facebook in three steps: obtain an access token, query the profile with it,
 * then send that profile to the server. The first two steps finish in wrapper callbacks, so
 * control passes from ActivateLogInRequest through OnSignIn and QueryProfile to
 * onFacebookGraphMeReceived. IsBusy is held across the whole chain, while the static
 * InLoginProccess covers only the part after the profile reply. The token must be stored before
 * the query, and both routes to the query do so.
 */
using System.Globalization;
using Mindorra.Data;
using Mindorra.DefaultNamespace.View.UI;
using Mindorra.Model.AppSystems.Login_System;
using Mindorra.Platform.Services.SocialLogin;
using Mindorra.Platform.Tasks;
using Mindorra.Wrappers;
using Log = Mindorra.Platform.Logging.Log;
using HttpMethod = Mindorra.Platform.Services.SocialLogin.HttpMethod;

namespace Mindorra.Model.AppSystems.Login_System.variants;

/// <summary>Facebook sign-in: the social sign-in, the profile query, then the server's sign-in with that profile.</summary>
public class FacebookLoginSystem : LoginSystem
{
    public const string messageLoginError = "Unable to connect to Facebook.\nPlease log in to Facebook first.";
    public const string ProfileQuery = "/me?fields=first_name,last_name,email,gender,timezone";
    /// <summary>
    /// Stands in for a missing id, both in the request and inside the placeholder address.
    /// </summary>
    public const string NullId = "NullID";

    /// <summary>The placeholder mail domain of a profile without an address (a reserved domain, never delivered).</summary>
    public static string PlaceholderMailDomain { get; set; } = "@facebook.mindorra.invalid";

    /// <summary>Set while the server sign-in of a Facebook profile is under way.</summary>
    public static bool InLoginProccess;

    public FacebookLoginSystem(AppInitializer? appInitializer, IViewWithErrorMessage? view, AppData data) : base(appInitializer, data, view) { }

    static FacebookWrapper? Wrapper => FacebookWrapper.I;

    public override Task ActivateLogInRequest()
    {
        if (IsBusy) return Task.CompletedTask;
        if (!IsOnline || Wrapper is not { } wrapper)
        {
            Fail(MessageOffline);
            return Task.CompletedTask;
        }
        IsBusy = true;
        // A session that still holds a token skips the sign-in dialog and goes straight to the
        // profile query.
        if (wrapper.IsLoggedIn && wrapper.CurrentAccessToken is { } token)
        {
            Log.Info("already signed into facebook as " + LogRedaction.MaskValue(token.UserId) + ", token expires: " + token.ExpirationTime.ToString("u", CultureInfo.InvariantCulture));
            KeepToken(token, wrapper);
            QueryProfile(wrapper);
            return Task.CompletedTask;
        }
        // The task returned below completes before the user has answered; OnSignIn carries the
        // attempt on and IsBusy stays set meanwhile.
        wrapper.LogInWithReadPermissions(new[] { "public_profile", "email" }, (success, result) => OnSignIn(wrapper, success, result));
        return Task.CompletedTask;
    }

    void OnSignIn(FacebookWrapper wrapper, FacebookWrapper.FacebookRequestSuccess success, SocialResult? result)
    {
        if (!success)
        {
            // Either sign is enough: the wrapper reports a host lookup failure, or the device is
            // unreachable by now. Only the offline text makes Fail set FailedOffline, which
            // listeners use to tell the two cases apart.
            var offline = success.ErrorMessage.Contains("Cannot resolve destination host") || !IsOnline;
            Log.Error("facebook logIn error 1 " + success.ErrorMessage);
            Fail(offline ? MessageOffline : messageLoginError);
            return;
        }
        var current = wrapper.CurrentAccessToken;
        // A reported success is not sufficient: a cancelled dialog, an error text, or a current
        // token without user id or token string all fall through to the general login error.
        if (result != null && !result.Cancelled && string.IsNullOrEmpty(result.Error) && wrapper.IsLoggedIn
            && !string.IsNullOrEmpty(current?.UserId) && !string.IsNullOrEmpty(current.TokenString))
        {
            Log.Info("doSignInFacebook: " + LogRedaction.Redact(result.RawResult));
            if (result.AccessToken is { } token)
            {
                KeepToken(token, wrapper);
                QueryProfile(wrapper);
                return;
            }
            Log.Error("facebook logIn error");
        }
        Fail(messageLoginError);
    }

    /// <summary>
    /// Writes into the shared user data, which outlives this attempt, so a later failure does not
    /// undo it.
    /// </summary>
    void KeepToken(AccessToken token, FacebookWrapper wrapper)
    {
        User.userFacebookData.facebookToken = token.TokenString;
        User.userFacebookData.facebookAppId = wrapper.AppId;
    }

    /// <summary>
    /// The success argument is dropped because the handler judges the reply by the result's own
    /// Error and Cancelled values.
    /// </summary>
    void QueryProfile(FacebookWrapper wrapper) =>
        wrapper.Request(ProfileQuery, HttpMethod.GET, (_, graph) => onFacebookGraphMeReceived(wrapper, graph).Forget("the Facebook profile"));

    public async Task onFacebookGraphMeReceived(FacebookWrapper wrapper, SocialResult result)
    {
        Log.Info("onFacebookGraphMeReceived()");
        // Set before any check, so every return below has to clear it first; a new exit path must
        // do the same.
        InLoginProccess = true;
        if (!wrapper.IsLoggedIn) Log.Info("user not signed in!");
        if (!string.IsNullOrEmpty(result.Error)) Log.Warning(result.Error);
        if (!wrapper.IsLoggedIn || !string.IsNullOrEmpty(result.Error) || result.Cancelled)
        {
            // The flag would keep the focus watcher waiting for a sign-in that has ended.
            InLoginProccess = false;
            Fail(messageLoginError);
            return;
        }
        var profile = ReadProfile(result.ResultDictionary);
        if (Network is not { } network)
        {
            InLoginProccess = false;
            Fail(MessageOffline);
            return;
        }
        var reply = await AccountReply.Send(actions => network.ActivateFacebookLogInRequest(profile.Email, profile.Id, profile.FirstName ?? "",
            profile.LastName ?? "", profile.TimeZone, profile.Id, profile.Gender ?? "", actions));
        if (!reply.Answered)
        {
            // Without an answer there is nothing to report, so both flags are released by hand
            // instead of through Fail.
            InLoginProccess = false;
            IsBusy = false;
            return;
        }
        if (reply.Success)
        {
            SendLoginEvent();
            // Cleared before the user start-up begins, so code running during that start-up
            // already sees the flag as false.
            InLoginProccess = false;
            await FinishAsUser(LoginAnalytics.CreateAccountFB);
            return;
        }
        InLoginProccess = false;
        // Other refusals pass null: the failure event fires, but no new text is written.
        Fail(reply.Message == AccountReply.Offline ? MessageOffline : null);
    }

    /// <summary>What the server sign-in needs of a profile, with the fallbacks for missing entries.</summary>
    public readonly record struct FacebookProfile(string Id, string Email, int TimeZone, string? FirstName, string? LastName, string? Gender);

    /// <summary>
    /// Never rejects a profile: missing id, e-mail and time zone get substitutes, while names and
    /// gender may stay null and are sent as empty strings. With id "42" and no e-mail, the address
    /// becomes "mindorra_42" followed by PlaceholderMailDomain.
    /// </summary>
    public static FacebookProfile ReadProfile(IDictionary<string, object?> entries)
    {
        // Identifying entries are masked in the log; others are written as they came.
        foreach (var (key, value) in entries)
            Log.Info(key + " => (" + (value?.GetType().Name ?? "null") + ") " + (key is "email" or "id" or "first_name" or "last_name" ? LogRedaction.MaskValue(value?.ToString()) : value));
        var id = Text(entries, "id") is { Length: > 0 } i ? i : NullId;
        var email = Text(entries, "email") is { Length: > 0 } e ? e : "mindorra_" + id + PlaceholderMailDomain;
        // Zero remains when the entry is absent, null or not convertible.
        var timeZone = 0;
        if (entries.TryGetValue("timezone", out var zone) && zone != null)
        {
            // Fractions round to the nearest whole number, with halves going to the even one: a
            // double 5.5 becomes 6 and 2.5 becomes 2. The string "5.5" raises FormatException and
            // leaves 0.
            try { timeZone = Convert.ToInt32(zone, CultureInfo.InvariantCulture); }
            catch (Exception ex) when (ex is FormatException or InvalidCastException or OverflowException) { Log.Info(ex.Message); }
        }
        return new FacebookProfile(id, email, timeZone, Text(entries, "first_name"), Text(entries, "last_name"), Text(entries, "gender"));
    }

    /// <summary>
    /// A value of another type counts as missing, so a numeric id would give NullId rather than its
    /// digits.
    /// </summary>
    static string? Text(IDictionary<string, object?> entries, string key) => entries.TryGetValue(key, out var v) ? v as string : null;

    void SendLoginEvent()
    {
        // Without a configuration controller both experiment entries are sent as empty strings.
        var config = Corvane.Core.RemoteConfigurations.FirebaseController.Instance?.Configurations;
        AnalyticsWrapperBase.SendEvent("fb_login", new Dictionary<string, object?>
        {
            ["type"] = "Facebook",
            ["status"] = "success",
            ["user_id"] = User.UserId,
            ["fbid"] = User.userFacebookData.facebookDeviceId,
            ["experimentName"] = config?.ABTestName ?? "",
            ["experimentVariant"] = config?.ABTestVariant ?? "",
        });
    }
}
