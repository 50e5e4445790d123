using Mindorra.NetworkAPI;

namespace Mindorra;

/// <summary>
/// Hands every event, the log-in and every screen change to the old server. Events sent before the
/// server client knows its addresses (the launch event) wait and go out once it does.
/// </summary>
public class BackendAnalyticsWrapper : AnalyticsWrapperBase
{
    public const string idIsSetEventName = "user_id_is_set";

    public NetworkManager? network;
    readonly List<(string Name, Dictionary<string, object?>? Data)> waiting = new();

    NetworkManager? Network => network ?? NetworkManager.Instance;

    public int WaitingCount => waiting.Count;

    public override void sendEvent(string eventType, Dictionary<string, object?>? data)
    {
        var client = Network;
        if (client == null) return;
        if (!client.Api.IsInitialized)
        {
            waiting.Add((eventType, Named(data) is { } named ? new Dictionary<string, object?>(named) : null));
            return;
        }
        Flush(client);
        client.SendBackendAnalyticEvent(eventType, Named(data));
    }

    /// <summary>The entries a form can carry: a field needs a name, so an entry without a key is left out.</summary>
    static Dictionary<string, object?>? Named(Dictionary<string, object?>? data) =>
        data == null || !data.Keys.Any(string.IsNullOrEmpty) ? data
            : data.Where(p => !string.IsNullOrEmpty(p.Key)).ToDictionary(p => p.Key, p => p.Value);

    public override void onLogin() => sendEvent(idIsSetEventName, null);

    public override void advanceTo(string screenName) =>
        sendEvent(screenName, new Dictionary<string, object?> { ["screen_name"] = screenName });

    protected override void Update()
    {
        if (waiting.Count > 0 && Network is { Api.IsInitialized: true } client) Flush(client);
    }

    void Flush(NetworkManager client)
    {
        if (waiting.Count == 0) return;
        var held = waiting.ToArray();
        waiting.Clear();
        foreach (var (name, data) in held) client.SendBackendAnalyticEvent(name, data);
    }
}
