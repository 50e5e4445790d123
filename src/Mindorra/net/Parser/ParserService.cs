using System.Globalization;
using Mindorra.Platform.Json;

namespace Mindorra.Parser;

/// <summary>The readers of the profile reply: a key is read only when the object has it.</summary>
public static class ParserService
{
    /// <summary>Present: the key exists and its value is not JSON null.</summary>
    public static bool IsPresent(JsonNode node, string key) => node.TryGet(key, out var value) && !value.IsNull;

    /// <summary>JSON true and false as such, null as false, texts by the boolean rule; false without the key.</summary>
    public static bool ParseBoolValue(JsonNode node, string key)
    {
        if (!node.TryGet(key, out var value)) return false;
        if (value.IsBool) return value.AsBool;
        if (value.IsNull) return false;
        var t = value.AsString.Trim();
        return t.Length > 0 && !t.Equals("false", StringComparison.OrdinalIgnoreCase);
    }

    public static string? ParseStringValue(JsonNode node, string key) =>
        node.TryGet(key, out var value) && !value.IsObject && !value.IsArray ? value.AsString : null;

    /// <summary>A number or a decimal text truncated toward zero; anything else 0.</summary>
    public static int ParseIntValue(JsonNode node, string key)
    {
        var d = ParseDoubleValue(node, key);
        return d >= int.MinValue && d <= int.MaxValue ? (int)Math.Truncate(d) : 0;
    }

    public static double ParseDoubleValue(JsonNode node, string key) =>
        node.TryGet(key, out var value) && (value.IsNumber || value.IsString)
        && double.TryParse(value.AsString.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var d)
        && double.IsFinite(d) ? d : 0;

    public static long ParseLongValue(JsonNode node, string key)
    {
        var d = ParseDoubleValue(node, key);
        return d >= long.MinValue && d <= long.MaxValue ? (long)Math.Truncate(d) : 0;
    }
}
