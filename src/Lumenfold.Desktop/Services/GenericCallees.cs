using System.Reflection;
using System.Reflection.Emit;

namespace Lumenfold.Desktop;

/// <summary>
/// Finds the generic code that a method calls with its type arguments known: <c>List&lt;float&gt;.Add</c>, or a signal's
/// dispatch over a tuple. Such code is compiled for each value type it is given, at its first call.
/// </summary>
internal static class GenericCallees
{
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>The closed generic methods that <paramref name="method"/> calls, constructs or takes the address of.</summary>
    public static IEnumerable<MethodBase> Of(MethodBase method)
    {
        if (method.GetMethodBody()?.GetILAsByteArray() is not { } code)
            yield break;

        var typeArguments = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int at = 0; at < code.Length;)
        {
            if (!TryRead(code, ref at, out var opCode, out int token))
                yield break;

            if (token != 0 && Resolve(method.Module, token, typeArguments, methodArguments) is { } callee && IsClosedGeneric(callee))
                yield return callee;
        }
    }

    private static bool IsClosedGeneric(MethodBase callee) =>
        !callee.ContainsGenericParameters && (callee.IsGenericMethod || callee.DeclaringType is { IsConstructedGenericType: true });

    private static MethodBase? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMethod(token, typeArguments, methodArguments);
        }
        catch (Exception exception) when (exception is ArgumentException or BadImageFormatException or TypeLoadException)
        {
            return null;
        }
    }

    /// <summary>Steps over one instruction; the token is that of a method operand, or zero.</summary>
    private static bool TryRead(byte[] code, ref int at, out OpCode opCode, out int token)
    {
        token = 0;
        short value = code[at] == 0xFE && at + 1 < code.Length ? (short)(0xFE00 | code[at + 1]) : code[at];
        if (!OpCodesByValue.TryGetValue(value, out opCode))
            return false;

        at += opCode.Size;
        int operand = opCode.OperandType switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
            _ => 4,
        };

        if (opCode.OperandType == OperandType.InlineMethod)
            token = BitConverter.ToInt32(code, at);

        at += operand;
        return at <= code.Length;
    }
}
