/*
 * Turns a short text, a path with a type after its last colon, into xUnit assertions on a parsed
 * JSON reply. Check splits the text and asks Walk for the nodes the path reaches, then Is tests
 * each against the type. Walk is recursive and lazy, so the first mismatch ends the check with the
 * full path, array index included, in its message.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Mindorra.Server.Tests;

/// <summary>
/// Checks members of a reply by path and JSON type: "data.games[].order:int" means every element
/// of the non-empty array data.games has a whole-number member order.
/// </summary>
public static class Shape
{
    public static void Check(JsonNode root, string expected)
    {
        var colon = expected.LastIndexOf(':');
        var path = expected[..colon];
        var type = expected[(colon + 1)..];
        foreach (var node in Walk(root, path.Split('.'), 0, ""))
            Assert.True(Is(node.Node, type), $"{node.Path} should be {type} but is {node.Node?.ToJsonString() ?? "absent"}");
    }

    private static IEnumerable<(JsonNode? Node, string Path)> Walk(JsonNode? node, string[] parts, int i, string at)
    {
        if (i == parts.Length)
        {
            yield return (node, at);
            yield break;
        }
        var part = parts[i];
        var each = part.EndsWith("[]", StringComparison.Ordinal);
        var name = each ? part[..^2] : part;
        // A missing name, or a parent that is not an object, becomes null and the walk goes on, so
        // the type test decides: "absent" passes and the other types fail. A member holding JSON
        // null counts as absent too.
        var child = node is JsonObject o && o.TryGetPropertyValue(name, out var c) ? c : null;
        var here = at.Length == 0 ? name : at + "." + name;
        if (!each)
        {
            foreach (var x in Walk(child, parts, i + 1, here)) yield return x;
            yield break;
        }
        Assert.True(child is JsonArray { Count: > 0 }, $"{here} should be a non-empty array but is {child?.ToJsonString() ?? "absent"}");
        var k = 0;
        foreach (var e in (JsonArray)child!)
            foreach (var x in Walk(e, parts, i + 1, $"{here}[{k++}]")) yield return x;
    }

    /// <summary>
    /// Whole numbers are judged by their JSON text: 12 passes as int, 12.0 does not.
    /// </summary>
    private static bool Is(JsonNode? n, string type) => type switch
    {
        "string" => n is JsonValue v && v.GetValueKind() == JsonValueKind.String && v.GetValue<string>().Length > 0,
        "int" => n is JsonValue v && v.GetValueKind() == JsonValueKind.Number && long.TryParse(v.ToJsonString(), out _),
        "bool" => n is JsonValue v && v.GetValueKind() is JsonValueKind.True or JsonValueKind.False,
        "array" => n is JsonArray,
        "object" => n is JsonObject,
        "absent" => n is null,
        _ => throw new ArgumentException("unknown type " + type),
    };
}
