using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Lumenfold.Engine.Storage;

public static partial class RecordJson
{
    /// <summary>
    /// A new record with the text's keys laid over its defaults; null when the text is JSON's null. Unknown keys are
    /// ignored, and so are nulls: such a field keeps its default, and such a list element is left out.
    /// </summary>
    /// <exception cref="JsonException">The text is not JSON, or a value is of the wrong kind for its field.</exception>
    public static T? Read<T>(string json)
        where T : class
    {
        using var document = JsonDocument.Parse(json);
        try
        {
            var root = document.RootElement;
            return root.ValueKind == JsonValueKind.Null ? null : (T)ReadValue(root, typeof(T), null);
        }
        catch (Exception exception) when (exception is InvalidOperationException or FormatException)
        {
            throw new JsonException(exception.Message, exception);
        }
    }

    private static object ReadValue(JsonElement json, Type type, object? preset) => type switch
    {
        _ when type == typeof(int) => json.GetInt32(),
        _ when type == typeof(string) => json.GetString()!,
        _ when type == typeof(float) => ReadFloat(json),
        _ when type == typeof(bool) => json.GetBoolean(),
        _ when type == typeof(Vector3) => ReadComponents(json, AxisKeys, new(preset as Vector3? ?? default, 0)).AsVector3(),
        _ when type == typeof(Vector4) => ReadComponents(json, AxisKeys, preset as Vector4? ?? default),
        _ when type == typeof(Color) => (Color)ReadComponents(json, ChannelKeys, preset as Color? ?? default),
        { IsEnum: true } => Enum.ToObject(type, json.GetInt32()),
        { IsArray: true } => ReadArray(json, type.GetElementType()!),
        _ when type.IsAssignableTo(typeof(IList)) =>
            Activator.CreateInstance(type, ReadArray(json, type.GenericTypeArguments[0]))!,
        { IsValueType: true } => throw new NotSupportedException($"A record cannot hold a {type.Name}."),
        _ => ReadRecord(json, preset ?? Activator.CreateInstance(type, nonPublic: true)!),
    };

    private static object ReadRecord(JsonElement json, object record)
    {
        var fields = FieldsOf(record.GetType());
        foreach (var entry in json.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.Null && fields.TryGetValue(entry.Name, out var field))
                field.SetValue(record, ReadValue(entry.Value, field.FieldType, field.GetValue(record)));
        }

        return record;
    }

    private static Array ReadArray(JsonElement json, Type itemType)
    {
        var items = json.EnumerateArray().Where(item => item.ValueKind != JsonValueKind.Null).ToList();
        var array = Array.CreateInstance(itemType, items.Count);
        for (int i = 0; i < items.Count; i++)
            array.SetValue(ReadValue(items[i], itemType, null), i);

        return array;
    }

    private static float ReadFloat(JsonElement json) =>
        json.ValueKind == JsonValueKind.String ? float.Parse(json.GetString()!, CultureInfo.InvariantCulture) : json.GetSingle();

    private static Vector4 ReadComponents(JsonElement json, string[] keys, Vector4 components)
    {
        for (int i = 0; i < keys.Length; i++)
        {
            if (json.TryGetProperty(keys[i], out var component) && component.ValueKind != JsonValueKind.Null)
                components[i] = ReadFloat(component);
        }

        return components;
    }
}
