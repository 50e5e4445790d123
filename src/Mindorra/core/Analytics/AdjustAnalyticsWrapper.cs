using System.Globalization;
using Mindorra.Platform.Services.Attribution;

namespace Mindorra;

/// <summary>Hands the events that have a token to the attribution service, their entries as callback parameters.</summary>
public class AdjustAnalyticsWrapper : AnalyticsWrapperBase
{
    public const string keyCallbackParameterUserId = "ServerUserID";

    // The attribution account's event tokens; only the second slot is used.
    static readonly Dictionary<string, string?[]> _names = new(StringComparer.Ordinal)
    {
        ["guest_create"] = ["g7k2q1", "x4m9pa", null],
        ["account_create"] = ["c2n8w5", "a9d3kf", "v1s6re"],
        ["account_created_email"] = ["e5t2mb", "m7q4zl", "h3w9cy"],
        ["account_created_fb"] = ["f8p1dn", "b2x7uj", "k6r3og"],
        ["account_created_apple"] = ["p4v8ls", "q1j5ti", null],
        ["first_game_complete"] = ["r9c2ye", "n5h8wd", "u3k1fa"],
        ["first_training_complete"] = ["t6m3ob", "w8z2gc", "y2l7hp"],
    };

    public override void setUserId(string id)
    {
        base.setUserId(id);
        AttributionService.RemoveSessionCallbackParameter(keyCallbackParameterUserId);
        AttributionService.AddSessionCallbackParameter(keyCallbackParameterUserId, id);
    }

    /// <summary>Tracks the events of the token table; any other name (or an entry without a usable token) is dropped with a warning.</summary>
    public override void sendEvent(string eventType, Dictionary<string, object?>? data)
    {
        var e = Create(eventType);
        if (e == null)
        {
            Mindorra.Platform.Logging.Log.DeveloperWarning("cannot create event " + eventType);
            return;
        }
        if (data != null)
            foreach (var (key, value) in data)
                if (!string.IsNullOrEmpty(key) && value != null)
                    e.AddCallbackParameter(key, Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
        AttributionService.TrackEvent(e);
    }

    /// <summary>An event for the token of the name (exact match), or none.</summary>
    public static AttributionEvent? Create(string name)
    {
        if (!_names.TryGetValue(name, out var tokens) || tokens.Length < 2) return null;
        var token = tokens[1];
        return token == null ? null : new AttributionEvent(token);
    }

    /// <summary>The token an event name is tracked with, or null.</summary>
    public static string? TokenOf(string name) => Create(name)?.Token;
}
