using System.Globalization;
using System.Text;

namespace Mindorra.Platform.Services.Analytics;

/// <summary>One event parameter: a name with a text, whole-number or floating-point value.</summary>
public readonly record struct Parameter(string Name, object Value)
{
    public Parameter(string name, string value) : this(name, (object)value) { }
    public Parameter(string name, long value) : this(name, (object)value) { }
    public Parameter(string name, double value) : this(name, (object)value) { }

    public string ValueText => Value is IFormattable f ? f.ToString(null, CultureInfo.InvariantCulture) : Value.ToString() ?? "";
}

/// <summary>One event as the analytics service received it.</summary>
public sealed record LoggedEvent(string Name, IReadOnlyList<Parameter> Parameters)
{
    /// <summary>The value text of a parameter, or null when the event has none of that name.</summary>
    public string? this[string parameter]
    {
        get
        {
            foreach (var p in Parameters)
                if (p.Name == parameter) return p.ValueText;
            return null;
        }
    }
}

/// <summary>
/// The mobile analytics service: records every event and user id it is given (tests read them) and
/// writes them to "analytics.log" in the data folder.
/// </summary>
public static class AnalyticsService
{
    static readonly List<LoggedEvent> events = new();
    static readonly List<string> userIds = new();
    static readonly ServiceLog log = new("analytics.log");

    public static IReadOnlyList<LoggedEvent> Events => events;
    public static IReadOnlyList<string> UserIds => userIds;
    public static string? UserId => userIds.Count == 0 ? null : userIds[^1];
    public static string LogFilePath => log.FilePath;

    public static void LogEvent(string name) => LogEvent(name, Array.Empty<Parameter>());

    public static void LogEvent(string name, params Parameter[] parameters)
    {
        var entry = new LoggedEvent(name, parameters.ToArray());
        events.Add(entry);
        var line = new StringBuilder("event ").Append(name);
        foreach (var p in parameters) line.Append(' ').Append(p.Name).Append('=').Append(p.ValueText);
        log.Write(line.ToString());
    }

    public static void SetUserId(string id)
    {
        userIds.Add(id);
        log.Write("user id set");
    }

    public static void Reset()
    {
        events.Clear();
        userIds.Clear();
    }
}
