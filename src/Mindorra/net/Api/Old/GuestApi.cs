/*
 * Creates a guest account and sends the guest's name and birth date, each in a post of its own.
 * The creating post needs no user id and does not unwrap its reply. The two updates read the id
 * and the values from userData, so the caller must store them there first; their replies lose the
 * JSONP wrapper.
 */
using Mindorra.Platform.Device;

namespace Mindorra.NetworkAPI;

/// <summary>Guest accounts on the old server.</summary>
public class GuestApi : OldServerApi
{
    readonly string createGuestAccountUrl = "signup-post.php?jsonp=quick";
    readonly string updateAccountURL = "api/v1/profile/update";

    public GuestApi(string apiName, string currentServerUrl, AppData appData) : base(apiName, currentServerUrl, appData) { }

    /// <summary>A new guest account: the device id and the platform, without the default fields.</summary>
    public Task<string> PostCreateGuestRequest() => Request(currentServerUrl + createGuestAccountUrl,
    [
        new FormSection("deviceid", DeviceInfo.DeviceId),
        new FormSection("platform", DeviceInfo.Platform),
    ]);

    /// <summary>
    /// An empty name or user id is left out of the form, but the post still goes out.
    /// </summary>
    public async Task<string> PostGuestNameRequest()
    {
        var form = new List<FormSection>();
        Add(form, "ve_name", userData.guest.name);
        Add(form, "userid", userData.UserId);
        return Unwrap(await Request(currentServerUrl + updateAccountURL, form));
    }

    public async Task<string> PostGuestBirthdayRequest()
    {
        var form = new List<FormSection>();
        Add(form, "userid", userData.UserId);
        var birthday = userData.guest.birthday;
        // The date travels as three plain numbers: 5 March 1990 gives 3, 5 and 1990.
        form.Add(new FormSection("birth_date_m", Decimal(birthday.Month)));
        form.Add(new FormSection("birth_date_d", Decimal(birthday.Day)));
        form.Add(new FormSection("birth_date_y", Decimal(birthday.Year)));
        return Unwrap(await Request(currentServerUrl + updateAccountURL, form));
    }

    static string Unwrap(string reply) => reply.Replace("quick(", "").Replace(");", "");
}
