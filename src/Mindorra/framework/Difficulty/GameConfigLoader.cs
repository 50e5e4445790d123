using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Runtime.Serialization;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Json;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Tweens;

namespace Mindorra;

/// <summary>
/// Reads a game's configuration from its data file, <c>games/&lt;Game&gt;/config.json</c>: one JSON object
/// with every public field of the configuration record, nested records as objects, arrays and lists as
/// arrays. Every field must be present and of its type, except curves (absent = linear progress) and fields
/// marked <see cref="OptionalFieldAttribute"/> (absent = the record's own default). Unknown keys are refused,
/// so a misspelt field never goes unnoticed. Problems name the field by its path, all at once.
/// </summary>
public static class GameConfigLoader
{
    public const string FileName = "config.json";

    /// <summary>The asset path of a game's data file.</summary>
    public static string PathOf(string game) => $"games/{game}/{FileName}";

    private static readonly object Gate = new();
    private static readonly Dictionary<(Type Record, string Game), (string Json, object? Config, ExceptionDispatchInfo? Fault)> Ahead = new();

    /// <summary>
    /// Loads and checks a game's data file; an <see cref="InvalidDataException"/> lists every problem. What
    /// <see cref="Prepare"/> read ahead for the same record and game is taken when the file still holds the same text.
    /// </summary>
    public static T Load<T>(string game) where T : class, new()
    {
        var path = PathOf(game);
        var json = AssetStore.ReadText(path);
        lock (Gate)
        {
            if (Ahead.Remove((typeof(T), game), out var ahead) && string.Equals(ahead.Json, json, StringComparison.Ordinal))
            {
                ahead.Fault?.Throw();
                return (T)ahead.Config!;
            }
        }
        return Parse<T>(json, path);
    }

    /// <summary>
    /// Reads and checks a game's data file as a record of <paramref name="record"/> on the calling thread (a worker, before
    /// the game's scene is built), for the next <see cref="Load{T}"/> of that record and game to take: the same record, or
    /// the same failure, that the load would have made itself.
    /// </summary>
    public static void Prepare(Type record, string game)
    {
        var path = PathOf(game);
        string json;
        try { json = AssetStore.ReadText(path); }
        catch (Exception) { return; /* the load reads it and reports why it cannot */ }
        object? config = null;
        ExceptionDispatchInfo? fault = null;
        try { config = Parse(record, json, path); }
        catch (Exception e) { fault = ExceptionDispatchInfo.Capture(e); }
        lock (Gate) Ahead[(record, game)] = (json, config, fault);
    }

    /// <summary>Reads a configuration from JSON text; an <see cref="InvalidDataException"/> lists every problem, each naming its field.</summary>
    public static T Parse<T>(string json, string source = "config") where T : class, new() => (T)Parse(typeof(T), json, source);

    private static object Parse(Type record, string json, string source)
    {
        var problems = new List<string>();
        var result = TryParse(record, json, problems);
        if (problems.Count > 0)
            throw new InvalidDataException($"{source}: " + (problems.Count == 1 ? problems[0] : problems.Count + " problems:\n  " + string.Join("\n  ", problems)));
        return result!;
    }

    /// <summary>Reads what it can; every problem is added to <paramref name="problems"/> as "path: what is wrong".</summary>
    public static T? TryParse<T>(string json, List<string> problems) where T : class, new() => (T?)TryParse(typeof(T), json, problems);

    private static object? TryParse(Type record, string json, List<string> problems)
    {
        var root = JsonNode.Parse(json);
        if (root == null) { problems.Add("not valid JSON"); return null; }
        if (!root.IsObject) { problems.Add("the file must hold one JSON object"); return null; }
        return ReadRecord(root, record, "", problems);
    }

    private static object? ReadRecord(JsonNode node, Type type, string path, List<string> problems)
    {
        if (!node.IsObject) { problems.Add($"{Name(path)}: expected an object, found {Describe(node)}"); return null; }
        var record = Activator.CreateInstance(type, nonPublic: true)!;
        var fields = FieldsOf(type);
        foreach (var field in fields)
        {
            var fieldPath = path.Length == 0 ? field.Name : path + "." + field.Name;
            if (!node.TryGet(field.Name, out var value))
            {
                if (field.FieldType == typeof(Curve) || field.IsDefined(typeof(OptionalFieldAttribute))) continue;
                problems.Add($"{fieldPath}: missing");
                continue;
            }
            if (TryRead(value, field.FieldType, fieldPath, problems, out var read)) field.SetValue(record, read);
        }
        foreach (var key in node.Keys)
            if (!fields.Any(f => f.Name == key))
                problems.Add($"{(path.Length == 0 ? key : path + "." + key)}: unknown field (the record {type.Name} has no field of that name)");
        return record;
    }

