using System.Reflection;
using System.Runtime.CompilerServices;

namespace Mindorra.Platform.Tasks;

/// <summary>
/// Compiles ahead, on the calling thread, the runtime's code that drives an assembly's async methods: the
/// builders' start and await steps and the boxes that resume them, instantiated for each of the
/// assembly's async state machines. Precompiled images cannot hold that code (it belongs to the runtime's
/// library, instantiated over our types), so without this each async method's first run compiles it on
/// the frame that first awaits. Meant for a worker at start-up; what cannot be prepared is left to run as before.
/// </summary>
public static class AsyncCodeWarmUp
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    static readonly Type? VoidResult = typeof(Task).Assembly.GetType("System.Threading.Tasks.VoidTaskResult");
    static readonly Type? Box = typeof(AsyncTaskMethodBuilder<>).GetNestedType("AsyncStateMachineBox`1", BindingFlags.NonPublic);
    static readonly Type? Core = typeof(Task).Assembly.GetType("System.Runtime.CompilerServices.AsyncMethodBuilderCore");

    /// <summary>Prepares the async code of every state machine of the assembly; returns how many were prepared.</summary>
    public static int Prepare(Assembly assembly)
    {
        var prepared = 0;
        var results = new HashSet<Type>();
        foreach (var machine in StateMachines(assembly))
        {
            try
            {
                if (PrepareMachine(machine, results)) prepared++;
            }
            catch (Exception) { /* left to be compiled on first use */ }
        }
        // The task, its builder and its awaiter of each result type.
        foreach (var result in results)
            foreach (var owner in new[] { typeof(AsyncTaskMethodBuilder<>), typeof(Task<>), typeof(TaskAwaiter<>) })
                Try(() => PrepareAll(owner.MakeGenericType(result)));
        return prepared;
    }

    static IEnumerable<Type> StateMachines(Assembly assembly)
    {
        Type?[] types;
        try { types = assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { types = e.Types; }
        return types.Where(t => t is { IsInterface: false, IsAbstract: false, ContainsGenericParameters: false } && typeof(IAsyncStateMachine).IsAssignableFrom(t))!;
    }

    static bool PrepareMachine(Type machine, HashSet<Type> results)
    {
        var builder = machine.GetField("<>t__builder", Declared)?.FieldType;
        if (builder is null || builder.Namespace != "System.Runtime.CompilerServices") return false;
        var awaiters = machine.GetFields(Declared).Where(f => f.Name.StartsWith("<>u__", StringComparison.Ordinal))
            .Select(f => f.FieldType).Where(t => !t.ContainsGenericParameters).Distinct().ToArray();
        // The builders of Task and of async void methods hand their work to the builder of Task<VoidTaskResult>.
        var result = builder.IsGenericType && builder.GetGenericTypeDefinition() == typeof(AsyncTaskMethodBuilder<>) ? builder.GetGenericArguments()[0]
            : builder == typeof(AsyncTaskMethodBuilder) || builder == typeof(AsyncVoidMethodBuilder) ? VoidResult : null;
        var taskBuilder = result is null ? null : typeof(AsyncTaskMethodBuilder<>).MakeGenericType(result);
        foreach (var owner in new[] { builder, taskBuilder, Core })
        {
            if (owner is null) continue;
            PrepareNamed(owner, "Start", [machine]);
            PrepareNamed(owner, "GetStateMachineBox", [machine]);
            foreach (var awaiter in awaiters)
            {
                PrepareNamed(owner, "AwaitUnsafeOnCompleted", [awaiter, machine]);
                PrepareNamed(owner, "AwaitOnCompleted", [awaiter, machine]);
            }
        }
        if (Box is null || result is null) return true;
        results.Add(result);
        // The box that holds the state machine and resumes it.
        PrepareAll(Box.MakeGenericType(result, machine));
        return true;
    }

    /// <summary>Every method and constructor the constructed type declares that needs no further type arguments.</summary>
    static void PrepareAll(Type type)
    {
        var args = type.GetGenericArguments().Select(t => t.TypeHandle).ToArray();
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            if (!method.IsAbstract && !method.ContainsGenericParameters) Try(() => RuntimeHelpers.PrepareMethod(method.MethodHandle, args));
    }

    /// <summary>Every overload of the owner's generic method of that name and arity, instantiated with the arguments.</summary>
    static void PrepareNamed(Type owner, string name, Type[] methodArgs)
    {
        var typeArgs = owner.IsGenericType ? owner.GetGenericArguments() : [];
        foreach (var method in owner.GetMethods(Declared))
            if (method.Name == name && method.IsGenericMethodDefinition && method.GetGenericArguments().Length == methodArgs.Length)
                Try(() => PrepareGeneric(method.MakeGenericMethod(methodArgs), typeArgs, methodArgs));
    }

    static void Try(Action prepare)
    {
        try { prepare(); }
        catch (Exception) { /* an instantiation the constraints refuse: compiled on first use, as before */ }
    }

    static void PrepareGeneric(MethodInfo method, Type[] typeArgs, Type[] methodArgs) =>
        RuntimeHelpers.PrepareMethod(method.MethodHandle, typeArgs.Concat(methodArgs).Select(t => t.TypeHandle).ToArray());
}
