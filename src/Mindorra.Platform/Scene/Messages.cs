/*
 * Delivers a named call to the live behaviours on one object through reflection. Send looks each
 * method up with Find, which remembers hits and misses by concrete type and name, and reports
 * whether any behaviour had such a method.
 */
using System.Reflection;
using Mindorra.Platform.Logging;

namespace Mindorra.Platform.Scene;

/// <summary>Method look-up for SendMessage/BroadcastMessage, cached per behaviour type and name.</summary>
internal static class Messages
{
    private static readonly Dictionary<(Type, string), MethodInfo?> Cache = new();

    internal static bool Send(GameObject target, string methodName, object? argument)
    {
        var received = false;
        // Walks a copy, so a called method may add or remove components; one switched off by an
        // earlier call is skipped by the _live test.
        foreach (var c in target._components.ToArray())
        {
            if (c is not Behaviour b || !b._live) continue;
            var method = Find(b.GetType(), methodName);
            if (method == null) continue;
            received = true;
            try { method.Invoke(b, method.GetParameters().Length == 0 ? null : new[] { argument }); }
            catch (TargetInvocationException e) { Log.Exception(e.InnerException ?? e, $"[{b.GetType().Name}.{methodName}] "); }
            catch (ArgumentException e) { Log.Error($"[{b.GetType().Name}.{methodName}] wrong argument: {e.Message}"); }
        }
        return received;
    }

    private static MethodInfo? Find(Type type, string name)
    {
        if (Cache.TryGetValue((type, name), out var cached)) return cached;
        MethodInfo? found = null;
        for (var t = type; t != null && found == null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Within one type a parameterless overload beats a one-parameter one; a match in a
                // derived type ends the search before its base.
                if (m.Name != name || m.IsGenericMethodDefinition || m.GetParameters().Length > 1) continue;
                found = m;
                if (m.GetParameters().Length == 0) break;
            }
        }
        Cache[(type, name)] = found;
        return found;
    }
}
