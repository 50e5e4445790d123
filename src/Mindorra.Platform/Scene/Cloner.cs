using System.Collections;
using System.Reflection;

namespace Mindorra.Platform.Scene;

/// <summary>Maps objects and components of a cloned template to their counterparts in the clone.</summary>
public sealed class CloneMap
{
    internal readonly Dictionary<SceneObject, SceneObject> Map = new(ReferenceEqualityComparer.Instance);

    /// <summary>The clone's counterpart of <paramref name="original"/>, or the original itself when it lies outside the template.</summary>
    public T Remap<T>(T original) where T : SceneObject =>
        original is not null && Map.TryGetValue(original, out var clone) ? (T)clone : original!;
}

/// <summary>
/// Deep clones of object hierarchies. Copied are each component's public instance fields and fields
/// marked [SerializeField]; lists, arrays and [Serializable] records are copied deeply, references to
/// objects or components inside the template are remapped to the clone, anything else is shared.
/// Awake/OnEnable of the clone run after everything has been copied.
/// </summary>
internal static class Cloner
{
    private const int MaxDepth = 10;
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    internal static T Instantiate<T>(T template, Transform? parent, bool worldPositionStays) where T : SceneObject
    {
        ArgumentNullException.ThrowIfNull(template);
        if (template._destroyed) throw new ArgumentException("cannot clone a destroyed object", nameof(template));
        var source = template as GameObject ?? ((Component)(object)template).GameObject;

        var map = new CloneMap();
        SceneRuntime.BeginDeferredAwake();
        GameObject clone;
        try
        {
            clone = CreateTree(source, map);
            clone.Name = source.Name + "(Clone)";
            foreach (var (original, copy) in map.Map)
                if (original is Component oc) CopyFields(oc, (Component)copy, map);
            foreach (var (original, copy) in map.Map)
                if (original is Component oc) ((Component)copy).CopyFrom(oc, map);
            // Like the template's own placement: in the world without a parent (or when asked), locally under one.
            if (parent == null || worldPositionStays)
            {
                clone.Transform.Position = source.Transform.Position;
                clone.Transform.Rotation = source.Transform.Rotation;
            }
            if (parent != null) clone.Transform.SetParent(parent, worldPositionStays);
            else if (ReferenceEquals(source._scene, SceneManager.KeptScene)) SceneManager.KeepAcrossLoads(clone);
        }
        finally { SceneRuntime.EndDeferredAwake(); }

        return template is GameObject ? (T)(object)clone : (T)map.Map[template];
    }

    private static GameObject CreateTree(GameObject source, CloneMap map)
    {
        var copy = new GameObject(source.Name) { Layer = source.Layer, Tag = source.Tag };
        map.Map[source] = copy;
        // The copy starts inactive so nothing wakes before its fields are in place.
        if (!source.ActiveSelf) copy.SetActive(false);
        var sourceTransform = source.Transform;
        if (sourceTransform.GetType() != typeof(Transform)) copy.Attach((Component)Activator.CreateInstance(sourceTransform.GetType())!);
        copy.Transform.CopyPlacement(sourceTransform);
        map.Map[sourceTransform] = copy.Transform;
        foreach (var c in source._components)
        {
            if (c is Transform || c._destroyed) continue;
            var cc = (Component)Activator.CreateInstance(c.GetType())!;
            if (cc is Behaviour cb && c is Behaviour b) cb.SetEnabledSilently(b.Enabled);
            copy.Attach(cc);
            map.Map[c] = cc;
        }
        foreach (var child in sourceTransform._children)
        {
            var childCopy = CreateTree(child._gameObject, map);
            childCopy.Transform.SetParent(copy.Transform, false);
        }
        return copy;
    }

    /// <summary>Marks a value the clone does not take over: its field keeps what the clone's constructor put there.</summary>
    private static readonly object Keep = new();

    private static void CopyFields(object from, object to, CloneMap map)
    {
        foreach (var f in FieldsOf(from.GetType()))
        {
            var value = CopyValue(f.GetValue(from), map, 0);
            if (!ReferenceEquals(value, Keep)) f.SetValue(to, value);
        }
    }

