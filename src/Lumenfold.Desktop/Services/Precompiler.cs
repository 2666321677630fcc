using System.Reflection;
using System.Runtime.CompilerServices;

namespace Lumenfold.Desktop;

/// <summary>
/// Compiles the game's code on spare cores while the window opens. Left to itself the runtime compiles each method at its
/// first call, and the first step, death or exit would each stall a frame.
/// </summary>
internal static class Precompiler
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>Takes a thread for each assembly.</summary>
    public static void Start(params Assembly[] assemblies)
    {
        foreach (var assembly in assemblies)
            new Thread(() => Compile(assembly.GetTypes())) { Name = "Precompiler", IsBackground = true }.Start();
    }

    /// <summary>Generic code is left out: it cannot be compiled before its type arguments are known.</summary>
    public static void Compile(IEnumerable<Type> types)
    {
        var methods = types.SelectMany(type => type.GetMembers(Declared).OfType<MethodBase>());
        foreach (var method in methods.Where(method => !method.ContainsGenericParameters && method.GetMethodBody() is not null))
        {
            // A virtual method is passed over unless something has asked for its address.
            method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
    }
}
