using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Mindorra.Platform.Tasks;

/// <summary>
/// Readies ahead, on the calling thread, the code a set of types runs, so the frame that first runs it (a scene's
/// build, its first frames) neither compiles it nor sets up its types: each method of the types, found in the
/// precompiled image or compiled, and the code they call that no precompiled image can hold, read from their bodies:
/// generic methods and methods of generic types instantiated over value types (a list of our structs, a sort over a
/// tuple, a tween of floats). Such an instantiated type made by our code is readied whole (its overrides are called
/// through its bases and interfaces, an iterator's steps, a comparer's compare), and the walk follows the library code
/// it calls a few calls deep. It runs none of the code (no constructor, no static initializer); what cannot be readied
/// is left to be compiled on first use, as before. Meant for a worker; each method is readied once per process.
/// </summary>
public static class CodeWarmUp
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    // Only a member reference or a generic method instantiation row can name an instantiation; a method definition cannot.
    const byte MemberReference = 0x0a, MethodInstantiation = 0x2b;

    /// <summary>How many calls deep into instantiated library code the walk follows.</summary>
    const int LibraryDepth = 4;

    static readonly OpCode[] OneByte = new OpCode[0x100], TwoByte = new OpCode[0x100];
    static readonly HashSet<(IntPtr Method, IntPtr Owner)> Readied = new();
    static readonly HashSet<(Assembly, string)> Namespaces = new();
    static readonly object Gate = new();

    static CodeWarmUp()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.GetValue(null) is not OpCode op) continue;
            var value = (ushort)op.Value;
            if (value < 0x100) OneByte[value] = op;
            else if ((value & 0xff00) == 0xfe00) TwoByte[value & 0xff] = op;
        }
    }

    /// <summary>Readies the code of <paramref name="types"/> and what it calls; returns how many methods were readied.</summary>
    public static int Prepare(IEnumerable<Type> types)
    {
        var queue = new Queue<(MethodBase Method, int Depth)>();
        var readied = 0;
        foreach (var type in types)
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var method in MethodsOf(type))
            {
                if (method.ContainsGenericParameters || !Claim(method)) continue;
                if (!method.IsAbstract && Ready(method)) readied++;
                queue.Enqueue((method, 0));
            }
        }
        while (queue.TryDequeue(out var item))
        {
            foreach (var callee in Callees(item.Method))
            {
                if (!NeedsOwnCode(callee)) continue;
                var taken = item.Depth == 0 && callee is ConstructorInfo { DeclaringType: { } made } ? MethodsOf(made) : [callee];
                foreach (var method in taken)
                {
                    if (method.ContainsGenericParameters || method.IsAbstract || !Claim(method)) continue;
                    if (Ready(method)) readied++;
                    if (item.Depth < LibraryDepth) queue.Enqueue((method, item.Depth + 1));
                }
            }
        }
        return readied;
    }

    /// <summary>Readies the types of <paramref name="assembly"/> whose namespace is <paramref name="ns"/> or lies under it (once: a later call returns 0 at once).</summary>
    public static int Prepare(Assembly assembly, string ns)
    {
        lock (Gate)
            if (!Namespaces.Add((assembly, ns))) return 0;
        return Prepare(TypesOf(assembly).Where(t => InNamespace(t, ns)));
    }

    /// <summary>The types of an assembly, leaving out those that fail to load.</summary>
    public static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t != null)!; }
    }

    /// <summary>True when the namespace of <paramref name="type"/> is <paramref name="ns"/> or one under it ("Games.Tourist" is under "Games").</summary>
    public static bool InNamespace(Type type, string ns) =>
        type.Namespace is { } n && (n == ns || n.Length > ns.Length && n.StartsWith(ns, StringComparison.Ordinal) && n[ns.Length] == '.');

    /// <summary>
    /// A generic method or a method of a generic type, every type argument known and one of them a value type: code of
    /// its own, which a precompiled image lacks unless that image made the same instantiation. Over reference types the
    /// instantiations share one precompiled copy.
    /// </summary>
    static bool NeedsOwnCode(MethodBase method) =>
        !method.ContainsGenericParameters &&
        ((method.IsGenericMethod && method.GetGenericArguments().Any(HasValueType)) || (method.DeclaringType is { IsGenericType: true } owner && HasValueType(owner)));

    /// <summary>A value type, or a generic type with a value type among its arguments (at any depth).</summary>
    static bool HasValueType(Type type) => type.IsValueType || (type.IsGenericType && type.GetGenericArguments().Any(HasValueType));

    static MethodBase[] MethodsOf(Type type)
    {
        try { return type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)).ToArray(); }
        catch (Exception) { return []; }
    }

    /// <summary>True for the first caller that sees <paramref name="method"/> in this process.</summary>
    static bool Claim(MethodBase method)
    {
        (IntPtr, IntPtr) key;
        try { key = (method.MethodHandle.Value, method.DeclaringType?.TypeHandle.Value ?? IntPtr.Zero); }
        catch (Exception) { return false; }
        lock (Gate) return Readied.Add(key);
    }

    static bool Ready(MethodBase method)
    {
        // The runtime makes a virtual method's entry point (a list's Count, Add or indexer, which implement its
        // interfaces) only when something first asks for it, and before that preparing the method compiles nothing:
        // the first call would compile it on its own thread. Asking for the entry point first lets it be readied here.
        if (method.IsVirtual)
        {
            try { _ = method.MethodHandle.GetFunctionPointer(); }
            catch (Exception) { /* readied below if it can be */ }
        }
        try
        {
            var typeArgs = method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : Type.EmptyTypes;
            var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : Type.EmptyTypes;
            if (typeArgs.Length + methodArgs.Length == 0) RuntimeHelpers.PrepareMethod(method.MethodHandle);
            else RuntimeHelpers.PrepareMethod(method.MethodHandle, typeArgs.Concat(methodArgs).Select(t => t.TypeHandle).ToArray());
            return true;
        }
        catch (Exception) { return false; /* an instantiation the constraints refuse, a method without a body: readied on first use */ }
    }

    /// <summary>The instantiated methods the body of <paramref name="method"/> calls, makes delegates of or constructs.</summary>
    static IEnumerable<MethodBase> Callees(MethodBase method)
    {
        byte[]? il;
        try { il = method.GetMethodBody()?.GetILAsByteArray(); }
        catch (Exception) { yield break; }
        if (il == null) yield break;
        var typeArgs = method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < il.Length;)
        {
            var code = il[at++];
            OpCode op;
            if (code == 0xfe)
            {
                if (at >= il.Length) yield break;
                op = TwoByte[il[at++]];
            }
            else op = OneByte[code];
            if (op.OperandType == OperandType.InlineMethod && at + 4 <= il.Length && il[at + 3] is MemberReference or MethodInstantiation)
            {
                MethodBase? callee = null;
                try { callee = method.Module.ResolveMethod(BitConverter.ToInt32(il, at), typeArgs, methodArgs); }
                catch (Exception) { /* a reference this walk cannot resolve */ }
                if (callee != null) yield return callee;
            }
            at += OperandSize(op, il, at);
        }
    }

    static int OperandSize(OpCode op, byte[] il, int at) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => at + 4 <= il.Length ? 4 + 4 * BitConverter.ToInt32(il, at) : il.Length,
        _ => 4,
    };
}
