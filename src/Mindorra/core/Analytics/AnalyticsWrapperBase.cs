using System.Globalization;
using Mindorra.Platform.Scene;
using PlatformLog = Mindorra.Platform.Logging.Log;

namespace Mindorra;

/// <summary>
/// The single entry of all analytics, and the base of every analytics back-end. A back-end joins
/// the registry when its component is created and leaves it when the component is destroyed; each
/// event goes to every registered back-end in the order they were created.
/// </summary>
public abstract partial class AnalyticsWrapperBase : Behaviour
{
    const string LogPrefix = "<color=#ff144b>Analytics Wrapper Base:</color> ";

    /// <summary>The live back-ends, in creation order.</summary>
    protected static readonly List<AnalyticsWrapperBase> wrappers = new();

    /// <summary>A copy of the registry, for inspection.</summary>
    public static IReadOnlyList<AnalyticsWrapperBase> Registered => wrappers.ToArray();

    protected override void Awake() => wrappers.Add(this);

    protected override void OnDestroy() => wrappers.Remove(this);

    public virtual void setUserId(string id) =>
        PlatformLog.Info(string.Format("{0}: set user id [{1}]", GetType().FullName, LogRedaction.MaskValue(id)));

    public virtual void onLogin() { }

    public virtual void advanceTo(string screenName) { }

    public abstract void sendEvent(string eventType, Dictionary<string, object?>? data);

    /// <summary>Logs the event and hands the same map to every back-end; an event without a name goes nowhere.</summary>
    public static void SendEvent(string eventType, Dictionary<string, object?>? data = null)
    {
        if (string.IsNullOrWhiteSpace(eventType))
        {
            PlatformLog.Warning(GetLogString("an event without a name is not sent"));
            return;
        }
        Log(data == null
            ? "Event send: " + eventType
            : "Event send: " + eventType + " " + string.Join(",", data.Keys) + " " +
              string.Join(",", data.Select(p => LogRedaction.IsSecretName(p.Key)
                  ? LogRedaction.MaskValue(Convert.ToString(p.Value, CultureInfo.InvariantCulture))
                  : Convert.ToString(p.Value, CultureInfo.InvariantCulture) ?? "")));
        ForEach(w => w.sendEvent(eventType, data));
    }

    public static void SendEvent(string eventType, Dictionary<string, string> data)
    {
        var copy = new Dictionary<string, object?>(data.Count);
        foreach (var pair in data) copy.Add(pair.Key, pair.Value);
        SendEvent(eventType, copy);
    }

    public static void SetUserId(string id) => ForEach(w => w.setUserId(id));

    public static void OnLogin(string uid) => ForEach(w => w.onLogin());

    public static void AdvanceTo(string screenName)
    {
        // The old server takes the screen's name as an event's: without one there is nothing to send.
        if (string.IsNullOrWhiteSpace(screenName))
        {
            PlatformLog.Warning(GetLogString("a screen without a name is not reported"));
            return;
        }
        Log("advance_to " + screenName);
        ForEach(w => w.advanceTo(screenName));
    }

    public static void Log(string text) => PlatformLog.Info(GetLogString(text));

    public static string GetLogString(string text) => LogPrefix + text;

    /// <summary>
    /// Calls every back-end in registry order. A back-end that fails is logged and skipped, so the
    /// others still get the call and the caller never sees the failure.
    /// </summary>
    static void ForEach(Action<AnalyticsWrapperBase> call)
    {
        foreach (var wrapper in wrappers.ToArray())
        {
            try { call(wrapper); }
            catch (Exception e) { PlatformLog.Exception(e); }
        }
    }
}
