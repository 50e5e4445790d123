using System.Globalization;
using Mindorra.Platform.Json;

namespace Mindorra.Parser;

/// <summary>A reply that a strict rule cannot read (a fraction where a whole number must stand, a bad date).</summary>
public sealed class ReplyFormatException(string message) : Exception(message);

/// <summary>
/// A server reply read by the app's lenient rules. Text before the first opening brace or bracket and
/// after the matching close (a JSONP wrapper) is ignored; a member or element whose value is the empty
/// string counts as absent; an absent key reads as "", no text, 0 and false and has no elements.
/// </summary>
public readonly struct ReplyNode
{
    readonly JsonNode _node;

    ReplyNode(JsonNode node) => _node = node ?? JsonNode.Missing;

    static readonly ReplyNode Absent = new(JsonNode.Missing);

    // Trees read ahead, newest first, each with the JSON text it was read from; taken by the first read.
    const int PreparedKept = 16;
    static readonly object PreparedGate = new();
    static readonly LinkedList<(string Json, JsonNode? Tree)> Prepared = new();

    /// <summary>
    /// Reads the tree of a reply ahead, on the worker that received it, so the parse that later runs on a
    /// frame walks the tree instead of reading the text. A read finds it when its text holds the same JSON
    /// (a caller may first cut a JSONP wrapper off); the last few replies are kept.
    /// </summary>
    public static void Prepare(string? reply)
    {
        var json = EmbeddedJson(reply);
        if (json == null) return;
        // The reply and its JSON part give the same tree: the reading starts at the first brace either way.
        var tree = JsonNode.ParseEmbedded(json);
        lock (PreparedGate)
        {
            Prepared.AddFirst((json, tree));
            while (Prepared.Count > PreparedKept) Prepared.RemoveLast();
        }
    }

    /// <summary>The tree of a reply, or null when the reply holds no JSON object or array.</summary>
    public static ReplyNode? Read(string? reply)
    {
        var node = TakePrepared(reply, out var ready) ? ready : JsonNode.ParseEmbedded(reply);
        return node == null ? null : new ReplyNode(node);
    }

    static bool TakePrepared(string? reply, out JsonNode? tree)
    {
        tree = null;
        lock (PreparedGate) if (Prepared.Count == 0) return false;
        var json = EmbeddedJson(reply);
        if (json == null) return false;
        lock (PreparedGate)
        {
            for (var entry = Prepared.First; entry != null; entry = entry.Next)
            {
                if (!string.Equals(entry.Value.Json, json, StringComparison.Ordinal)) continue;
                tree = entry.Value.Tree;
                Prepared.Remove(entry);
                return true;
            }
        }
        return false;
    }

    /// <summary>The text from the first opening brace or bracket to the last closing one; null when there is none.</summary>
    static string? EmbeddedJson(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var start = text.IndexOfAny(['{', '[']);
        var end = Math.Max(text.LastIndexOf('}'), text.LastIndexOf(']'));
        return start < 0 || end < start ? null : text[start..(end + 1)];
    }

    /// <summary>The tree of a reply; a reply without one fails the parse.</summary>
    public static ReplyNode ReadRequired(string? reply) =>
        Read(reply) ?? throw new ReplyFormatException("the reply holds no JSON object");

    static bool IsEmptyString(JsonNode n) => n.IsString && n.AsString.Length == 0;

    public bool Exists => !_node.IsMissing;
    public bool IsObject => _node.IsObject;
    public bool IsArray => _node.IsArray;
    public bool IsNull => _node.IsNull;

    public ReplyNode this[string key] => _node.TryGet(key, out var n) && !IsEmptyString(n) ? new ReplyNode(n) : Absent;

    public bool Has(string key) => this[key].Exists;

    /// <summary>The elements of an array, or the member values of an object, without empty strings.</summary>
    public IEnumerable<ReplyNode> Elements
    {
        get
        {
            if (!_node.IsArray && !_node.IsObject) yield break;
            foreach (var child in _node.Children)
                if (!IsEmptyString(child)) yield return new ReplyNode(child);
        }
    }

    /// <summary>The number of elements or members; 0 for anything else.</summary>
    public int Count => Elements.Count();

    /// <summary>Text rule: a string's content, or a number or literal as written; "" when absent.</summary>
    public string Text => IsScalar ? _node.AsString : "";

    /// <summary>Optional-text rule: as <see cref="Text"/>, but nothing when absent.</summary>
    public string? OptionalText => Exists ? Text : null;

    bool IsScalar => _node.Kind is JsonNodeKind.String or JsonNodeKind.Number or JsonNodeKind.Bool or JsonNodeKind.Null;

    /// <summary>Integer rule: a whole decimal integer (sign and surrounding blanks allowed); anything else is 0.</summary>
    public int Int => TryWhole(out var v) && v is >= int.MinValue and <= int.MaxValue ? (int)v : 0;

    /// <summary>Strict integer rule: absent is 0; anything but a whole decimal integer fails the parse.</summary>
    public int StrictInt
    {
        get
        {
            if (!Exists) return 0;
            if (TryWhole(out var v) && v is >= int.MinValue and <= int.MaxValue) return (int)v;
            throw new ReplyFormatException($"\"{Text}\" is not a whole number");
        }
    }

    /// <summary>A strict 64-bit integer: absent or not a whole integer fails the parse.</summary>
    public long StrictLong => TryWhole(out var v) ? v : throw new ReplyFormatException($"\"{Text}\" is not a whole number");

    /// <summary>Boolean rule: "true"/"false" in any case; any other non-empty text is true; empty or absent is false.</summary>
    public bool Bool
    {
        get
        {
            var t = Text.Trim();
            if (t.Length == 0) return false;
            return !t.Equals("false", StringComparison.OrdinalIgnoreCase);
        }
    }

    /// <summary>A date text read by the general date parser; fails the parse when it is not one.</summary>
    public DateTime StrictDate
    {
        get
        {
            if (DateTime.TryParse(Text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out var d)) return d;
            throw new ReplyFormatException($"\"{Text}\" is not a date");
        }
    }

    bool TryWhole(out long value)
    {
        value = 0;
        return (_node.IsString || _node.IsNumber) && long.TryParse(_node.AsString,
            NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite,
            CultureInfo.InvariantCulture, out value);
    }

    internal JsonNode Node => _node;
}
