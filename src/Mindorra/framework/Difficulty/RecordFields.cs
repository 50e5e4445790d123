using System.Collections.Concurrent;
using System.Reflection;

namespace Mindorra;

/// <summary>Cached field lists of record types, base class first, each class in declaration order.</summary>
internal static class RecordFields
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> PublicCache = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> AllCache = new();

    /// <summary>The public instance fields, inherited ones first.</summary>
    public static FieldInfo[] Public(Type type) => PublicCache.GetOrAdd(type, static t => Collect(t, publicOnly: true));

    /// <summary>Every instance field, public or not, inherited ones first.</summary>
    public static FieldInfo[] All(Type type) => AllCache.GetOrAdd(type, static t => Collect(t, publicOnly: false));

    private static FieldInfo[] Collect(Type type, bool publicOnly)
    {
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType) chain.Add(t);
        chain.Reverse();
        var flags = BindingFlags.Instance | BindingFlags.DeclaredOnly | BindingFlags.Public | (publicOnly ? 0 : BindingFlags.NonPublic);
        var fields = new List<FieldInfo>();
        foreach (var t in chain)
            fields.AddRange(t.GetFields(flags).OrderBy(f => f.MetadataToken));
        return fields.ToArray();
    }
}