    private static FieldInfo[] FieldsOf(Type type) => RecordFields.All(type)
        .Where(f => (f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute))) && !f.IsDefined(typeof(NonSerializedAttribute)))
        .ToArray();

    private static bool TryRead(JsonNode node, Type type, string path, List<string> problems, out object? value)
    {
        value = null;
        string Bad(string expected) => $"{path}: expected {expected}, found {Describe(node)}";

        if (type == typeof(int))
        {
            if (node.IsNumber && node.TryGetInt(out var i)) { value = i; return true; }
            problems.Add(Bad("a whole number")); return false;
        }
        if (type == typeof(long))
        {
            if (node.IsNumber && node.TryGetLong(out var l)) { value = l; return true; }
            problems.Add(Bad("a whole number")); return false;
        }
        if (type == typeof(float) || type == typeof(double))
        {
            if (node.IsNumber && node.TryGetDouble(out var d) && double.IsFinite(d))
            {
                value = type == typeof(float) ? (object)(float)d : d;
                return true;
            }
            problems.Add(Bad("a number")); return false;
        }
        if (type == typeof(bool))
        {
            if (node.IsBool) { value = node.AsBool; return true; }
            problems.Add(Bad("true or false")); return false;
        }
        if (type == typeof(string))
        {
            if (node.IsString) { value = node.AsString; return true; }
            problems.Add(Bad("a text")); return false;
        }
        if (type.IsEnum)
        {
            if (node.IsString && Enum.TryParse(type, node.AsString, ignoreCase: false, out var e) && Enum.IsDefined(type, e!)) { value = e; return true; }
            if (node.IsNumber && node.TryGetInt(out var n) && Enum.IsDefined(type, n)) { value = Enum.ToObject(type, n); return true; }
            problems.Add(Bad("one of " + string.Join(", ", Enum.GetNames(type)))); return false;
        }
        if (type == typeof(Color))
        {
            if (node.IsString && Color.TryParseHex(node.AsString, out var c)) { value = c; return true; }
            problems.Add(Bad("a colour as \"#rrggbb\" or \"#rrggbbaa\"")); return false;
        }
        if (type == typeof(Vector2) || type == typeof(Vector3))
        {
            var n = type == typeof(Vector2) ? 2 : 3;
            if (node.IsArray && node.Count == n && node.Children.All(x => x.IsNumber))
            {
                var v = node.Children.Select(x => x.AsFloat).ToArray();
                value = n == 2 ? new Vector2(v[0], v[1]) : new Vector3(v[0], v[1], v[2]);
                return true;
            }
            problems.Add(Bad($"an array of {n} numbers")); return false;
        }
        if (type == typeof(Curve)) return TryReadCurve(node, path, problems, out value);
        if (type.IsArray || type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            if (!node.IsArray) { problems.Add(Bad("an array")); return false; }
            var elementType = type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];
            var items = new List<object?>();
            var ok = true;
            for (var i = 0; i < node.Count; i++)
            {
                if (TryRead(node[i], elementType, $"{path}[{i}]", problems, out var item)) items.Add(item);
                else ok = false;
            }
            if (!ok) return false;
            if (type.IsArray)
            {
                var array = Array.CreateInstance(elementType, items.Count);
                for (var i = 0; i < items.Count; i++) array.SetValue(items[i], i);
                value = array;
            }
            else
            {
                var list = (IList)Activator.CreateInstance(type)!;
                foreach (var item in items) list.Add(item);
                value = list;
            }
            return true;
        }
        // Records: classes with a parameterless constructor, and plain structs (read field by field into a copy).
        if ((type.IsClass && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) != null)
            || (type.IsValueType && !type.IsPrimitive && !type.IsEnum))
        {
            var before = problems.Count;
            value = ReadRecord(node, type, path, problems);
            return value != null && problems.Count == before;
        }
        problems.Add($"{path}: the record's field type {type.Name} cannot be read from a data file");
        return false;
    }

    /// <summary>A curve: {"keys":[{"time":0,"value":0,"inTangent":1,"outTangent":1}, …]}; the tangents may be left out (0).</summary>
    private static bool TryReadCurve(JsonNode node, string path, List<string> problems, out object? value)
    {
        value = null;
        if (!node.IsObject || !node.TryGet("keys", out var keys) || !keys.IsArray)
        {
            problems.Add($"{path}: expected a curve {{\"keys\":[…]}}, found {Describe(node)}");
            return false;
        }
        foreach (var key in node.Keys)
            if (key != "keys") problems.Add($"{path}.{key}: unknown field (a curve has only \"keys\")");
        var frames = new List<Keyframe>();
        var ok = true;
        for (var i = 0; i < keys.Count; i++)
        {
            var k = keys[i];
            var keyPath = $"{path}.keys[{i}]";
            if (!k.IsObject) { problems.Add($"{keyPath}: expected a key {{\"time\",\"value\"}}, found {Describe(k)}"); ok = false; continue; }
            float Part(string name, bool required)
            {
                if (!k.TryGet(name, out var n)) { if (required) { problems.Add($"{keyPath}.{name}: missing"); ok = false; } return 0f; }
                if (n.IsNumber && n.TryGetDouble(out var d) && double.IsFinite(d)) return (float)d;
                problems.Add($"{keyPath}.{name}: expected a number, found {Describe(n)}");
                ok = false;
                return 0f;
            }
            var frame = new Keyframe(Part("time", true), Part("value", true), Part("inTangent", false), Part("outTangent", false));
            foreach (var name in k.Keys)
                if (name is not ("time" or "value" or "inTangent" or "outTangent")) { problems.Add($"{keyPath}.{name}: unknown field"); ok = false; }
            frames.Add(frame);
        }
        if (!ok) return false;
        value = new Curve(frames.ToArray());
        return true;
    }

    private static string Name(string path) => path.Length == 0 ? "the file" : path;

    private static string Describe(JsonNode node) => node.Kind switch
    {
        JsonNodeKind.Object => "an object",
        JsonNodeKind.Array => "an array",
        JsonNodeKind.Null => "null",
        JsonNodeKind.String => "\"" + node.AsString + "\"",
        _ => node.ToJson(),
    };
}
