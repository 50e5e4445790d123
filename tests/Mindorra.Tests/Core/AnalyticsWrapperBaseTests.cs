/*
 * Checks how the static calls of AnalyticsWrapperBase are handed on to the back-end components
 * alive at that moment. Each test creates small back-ends on game objects, sends through the
 * static methods, and compares the shared Received list and the captured log with what is
 * expected. The registry, the list and the log event are process-wide, so the constructor clears
 * and subscribes, and Dispose unsubscribes and destroys the objects, which takes their back-ends
 * out of the registry.
 */
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;

namespace Mindorra.Tests.Core;

public class AnalyticsWrapperBaseTests : IDisposable
{
    /// <summary>
    /// Static because the nested back-ends are created by AddComponent and hold no reference to the
    /// test; one list also shows the order across back-ends.
    /// </summary>
    static readonly List<string> Received = new();
    readonly List<GameObject> _objects = new();
    readonly List<string> _log = new();

    /// <summary>
    /// Notes each call under its object's name and keeps the last data map by reference, so tests
    /// can compare map identity.
    /// </summary>
    public class RecordingBackend : AnalyticsWrapperBase
    {
        public Dictionary<string, object?>? LastData;
        public override void sendEvent(string eventType, Dictionary<string, object?>? data)
        {
            LastData = data;
            Received.Add(GameObject.Name + ":" + eventType);
        }
        public override void setUserId(string id) => Received.Add(GameObject.Name + ":user " + id);
        public override void advanceTo(string screenName) => Received.Add(GameObject.Name + ":screen " + screenName);
    }

    /// <summary>
    /// sendEvent records before it throws, which proves the back-end was reached; setUserId throws
    /// without leaving an entry.
    /// </summary>
    public class FailingBackend : AnalyticsWrapperBase
    {
        public override void sendEvent(string eventType, Dictionary<string, object?>? data)
        {
            Received.Add(GameObject.Name + ":" + eventType);
            throw new InvalidOperationException("backend down");
        }
        public override void setUserId(string id) => throw new InvalidOperationException("backend down");
    }

    public AnalyticsWrapperBaseTests()
    {
        Received.Clear();
        Log.MessageReceived += OnLog;
    }

    /// <summary>
    /// Without the unsubscribe, the static log event would go on calling this finished test's
    /// handler.
    /// </summary>
    public void Dispose()
    {
        Log.MessageReceived -= OnLog;
        foreach (var go in _objects) GameObject.DestroyImmediate(go);
        Received.Clear();
    }

    void OnLog(string message, string stack, LogType type) => _log.Add(message);

    /// <summary>
    /// Gives the back-end its own named object and remembers it for Dispose, so the registry does
    /// not keep it for the next test.
    /// </summary>
    T Backend<T>(string name) where T : AnalyticsWrapperBase, new()
    {
        var go = new GameObject(name);
        _objects.Add(go);
        return go.AddComponent<T>();
    }

    [Fact]
    public void Events_reach_every_backend_in_creation_order_past_a_failing_one()
    {
        Backend<RecordingBackend>("first");
        Backend<FailingBackend>("broken");
        Backend<RecordingBackend>("last");

        AnalyticsWrapperBase.SendEvent("game_start", new Dictionary<string, object?> { ["name"] = "11", ["level"] = 3, ["user_id"] = "u-9" });
        AnalyticsWrapperBase.SetUserId("u-9");
        AnalyticsWrapperBase.AdvanceTo("Stats");

        // "broken" has an event entry only: its setUserId throws before recording, and it does not
        // override advanceTo. That "last" still appears each time shows that the failure did not
        // stop the round.
        Assert.Equal(
            ["first:game_start", "broken:game_start", "last:game_start",
             "first:user u-9", "last:user u-9",
             "first:screen Stats", "last:screen Stats"],
            Received);
        // The log masks what may name the player; the back-ends get every value.
        Assert.Contains("<color=#ff144b>Analytics Wrapper Base:</color> Event send: game_start name,level,user_id ***,3,***", _log);
        Assert.Contains("<color=#ff144b>Analytics Wrapper Base:</color> advance_to Stats", _log);
        Assert.Contains(_log, m => m.Contains("backend down"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    public void An_event_or_screen_without_a_name_reaches_no_backend(string name)
    {
        Backend<RecordingBackend>("only");
        AnalyticsWrapperBase.SendEvent(name, new Dictionary<string, object?> { ["k"] = 1 });
        AnalyticsWrapperBase.AdvanceTo(name);
        Assert.Empty(Received);
        // A blank name is not dropped silently: the log says why nothing was sent.
        Assert.Contains(_log, m => m.EndsWith("an event without a name is not sent"));
    }

    [Fact]
    public void String_map_is_copied_and_the_same_map_goes_to_every_backend()
    {
        var a = Backend<RecordingBackend>("a");
        var b = Backend<RecordingBackend>("b");
        var source = new Dictionary<string, string> { ["source"] = "games_catalog", ["name"] = "4" };

        AnalyticsWrapperBase.SendEvent("game_launch", source);

        // The string map is turned into a new one with object values, made once per call, so both
        // back-ends hold the same instance with keys and values in their first order.
        Assert.NotSame(source, a.LastData);
        Assert.Same(a.LastData, b.LastData);
        Assert.Equal(["source", "name"], a.LastData!.Keys);
        Assert.Equal(["games_catalog", "4"], a.LastData.Values);
    }

    [Fact]
    public void Registry_follows_backend_lifetimes_and_without_backends_events_are_only_logged()
    {
        // Relies on an empty registry, so the event can only show up in the log.
        AnalyticsWrapperBase.SendEvent("login");
        Assert.Empty(Received);
        Assert.Contains("<color=#ff144b>Analytics Wrapper Base:</color> Event send: login", _log);

        var twice = Backend<RecordingBackend>("twice");
        twice.GameObject.AddComponent<RecordingBackend>();
        AnalyticsWrapperBase.SendEvent("e1");
        // Destroys one component, not its game object, so the second back-end on the same object
        // stays registered: e1 arrives twice, e2 once.
        GameObject.DestroyImmediate(twice);
        AnalyticsWrapperBase.SendEvent("e2");

        Assert.Equal(["twice:e1", "twice:e1", "twice:e2"], Received);
        Assert.Single(AnalyticsWrapperBase.Registered);
    }

    [Fact]
    public void Base_user_id_hook_logs_the_full_class_name()
    {
        var go = new GameObject("plain");
        _objects.Add(go);
        go.AddComponent<PlainBackend>();
        AnalyticsWrapperBase.SetUserId("id-1");
        // The plus sign is how .NET writes a nested type in its full name; the id itself is
        // masked.
        Assert.Contains("Mindorra.Tests.Core.AnalyticsWrapperBaseTests+PlainBackend: set user id [***]", _log);
    }

    /// <summary>
    /// Leaves setUserId to the base class, whose log line is what the test reads.
    /// </summary>
    public class PlainBackend : AnalyticsWrapperBase
    {
        public override void sendEvent(string eventType, Dictionary<string, object?>? data) { }
    }
}
