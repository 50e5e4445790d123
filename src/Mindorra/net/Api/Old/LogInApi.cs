/*
 * Builds the log-in and recovery forms and posts them through PostBuilt, which gives "" without a
 * network and OfflineReply after a failed send. The form lambdas run only once the network was
 * found reachable. Only the e-mail log-in changes the reply text; the other methods return it as
 * it came, with any JSONP wrapper still on it.
 */
using Mindorra.Platform.Device;

namespace Mindorra.NetworkAPI;

/// <summary>Log-in with e-mail, Facebook or Sign in with Apple, and password recovery.</summary>
public class LogInApi : OldServerApi
{
    readonly string logInUrl = "login-post.php?jsonp=email";
    readonly string facebookSignInURL = "signup-post.php";
    readonly string appleSignInURL = "signup-post.php?jsonp=apple";
    readonly string recoverUrl = "login-post.php?jsonp=recover";

    public LogInApi(string apiName, string currentServerUrl, AppData appData) : base(apiName, currentServerUrl, appData) { }

    /// <summary>The reply comes back with its round brackets and ");" removed; the callback name stays in front.</summary>
    public async Task<string> PostEmailLogInRequest(string email, string password)
    {
        var reply = await PostBuilt(logInUrl, () =>
        {
            var form = DefaultForm();
            Add(form, "email", email);
            Add(form, "password", password);
            Add(form, "tz", DeviceInfo.TimeZoneName);
            return form;
        });
        // The text email({"id":1}); first loses "(" and then ");", which leaves email{"id":1}.
        // OfflineReply holds neither piece and passes unchanged.
        return reply.Replace("(", "").Replace(");", "");
    }

    public Task<string> PostFacebookLogInRequest(string email, string username, string firstName, string lastName,
        int timeZone, string facebookId, string gender) =>
        PostBuilt(facebookSignInURL, () =>
        {
            var form = DefaultForm();
            // This address has no query, so the callback name travels as a form field.
            form.Add(new FormSection("jsonp", "facebook"));
            Add(form, "fb_email", email);
            Add(form, "fb_username", facebookId);
            Add(form, "fb_name", firstName);
            Add(form, "fb_surname", lastName);
            form.Add(new FormSection("fb_timezone", Decimal(timeZone)));
            Add(form, "deviceFbId", facebookId);
            // Any other value, even "Male" with a capital, gives null, and Add then leaves the
            // field out.
            Add(form, "gender", gender switch { "male" => "m", "female" => "f", _ => null });
            return form;
        });

    public Task<string> PostAppleLogInRequest(string email, string userId, string token, string userName)
    {
        // The e-mail is stored before the post and stays stored if the post fails; an empty one
        // leaves the earlier value in place.
        if (DeviceInfo.IsReachable && !string.IsNullOrEmpty(email)) userData.Email = email;
        return PostBuilt(appleSignInURL, () =>
        {
            var form = DefaultForm();
            Add(form, "apple_email", email);
            Add(form, "userId", userId);
            Add(form, "jwt_token", token);
            Add(form, "userName", userName);
            return form;
        });
    }

    public Task<string> PostRecoverPasswordRequest(string email) =>
        PostBuilt(recoverUrl, () =>
        {
            var form = DefaultForm();
            Add(form, "email", email);
            return form;
        });
}
