using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Mindorra.Server.Web;

/// <summary>Reply builders for the JSON, JSONP and plain-text answers.</summary>
public static class Replies
{
    private static readonly JsonSerializerOptions Compact = new() { Encoder = JavaScriptEncoder.Default, WriteIndented = false };

    public static string ToJson(JsonNode node) => node.ToJsonString(Compact);

    public static TextReply Json(JsonNode node) => new(ToJson(node), "application/json");

    /// <summary>{"data": …}</summary>
    public static TextReply Data(JsonNode? data) => Json(new JsonObject { ["data"] = data });

    /// <summary>
    /// callback( JSON ); — round brackets inside the JSON are written as \u0028 and \u0029, so the
    /// client's removal of "(" and ");" never cuts a value.
    /// </summary>
    public static TextReply Jsonp(string callback, JsonNode node)
    {
        var json = ToJson(node).Replace("(", "\\u0028", StringComparison.Ordinal).Replace(")", "\\u0029", StringComparison.Ordinal);
        return new TextReply(callback + "(" + json + ");", "application/javascript");
    }

    public static TextReply Text(string text, int status = StatusCodes.Status200OK) => new(text, "text/plain", status);
}
