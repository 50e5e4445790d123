using System.Globalization;
using Mindorra.Platform.Device;
using Mindorra.Platform.Json;
using Mindorra.Platform.Logging;

namespace Mindorra.Platform.Services.RemoteConfig;

/// <summary>
/// The remote-configuration service: defaults registered by the app, values fetched from
/// "remote-config.json" in the data folder (or set by a test), and activation that makes the fetched
/// values the ones read. A fetch that fails still completes; the defaults then stay in force.
/// </summary>
public sealed class RemoteConfigService
{
    public const string FileName = "remote-config.json";

    static RemoteConfigService? instance;

    /// <summary>The one service of the process.</summary>
    public static RemoteConfigService DefaultInstance => instance ??= new RemoteConfigService();

    /// <summary>Starts afresh (tests).</summary>
    public static void Reset() => instance = null;

    readonly Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> active = new(StringComparer.Ordinal);
    Dictionary<string, string>? fetched;
    readonly List<string> calls = new();

    /// <summary>Values a test wants the next fetches to bring, in place of the file.</summary>
    public Dictionary<string, string>? ScriptedValues { get; set; }

    /// <summary>When set, fetches fail (they still complete).</summary>
    public bool FailFetch { get; set; }

    /// <summary>What the app asked, in order ("SetDefaults", "Fetch", "Activate", "Get key").</summary>
    public IReadOnlyList<string> Calls => calls;

    public bool LastFetchSucceeded { get; private set; }

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object?> values)
    {
        calls.Add("SetDefaults");
        defaults.Clear();
        foreach (var (key, value) in values) defaults[key] = ToText(value);
        return Task.CompletedTask;
    }

    /// <summary>Fetches the values; the task completes either way and says whether the fetch worked.</summary>
    public Task<bool> FetchAsync()
    {
        calls.Add("Fetch");
        fetched = null;
        if (FailFetch)
        {
            LastFetchSucceeded = false;
            return Task.FromResult(false);
        }
        fetched = ScriptedValues != null ? new Dictionary<string, string>(ScriptedValues) : ReadFile();
        LastFetchSucceeded = fetched != null;
        return Task.FromResult(LastFetchSucceeded);
    }

    /// <summary>Makes the last fetched values current; false when there was nothing new.</summary>
    public Task<bool> ActivateAsync()
    {
        calls.Add("Activate");
        if (fetched == null) return Task.FromResult(false);
        active.Clear();
        foreach (var (key, value) in fetched) active[key] = value;
        fetched = null;
        return Task.FromResult(true);
    }

    public ConfigValue GetValue(string key)
    {
        calls.Add("Get " + key);
        if (active.TryGetValue(key, out var remote)) return new ConfigValue(remote, ValueSource.RemoteValue);
        if (defaults.TryGetValue(key, out var value)) return new ConfigValue(value, ValueSource.DefaultValue);
        return new ConfigValue("", ValueSource.StaticValue);
    }

    static Dictionary<string, string>? ReadFile()
    {
        var path = Path.Combine(DeviceInfo.PersistentDataPath, FileName);
        // No file is an empty remote configuration, as a console with no values set gives.
        if (!File.Exists(path)) return new Dictionary<string, string>();
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("remote configuration: " + FileName + " cannot be read: " + e.Message);
            return null;
        }
        var root = JsonNode.Parse(text);
        if (root is not { IsObject: true })
        {
            Log.Warning("remote configuration: " + FileName + " is not a JSON object; the fetch failed");
            return null;
        }
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, node) in root.Members)
            values[key] = node.IsString ? node.AsString : node.IsObject || node.IsArray ? node.ToJson() : node.AsString;
        return values;
    }

    static string ToText(object? value) => value switch
    {
        null => "",
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
