using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Lumenfold.Desktop;

/// <summary>
/// Compiles the game's code on spare cores while the window opens. Left to itself the runtime compiles each method at its
/// first call, and the first step, death or exit would each stall a frame.
/// </summary>
// It starts before the host, and its threads end with the process, so no host waits for them.
[SuppressMessage("ApiDesign", "RS0030", Justification = "A seam to threads")]
internal static class Precompiler
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>Takes a thread for each assembly.</summary>
    /// <returns>The threads, for a test to wait for.</returns>
    public static Thread[] Start(params Assembly[] assemblies)
    {
        var threads = assemblies
            .Select(assembly => new Thread(() => CompileGuarded(assembly)) { Name = "Precompiler", IsBackground = true })
            .ToArray();
        foreach (var thread in threads)
            thread.Start();

        return threads;
    }

    /// <summary>
    /// How far calls are followed into generic code. Three steps reach a signal's dispatch from the code that raises it, and
    /// a dictionary's insertion from a query that counts.
    /// </summary>
    private const int GenericDepth = 3;

    /// <summary>Open generic code is left out, but the instantiations that the code calls are compiled.</summary>
    public static void Compile(IEnumerable<Type> types)
    {
        var methods = types.SelectMany(type => type.GetMembers(Declared).OfType<MethodBase>());
        var done = new HashSet<MemberInfo>();
        foreach (var method in methods.Where(method => !method.ContainsGenericParameters && method.GetMethodBody() is not null))
        {
            // A virtual method is passed over unless something has asked for its address.
            method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            CompileCallees(method, GenericDepth, done);
        }
    }

    // Reading the code of the runtime's own generics can meet what reflection cannot resolve. An exception on this thread would
    // end the process, where all that is lost is a head start: the first call compiles what is left.
    private static void CompileGuarded(Assembly assembly)
    {
        try
        {
            Compile(assembly.GetTypes());
        }
        catch (Exception exception)
        {
            Log.Warning("Precompiling {0} stopped early: {1}", assembly.GetName().Name, exception.Message);
        }
    }

    private static void CompileCallees(MethodBase caller, int depth, HashSet<MemberInfo> done)
    {
        foreach (var callee in GenericCallees.Of(caller))
        {
            // No call leads to a static constructor, such as the one that caches a generic class's lambdas.
            if (callee.DeclaringType is { IsConstructedGenericType: true, TypeInitializer: { } initializer } type
                && done.Add(type))
                CompileInstantiation(initializer, depth, done);

            CompileInstantiation(callee, depth, done);
        }
    }

    private static void CompileInstantiation(MethodBase method, int depth, HashSet<MemberInfo> done)
    {
        if (!done.Add(method) || method.GetMethodBody() is null)
            return;

        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. InstantiationOf(method).Select(type => type.TypeHandle)]);
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException or TypeLoadException)
        {
            // Constraints that reflection does not check, or code that this platform lacks: the first call compiles it.
            return;
        }

        if (depth > 1)
            CompileCallees(method, depth - 1, done);
    }

    private static IEnumerable<Type> InstantiationOf(MethodBase method) =>
        (method.DeclaringType?.GetGenericArguments() ?? []).Concat(method.IsGenericMethod ? method.GetGenericArguments() : []);
}
