using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Mindorra.Platform.Logging;

namespace Mindorra.Platform.Json;

/// <summary>
/// Maps plain records to compact JSON and back.
/// <para>Written: public instance fields and private ones marked <see cref="SerializeFieldAttribute"/>, in
/// declaration order (base class first), under the field names. Skipped: properties, static, const and
/// readonly fields, fields marked [NonSerialized], dictionaries, delegates, and fields whose type is a
/// class or struct not marked [Serializable]. Values: bool, integers, floating point (invariant culture,
/// shortest text that reads back the same value; NaN and infinities as the strings "NaN", "Infinity",
/// "-Infinity"), strings (null as ""), enums as their number, one-dimensional arrays and List&lt;T&gt;
/// (null as []), nested [Serializable] records (null as the record's default object, as built by its
/// parameterless constructor). Nesting stops at ten levels.</para>
/// <para>The top-level value may be any record (marked or not), a list, an array or a single value.</para>
/// <para>Reading is lenient: unknown members are ignored, a member of the wrong type leaves its field as it
/// was, an absent member leaves the constructor's value, and text that is not JSON reads as absent with a
/// logged warning. Nested records are overwritten in place; lists and arrays are replaced.</para>
/// </summary>
public static class JsonMapper
{
    private const int MaxDepth = 10;

    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        MaxDepth = 128,
    };

    /// <summary>The compact JSON of a value; "" for null.</summary>
    public static string ToJson(object? value)
    {
        if (value == null) return "";
        var text = new StringBuilder(128);
        var map = JsonFieldMap.For(value.GetType());
        if (map.Kind == JsonShape.Unsupported && map.HasFields) WriteRecord(text, value, map, 0);
        else if (map.Kind == JsonShape.Unsupported) text.Append("{}");
        else WriteValue(text, value, map, 0);
        return text.ToString();
    }

    /// <summary>
    /// A new value read from JSON text. Null, empty or blank text gives default without a warning; text
    /// that is not JSON, or JSON of another shape than <typeparamref name="T"/>, gives default and a warning.
    /// </summary>
    public static T? FromJson<T>(string? json)
    {
        if (string.IsNullOrWhiteSpace(json)) return default;
        using var document = Parse(json, typeof(T));
        if (document == null) return default;
        var map = JsonFieldMap.For(typeof(T));
        var root = document.RootElement;
        if (map.Kind == JsonShape.Unsupported && map.HasFields)
        {
            if (root.ValueKind != JsonValueKind.Object) return Mismatch<T>(root);
            var target = map.Create();
            Populate(root, ref target, map);
            return (T)target;
        }
        return TryRead(root, map, null, out var value) ? (T?)value : Mismatch<T>(root);
    }

    /// <summary>
    /// Reads JSON text over an existing object: members present in the text replace the fields they name,
    /// everything else stays. A list target is cleared and refilled from a JSON array.
    /// </summary>
    public static void FromJsonOverwrite(string? json, object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (string.IsNullOrWhiteSpace(json)) return;
        var type = target.GetType();
        using var document = Parse(json, type);
        if (document == null) return;
        var root = document.RootElement;
        var map = JsonFieldMap.For(type);
        if (map.Kind == JsonShape.List && target is IList list)
        {
            if (!TryRead(root, map, null, out var read) || read is not IList items)
            {
                Mismatch<object>(root, type);
                return;
            }
            list.Clear();
            foreach (var item in items) list.Add(item);
            return;
        }
        if (!map.HasFields || root.ValueKind != JsonValueKind.Object)
        {
            Mismatch<object>(root, type);
            return;
        }
        if (type.IsValueType)
            throw new ArgumentException("a boxed struct cannot be overwritten in place; read it with FromJson", nameof(target));
        Populate(root, ref target, map);
    }

    private static JsonDocument? Parse(string json, Type type)
    {
        try
        {
            return JsonDocument.Parse(json, ReadOptions);
        }
        catch (JsonException e)
        {
            Log.Warning($"JsonMapper: text of {json.Length} characters is not JSON, read as no {type.Name} ({e.Message})");
            return null;
        }
    }

    private static T? Mismatch<T>(JsonElement root, Type? type = null)
    {
        Log.Warning($"JsonMapper: a JSON {root.ValueKind} does not fit {(type ?? typeof(T)).Name}, read as absent");
        return default;
    }

    // ---- writing ----

    private static void WriteValue(StringBuilder text, object? value, JsonFieldMap map, int depth)
    {
        switch (map.Kind)
        {
            case JsonShape.Bool:
                text.Append((bool)value! ? "true" : "false");
                break;
            case JsonShape.Integer:
                text.Append(value is char c ? ((int)c).ToString(CultureInfo.InvariantCulture)
                    : Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
            case JsonShape.Floating:
                WriteFloating(text, value!);
                break;
            case JsonShape.String:
                WriteString(text, (string?)value ?? "");
                break;
            case JsonShape.Enum:
                text.Append(Convert.ToString(Convert.ChangeType(value, Enum.GetUnderlyingType(map.Type), CultureInfo.InvariantCulture),
                    CultureInfo.InvariantCulture));
                break;
            case JsonShape.Array:
            case JsonShape.List:
                WriteSequence(text, (IEnumerable?)value, JsonFieldMap.For(map.ElementType!), depth);
                break;
            case JsonShape.Record:
                WriteRecord(text, value ?? map.Create(), map, depth);
                break;
            default:
                text.Append("null");
                break;
        }
    }

    private static void WriteSequence(StringBuilder text, IEnumerable? items, JsonFieldMap element, int depth)
    {
        text.Append('[');
        if (items != null && depth < MaxDepth)
        {
            var first = true;
            foreach (var item in items)
            {
                if (!first) text.Append(',');
                first = false;
                WriteValue(text, item, element, depth + 1);
            }
        }
        text.Append(']');
    }

    private static void WriteRecord(StringBuilder text, object record, JsonFieldMap map, int depth)
    {
        text.Append('{');
        if (depth >= MaxDepth)
        {
            Log.Warning($"JsonMapper: records nested deeper than {MaxDepth} levels at {map.Type.Name}; the rest is left out");
            text.Append('}');
            return;
        }
        var first = true;
        foreach (var field in map.Fields)
        {
            if (!first) text.Append(',');
            first = false;
            WriteString(text, field.Name);
            text.Append(':');
            WriteValue(text, field.GetValue(record), JsonFieldMap.For(field.FieldType), depth + 1);
        }
        text.Append('}');
    }

    private static void WriteFloating(StringBuilder text, object value)
    {
        switch (value)
        {
            case float f when float.IsFinite(f):
                text.Append(f.ToString("R", CultureInfo.InvariantCulture));
                break;
            case double d when double.IsFinite(d):
                text.Append(d.ToString("R", CultureInfo.InvariantCulture));
                break;
            case decimal m:
                text.Append(m.ToString(CultureInfo.InvariantCulture));
                break;
            default:
                var d2 = Convert.ToDouble(value, CultureInfo.InvariantCulture);
                WriteString(text, double.IsNaN(d2) ? "NaN" : d2 > 0 ? "Infinity" : "-Infinity");
                break;
        }
    }

    internal static void WriteString(StringBuilder text, string value)
    {
        text.Append('"');
        foreach (var c in value)
        {
            switch (c)
            {
                case '"': text.Append("\\\""); break;
                case '\\': text.Append("\\\\"); break;
                case '\n': text.Append("\\n"); break;
                case '\r': text.Append("\\r"); break;
                case '\t': text.Append("\\t"); break;
                case '\b': text.Append("\\b"); break;
                case '\f': text.Append("\\f"); break;
                default:
                    if (c < ' ' || c == '\u2028' || c == '\u2029')
                        text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else text.Append(c);
                    break;
            }
        }
        text.Append('"');
    }

    // ---- reading ----

    private static void Populate(JsonElement obj, ref object target, JsonFieldMap map)
    {
        foreach (var member in obj.EnumerateObject())
        {
            var field = map.FieldNamed(member.Name);
            if (field == null) continue;
            var fieldMap = JsonFieldMap.For(field.FieldType);
            var existing = fieldMap.Kind == JsonShape.Record ? field.GetValue(target) : null;
            if (TryRead(member.Value, fieldMap, existing, out var value)) field.SetValue(target, value);
        }
    }

    private static bool TryRead(JsonElement e, JsonFieldMap map, object? existing, out object? value)
    {
        value = null;
        switch (map.Kind)
        {
            case JsonShape.Bool:
                if (e.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return false;
                value = e.ValueKind == JsonValueKind.True;
                return true;
            case JsonShape.Integer:
                return TryReadInteger(e, map.Type, out value);
            case JsonShape.Enum:
                if (!TryReadInteger(e, Enum.GetUnderlyingType(map.Type), out var raw)) return false;
                value = Enum.ToObject(map.Type, raw!);
                return true;
            case JsonShape.Floating:
                return TryReadFloating(e, map.Type, out value);
            case JsonShape.String:
                if (e.ValueKind != JsonValueKind.String) return false;
                value = e.GetString();
                return true;
            case JsonShape.Array:
            case JsonShape.List:
                return TryReadSequence(e, map, out value);
            case JsonShape.Record:
                if (e.ValueKind != JsonValueKind.Object) return false;
                var target = existing ?? map.Create();
                Populate(e, ref target, map);
                value = target;
                return true;
            default:
                return false;
        }
    }

    private static bool TryReadSequence(JsonElement e, JsonFieldMap map, out object? value)
    {
        value = null;
        if (e.ValueKind != JsonValueKind.Array) return false;
        var element = JsonFieldMap.For(map.ElementType!);
        var items = new List<object?>(e.GetArrayLength());
        foreach (var item in e.EnumerateArray())
        {
            if (item.ValueKind == JsonValueKind.Null && element.Kind is JsonShape.String or JsonShape.Record)
            {
                items.Add(element.Kind == JsonShape.String ? "" : element.Create());
                continue;
            }
            if (!TryRead(item, element, null, out var read)) return false;
            items.Add(read);
        }
        if (map.Kind == JsonShape.Array)
        {
            var array = Array.CreateInstance(map.ElementType!, items.Count);
            for (var i = 0; i < items.Count; i++) array.SetValue(items[i], i);
            value = array;
        }
        else
        {
            var list = (IList)map.Create();
            foreach (var item in items) list.Add(item);
            value = list;
        }
        return true;
    }

    private static bool TryReadInteger(JsonElement e, Type type, out object? value)
    {
        value = null;
        if (e.ValueKind != JsonValueKind.Number) return false;
        if (type == typeof(ulong))
        {
            if (!e.TryGetUInt64(out var u)) return false;
            value = u;
            return true;
        }
        long n;
        if (!e.TryGetInt64(out n))
        {
            // Accept whole numbers written with a fraction or exponent, such as 3.0 or 1e3.
            if (!e.TryGetDouble(out var d) || d != Math.Floor(d) || d < long.MinValue || d > long.MaxValue) return false;
            n = (long)d;
        }
        try
        {
            value = type == typeof(char) ? checked((char)n) : Convert.ChangeType(n, type, CultureInfo.InvariantCulture);
            return true;
        }
        catch (OverflowException)
        {
            return false;
        }
    }

    private static bool TryReadFloating(JsonElement e, Type type, out object? value)
    {
        value = null;
        double d;
        if (e.ValueKind == JsonValueKind.Number)
        {
            if (type == typeof(decimal))
            {
                if (!e.TryGetDecimal(out var m)) return false;
                value = m;
                return true;
            }
            if (!e.TryGetDouble(out d)) return false;
        }
        else if (e.ValueKind == JsonValueKind.String && type != typeof(decimal))
        {
            switch (e.GetString())
            {
                case "NaN": d = double.NaN; break;
                case "Infinity": d = double.PositiveInfinity; break;
                case "-Infinity": d = double.NegativeInfinity; break;
                default: return false;
            }
        }
        else return false;
        value = type == typeof(float) ? (object)(float)d : d;
        return true;
    }
}
