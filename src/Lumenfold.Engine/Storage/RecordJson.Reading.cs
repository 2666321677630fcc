using System.Collections;
using System.Globalization;
using System.Text;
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
        // The text is read as it goes, from bytes of its own, which go with the garbage. A parsed document would keep a
        // table of every token, a dozen bytes each, and both it and the bytes come from the runtime's shared pool, which
        // holds on to them for a minute or so: for a level of 189,000 blocks some 50 MB.
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json));
        try
        {
            Next(ref reader);
            var record = reader.TokenType == JsonTokenType.Null ? null : (T)ReadValue(ref reader, typeof(T), null);
            if (reader.Read())
                throw new JsonException($"The text goes on after its value, at byte {reader.TokenStartIndex}.");

            return record;
        }
        catch (Exception exception) when (exception is InvalidOperationException or FormatException)
        {
            throw new JsonException(exception.Message, exception);
        }
    }

    private static void Next(ref Utf8JsonReader reader)
    {
        if (!reader.Read())
            throw new JsonException("The text ends before its value does.");
    }

    /// <summary>Reads the value that the reader stands on, and leaves it on the value's last token.</summary>
    private static object ReadValue(ref Utf8JsonReader reader, Type type, object? preset) => type switch
    {
        _ when type == typeof(int) => reader.GetInt32(),
        _ when type == typeof(string) => reader.GetString()!,
        _ when type == typeof(float) => ReadFloat(ref reader),
        _ when type == typeof(bool) => reader.GetBoolean(),
        _ when type == typeof(Vector3) =>
            ReadComponents(ref reader, AxisKeys, new(preset as Vector3? ?? default, 0)).AsVector3(),
        _ when type == typeof(Vector4) => ReadComponents(ref reader, AxisKeys, preset as Vector4? ?? default),
        _ when type == typeof(Color) => (Color)ReadComponents(ref reader, ChannelKeys, preset as Color? ?? default),
        { IsEnum: true } => Enum.ToObject(type, reader.GetInt32()),
        { IsArray: true } => ReadArray(ref reader, type.GetElementType()!),
        _ when type.IsAssignableTo(typeof(IList)) =>
            Activator.CreateInstance(type, ReadArray(ref reader, type.GenericTypeArguments[0]))!,
        { IsValueType: true } => throw new NotSupportedException($"A record cannot hold a {type.Name}."),
        _ => ReadRecord(ref reader, preset ?? Activator.CreateInstance(type, nonPublic: true)!),
    };

    private static object ReadRecord(ref Utf8JsonReader reader, object record)
    {
        Expect(ref reader, JsonTokenType.StartObject);
        var fields = FieldsOf(record.GetType());
        for (Next(ref reader); reader.TokenType != JsonTokenType.EndObject; Next(ref reader))
        {
            string name = reader.GetString()!;
            Next(ref reader);
            if (reader.TokenType != JsonTokenType.Null && fields.TryGetValue(name, out var field))
                field.SetValue(record, ReadValue(ref reader, field.FieldType, field.GetValue(record)));
            else
                reader.Skip();
        }

        return record;
    }

    private static Array ReadArray(ref Utf8JsonReader reader, Type itemType)
    {
        Expect(ref reader, JsonTokenType.StartArray);
        var items = new ArrayList();
        for (Next(ref reader); reader.TokenType != JsonTokenType.EndArray; Next(ref reader))
        {
            if (reader.TokenType != JsonTokenType.Null)
                items.Add(ReadValue(ref reader, itemType, null));
        }

        var array = Array.CreateInstance(itemType, items.Count);
        items.CopyTo(array);
        return array;
    }

    private static float ReadFloat(ref Utf8JsonReader reader) => reader.TokenType == JsonTokenType.String
        ? float.Parse(reader.GetString()!, CultureInfo.InvariantCulture)
        : reader.GetSingle();

    /// <summary>Lays the components that an object names over some others; it may name them in any order.</summary>
    private static Vector4 ReadComponents(ref Utf8JsonReader reader, string[] keys, Vector4 components)
    {
        Expect(ref reader, JsonTokenType.StartObject);
        for (Next(ref reader); reader.TokenType != JsonTokenType.EndObject; Next(ref reader))
        {
            int index = Array.IndexOf(keys, reader.GetString());
            Next(ref reader);
            if (index >= 0 && reader.TokenType != JsonTokenType.Null)
                components[index] = ReadFloat(ref reader);
            else
                reader.Skip();
        }

        return components;
    }

    private static void Expect(ref Utf8JsonReader reader, JsonTokenType token)
    {
        if (reader.TokenType != token)
            throw new InvalidOperationException($"Expected {token} but found {reader.TokenType} at byte {reader.TokenStartIndex}.");
    }
}
