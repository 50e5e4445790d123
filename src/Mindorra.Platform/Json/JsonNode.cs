using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Mindorra.Platform.Json;

/// <summary>What a <see cref="JsonNode"/> holds.</summary>
public enum JsonNodeKind
{
    /// <summary>Not in the text: an absent key or an index past the end.</summary>
    Missing,
    Null,
    Bool,
    Number,
    String,
    Array,
    Object,
}

/// <summary>
/// A read-only tree of any JSON text. Look-ups never throw: an absent key, an index out of range or a
/// look-up on a node of the wrong kind gives <see cref="Missing"/>, which reads as "", 0, false and has
/// no elements. Scalars keep their text as written, so <see cref="AsString"/> of 12.50 is "12.50" and of
/// null is "null".
/// </summary>
public sealed class JsonNode
{
    private static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        MaxDepth = 256,
    };

    private static readonly IReadOnlyList<JsonNode> NoNodes = Array.Empty<JsonNode>();
    private static readonly IReadOnlyList<string> NoKeys = Array.Empty<string>();

    private readonly string _text;
    private readonly List<JsonNode>? _items;
    private readonly List<string>? _keys;
    private readonly Dictionary<string, int>? _index;

    /// <summary>The node of everything that is not there.</summary>
    public static readonly JsonNode Missing = new(JsonNodeKind.Missing, "");

    private JsonNode(JsonNodeKind kind, string text)
    {
        Kind = kind;
        _text = text;
    }

    private JsonNode(List<JsonNode> items)
    {
        Kind = JsonNodeKind.Array;
        _text = "";
        _items = items;
    }

    private JsonNode(List<string> keys, List<JsonNode> values, Dictionary<string, int> index)
    {
        Kind = JsonNodeKind.Object;
        _text = "";
        _keys = keys;
        _items = values;
        _index = index;
    }

    public JsonNodeKind Kind { get; }

    public bool IsMissing => Kind == JsonNodeKind.Missing;
    public bool Exists => Kind != JsonNodeKind.Missing;
    public bool IsNull => Kind == JsonNodeKind.Null;
    public bool IsObject => Kind == JsonNodeKind.Object;
    public bool IsArray => Kind == JsonNodeKind.Array;
    public bool IsString => Kind == JsonNodeKind.String;
    public bool IsNumber => Kind == JsonNodeKind.Number;
    public bool IsBool => Kind == JsonNodeKind.Bool;

    /// <summary>The member under a key; <see cref="Missing"/> when absent or when this is no object.</summary>
    public JsonNode this[string key] => TryGet(key, out var node) ? node : Missing;

    /// <summary>The element at a position; <see cref="Missing"/> when out of range or when this is no array.</summary>
    public JsonNode this[int index] =>
        Kind == JsonNodeKind.Array && index >= 0 && index < _items!.Count ? _items[index] : Missing;

    /// <summary>The number of elements of an array or members of an object; 0 for anything else.</summary>
    public int Count => _items?.Count ?? 0;

    /// <summary>An object's keys in text order; empty for anything else.</summary>
    public IReadOnlyList<string> Keys => (IReadOnlyList<string>?)_keys ?? NoKeys;

    /// <summary>An array's elements or an object's values in text order; empty for anything else.</summary>
    public IReadOnlyList<JsonNode> Children => (IReadOnlyList<JsonNode>?)_items ?? NoNodes;

    /// <summary>An object's members in text order.</summary>
    public IEnumerable<KeyValuePair<string, JsonNode>> Members
    {
        get
        {
            if (_keys == null) yield break;
            for (var i = 0; i < _keys.Count; i++) yield return new(_keys[i], _items![i]);
        }
    }

    /// <summary>A string's content, or a number, true, false or null exactly as written; "" otherwise.</summary>
    public string AsString => _text;

    /// <summary>A whole decimal integer (number or string, spaces around allowed); 0 otherwise, fractions included.</summary>
    public int AsInt => TryGetInt(out var v) ? v : 0;

    /// <summary>As <see cref="AsInt"/>, for 64-bit integers.</summary>
    public long AsLong => TryGetLong(out var v) ? v : 0;

    /// <summary>A number, or a string holding one (invariant culture); 0 otherwise.</summary>
    public double AsDouble => TryGetDouble(out var v) ? v : 0;

    public float AsFloat => (float)AsDouble;

    /// <summary>true/false, a string "true"/"false" in any case, or a number other than 0; false otherwise.</summary>
    public bool AsBool => TryGetBool(out var v) && v;

    public bool HasKey(string key) => _index != null && _index.ContainsKey(key);

    public bool TryGet(string key, out JsonNode node)
    {
        if (_index != null && _index.TryGetValue(key, out var i))
        {
            node = _items![i];
            return true;
        }
        node = Missing;
        return false;
    }

    public bool TryGetString(out string value)
    {
        value = _text;
        return Kind is JsonNodeKind.String or JsonNodeKind.Number or JsonNodeKind.Bool or JsonNodeKind.Null;
    }

    public bool TryGetLong(out long value)
    {
        value = 0;
        return IsScalarText && long.TryParse(_text,
            NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite,
            CultureInfo.InvariantCulture, out value);
    }

    public bool TryGetInt(out int value)
    {
        value = 0;
        if (!TryGetLong(out var n) || n < int.MinValue || n > int.MaxValue) return false;
        value = (int)n;
        return true;
    }

    public bool TryGetDouble(out double value)
    {
        value = 0;
        return IsScalarText && double.TryParse(_text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }

    public bool TryGetBool(out bool value)
    {
        value = false;
        switch (Kind)
        {
            case JsonNodeKind.Bool:
                value = _text == "true";
                return true;
            case JsonNodeKind.String:
                var t = _text.Trim();
                if (t.Equals("true", StringComparison.OrdinalIgnoreCase)) value = true;
                else if (!t.Equals("false", StringComparison.OrdinalIgnoreCase)) return false;
                return true;
            case JsonNodeKind.Number:
                if (!TryGetDouble(out var d)) return false;
                value = d != 0;
                return true;
            default:
                return false;
        }
    }

    /// <summary>Compact JSON of this node; "" for <see cref="Missing"/>.</summary>
    public string ToJson()
    {
        var text = new StringBuilder();
        Write(text);
        return text.ToString();
    }

    public override string ToString() => ToJson();

    /// <summary>The tree of a JSON text, or null when the text is empty or not JSON.</summary>
    public static JsonNode? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            using var document = JsonDocument.Parse(text, Options);
            return From(document.RootElement);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// The tree of the first JSON object or array inside a text, ignoring what stands before its opening
    /// brace or bracket and after the matching close (such as a JSONP wrapper "cb({...});"). Null when the
    /// text holds no complete object or array.
    /// </summary>
    public static JsonNode? ParseEmbedded(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var start = text.IndexOfAny(['{', '[']);
        if (start < 0) return null;
        var bytes = Encoding.UTF8.GetBytes(text.Substring(start));
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions
        {
            AllowTrailingCommas = true,
            CommentHandling = JsonCommentHandling.Skip,
            MaxDepth = 256,
        });
        try
        {
            if (!reader.Read() || !reader.TrySkip()) return null;
            using var document = JsonDocument.Parse(bytes.AsMemory(0, (int)reader.BytesConsumed), Options);
            return From(document.RootElement);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private bool IsScalarText => Kind is JsonNodeKind.Number or JsonNodeKind.String;

    private static JsonNode From(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                var keys = new List<string>();
                var values = new List<JsonNode>();
                var index = new Dictionary<string, int>(StringComparer.Ordinal);
                foreach (var member in e.EnumerateObject())
                {
                    var value = From(member.Value);
                    if (index.TryGetValue(member.Name, out var at))
                    {
                        values[at] = value;
                        continue;
                    }
                    index[member.Name] = keys.Count;
                    keys.Add(member.Name);
                    values.Add(value);
                }
                return new JsonNode(keys, values, index);
            case JsonValueKind.Array:
                var items = new List<JsonNode>(e.GetArrayLength());
                foreach (var item in e.EnumerateArray()) items.Add(From(item));
                return new JsonNode(items);
            case JsonValueKind.String:
                return new JsonNode(JsonNodeKind.String, e.GetString() ?? "");
            case JsonValueKind.Number:
                return new JsonNode(JsonNodeKind.Number, e.GetRawText());
            case JsonValueKind.True:
                return new JsonNode(JsonNodeKind.Bool, "true");
            case JsonValueKind.False:
                return new JsonNode(JsonNodeKind.Bool, "false");
            default:
                return new JsonNode(JsonNodeKind.Null, "null");
        }
    }

    private void Write(StringBuilder text)
    {
        switch (Kind)
        {
            case JsonNodeKind.Object:
                text.Append('{');
                for (var i = 0; i < _keys!.Count; i++)
                {
                    if (i > 0) text.Append(',');
                    JsonMapper.WriteString(text, _keys[i]);
                    text.Append(':');
                    _items![i].Write(text);
                }
                text.Append('}');
                break;
            case JsonNodeKind.Array:
                text.Append('[');
                for (var i = 0; i < _items!.Count; i++)
                {
                    if (i > 0) text.Append(',');
                    _items[i].Write(text);
                }
                text.Append(']');
                break;
            case JsonNodeKind.String:
                JsonMapper.WriteString(text, _text);
                break;
            case JsonNodeKind.Missing:
                break;
            default:
                text.Append(_text);
                break;
        }
    }
}