    /// <summary>Dictionaries, sets, queues and stacks are run-time state, never template data: a clone starts with its own.</summary>
    private static bool IsUncopiedCollection(Type type)
    {
        if (!type.IsGenericType) return false;
        var d = type.GetGenericTypeDefinition();
        return d == typeof(Dictionary<,>) || d == typeof(HashSet<>) || d == typeof(Queue<>) || d == typeof(Stack<>) || d == typeof(LinkedList<>) || d == typeof(SortedDictionary<,>);
    }

    private static object? CopyValue(object? value, CloneMap map, int depth)
    {
        switch (value)
        {
            case null: return null;
            case SceneObject so: return map.Map.TryGetValue(so, out var remapped) ? remapped : so;
            case string or Delegate: return value;
        }
        var type = value.GetType();
        var kind = KindOf(type);
        if (kind.Copy == CopyKind.Shared || depth >= MaxDepth) return value;
        switch (kind.Copy)
        {
            case CopyKind.Uncopied:
                return Keep;
            case CopyKind.Array:
            {
                var array = (Array)value;
                var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
                for (var i = 0; i < array.Length; i++) copy.SetValue(Plain(CopyValue(array.GetValue(i), map, depth + 1)), i);
                return copy;
            }
            case CopyKind.List:
            {
                var list = (IList)value;
                var copy = (IList)Activator.CreateInstance(type, list.Count)!;
                foreach (var item in list) copy.Add(Plain(CopyValue(item, map, depth + 1)));
                return copy;
            }
            default:
            {
                var copy = kind.Construct
                    ? Activator.CreateInstance(type, nonPublic: true)!
                    : System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
                foreach (var f in kind.Fields)
                {
                    var v = CopyValue(f.GetValue(value), map, depth + 1);
                    if (!ReferenceEquals(v, Keep)) f.SetValue(copy, v);
                }
                return copy;
            }
        }
    }

    private static object? Plain(object? v) => ReferenceEquals(v, Keep) ? null : v;

    private enum CopyKind { Shared, Uncopied, Array, List, Record }

    /// <summary>How values of one type are copied, worked out once per type (a clone copies thousands of values).</summary>
    private sealed record TypeCopy(CopyKind Copy, bool Construct, FieldInfo[] Fields);

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, TypeCopy> Kinds = new();
    private static readonly TypeCopy SharedCopy = new(CopyKind.Shared, false, []);

    private static TypeCopy KindOf(Type type) => Kinds.GetOrAdd(type, static type =>
    {
        if (type.IsPrimitive || type.IsEnum) return SharedCopy;
        if (IsUncopiedCollection(type)) return new TypeCopy(CopyKind.Uncopied, false, []);
        if (type.IsArray) return new TypeCopy(CopyKind.Array, false, []);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return new TypeCopy(CopyKind.List, false, []);
        if (!type.IsValueType && (type.Attributes & TypeAttributes.Serializable) == 0) return SharedCopy;
        // A value type of plain values is copied by being passed on.
        if (type.IsValueType && !HasReferenceFields(type)) return SharedCopy;
        var construct = type.IsValueType || type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) != null;
        return new TypeCopy(CopyKind.Record, construct, AllInstanceFields(type).ToArray());
    });

    private static bool HasReferenceFields(Type type)
    {
        foreach (var f in AllInstanceFields(type))
            if (!f.FieldType.IsValueType || (!f.FieldType.IsPrimitive && !f.FieldType.IsEnum && HasReferenceFields(f.FieldType))) return true;
        return false;
    }

    private static IEnumerable<FieldInfo> AllInstanceFields(Type type)
    {
        for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if ((f.Attributes & FieldAttributes.NotSerialized) == 0) yield return f;
    }

    /// <summary>The copied fields of a component type: public or [SerializeField], not [NonSerialized], not read-only.</summary>
    private static FieldInfo[] FieldsOf(Type type)
    {
        if (FieldCache.TryGetValue(type, out var cached)) return cached;
        var fields = new List<FieldInfo>();
        for (var t = type; t != null && t != typeof(Component) && t != typeof(Behaviour) && t != typeof(Transform); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || (f.Attributes & FieldAttributes.NotSerialized) != 0) continue;
                if (f.IsPublic || HasSerializeField(f)) fields.Add(f);
            }
        }
        cached = fields.ToArray();
        FieldCache[type] = cached;
        return cached;
    }

    private static bool HasSerializeField(FieldInfo f)
    {
        foreach (var a in f.GetCustomAttributes(inherit: false))
            if (a.GetType().Name == "SerializeFieldAttribute") return true;
        return false;
    }
}
