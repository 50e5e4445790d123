/*
 * Classifies a type for JSON mapping and, for objects, gathers the fields to write and a way to
 * create an instance. Callers enter through For, which caches one map per type; the private
 * constructor asks KindOf for the shape and CollectFields for the fields. Kind decides whether a
 * type may appear as a field or element, HasFields whether it can stand at the top, so the two can
 * differ.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Mindorra.Platform.Json;

/// <summary>How the mapper treats a value of some type.</summary>
internal enum JsonShape
{
    Unsupported,
    Bool,
    Integer,
    Floating,
    String,
    Enum,
    Array,
    List,
    Record,
}

/// <summary>
/// What the mapper knows about a type, worked out once per type: its kind and, for records, the
/// fields it writes in declaration order (base class fields first).
/// </summary>
internal sealed class JsonFieldMap
{
    /// <summary>
    /// Two threads asking for a new type may both build a map, but GetOrAdd hands both the one that
    /// was stored.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, JsonFieldMap> Cache = new();

    /// <summary>
    /// Null for scalars, arrays and unsupported types that are not plain objects; Create then
    /// throws and HasFields is false.
    /// </summary>
    private readonly Func<object>? _create;
    private readonly Dictionary<string, FieldInfo> _byName = new(StringComparer.Ordinal);

    private JsonFieldMap(Type type)
    {
        Type = type;
        Kind = KindOf(type);
        ElementType = Kind switch
        {
            JsonShape.Array => type.GetElementType(),
            JsonShape.List => type.GetGenericArguments()[0],
            _ => null,
        };
        // A class not marked Serializable has Kind Unsupported yet still gets fields here, so it
        // works at the top but is skipped as a field of another type.
        if (Kind == JsonShape.Record || IsPlainObject(type))
        {
            Fields = CollectFields(type);
            // Base fields come first, so when a derived class redeclares a name, the lookup ends
            // on the derived field while Fields keeps both.
            foreach (var field in Fields) _byName[field.Name] = field;
            var ctor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
                Type.EmptyTypes);
            // Without a parameterless constructor, as in a struct that declares none, the instance
            // is zeroed and no initialiser runs.
            _create = ctor != null ? () => ctor.Invoke(null) : () => RuntimeHelpers.GetUninitializedObject(type);
        }
        else if (Kind == JsonShape.List)
        {
            _create = () => Activator.CreateInstance(type)!;
        }
    }

    public Type Type { get; }
    public JsonShape Kind { get; }
    public Type? ElementType { get; }
    public IReadOnlyList<FieldInfo> Fields { get; } = Array.Empty<FieldInfo>();

    /// <summary>A class or struct written through its fields when it stands at the top.</summary>
    public bool HasFields => _create != null && Kind != JsonShape.List;

    /// <summary>Field by JSON member name.</summary>
    public FieldInfo? FieldNamed(string name) => _byName.TryGetValue(name, out var f) ? f : null;

    public static JsonFieldMap For(Type type) => Cache.GetOrAdd(type, t => new JsonFieldMap(t));

    /// <summary>A new instance as its parameterless constructor makes it (field initialisers run).</summary>
    public object Create() => _create != null ? _create() : throw new InvalidOperationException($"cannot create {Type}");

    private static JsonShape KindOf(Type type)
    {
        if (type == typeof(bool)) return JsonShape.Bool;
        if (type == typeof(string)) return JsonShape.String;
        if (type.IsEnum) return JsonShape.Enum;
        if (type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(byte)
            || type == typeof(sbyte) || type == typeof(ushort) || type == typeof(uint) || type == typeof(ulong)
            || type == typeof(char))
            return JsonShape.Integer;
        if (type == typeof(float) || type == typeof(double) || type == typeof(decimal)) return JsonShape.Floating;
        if (type.IsArray) return type.GetArrayRank() == 1 ? JsonShape.Array : JsonShape.Unsupported;
        // Tested before the namespace check below, which would reject a list for living in
        // System.Collections.Generic.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return JsonShape.List;
        if (typeof(Delegate).IsAssignableFrom(type) || typeof(IDictionary).IsAssignableFrom(type)) return JsonShape.Unsupported;
        if (type.IsPrimitive || type.IsPointer || type.IsAbstract || type.IsInterface || type.IsGenericTypeDefinition)
            return JsonShape.Unsupported;
        // Framework types (DateTime, Nullable, vectors...) are not records of ours, even when marked.
        if (type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true) return JsonShape.Unsupported;
        if (type.IsDefined(typeof(SerializableAttribute), false)) return JsonShape.Record;
        return JsonShape.Unsupported;
    }

    private static bool IsPlainObject(Type type) =>
        KindOf(type) == JsonShape.Unsupported && (type.IsClass || type.IsValueType) && !type.IsPrimitive
        && !type.IsAbstract && !type.IsInterface && !type.IsPointer && !type.ContainsGenericParameters
        && !typeof(Delegate).IsAssignableFrom(type) && !typeof(IEnumerable).IsAssignableFrom(type);

    private static List<FieldInfo> CollectFields(Type type)
    {
        var chain = new Stack<Type>();
        // Pushed from derived to base and enumerated from the top of the stack: with C deriving
        // from B and B from A, the loop below visits A, B, C.
        for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Push(t);
        var fields = new List<FieldInfo>();
        foreach (var t in chain)
        {
            var declared = t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
                                       | BindingFlags.DeclaredOnly);
            // Reflection returns fields in metadata order, which is declaration order.
            foreach (var field in declared.OrderBy(f => f.MetadataToken))
                if (IsWritten(field)) fields.Add(field);
        }
        return fields;
    }

    private static bool IsWritten(FieldInfo field)
    {
        if (field.IsInitOnly || field.IsLiteral || field.IsDefined(typeof(NonSerializedAttribute), false)) return false;
        // Private backing fields of auto-properties stay out too, unless the attribute is aimed at
        // them.
        if (!field.IsPublic && field.GetCustomAttribute<SerializeFieldAttribute>() == null) return false;
        return KindOf(field.FieldType) != JsonShape.Unsupported && ElementSupported(field.FieldType);
    }

    /// <summary>
    /// Unwraps nested arrays and lists to the innermost type: a list of int arrays passes, a list
    /// of dictionaries fails. It does not look into a record's fields, so a class that holds itself
    /// causes no endless recursion.
    /// </summary>
    private static bool ElementSupported(Type type)
    {
        var kind = KindOf(type);
        if (kind == JsonShape.Array) return ElementSupported(type.GetElementType()!);
        if (kind == JsonShape.List) return ElementSupported(type.GetGenericArguments()[0]);
        return kind != JsonShape.Unsupported;
    }
}
