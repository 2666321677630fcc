using System.Collections.Concurrent;
using System.Reflection;

namespace Lumenfold.Engine.Storage;

/// <summary>
/// The JSON text of records that the game itself writes, to files and to peers. A record's keys are its public fields in
/// order, base class first; enumerations are numbers. Safe on any thread.
/// </summary>
/// <remarks>Plain reflection: the general serialiser needs longer to warm up than this takes to read every level.</remarks>
public static partial class RecordJson
{
    private static readonly ConcurrentDictionary<Type, OrderedDictionary<string, FieldInfo>> FieldsByType = new();
    private static readonly string[] AxisKeys = ["x", "y", "z", "w"];
    private static readonly string[] ChannelKeys = ["r", "g", "b", "a"];

    private static OrderedDictionary<string, FieldInfo> FieldsOf(Type type) => FieldsByType.GetOrAdd(type, static type =>
    {
        OrderedDictionary<string, FieldInfo> fields = type.BaseType is { } parent ? new(FieldsOf(parent)) : [];
        var declared = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly);
        foreach (var field in declared.OrderBy(field => field.MetadataToken))
            fields[field.Name] = field;

        return fields;
    });
}
