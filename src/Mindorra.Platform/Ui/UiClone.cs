using System.Collections.Concurrent;
using System.Reflection;
using Mindorra.Platform.Scene;

namespace Mindorra.Platform.Ui;

/// <summary>
/// Copies the settings of a UI component onto its clone: every writable instance field of the UI types
/// (auto-property backing fields included), object references remapped into the clone, padding copied,
/// events and per-instance lists left to the clone's own constructor.
/// </summary>
internal static class UiClone
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Cache = new();

    public static void CopyState(Component from, Component to, CloneMap map)
    {
        if (from.GetType() != to.GetType()) return;
        foreach (var f in FieldsOf(from.GetType()))
        {
            var v = f.GetValue(from);
            switch (v)
            {
                case Delegate: continue;
                case SceneObject so: v = map.Remap(so); break;
                case RectOffset r: v = new RectOffset(r.Left, r.Right, r.Top, r.Bottom); break;
            }
            f.SetValue(to, v);
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => Cache.GetOrAdd(type, t =>
    {
        var list = new List<FieldInfo>();
        for (var c = t; c is not null && c.Namespace is not null && c.Namespace.StartsWith("Mindorra.Platform.Ui", StringComparison.Ordinal); c = c.BaseType)
            foreach (var f in c.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsNotSerialized || typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                list.Add(f);
            }
        return list.ToArray();
    });
}
