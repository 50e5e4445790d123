/*
 * Turns a request body into named values and gives callers checked ways to read them. ReadAsync
 * picks the parser by content type, refuses malformed bodies with Rejection.BadRequest and fills
 * two maps: scalars as text, JSON objects and arrays as elements. A body of another content type
 * gives an empty input, so a missing field shows only when a getter asks for it. Get, Has and
 * Object report absence quietly, while Required and the number and boolean readers reject text
 * they cannot use.
 */
using System.Globalization;
using System.Text.Json;

namespace Mindorra.Server.Web;

/// <summary>
/// The fields of one request, from a multipart or url-encoded form or from a JSON object body.
/// An empty value counts as absent.
/// </summary>
public sealed class RequestInput
{
    private readonly Dictionary<string, string> _fields = new(StringComparer.Ordinal);
    /// <summary>
    /// A JSON name repeated with different kinds can sit both here and in _fields, since filling
    /// one map does not clear the other.
    /// </summary>
    private readonly Dictionary<string, JsonElement> _objects = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, string> Fields => _fields;

    public static async Task<RequestInput> ReadAsync(HttpContext http)
    {
        var input = new RequestInput();
        var req = http.Request;
        if (req.HasFormContentType)
        {
            IFormCollection form;
            try
            {
                // The filter below lets a cancelled request and a BadHttpRequestException pass
                // through unchanged; other read failures become a 400.
                form = await req.ReadFormAsync(http.RequestAborted);
            }
            catch (IOException e) when (e is not BadHttpRequestException && !http.RequestAborted.IsCancellationRequested)
            {
                // A multipart body that ends before its closing boundary.
                throw Rejection.BadRequest("malformed form body");
            }
            foreach (var (key, values) in form)
            {
                // A repeated form key is joined with commas, so a=1 and a=2 give "1,2".
                var v = values.ToString();
                if (v.Length > 0) input._fields[key] = v;
            }
        }
        else if (req.ContentType?.StartsWith("application/json", StringComparison.OrdinalIgnoreCase) == true)
        {
            JsonDocument doc;
            try
            {
                doc = await JsonDocument.ParseAsync(req.Body, default, http.RequestAborted);
            }
            catch (JsonException)
            {
                throw Rejection.BadRequest("malformed JSON body");
            }
            catch (ArgumentException)
            {
                // Invalid UTF-8 the parser met outside a string.
                throw Rejection.BadRequest("malformed JSON body");
            }
            using (doc)
            {
                if (doc.RootElement.ValueKind != JsonValueKind.Object) throw Rejection.BadRequest("the JSON body must be an object");
                // Must come before the loop: reading a name or string that is invalid UTF-8 throws
                // InvalidOperationException, which the loop does not catch.
                CheckText(doc.RootElement);
                foreach (var p in doc.RootElement.EnumerateObject())
                {
                    switch (p.Value.ValueKind)
                    {
                        case JsonValueKind.Object or JsonValueKind.Array:
                            // The clone outlives the document, which is disposed when this block
                            // ends.
                            input._objects[p.Name] = p.Value.Clone();
                            break;
                        // An empty string or a null matches no case and stores nothing, so
                        // {"a":"x","a":""} keeps "x".
                        case JsonValueKind.String when p.Value.GetString() is { Length: > 0 } s:
                            input._fields[p.Name] = s;
                            break;
                        case JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False:
                            // Keeps the number as it was written: 1.50 stays "1.50", and 1e2 stays
                            // "1e2", which RequiredInt then refuses.
                            input._fields[p.Name] = p.Value.GetRawText();
                            break;
                    }
                }
            }
        }
        return input;
    }

    /// <summary>Refuses a body with a string or member name that is not valid text (invalid UTF-8 or a lone surrogate), at any depth.</summary>
    private static void CheckText(JsonElement e)
    {
        try
        {
            switch (e.ValueKind)
            {
                case JsonValueKind.Object:
                    foreach (var p in e.EnumerateObject())
                    {
                        if (!IsWellFormed(p.Name)) throw NotText();
                        CheckText(p.Value);
                    }
                    break;
                case JsonValueKind.Array:
                    foreach (var item in e.EnumerateArray()) CheckText(item);
                    break;
                case JsonValueKind.String:
                    if (!IsWellFormed(e.GetString()!)) throw NotText();
                    break;
            }
        }
        catch (InvalidOperationException)
        {
            // Name and GetString throw this when the bytes cannot be decoded, so both kinds of bad
            // text end in the same answer.
            throw NotText();
        }
    }

    private static Rejection NotText() => Rejection.BadRequest("a JSON string is not valid text");

    /// <summary>False for a lone surrogate (valid JSON escapes can still make one).</summary>
    private static bool IsWellFormed(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else if (char.IsSurrogate(text[i])) return false;
        }
        return true;
    }

    public bool Has(string name) => _fields.ContainsKey(name) || _objects.ContainsKey(name);

    public string? Get(string name) => _fields.TryGetValue(name, out var v) ? v : null;

    public JsonElement? Object(string name) => _objects.TryGetValue(name, out var v) ? v : null;

    public string Required(string name) => Get(name) ?? throw Rejection.BadRequest($"{name} is required");

    /// <summary>A whole decimal number within the range, or a 400 naming the field.</summary>
    public int RequiredInt(string name, int min, int max)
    {
        // A value of blanks counts as present, then trims to nothing and fails the parse. Both
        // limits are inclusive, and "+7" is read as 7.
        var text = Required(name);
        if (!int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) || v < min || v > max)
            throw Rejection.BadRequest($"{name} must be a whole number from {min} to {max}");
        return v;
    }

    /// <summary>
    /// Only absence gives null; a value that is present but invalid is still rejected.
    /// </summary>
    public int? OptionalInt(string name, int min, int max) => Get(name) is null ? null : RequiredInt(name, min, max);

    /// <summary>"True"/"False" in any letter case, or a 400 naming the field.</summary>
    public bool? OptionalBool(string name)
    {
        var text = Get(name);
        if (text is null) return null;
        if (bool.TryParse(text.Trim(), out var b)) return b;
        throw Rejection.BadRequest($"{name} must be True or False");
    }
}
