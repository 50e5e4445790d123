/*
 * Posts analytics events and debug reports to the old server, each as one form: the default fields
 * first, then the user id and one fixed field, then the caller's own pairs.
 */
using System.Globalization;

namespace Mindorra.NetworkAPI;

/// <summary>The app's own analytics events and debug reports.</summary>
public class DebugApi : OldServerApi
{
    readonly string backendAnalyticRoute = "debug_events.php";
    readonly string debugDataRoute = "debug_data.php";

    public DebugApi(string apiName, string currentServerUrl, AppData appData) : base(apiName, currentServerUrl, appData) { }

    /// <summary>Nothing waits for these replies, and a production server does not take them.</summary>
    protected override bool FailuresAreErrors => false;

    public Task<string> SendBackendAnalyticEvent(string eventName, IEnumerable<KeyValuePair<string, object?>>? data)
    {
        var form = DefaultForm();
        Add(form, "user_id", userData.UserId);
        Add(form, "event_name", eventName);
        // Add drops a pair whose text is empty, so a null value sends no field. Numbers are
        // written culture-free: 1.5 stays "1.5" on a device that would show "1,5".
        if (data != null)
            foreach (var (key, value) in data)
                Add(form, key, Convert.ToString(value, CultureInfo.InvariantCulture));
        return Request(currentServerUrl + backendAnalyticRoute, form);
    }

    /// <summary>
    /// Unlike the event's data, this sequence is enumerated without a check and must not be null.
    /// </summary>
    public Task<string> DebugReportWorker(IEnumerable<KeyValuePair<string, string?>> data)
    {
        var form = DefaultForm();
        Add(form, "user_id", userData.UserId);
        Add(form, "server", currentServerUrl);
        foreach (var (key, value) in data) Add(form, key, value);
        return Request(currentServerUrl + debugDataRoute, form);
    }
}
