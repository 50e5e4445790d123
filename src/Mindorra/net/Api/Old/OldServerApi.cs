using System.Globalization;
using Mindorra.Data;
using Mindorra.Platform.Device;
using Mindorra.Platform.Logging;

namespace Mindorra.NetworkAPI;

/// <summary>
/// The base of the old form-post server's endpoints. Their replies are JSONP; the posts built here
/// (sign-up, log-ins, recovery, welcome) answer a failed send with <see cref="OfflineReply"/>.
/// </summary>
public abstract class OldServerApi : BaseApi
{
    /// <summary>The reply of a built post whose send failed.</summary>
    public const string OfflineReply = "{\"error\" : \"offline\" }";

    protected readonly UserData userData;

    protected OldServerApi(string apiName, string currentServerUrl, AppData appData) : base(apiName, currentServerUrl) =>
        userData = appData.userData;

    /// <summary>A form that begins with the five default fields.</summary>
    protected static List<FormSection> DefaultForm()
    {
        var form = new List<FormSection>();
        WebRequestDefaults.CreateDefaultData(form);
        return form;
    }

    /// <summary>Adds a text field when it has a value; a field without one cannot be sent and is left out.</summary>
    protected static void Add(List<FormSection> form, string name, string? value)
    {
        if (!string.IsNullOrEmpty(value)) form.Add(new FormSection(name, value));
    }

    protected static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The device's standard offset from UTC in whole minutes.</summary>
    protected static string TimeZoneMinutes() => Decimal(DeviceInfo.TimeZoneOffsetMinutes);

    /// <summary>
    /// A post built here: no network gives "" at once; the form is built only then; a failed send
    /// gives <paramref name="failedReply"/>; a reply is logged and returned as it came.
    /// </summary>
    protected async Task<string> PostBuilt(string path, Func<List<FormSection>> buildForm, string failedReply = OfflineReply)
    {
        if (!DeviceInfo.IsReachable) return "";
        var address = currentServerUrl + path;
        var logPrefix = "[" + apiName + "] Server responded : ";
        var reply = await SendBuilt(address, buildForm(), logPrefix: logPrefix);
        if (!reply.Success) return failedReply;
        Log.Info(LogRedaction.Line(logPrefix, reply.Text));
        return reply.Text;
    }

    /// <summary>The session id of the user-data addresses: the stored one, else the record's.</summary>
    protected string SessionId(out bool fromStore)
    {
        fromStore = Platform.Storage.SettingsStore.HasKey("sessionId");
        var id = fromStore ? Platform.Storage.SettingsStore.GetString("sessionId") : userData.sessionId;
        return Uri.EscapeDataString(id ?? "");
    }
}
