using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Mindorra.Server.Web;

/// <summary>Reply builders for the JSON, JSONP and plain-text answers.</summary>
public static class Replies
{
    private static readonly JsonSerializerOptions Compact = new() { Encoder = JavaScriptEncoder.Default, WriteIndented = false };

    public static string ToJson(JsonNode node) => node.ToJsonString(Compact);

    public static IResult Json(JsonNode node) => Results.Text(ToJson(node), "application/json", Encoding.UTF8);

    /// <summary>{"data": …}</summary>
    public static IResult Data(JsonNode? data) => Json(new JsonObject { ["data"] = data });

    /// <summary>
    /// callback( JSON ); — round brackets inside the JSON are written as \u0028 and \u0029, so the
    /// client's removal of "(" and ");" never cuts a value.
    /// </summary>
    public static IResult Jsonp(string callback, JsonNode node)
    {
        var json = ToJson(node).Replace("(", "\\u0028", StringComparison.Ordinal).Replace(")", "\\u0029", StringComparison.Ordinal);
        return Results.Text(callback + "(" + json + ");", "application/javascript", Encoding.UTF8);
    }

    public static IResult Text(string text, int status = StatusCodes.Status200OK) =>
        Results.Text(text, "text/plain", Encoding.UTF8, status);
}
