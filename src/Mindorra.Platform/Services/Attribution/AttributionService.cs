/*
 * Records starts, tracked events and ad revenue in memory and writes a log line for each. Callers
 * pass a config to Start, and fill an AttributionEvent or AdRevenue before handing it to the
 * matching Track method. Session parameters are kept separately and copied into each event tracked
 * while they are set. The state is static, so it is shared by all callers until Reset clears it.
 * Tracking does not depend on Start having been called.
 */
using System.Text;
using Mindorra.Platform.Tasks;

namespace Mindorra.Platform.Services.Attribution;

public enum AttributionEnvironment { Sandbox, Production }

/// <summary>The start-up settings of the attribution service.</summary>
public sealed class AttributionConfig
{
    public AttributionConfig(string appToken, AttributionEnvironment environment, bool allowSuppressLogLevel = false)
    {
        AppToken = appToken;
        Environment = environment;
        AllowSuppressLogLevel = allowSuppressLogLevel;
    }

    public string AppToken { get; }
    public AttributionEnvironment Environment { get; }
    public bool AllowSuppressLogLevel { get; }
    public int LogLevel { get; set; }
    public bool SendInBackground { get; set; }
    public bool EventBuffering { get; set; }
    public bool LaunchDeferredDeeplink { get; set; }
    public bool AdNetworkHandling { get; set; } = true;
    public Action<AttributionRecord>? AttributionChanged { get; set; }
}

/// <summary>What the attribution service knows of where the install came from.</summary>
public sealed record AttributionRecord(string TrackerName, string TrackerToken, string Network, string Campaign,
    string Adgroup, string Creative, string ClickLabel, string Adid);

/// <summary>An attribution event: its token and callback parameters.</summary>
public sealed class AttributionEvent
{
    public AttributionEvent(string token) => Token = token;

    public string Token { get; }
    /// <summary>
    /// A list rather than a dictionary, so a key added twice is kept twice, in the order added.
    /// </summary>
    public List<KeyValuePair<string, string>> CallbackParameters { get; } = new();

    public void AddCallbackParameter(string key, string value) => CallbackParameters.Add(new(key, value));
}

/// <summary>A paid ad as the attribution service is told of it.</summary>
public sealed class AdRevenue
{
    public AdRevenue(string source) => Source = source;

    public string Source { get; }
    public double Revenue { get; private set; }
    public string Currency { get; private set; } = "";
    public string? Placement { get; set; }
    public string? Network { get; set; }
    public string? AdUnit { get; set; }

    /// <summary>
    /// Amount and currency are set together so that one cannot be changed without the other.
    /// </summary>
    public void SetRevenue(double amount, string currency)
    {
        Revenue = amount;
        Currency = currency;
    }
}

/// <summary>One tracked event with the standing parameters it carried.</summary>
public sealed record TrackedEvent(string Token, IReadOnlyList<KeyValuePair<string, string>> CallbackParameters,
    IReadOnlyDictionary<string, string> SessionParameters);

/// <summary>
/// The install-attribution service: records its start, every tracked event (with the standing
/// session parameters of that moment) and ad revenue, and writes them to "attribution.log".
/// </summary>
public static class AttributionService
{
    /// <summary>
    /// One entry for each call of Start; a later start is added and does not replace the earlier
    /// one.
    /// </summary>
    static readonly List<AttributionConfig> starts = new();
    static readonly List<TrackedEvent> events = new();
    static readonly List<AdRevenue> revenues = new();
    static readonly Dictionary<string, string> session = new();
    static readonly ServiceLog log = new("attribution.log");

    public static IReadOnlyList<AttributionConfig> Starts => starts;
    public static IReadOnlyList<TrackedEvent> Events => events;
    public static IReadOnlyList<AdRevenue> Revenues => revenues;
    public static IReadOnlyDictionary<string, string> SessionParameters => session;
    public static bool IsStarted => starts.Count > 0;
    public static string LogFilePath => log.FilePath;

    /// <summary>Starts the service; the attribution arrives on the next frame.</summary>
    public static void Start(AttributionConfig config)
    {
        // Recorded before the delivery begins, so IsStarted is already true when the callback
        // runs.
        starts.Add(config);
        log.Write("start " + config.Environment);
        // The callback is read once, here: one assigned to the config after Start is not called.
        // The delivery is not awaited, so Start returns without waiting for it.
        if (config.AttributionChanged is { } changed)
            _ = Deliver(changed);
    }

    static async Task Deliver(Action<AttributionRecord> changed)
    {
        await Frame.NextFrame();
        // The install is reported as organic whatever the config says. Only the last value varies:
        // a new GUID of 32 hex digits for each delivery, so two starts report different ones.
        changed(new AttributionRecord("Organic", "organic", "Organic", "", "", "", "", Guid.NewGuid().ToString("N")));
    }

    public static void TrackEvent(AttributionEvent e)
    {
        // Both collections are copied, so the record keeps the values of this moment. If a session
        // parameter is "1" now and set to "2" later, this event still shows "1".
        events.Add(new TrackedEvent(e.Token, e.CallbackParameters.ToArray(), new Dictionary<string, string>(session)));
        // The line carries the event's own parameters, as in "event token key=value"; session
        // parameters appear only in the record.
        var line = new StringBuilder("event ").Append(e.Token);
        foreach (var (k, v) in e.CallbackParameters) line.Append(' ').Append(k).Append('=').Append(v);
        log.Write(line.ToString());
    }

    /// <summary>
    /// Setting an existing key overwrites its value; events tracked earlier keep the old one.
    /// </summary>
    public static void AddSessionCallbackParameter(string key, string value) => session[key] = value;

    /// <summary>
    /// Removing a key that is not set does nothing.
    /// </summary>
    public static void RemoveSessionCallbackParameter(string key) => session.Remove(key);

    public static void TrackAdRevenue(AdRevenue revenue)
    {
        // The object itself is kept, not a copy, so finish filling it before this call; the log
        // line holds the amount as it is now.
        revenues.Add(revenue);
        // The invariant culture writes 0.5 with a point even where the device's language uses a
        // comma.
        log.Write($"ad revenue {revenue.Source} {revenue.Revenue.ToString(System.Globalization.CultureInfo.InvariantCulture)} {revenue.Currency}");
    }

    /// <summary>
    /// The log file is left as it is; IsStarted becomes false again.
    /// </summary>
    public static void Reset()
    {
        starts.Clear();
        events.Clear();
        revenues.Clear();
        session.Clear();
    }
}
